using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web;

/// <summary>Ends a protocol with an error reply; the transaction is rolled back.</summary>
public sealed class ProtocolError(WebErrorKind kind, string reason) : Exception(reason)
{
    public WebErrorKind Kind { get; } = kind;

    /// <summary>The connection is closed after the error reply, as when the rest of the request was left unread.</summary>
    public bool EndsConnection { get; init; }
}
