/*
 * Builds a popup scene under one root: a stretched backdrop, a mock lobby, an upgrade dialog and a
 * toast, added in that order so that later pieces lie over earlier ones. Build hands Body to
 * Dialog.For as the builder of the dialog's contents, and Body ties the buttons and price label to
 * the SamplePopup it receives. The lobby's controls get Noop, so pressing them runs nothing here.
 */
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Gallery;

/// <summary>
/// A popup over a dimmed lobby: a hero upgrade with stat bars and a tooltip, and a toast on top,
/// to show how popups scale in over the screen they interrupt.
/// </summary>
public static class PopupSheet
{
    /// <summary>
    /// Serves both as the icon of one Stats row and as the key by which Body recognises that row's
    /// bar.
    /// </summary>
    const string FireRate = "stat_fire_rate";

    static readonly (string Icon, string Name, float Value)[] Stats =
    [
        ("stat_attack", "Attack", 0.72f),
        ("stat_hp", "Health", 0.55f),
        (FireRate, "Fire rate", 0.84f),
        ("stat_speed", "Speed", 0.4f),
    ];

    public static void Build(Transform root)
    {
        // Aspect is let go so that the backdrop covers the root whatever its proportions.
        Compose
            .Picture(UiNode.Stretched("Backdrop", root), GallerySprites.Backdrop, Color.White, false)
            .PreserveAspect = false;
        Lobby(root);
        Dialog.For<SamplePopup>(DialogSize.Medium, "Upgrade Ember", Body).Transform.SetParent(root, false);
        Toasts.Make("Mission complete: +250 gold", GallerySprites.Gold).In(root).At(Anchor.Bottom, 0, 36);
    }

    static void Lobby(Transform root)
    {
        Layouts
            .Row(
                12,
                Pills.Currency(GallerySprites.Gold, 12450, Noop),
                Pills.Currency(GallerySprites.Gem, 380, Noop, 150),
                Theme.Buttons.Icon(GallerySprites.Mail, Noop).BadgeOn("2")
            )
            .In(root)
            .Sized(570, 56)
            .At(Anchor.TopRight, -20, -16)
            .Aligned(Alignment.MiddleRight);
        var tiles = Layouts.Column(
            12,
            Theme.Buttons.Tile(GallerySprites.Cards, "Cards", Noop).BadgeOn("!"),
            Theme.Buttons.Tile(GallerySprites.Store, "Store", Noop),
            Theme.Buttons.Tile(GallerySprites.Box, "Boxes", Noop),
            Theme.Buttons.Tile(GallerySprites.Clan, "Clan", Noop)
        );
        tiles.ChildForceExpandWidth = false;
        tiles.In(root).Sized(104, 420).At(Anchor.TopLeft, 20, -130);
        var battle = Theme
            .Buttons.Text(ButtonKind.Primary, "BATTLE", Noop, 96)
            .In(root)
            .At(Anchor.BottomRight, -24, 24);
        battle.Sized(300, 96);
        battle.Entity.GetComponentInChildren<Label>()!.FontSize = TypeSize.Display;
    }

    static Component[] Body(SamplePopup popup)
    {
        var card = Cards.Frame(5, "Ember", GallerySprites.Heroes, "Lv.7", 150, 196);
        var stats = Layouts.Column(10);
        ProgressBar? fireRate = null;
        // Icon and name take fixed widths, 32 and 110, so the bars line up and each stretches over
        // what is left of its row. Attack, at 0.72, is filled to 72%.
        foreach (var (icon, name, value) in Stats)
        {
            var bar = Bars.Progress(value, BarColor.Gold).Flexible();
            Layouts
                .Row(
                    10,
                    Compose.Picture(Compose.Node(name), icon, Color.White, false).Sized(32, 32),
                    Labels.Text(name).Width(110),
                    bar
                )
                .Height(34)
                .In(stats);
            if (icon == FireRate)
                fireRate = bar;
        }
        Labels
            .Paragraph("Upgrading raises every stat and unlocks the Flare Dash skill at level 8.")
            .Height(52)
            .In(stats);
        var top = Layouts.Row(24, card, stats.Flexible());
        top.ChildForceExpandHeight = false;
        var tip = Tips.Tooltip("Fire rate", "Shots a second with the main gun. Ember fires 6.5 a second.", 260);
        // The loop has run by now, so fireRate holds the bar to point at. The ! relies on Stats
        // keeping a row with the FireRate icon; without one this would be null.
        tip.PointAt(fireRate!);
        var upgrade = Theme.Buttons.Primary("Upgrade  1,200", popup.Upgrade);
        // The price shares one label with the word "Upgrade", so code that sets Price.Text
        // replaces the whole caption, not just the amount.
        popup.Price = upgrade.Entity.GetComponentInChildren<Label>()!;
        // The springs at both ends share the spare width, which keeps the two buttons centred.
        var buttons = Layouts.Row(
            16,
            Layouts.Spring(),
            Theme.Buttons.Quiet("Later", popup.Later),
            upgrade,
            Layouts.Spring()
        );
        return [top.Height(200), buttons.Height(Theme.Buttons.Height)];
    }

    static void Noop() { }
}
