/*
 * Sets the lock flag the request carries: the item type picks the option item or the card path,
 * and either one looks up the owned row, saves a changed copy and replies with that row alone.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>Locks or unlocks a card or an option item: a locked one cannot be consumed or sold.</summary>
public sealed class SetCardLock() : Protocol(ProtocolName.SetCardLock)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var type = call.Params.Int(WebKey.ItTp);
        var gain = call.Params.Integer(WebKey.ItIdx, 0, uint.MaxValue);
        // The flag is set, not toggled, so a repeated request leaves the same state.
        var locked = call.Params.Integer(WebKey.LockFlg, 0, 1) == 1;
        var collection = call.CollectionOf(call.UserId);
        if (type == (int)ItemKind.OptionItem)
        {
            var item = ItemRules.OwnedOption(collection, gain) with { Locked = locked };
            collection.SaveOptionItem(item);
            return new JsonObject { [WebSection.user_option_items] = Sections.OptionItems([item]) };
        }
        // A type that is no card kind throws here, before any lookup or save.
        var kind = ItemRules.CardKind(type);
        var card = ItemRules.OwnedCard(collection, kind, gain) with { Locked = locked };
        collection.SaveCard(card);
        return new JsonObject { [Sections.CardSection(kind)] = Sections.CardsOf(kind, [card], []) };
    }
}
