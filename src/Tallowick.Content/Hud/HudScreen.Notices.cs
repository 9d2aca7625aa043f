/*
 * Builds the messages the HUD shows during and at the end of a match, and keeps them in GamePlayUI
 * fields. Notices makes the pick-up notices, a list of banners for each mode, the custom notice
 * line and the end words; Countdowns makes the three counters. Everything starts hidden. Pick-ups
 * and banners also get Flashing with a time in seconds, while the notice line, end words and
 * counters do not. Lists are read by position, so the order in which entries are added matters.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>What the HUD tells: pick-ups, the mode's banners, the notice line, the end words and the countdowns.</summary>
public static partial class HudScreen
{
    /// <summary>
    /// The width also sets the room for the words: 560 - 88 = 472.
    /// </summary>
    static readonly Vector2 BannerSize = new(560, 72);
    const float BannerSeconds = 2.5f;
    const float PickUpSeconds = 1.5f;

    /// <summary>Each mode's banners by notice kind; 0 marks a kind the mode never raises.</summary>
    static readonly int[] RoyaleBanners = [HudTexts.RoyaleStart, HudTexts.LastTwo];
    /// <summary>
    /// The position of a text is its notice kind, because Banners casts the index to
    /// GameModeNoticeKind. Insert or reorder entries only together with that enum.
    /// </summary>
    static readonly int[] StarGrabBanners =
    [
        HudTexts.StarGrabStart,
        HudTexts.SpecialStar,
        HudTexts.RocketLanded,
        HudTexts.RocketReady,
        HudTexts.RocketLeaving,
    ];
    static readonly int[] CrownBanners = [GamePlayUI.StarsForCrownText, HudTexts.NewKing, HudTexts.YouAreKing];
    static readonly int[] BossBanners = [HudTexts.BossStart, HudTexts.DoubleDamage];

    static void Notices(Transform root, GamePlayUI hud)
    {
        PickUps(root, hud);
        // Banners of all modes fill this one place, 176 above the centre, so two shown at once
        // would cover each other.
        var banners = Place(root, "Banners", Anchor.Center, BannerSize.X, BannerSize.Y, 0, 176);
        hud.Lst_BattleRoyalNotices = Banners(banners.Transform, "Royale", RoyaleBanners, "hud_heroes_left");
        hud.Lst_StarGrapNotices = Banners(banners.Transform, "StarGrab", StarGrabBanners, "hud_star");
        hud.Lst_CrownNotices = Banners(banners.Transform, "Crown", CrownBanners, "hud_crown");
        hud.Lst_BigbossNotices = Banners(banners.Transform, "BigBoss", BossBanners, "hud_skull");
        hud.CustomNoticeOJ = Hidden(Place(root, "CustomNotice", Anchor.Center, 520, 44, 0, 112));
        Picture(hud.CustomNoticeOJ, SpriteNames.PanelDark);
        hud.Text_CumtomNotice = Words(hud.CustomNoticeOJ, "", TypeSize.Body, Palette.Text);
        // Store notices colour the player's name and the count.
        hud.Text_CumtomNotice.RichText = true;
        hud.TimesUpOJ = EndWords(root, "TimesUp", HudTexts.TimesUp, Palette.Action);
        hud.BossKilledOJ = EndWords(root, "BossKilled", HudTexts.BossDefeated, Palette.Confirm);
    }

    /// <summary>Recovery, power and shield pick-ups, each a picture and a word under the aim.</summary>
    static void PickUps(Transform root, GamePlayUI hud)
    {
        // The three notices fill the same place, so a later one in the list is drawn over an
        // earlier one.
        var place = Place(root, "PickUps", Anchor.Center, 300, 52, 0, -150);
        hud.Lst_ItemEarnNoticeOJ =
        [
            PickUp(place.Transform, "Recovery", "hud_heart", Text(HudTexts.HealthRestored)).Notice,
            PickUp(place.Transform, "Power", "hud_power", Text(HudTexts.AttackUp)).Notice,
        ];
        // Made apart from the other two because its label is kept as well, for a text that can
        // change. It is added last and so takes index 2, after recovery at 0 and power at 1.
        var shield = PickUp(place.Transform, "Shield", "hud_shield", Text(GamePlayUI.ShieldNoticeText));
        hud.Text_ShieldItemEarnNotice = shield.Words;
        hud.Lst_ItemEarnNoticeOJ.Add(shield.Notice);
    }

    /// <summary>
    /// Returns the notice to show and its label to rewrite; a caller with fixed words takes only
    /// the first.
    /// </summary>
    static (Entity Notice, Label Words) PickUp(Transform parent, string name, string icon, string words)
    {
        var notice = Hidden(Flashing(Fill(name, parent), PickUpSeconds));
        Picture(notice, "pill", Palette.Ink.WithAlpha(0.75f));
        Icon(notice.Transform, icon, Anchor.Left, 44, 6);
        // The icon ends 50 from the left and the words begin at 300 - 10 - 236 = 54.
        var label = Words(
            Place(notice.Transform, "Words", Anchor.Right, 236, 52, -10),
            words,
            TypeSize.Body,
            Palette.Text
        );
        return (notice, label);
    }

    /// <summary>
    /// Makes one hidden banner for every text, in order, so that the index in the returned list
    /// equals the notice kind. An empty array gives an empty list.
    /// </summary>
    static List<Entity> Banners(Transform parent, string mode, int[] texts, string icon)
    {
        var list = new List<Entity>();
        for (var kind = 0; kind < texts.Length; kind++)
        {
            // The cast puts the kind's name into the node name; an index without a named kind
            // would appear as a number.
            var banner = Hidden(Flashing(Fill(mode + " " + (GameModeNoticeKind)kind, parent), BannerSeconds));
            Picture(banner, SpriteNames.PanelRaised, Palette.Action);
            Icon(banner.Transform, icon, Anchor.Left, 56, 10);
            // The words run from 76 to 548 across the banner, clear of the icon that ends at 66.
            var words = Place(banner.Transform, "Words", Anchor.Right, BannerSize.X - 88, BannerSize.Y, -12);
            Words(words, Text(texts[kind]), TypeSize.Heading, Palette.Text);
            list.Add(banner);
        }
        return list;
    }

    /// <summary>
    /// End words get no Flashing, so they stay up until other code hides them. PopOnEnable goes on
    /// a node that is already hidden.
    /// </summary>
    static Entity EndWords(Transform root, string name, int text, Color color)
    {
        var node = Hidden(Place(root, name, Anchor.Center, 720, 120, 0, 60));
        var label = Words(node, Text(text), TypeSize.Display * 1.6f, color);
        label.OutlineWidth = 4;
        node.AddComponent<Content.Popups.PopOnEnable>();
        return node;
    }

    /// <summary>The crown king's seconds, the stand-by count before play and the rocket's departure.</summary>
    static void Countdowns(Transform root, GamePlayUI hud)
    {
        // This counter and the rocket's are placed straight from the top of the root without the
        // Edge margin, so a change to Edge does not move them.
        hud.CountDownOJ = Hidden(Place(root, "KingCountDown", Anchor.Top, 120, 72, 0, -96));
        hud.Text_CountDown = Words(hud.CountDownOJ, "", TypeSize.Display, Palette.Action);
        hud.GamePlayStandByCountOJ = Hidden(Place(root, "StandbyCount", Anchor.Center, 320, 120, 0, 40));
        // Twice the display size and a wide outline, as this count stands over the battlefield in
        // the middle of the screen.
        hud.Text_GamePlayStandbyCount = Words(hud.GamePlayStandByCountOJ, "", TypeSize.Display * 2, Palette.Action);
        hud.Text_GamePlayStandbyCount.OutlineWidth = 5;
        hud.RocketDepartureCountDownOJ = Hidden(Place(root, "RocketCountDown", Anchor.Top, 96, 64, 0, -128));
        Picture(hud.RocketDepartureCountDownOJ, SpriteNames.PanelDark);
        hud.Text_RocketDepartureCountDown = Words(
            hud.RocketDepartureCountDownOJ,
            "",
            TypeSize.Display,
            Palette.RedSide
        );
    }
}
