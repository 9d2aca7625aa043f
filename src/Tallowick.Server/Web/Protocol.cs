using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web;

/// <summary>One web protocol: its path and what it does inside the request's transaction.</summary>
public abstract class Protocol(ProtocolName protocol, bool needsLogin = true)
{
    /// <summary>The protocol as both ends name it.</summary>
    public ProtocolName Id { get; } = protocol;

    /// <summary>The first part of the path.</summary>
    public string Folder { get; } = WebPath.FolderOf(protocol);

    /// <summary>The last part of the path.</summary>
    public string Name { get; } = WebPath.NameOf(protocol);

    /// <summary>True when the request must carry the account's live login token.</summary>
    public bool NeedsLogin { get; } = needsLogin;

    /// <summary>Returns the reply's "Data" object, or throws <see cref="ProtocolError"/>.</summary>
    public abstract JsonObject Handle(ProtocolCall call);
}
