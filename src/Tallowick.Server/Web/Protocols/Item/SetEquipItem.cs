using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>
/// Replaces the equipped hero, weapon and two skills by owned cards; the two skills must be two different
/// skills, since one skill cannot stand in both slots.
/// </summary>
public sealed class SetEquipItem() : Protocol(ProtocolName.SetEquipItem)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var unit = call.Params.Integer(WebKey.UnitIdx, 0, ushort.MaxValue);
        var weapon = call.Params.Integer(WebKey.WpnIdx, 0, uint.MaxValue);
        var skill1 = call.Params.Integer(WebKey.SkIdx1, 0, Collection.MaxSkillGain);
        var skill2 = call.Params.Integer(WebKey.SkIdx2, 0, Collection.MaxSkillGain);
        var collection = call.CollectionOf(call.UserId);
        ItemRules.OwnedCard(collection, ItemKind.Unit, unit);
        ItemRules.OwnedCard(collection, ItemKind.Weapon, weapon);
        var first = ItemRules.OwnedCard(collection, ItemKind.Skill, skill1);
        var second = ItemRules.OwnedCard(collection, ItemKind.Skill, skill2);
        if (skill1 == skill2 || first.TableIdx == second.TableIdx)
            throw new ProtocolError(WebErrorKind.DuplicateData, "one skill in both slots");
        var loadout = new LoadoutRow(unit, weapon, skill1, skill2);
        collection.SetLoadout(loadout);
        return new JsonObject { [WebSection.user_use_units] = Sections.UseUnits(loadout) };
    }
}
