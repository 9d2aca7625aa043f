/*
 * Builds four kinds of marker and registers each builder in TemplateCatalog under the pool path
 * and the marker's name. The builders share one order: a root filling its parent is switched off,
 * gets its component, has the widgets made and handed to that component's fields, and is switched
 * on last, so the component wakes already wired. The part to be moved is a child made by Pinned,
 * not the root, and the pictures and labels hang under that child so that they travel with it.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.Markers;
using Tallowick.Client.Core.Pools;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>
/// The pooled markers that follow the world: a star's marker, the rocket's edge pointer with its arrow, the
/// boss's edge marker, and the hit-point bar over units and boxes. Each is placed by its pixel.
/// </summary>
public static class MarkerTemplates
{
    public const string RocketPointerName = GamePlayUI.RocketPointerPoolName;
    public const string BasicalHpName = GameUI_BasicalHp.PoolName;
    static readonly Vector2 RocketSize = new(76, 76);
    /// <summary>
    /// Space added on each side of the ring, making the body 76 + 2 × 24 = 124 wide. The arrow's
    /// centre circles at 46 and half its size is 14, so it reaches 60 from the middle, inside the
    /// body's 62. A wider orbit or a bigger arrow needs more room here.
    /// </summary>
    const float ArrowRoom = 24;

    public static void Register()
    {
        TemplateCatalog.Register(
            ObjectPoolManager.PathGameUI + GamePlayUI.StarPointerPoolName,
            () => StarPointer().Entity
        );
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + RocketPointerName, () => RocketPointer().Entity);
        TemplateCatalog.Register(
            ObjectPoolManager.PathGameUI + GamePlayUI.BossIndicatorPoolName,
            () => BossIndicator().Entity
        );
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + BasicalHpName, () => BasicalHp().Entity);
    }

    /// <summary>A node anchored at its parent's bottom-left corner with its pivot at its centre, for placing by pixel.</summary>
    static Entity Pinned(string name, Transform parent, Vector2 size)
    {
        var node = At(name, parent, Anchor.BottomLeft, size);
        var rect = Rect(node);
        // A position of (300, 200) now puts the marker's centre there, counted from the parent's
        // corner. With a corner pivot it would sit half its size off the target.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return node;
    }

    /// <summary>The arrow picture pointing <paramref name="eighth"/> eighths of a turn clockwise from up.</summary>
    static string ArrowSprite(int eighth) => "hud_pointer_arrow_" + eighth;

    public static GameUI_StarPointer StarPointer()
    {
        var root = Fill(GamePlayUI.StarPointerPoolName, null);
        root.SetActive(false);
        var pointer = root.AddComponent<GameUI_StarPointer>();
        var marker = Pinned("Marker", root.Transform, new Vector2(44, 60));
        pointer.ArrowIndicatorTr = Rect(marker);
        Picture(
            At("Glow", marker.Transform, Anchor.Top, new Vector2(60, 60), new Vector2(0, 8)),
            "glow",
            Palette.Action.WithAlpha(0.6f)
        );
        Picture(At("Star", marker.Transform, Anchor.Top, new Vector2(40, 40)), "hud_star").PreserveAspect = true;
        var tip = At("Tip", marker.Transform, Anchor.Bottom, new Vector2(20, 20));
        // Four eighths from up is half a turn, so the tip points down from the marker's lower
        // edge.
        Picture(tip, ArrowSprite(4)).PreserveAspect = true;
        pointer.PointerOJ = marker;
        // Hides the child alone; the root goes on below, so the component is awake while nothing
        // shows.
        marker.SetActive(false);
        root.SetActive(true);
        return pointer;
    }

    public static GameUI_RocketPointer RocketPointer()
    {
        var root = Fill(RocketPointerName, null);
        root.SetActive(false);
        var pointer = root.AddComponent<GameUI_RocketPointer>();
        // The body holds the arrow's whole swing, so that clamping it keeps the arrow on the screen too.
        var body = Pinned("Body", root.Transform, RocketSize + new Vector2(2 * ArrowRoom, 2 * ArrowRoom));
        pointer.PointerParentTr = Rect(body);
        var ring = At("Ring", body.Transform, Anchor.Center, RocketSize);
        Picture(ring, "portrait_ring", Palette.BlueSide);
        Picture(Fill("Plate", ring.Transform, 6), "pill", Palette.Ink.WithAlpha(0.7f));
        Picture(Fill("Rocket", ring.Transform, 14), "hud_rocket").PreserveAspect = true;
        var arrow = At("Arrow", body.Transform, Anchor.Center, new Vector2(28, 28));
        pointer.PointerArrowTr = Rect(arrow);
        pointer.PointerArrowImage = Picture(arrow, ArrowSprite(4));
        pointer.PointerArrowImage.PreserveAspect = true;
        // Sprites are added in order of direction, so a list index is a number of eighths: 0 is
        // up, 2 right, 4 down, 6 left.
        for (var i = 0; i < 8; i++)
            pointer.Lst_ArrowSprite.Add(Skin.Get(ArrowSprite(i)));
        // Half the ring, 38, plus 8 gives an orbit of 46. The arrow then starts straight below the
        // centre, in step with the downward sprite it was given.
        pointer.ArrowOrbit = RocketSize.X / 2 + 8;
        Rect(arrow).AnchoredPosition = new Vector2(0, -pointer.ArrowOrbit);
        root.SetActive(true);
        return pointer;
    }

    public static GameUI_BossIndicator BossIndicator()
    {
        var root = Fill(GamePlayUI.BossIndicatorPoolName, null);
        root.SetActive(false);
        var indicator = root.AddComponent<GameUI_BossIndicator>();
        var holder = Pinned("Indicator", root.Transform, new Vector2(72, 72));
        indicator.IndicatorTr = Rect(holder);
        var boss = At("Boss", holder.Transform, Anchor.Center, new Vector2(72, 72));
        Picture(boss, "portrait_ring", Palette.RedSide);
        Picture(Fill("Skull", boss.Transform, 14), "hud_skull").PreserveAspect = true;
        var rank = At("Rank", holder.Transform, Anchor.Center, new Vector2(44, 44));
        indicator.Image_Rank = Picture(rank, "rank_medal");
        indicator.Image_Rank.PreserveAspect = true;
        indicator.Text_Rank = Labels.Text("1", TypeSize.Body, Palette.Text, Alignment.MiddleCenter).Outlined(2);
        indicator.Text_Rank.In(rank.Transform).Fill();
        rank.SetActive(false);
        // Index 0 is the skull and index 1 the medal. Both are centred on the holder, so the medal
        // starts hidden to keep them from overlapping.
        indicator.Lst_IndicationBodyOJ = [boss, rank];
        root.SetActive(true);
        return indicator;
    }

    public static GameUI_BasicalHp BasicalHp()
    {
        var root = Fill(BasicalHpName, null);
        root.SetActive(false);
        var bar = root.AddComponent<GameUI_BasicalHp>();
        var holder = Pinned("Holder", root.Transform, new Vector2(112, 22));
        bar.Tr = Rect(holder);
        bar.HpOJ = Fill("Bar", holder.Transform);
        Picture(bar.HpOJ, "hud_bar_back");
        bar.Image_Hpbar = Picture(Fill("Fill", bar.HpOJ.Transform, 3), "hud_bar_fill", Palette.Confirm);
        // A filled picture keeps its size and is cut by its fill amount: at 0.5, 53 of its 106
        // units (112 less 3 at each end) are drawn.
        bar.Image_Hpbar.Kind = ImageKind.Filled;
        bar.Image_Hpbar.FillMethod = FillMethod.Horizontal;
        bar.Text_Hp = Labels.Text("", TypeSize.Small, Palette.Text, Alignment.MiddleCenter).Outlined(2);
        bar.Text_Hp.In(bar.HpOJ.Transform).Fill();
        bar.HpOJ.SetActive(false);
        root.SetActive(true);
        return bar;
    }
}
