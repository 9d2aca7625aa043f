using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Options;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>Which option types go on which card: gear for every card, attachments only on the guns they fit.</summary>
public static class OptionFitRules
{
    static readonly GUN_TYPE[] SightGuns = [GUN_TYPE.PUMP_SHOTGUN, GUN_TYPE.RIFLE, GUN_TYPE.SUB_MACHINGUN];
    static readonly GUN_TYPE[] BarrelGuns =
    [
        GUN_TYPE.PUMP_SHOTGUN,
        GUN_TYPE.RIFLE,
        GUN_TYPE.SUB_MACHINGUN,
        GUN_TYPE.HEAVY_MACHINGUN,
    ];
    static readonly GUN_TYPE[] TriggerGuns = [GUN_TYPE.RIFLE, GUN_TYPE.SUB_MACHINGUN, GUN_TYPE.HEAVY_MACHINGUN];

    /// <summary>Whether an option type fits a card of a gun type; a card that is no weapon counts as a pistol.</summary>
    public static bool Fits(OptionItemType type, GUN_TYPE gun) =>
        type switch
        {
            OptionItemType.Armor
            or OptionItemType.Shoes
            or OptionItemType.ElecEquipment
            or OptionItemType.MedicKit
            or OptionItemType.Accessory
            or OptionItemType.SubSkill => true,
            OptionItemType.Sight or OptionItemType.Reverse => Array.IndexOf(SightGuns, gun) >= 0,
            OptionItemType.Barrel or OptionItemType.Handle => Array.IndexOf(BarrelGuns, gun) >= 0,
            OptionItemType.Trigger or OptionItemType.Ammo => Array.IndexOf(TriggerGuns, gun) >= 0,
            OptionItemType.ShotgunAmmo => gun == GUN_TYPE.PUMP_SHOTGUN,
            _ => false,
        };
}
