using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Friend;

/// <summary>The mail answer, as far as friend requests go: accept or decline one.</summary>
public sealed class FriendPostRecv() : Protocol(ProtocolName.PostRecv)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var post = call.Params.Integer(WebKey.PostIdx, 1, uint.MaxValue);
        call.Params.Integer(WebKey.Month, 1, 12);
        var accept = call.Params.Bool(WebKey.Accept);
        return FriendRequests.Answer(call, post, accept);
    }
}
