using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Game;

/// <summary>
/// The refresh after a match: the caller's goods with the rewards already in them, the count of matches
/// played, the league medals (whose change the client shows as the match's), the last match's reward lines
/// with what a watched advert would add to them, and the missions, achievements and battle pass as the
/// matches have moved them on.
/// </summary>
public sealed class GameEndRfsData() : Protocol(ProtocolName.GameEndRfsData)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var account = call.Caller();
        User.ProgressState.Renew(call);
        var record = new GameRecords(call.Db, call.Tx, call.UserId);
        var data = new JsonObject
        {
            [WebSection.users] = Sections.Users(account, token: null),
            [WebSection.user_goods] = Sections.Goods(call.CollectionOf(call.UserId).Goods()),
            [WebSection.user_games] = Sections.Games(record.PlayCount()),
            [WebSection.user_tiers] = Sections.Tiers(record.Medals()),
            [WebSection.user_game_rwds] = RewardLines(record.Rewards()),
            [WebSection.user_game_ads] = Item.GetAdDoubleRwd.OfferSection(Item.GetAdDoubleRwd.Offer(call, record)),
        };
        return User.ProgressState.AddTo(data, call);
    }

    /// <summary>The reward lines as numbered kind, index and count fields.</summary>
    static JsonObject RewardLines(List<(ItemKind Kind, long Count)> lines)
    {
        var rewards = new JsonObject();
        for (var i = 0; i < lines.Count; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            rewards[WebKey.ItTp + n] = (int)lines[i].Kind;
            rewards[WebKey.ItIdx + n] = 0;
            rewards[WebKey.ItNum + n] = lines[i].Count;
        }
        return rewards;
    }
}
