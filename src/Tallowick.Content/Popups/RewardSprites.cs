/*
 * Stores the theme's drawn icons in the picture manager under the names the game asks for. Ensure
 * is the way in: it returns at once if the current manager already has them, and otherwise goes
 * through the tables and number ranges below. Named builds a numbered name, and Alias fetches the
 * icon from Skin and adds it under that name.
 */
using System.Globalization;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Content.Lobby.Cards;
using Tallowick.Content.Lobby.Cards.Options;
using Tallowick.Content.Theme;

namespace Tallowick.Content.Popups;

/// <summary>
/// Gives the game's reward sprite names (currencies, boxes, rank frames and badges, card and option
/// pictures, option items by their fitting, boosts) the drawn icons of the theme, in the picture manager's name cache.
/// </summary>
public static class RewardSprites
{
    const int Ranks = 5;
    /// <summary>
    /// Both ends of these ranges are included: 10001 to 10099 gives 99 hero names, and 41000 to
    /// 43999 gives 3000 option names.
    /// </summary>
    const int FirstHero = 10001;
    const int LastHero = 10099;
    const int FirstWeapon = 20000;
    const int LastWeapon = 20999;
    const int FirstSkill = 30000;
    const int LastSkill = 30999;
    const int FirstOption = 41000;
    const int LastOption = 43999;

    /// <summary>
    /// The game's name is on the left, the theme's icon on the right, and several names may share
    /// one icon. The gem row must stay, since Ensure looks for that name to tell whether the cache
    /// is filled.
    /// </summary>
    static readonly (string Name, string Icon)[] Items =
    [
        (UIItem_GainItem.GemSprite, "gem"),
        (UIItem_GainItem.GoldSprite, "gold"),
        (UIItem_GainItem.AdRemoveSprite, "remove_ads"),
        (UIItem_GainItem.MonthlySprite, "monthly"),
        (UIItem_GainItem.ExpBuffSprite, "exp"),
        (UIItem_GainItem.GoldBuffSprite, "stamina"),
        (UIItem_GainItem.TicketSprite, "ticket"),
        ("reward_24", "black_coin"),
        ("icon_gem_small", "gem"),
        ("icon_glod_small", "gold"),
        ("icon_blackcoin_small", "black_coin"),
        ("icon_exp", "exp"),
    ];

    /// <summary>Each box's own picture: card boxes 1-5, option boxes 11-15.</summary>
    static readonly (int Box, string Icon)[] Boxes =
    [
        (1, "box_wooden"),
        (2, "box_silver"),
        (3, "box_golden"),
        (4, "box_legend"),
        (5, "box_daily"),
        (11, "gear_crate"),
        (12, "gear_chest"),
        (13, "gear_vault"),
        (14, "gear_hoard"),
        (15, "gear_daily"),
    ];

    /// <summary>Fills the name cache once for each picture manager.</summary>
    public static void Ensure()
    {
        var images = ImageManager.Getsingleton;
        // The test reads the manager's own cache, not a static flag, so a new manager gets filled
        // too.
        if (images.Dic_AllSprites.ContainsKey(UIItem_GainItem.GemSprite))
            return;
        foreach (var (name, icon) in Items)
            Alias(images, name, icon);
        foreach (var (box, icon) in Boxes)
            Alias(images, Named(UIItem_GainItem.BoxPrefix, box), icon);
        // Ranks count from 1. Reward backgrounds and option classes share one card frame, while
        // the badge has its own icon, such as rank_3 for rank 3.
        for (var rank = 1; rank <= Ranks; rank++)
        {
            Alias(images, Named(UIItem_GainItem.ClassBackgroundPrefix, rank), SpriteNames.CardFrame(rank));
            Alias(images, Named(UIItem_GainItem.OptionClassPrefix, rank), SpriteNames.CardFrame(rank));
            Alias(images, Named(UIItem_GainItem.ClassIconPrefix, rank), "rank_" + rank);
        }
        // Names are added for the whole range without asking whether a card has that number: 99 +
        // 1000 + 1000 = 2099 names.
        foreach (
            var (first, last) in (ReadOnlySpan<(int, int)>)
                [(FirstHero, LastHero), (FirstWeapon, LastWeapon), (FirstSkill, LastSkill)]
        )
            for (var i = first; i <= last; i++)
                Alias(images, Named(UIItem_GainItem.CardPrefix, i), CardPictures.SpriteOf(i));
        // Option items are named by the bare number, such as "41102". The picture depends on the
        // type worked out from the number, so options of one type share an icon.
        for (var i = FirstOption; i <= LastOption; i++)
            images.Add_Sprite(Named("", i), Skin.Get(OptionIcons.Of(Infos_OptionItem.TypeOfIndex((uint)i))));
        foreach (var (name, icon) in OptionIcons.Boosts)
            Alias(images, name, icon);
    }

    static void Range(ImageManager images, string prefix, int first, int last, string icon)
    {
        var sprite = Skin.Get(icon);
        for (var i = first; i <= last; i++)
            images.Add_Sprite(Named(prefix, i), sprite);
    }

    static void Alias(ImageManager images, string name, string icon) => images.Add_Sprite(name, Skin.Get(icon));

    /// <summary>
    /// The invariant culture keeps the names the same whatever the player's locale.
    /// </summary>
    static string Named(string prefix, int number) => prefix + number.ToString(CultureInfo.InvariantCulture);
}
