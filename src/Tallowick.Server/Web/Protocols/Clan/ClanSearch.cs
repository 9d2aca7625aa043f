/*
 * Trims the words, refuses a search left empty, and answers with at most ClanList.Shown matches in
 * the clan list's row format.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>Clans whose names hold the words searched for, whatever the case.</summary>
public sealed class ClanSearch() : Protocol(ProtocolName.ClanSearch)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var words = call.Params.Text(WebKey.ClanName, 64).Trim();
        if (words.Length == 0)
            throw new ProtocolError(WebErrorKind.SendDataError, "nothing to search for");
        // Unlike ClanList, no test for free places follows.
        var found = new ClanStore(call.Db, call.Tx).List(ClanList.Shown, words);
        return new JsonObject { [WebSection.ClanList] = ClanList.Rows(call, found) };
    }
}
