/*
 * Assembles the overhead panel in code and registers its factory under the game UI pool path.
 * Build makes an inactive root and hangs two separately placed groups on it: HeadMain with the
 * name, bars and icons, and HeadSub with the rank medal. Along the way it stores the parts in the
 * GameUI_HeadInfo fields, and only then activates the root. Bar, Icon and Label make the repeated
 * pieces, while Floor makes the two groups, whose anchoring suits placement by screen pixel.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.HeadInfo;
using Tallowick.Client.Core.Pools;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>
/// The panel over a hero's head: the name above a hit-point bar with its number, a thin shield bar, the
/// stars carried, the king's crown, the attack level and, apart, the rank medal.
/// </summary>
public static class HeadInfoTemplate
{
    static readonly Vector2 MainSize = new(168, 64);
    static readonly Vector2 BarSize = new(132, 20);

    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + GamePlayUI.HeadInfoPoolName, () => Build().Entity);

    public static GameUI_HeadInfo Build()
    {
        var root = Fill(GamePlayUI.HeadInfoPoolName, null);
        // Inactive during assembly, so the panel component first becomes active with its fields
        // already filled.
        root.SetActive(false);
        var panel = root.AddComponent<GameUI_HeadInfo>();
        panel.HeadMainTr = Rect(Floor(root.Transform, "HeadMain", MainSize));
        var main = (Transform)panel.HeadMainTr;
        panel.HeadMainUpperTr = Rect(At("Upper", main, Anchor.Top, new Vector2(2, 2), new Vector2(0, 28)));
        // At 168 + 40 = 208 wide, the name box is wider than the main block, which leaves room for
        // long names.
        var name = At("Name", main, Anchor.Top, new Vector2(MainSize.X + 40, 24));
        panel.Text_Name = Label(name, TypeSize.Small, Palette.Text);
        var hp = At("Hp", main, Anchor.Bottom, BarSize, new Vector2(0, 18));
        (panel.Image_HpFill, panel.Text_Hp) = Bar(hp, "hud_bar_fill", true);
        var shield = At("Shield", main, Anchor.Bottom, new Vector2(BarSize.X, 10), new Vector2(0, 6));
        (panel.Image_ShieldFill, _) = Bar(shield, "hud_bar_fill", false);
        // The shield shares the hit-point bar's fill sprite, so this tint and the height of 10
        // against 20 are what tell the two apart.
        panel.Image_ShieldFill.Color = Palette.Lighter(Palette.BlueSide, 0.35f);
        var stars = At("Stars", main, Anchor.Left, new Vector2(52, 30), new Vector2(-44, -4));
        Icon(stars, "hud_star", 28, Anchor.Left);
        panel.Text_StarCnt = Label(
            At("Count", stars.Transform, Anchor.Right, new Vector2(26, 30)),
            TypeSize.Body,
            Palette.Action
        );
        var special = At("SpecialStar", main, Anchor.Top, new Vector2(36, 36), new Vector2(-56, 22));
        Icon(special, "hud_star", 36, Anchor.Center).Color = Palette.Lighter(Palette.Action, 0.4f);
        var king = At("King", main, Anchor.Top, new Vector2(44, 36), new Vector2(0, 30));
        Icon(king, "hud_crown", 44, Anchor.Center);
        var attack = At("AtkLv", main, Anchor.Right, new Vector2(48, 30), new Vector2(44, -4));
        Icon(attack, "hud_power", 28, Anchor.Left);
        panel.Text_AtkLv = Label(
            At("Level", attack.Transform, Anchor.Right, new Vector2(22, 30)),
            TypeSize.Body,
            Palette.Action
        );
        panel.GuageStorageProgressOJ = At(
            "Storage",
            main,
            Anchor.Bottom,
            new Vector2(BarSize.X, 10),
            new Vector2(0, -8)
        );
        (panel.Image_StorageProgress, _) = Bar(panel.GuageStorageProgressOJ, "hud_bar_fill", false);
        // HeadSub hangs from the root and not from HeadMain, so moving or scaling the main block
        // leaves the medal where it is.
        panel.HeadSubTr = Rect(Floor(root.Transform, "HeadSub", new Vector2(40, 40)));
        var rank = Fill("Rank", panel.HeadSubTr);
        panel.Image_Rank = Picture(rank, "rank_medal");
        panel.Image_Rank.PreserveAspect = true;
        panel.Text_Rank = Label(
            At("Number", rank.Transform, Anchor.Bottom, new Vector2(32, 30), new Vector2(0, 1)),
            TypeSize.Small,
            Palette.Ink
        );
        // Label adds an outline of 2, which is taken off again for these ink-coloured digits.
        panel.Text_Rank.OutlineWidth = 0;
        // Entries carry no key, so a reader can tell them apart only by position: keep the order
        // when changing the list. The storage gauge is not in it and is switched through its own
        // field.
        panel.Lst_HeadObjects = [stars, special, king, name, hp, attack, shield, rank];
        root.SetActive(true);
        return panel;
    }

    /// <summary>A piece the panel places by screen pixel: anchored at the bottom-left, standing on its pivot.</summary>
    static Entity Floor(Transform parent, string name, Vector2 size)
    {
        var node = Node(name, parent);
        var r = Rect(node);
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.Zero;
        // With the pivot at the bottom middle, scaling the piece for distance keeps its foot on
        // the placed point and grows it upward.
        r.Pivot = new Vector2(0.5f, 0);
        r.SizeDelta = size;
        return node;
    }

    static (Image Fill, Label Number) Bar(Entity bar, string fillSprite, bool number)
    {
        Picture(bar, "hud_bar_back");
        var fill = Picture(Fill("Fill", bar.Transform, 1), fillSprite);
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 1;
        // The number is added after the fill so that it lies over it. With number false the second
        // result is null, and such callers discard it.
        var text = number ? Label(Fill("Number", bar.Transform), TypeSize.Small - 2, Palette.Text) : null!;
        return (fill, text);
    }

    static Image Icon(Entity parent, string sprite, float size, Vector2 anchor)
    {
        var image = Picture(At(sprite, parent.Transform, anchor, new Vector2(size, size)), sprite);
        image.PreserveAspect = true;
        return image;
    }

    static Label Label(Entity node, float size, Color color)
    {
        var label = Labels.Text("", size, color, Alignment.MiddleCenter).Outlined(2);
        label.In(node.Transform).Fill();
        return label;
    }
}
