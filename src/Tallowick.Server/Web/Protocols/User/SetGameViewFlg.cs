using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// The last match's state has been shown. A match's rewards are kept when it ends, so no match is ever left
/// waiting to be seen: the answer is the match count with the state of a match whose rewards are in.
/// </summary>
public sealed class SetGameViewFlg() : Protocol(ProtocolName.SetGameViewFlg)
{
    public override JsonObject Handle(ProtocolCall call) =>
        new() { [WebSection.user_games] = Sections.Games(new GameRecords(call.Db, call.Tx, call.UserId).PlayCount()) };
}
