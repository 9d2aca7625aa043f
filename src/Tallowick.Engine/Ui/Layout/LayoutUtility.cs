/*
 * Answers layout questions about an entity by scanning its components: how big it wants to be,
 * whether its parent layout should skip it, and whether its wishes may have changed. The size
 * getters share Get, which settles disagreements between enabled layout elements, while LayoutPass
 * mixes Version into the signature it compares between runs.
 */
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui.Layout;

/// <summary>Reads the sizes an entity wants: per value, the highest-priority component that has an opinion.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) =>
        Get(rect, axis == 0 ? Kind.MinWidth : Kind.MinHeight, 0);

    /// <summary>
    /// Never below the minimum: a minimum of 80 with a preferred size of 50 gives 80. LinearLayout
    /// relies on this order when it clamps.
    /// </summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Get(rect, axis == 0 ? Kind.PreferredWidth : Kind.PreferredHeight, 0));

    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        Get(rect, axis == 0 ? Kind.FlexibleWidth : Kind.FlexibleHeight, 0);

    /// <summary>True when a layout should leave this child alone.</summary>
    public static bool Ignored(RectTransform rect)
    {
        if (!rect.Entity.ActiveSelf || rect.Entity.IsDestroyed)
            return true;
        var components = rect.Entity.Components;
        // A disabled LayoutElement does not exempt its child, whatever its IgnoreLayout says.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is LayoutElement { Enabled: true, IgnoreLayout: true })
                return true;
        return false;
    }

    /// <summary>Sum of the layout versions of an entity's layout elements.</summary>
    public static int Version(Entity entity)
    {
        var components = entity.Components;
        var v = 0;
        // The multiplier makes the result depend on component order, and the + 1 lets an element
        // still at version 0 count, so enabling one changes the result from 0 to 1.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutElement element && components[i].Enabled)
                v = v * 31 + element.LayoutVersion + 1;
        return v;
    }

    enum Kind
    {
        MinWidth,
        PreferredWidth,
        FlexibleWidth,
        MinHeight,
        PreferredHeight,
        FlexibleHeight,
    }

    static float Get(RectTransform rect, Kind kind, float fallback)
    {
        var components = rect.Entity.Components;
        var best = fallback;
        var bestPriority = int.MinValue;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].Enabled)
                continue;
            if (element.LayoutPriority < bestPriority)
                continue;
            var value = kind switch
            {
                Kind.MinWidth => element.MinWidth,
                Kind.PreferredWidth => element.PreferredWidth,
                Kind.FlexibleWidth => element.FlexibleWidth,
                Kind.MinHeight => element.MinHeight,
                Kind.PreferredHeight => element.PreferredHeight,
                _ => element.FlexibleHeight,
            };
            // Skipped before the priority is recorded, so a silent component does not block a
            // lower one. With a group at priority 0 wanting 200, a LayoutElement at priority 1
            // gives 50 if set to 50, but leaves 200 if set to -1. Equal priorities take the larger
            // value.
            if (value < 0)
                continue;
            if (element.LayoutPriority > bestPriority || value > best)
            {
                best = value;
                bestPriority = element.LayoutPriority;
            }
        }
        return best;
    }
}
