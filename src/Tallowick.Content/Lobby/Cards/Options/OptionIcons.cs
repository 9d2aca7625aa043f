/*
 * Maps option types and reward boosts to sprite names. Of answers through a switch, while Boosts
 * is a list of pairs for a caller to walk.
 */
using Tallowick.Client.Core.Tables.Options;

namespace Tallowick.Content.Lobby.Cards.Options;

/// <summary>The drawn icon of each option fitting, and of each reward boost by the name the game asks for.</summary>
public static class OptionIcons
{
    /// <summary>
    /// A type without its own arm gets "gear_mod", so a newly added type still shows an icon and
    /// raises no error.
    /// </summary>
    public static string Of(OptionItemType type) =>
        type switch
        {
            OptionItemType.Armor => "gear_armor",
            OptionItemType.Shoes => "gear_shoes",
            OptionItemType.ElecEquipment => "gear_electronics",
            OptionItemType.MedicKit => "gear_medkit",
            OptionItemType.Accessory => "gear_charm",
            OptionItemType.Sight => "gear_sight",
            OptionItemType.Barrel => "gear_barrel",
            OptionItemType.Trigger => "gear_trigger",
            OptionItemType.Ammo => "gear_ammo",
            OptionItemType.ShotgunAmmo => "gear_shells",
            OptionItemType.Handle => "gear_grip",
            OptionItemType.Reverse => "gear_recoil",
            _ => "gear_mod",
        };

    public static readonly (string Name, string Icon)[] Boosts =
    [
        ("icon_expbuff_clan", "boost_clan_exp"),
        ("icon_goldbuff_clan", "boost_clan_gold"),
        ("icon_expbuff_Item", "boost_exp"),
        ("icon_goldbuff_Item", "boost_gold"),
    ];
}
