using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>
/// Sets the timed store offer that the lobby picked: one of the offer rules for the player's level, and only
/// once the last offer's ten minutes and its twenty-minute pause are over.
/// </summary>
public sealed class ShopPopupSet() : Protocol(ProtocolName.ShopPopupSet)
{
    /// <summary>An offer runs this long and the next may come this much later, as the client counts them.</summary>
    static readonly TimeSpan OfferCycle = TimeSpan.FromMinutes(30);

    public override JsonObject Handle(ProtocolCall call)
    {
        var shopIdx = call.Params.Int(WebKey.ShopIdx);
        var tables = ShopTables.Read(call.Site.Tables, call.Now);
        var level = call.CollectionOf(call.UserId).Good(ItemKind.Level);
        if (!tables.OfferRules.Exists(rule => rule.ShopIdx == shopIdx && rule.MinLv <= level && level < rule.MaxLv))
            throw new ProtocolError(WebErrorKind.UndefinedValue, "no offer rule for this entry and level");
        var ledger = new ShopLedger(call.Db, call.Tx, call.UserId);
        if (ledger.Offer() is { } last && call.Now < last.Opened + OfferCycle)
            throw new ProtocolError(WebErrorKind.ImpossibleTimeToReceipt, "the last offer is still running or pausing");
        ledger.SaveOffer(shopIdx, call.Now);
        return new JsonObject { [WebSection.user_shop_pops] = ShopSections.Offer((shopIdx, call.Now)) };
    }
}
