using System.Globalization;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;

namespace Tallowick.Content.Lobby.Cards;

/// <summary>
/// The card pictures by table index: a hero card shows the hero's portrait, a weapon card its gun family's
/// drawing, a skill card the skill's own picture; they go into the picture manager's name cache.
/// </summary>
public static class CardPictures
{
    const int FirstHero = 10001;
    const int LastHero = 10099;
    const int FirstWeapon = 20000;
    const int LastWeapon = 20999;

    /// <summary>Weapon indexes run 20100 + 100 × gun family.</summary>
    const int WeaponFamilyBase = 20100;
    const int WeaponFamilyStep = 100;

    static readonly string[] Families =
    [
        "weapon_pistol",
        "weapon_revolver",
        "weapon_double_handgun",
        "weapon_pump_shotgun",
        "weapon_auto_shotgun",
        "weapon_rifle",
        "weapon_sub_machingun",
        "weapon_heavy_machingun",
        "weapon_sniper",
    ];

    /// <summary>The skin picture of a card's table index.</summary>
    public static string SpriteOf(int tableIdx)
    {
        if (tableIdx is >= FirstHero and <= LastHero)
            return Has("battlethumbnail_" + Text(tableIdx)) ?? "reward_hero_card";
        if (tableIdx is >= FirstWeapon and <= LastWeapon)
        {
            var family = (tableIdx - WeaponFamilyBase) / WeaponFamilyStep;
            return family >= 0 && family < Families.Length ? Families[family] : "reward_weapon_card";
        }
        return Has("battle_skill_" + Text(tableIdx)) ?? "reward_skill_card";
    }

    /// <summary>The gun family's picture of a gun kind, for the weapon type label.</summary>
    public static string FamilyOf(GUN_TYPE type) => Families[Math.Clamp((int)type, 0, Families.Length - 1)];

    static string? Has(string name) => Skin.Library.Contains(name) ? name : null;

    static string Text(int i) => i.ToString(CultureInfo.InvariantCulture);

    const string SkillPicture = "battle_skill_";
    const int FirstSkill = 30000;
    const int LastSkill = 30999;

    /// <summary>Puts every card picture under its card name, and the skill pictures under theirs, once for each picture manager.</summary>
    public static void Ensure()
    {
        RewardSprites.Ensure();
        var images = ImageManager.Getsingleton;
        if (images.Dic_AllSprites.ContainsKey(SkillPicture + Text(FirstSkill + 101)))
            return;
        for (var i = FirstSkill; i <= LastSkill; i++)
            if (Has(SkillPicture + Text(i)) is { } name)
                images.Add_Sprite(name, Skin.Get(name));
    }
}
