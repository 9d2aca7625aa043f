using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Store.Progress;
using Tallowick.Server.Web.Protocols.Shop;

namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>
/// The result screen's advert offer: a watched advert raises the last match's gold (or, for a match that gave
/// none, its experience) by the advert rate. Each match's reward is raised once, and the adverts count toward
/// the day's allowance; the advert itself the server cannot see.
/// </summary>
public sealed class GetAdDoubleRwd() : Protocol(ProtocolName.GetAdDoubleRwd)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var account =
            call.Accounts.Find(call.UserId) ?? throw new ProtocolError(WebErrorKind.NotExistUser, "no such user");
        var record = new GameRecords(call.Db, call.Tx, call.UserId);
        if (record.RewardsDoubled())
            throw new ProtocolError(WebErrorKind.AlreadyBeenRecieved, "this match's reward was raised already");
        if (Offer(call, record) is not { } offer)
            throw new ProtocolError(WebErrorKind.ImpossibleTimeToReceipt, "no match reward to raise");
        var ledger = new ShopLedger(call.Db, call.Tx, call.UserId);
        AdWatch.Count(ledger, ShopTables.Read(call.Site.Tables, call.Now), AdWatch.AfterGame, call.Now, paced: false);
        var collection = call.CollectionOf(call.UserId);
        var count = collection.Good(offer.Kind) + offer.Extra;
        collection.SetGood(offer.Kind, count, call.Now);
        if (offer.Kind == ItemKind.Exp)
        {
            var level = UserLevels
                .Read(call.Site.Tables, call.Now)
                .LevelOf(count, (int)collection.Good(ItemKind.Level));
            collection.SetGood(ItemKind.Level, level, call.Now);
        }
        record.MarkRewardsDoubled();
        var data = Sections.Holdings(account, collection);
        data[WebSection.user_ads] = ShopSections.Ads(AdWatch.Renew(ledger, call.Now));
        data[WebSection.user_game_ads] = OfferSection(null);
        return data;
    }

    /// <summary>
    /// What an advert would add to the last match's reward: gold when it gave gold, else experience; none once
    /// raised, or when the match gave neither or the rate adds nothing.
    /// </summary>
    public static (ItemKind Kind, long Extra)? Offer(ProtocolCall call, GameRecords record)
    {
        if (record.RewardsDoubled())
            return null;
        var rate = Constants.Value(call.Site.Tables, ConstValue_TYPE.Const_ResultRwdGoldExpRateAfterAd, call.Now);
        if (rate <= 1)
            return null;
        var lines = record.Rewards();
        foreach (var kind in new[] { ItemKind.Gold, ItemKind.Exp })
        foreach (var line in lines)
            if (line.Kind == kind && line.Count > 0)
                return (kind, line.Count * (rate - 1));
        return null;
    }

    /// <summary>The offer as the result screen reads it; kind 0 for none.</summary>
    public static JsonObject OfferSection((ItemKind Kind, long Extra)? offer) =>
        new()
        {
            [WebKey.ItTp] = offer is { } o ? (int)o.Kind : 0,
            [WebKey.ItIdx] = 0,
            [WebKey.ItNum] = offer?.Extra ?? 0,
        };
}
