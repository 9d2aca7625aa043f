using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Content.Maps.Depot;
using Tallowick.Content.Maps.Mill;
using Tallowick.Content.Maps.Temple;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Maps;

/// <summary>The bases of every map that base war is played on, and the hit-point bar that floats over each base.</summary>
public sealed class BaseWarSets : IContentModule
{
    static readonly Vector2 BarSize = new(120, 18);

    /// <summary>Each base stands by its side's back wall, beside the start row, clear of the ways through.</summary>
    public static readonly BaseWarSet[] All =
    [
        new(MillMap.MapIndex, new(-12.5f, 0f, -30.5f)),
        new(DepotMap.MapIndex, new(-10.5f, 0f, -27f)),
        new(TempleMap.MapIndex, TempleMap.ShrineSpot),
    ];

    public static void Register()
    {
        foreach (var set in All)
            set.Register();
        TemplateCatalog.Register(DestroyMode_Script.BarTemplate, Bar);
    }

    /// <summary>A small bar on a dark back; its fill empties from the right as the base wears down.</summary>
    static Entity Bar()
    {
        var root = Node("Destroy_HP_Bar", null);
        var rect = Rect(root);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = BarSize;
        Picture(Fill("Back", root.Transform, -3), "hud_bar_back");
        var fill = Picture(Fill(DestroyMode_Script.FillName, root.Transform, 2), "hud_bar_fill", Palette.Action);
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        return root;
    }
}
