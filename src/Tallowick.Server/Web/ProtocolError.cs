namespace Tallowick.Server.Web;

/// <summary>Ends a protocol with an error reply; the transaction is rolled back.</summary>
public sealed class ProtocolError(ErrorKind kind, string reason) : Exception(reason)
{
    public ErrorKind Kind { get; } = kind;
}
