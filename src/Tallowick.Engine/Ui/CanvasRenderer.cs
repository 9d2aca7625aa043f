/*
 * Walks a canvas's rectangles to draw them and, separately, to find the pointer's target. Render
 * starts DrawNode at the root, which hands size, placement, alpha and clip down the recursion, and
 * Emit turns each graphic's geometry into window-pixel quads. Raycast converts the point to canvas
 * units and lets HitNode go through the same sizes and placements in reverse. A change to how one
 * walk places or clips nodes must be matched in the other, or clicks miss what is shown.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Ui;

/// <summary>Walks one canvas's tree in sibling order to draw it and to find what the pointer hits.</summary>
internal sealed class CanvasRenderer(Canvas canvas)
{
    /// <summary>Quads written by the last render, for tests and the profiler.</summary>
    public int LastQuadCount { get; private set; }

    public void Render(DrawList into)
    {
        // The list may already hold quads from elsewhere, so the count is a difference.
        var start = into.QuadCount;
        var root = canvas.RectTransform;
        var size = canvas.Size;
        var scale = canvas.ScaleFactor;
        DrawNode(into, root, root.Size, UiPlacement.Identity, 1f, new UiRect(0, 0, size.X, size.Y), scale);
        LastQuadCount = into.QuadCount - start;
    }

    static void DrawNode(
        DrawList into,
        RectTransform node,
        Vector2 size,
        UiPlacement placement,
        float alpha,
        UiRect clip,
        float scale
    )
    {
        var entity = node.Entity;
        if (!entity.ActiveSelf)
            return;
        var components = entity.Components;
        alpha = GroupAlpha(components, alpha);
        // Zero alpha ends the walk for the whole subtree, so a group below that ignores its
        // parents is not reached either.
        if (alpha <= 0f)
            return;
        var bounds = placement.Apply(new UiRect(0, 0, size.X, size.Y));
        // Only the node's own graphics are skipped when it lies outside the clip; its children are
        // still walked, since they may stick out of it.
        var visible = bounds.Intersect(clip);
        if (visible.Width > 0 && visible.Height > 0)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { Enabled: true, IsDestroyed: false } graphic)
                    Emit(
                        into,
                        graphic.GetGeometry(size, scale),
                        graphic.Color,
                        alpha,
                        placement,
                        scale,
                        graphic.SnapToPixels && placement.Scale == Vector2.One
                    );
        // The mask comes after the node's own graphics and so cuts only its children. Clips are
        // intersected in canvas units, while the draw list gets window pixels.
        var masked = HasMask(components);
        if (masked)
        {
            clip = clip.Intersect(bounds);
            into.PushClip(clip.X * scale, clip.Y * scale, clip.Width * scale, clip.Height * scale);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child)
            {
                var childSize = child.SizeIn(size);
                DrawNode(into, child, childSize, placement.Child(child, size, childSize), alpha, clip, scale);
            }
        if (masked)
            into.PopClip();
    }

    static void Emit(
        DrawList into,
        UiGeometry geometry,
        Color tint,
        float alpha,
        UiPlacement placement,
        float scale,
        bool snap
    )
    {
        // Placement brings the node's own units to canvas units and scale brings those to pixels,
        // so an origin of 10 at scale 1.5 lands at 15.
        var o = placement.Origin * scale;
        var s = placement.Scale * scale;
        var color = tint with { A = tint.A * alpha };
        for (var i = 0; i < geometry.Count; i++)
        {
            ref var src = ref geometry.QuadAt(i);
            ref var q = ref into.AddQuad();
            q.Texture = src.Texture;
            q.P0 = o + s * src.P0;
            q.P1 = o + s * src.P1;
            q.P2 = o + s * src.P2;
            q.P3 = o + s * src.P3;
            q.Uv0 = src.Uv0;
            q.Uv1 = src.Uv1;
            q.Uv2 = src.Uv2;
            q.Uv3 = src.Uv3;
            q.Color = src.Color * color;
            if (snap)
                Snap(ref q);
        }
    }

    /// <summary>Moves a quad so its first corner lands on a whole pixel; its size stays.</summary>
    static void Snap(ref Quad q)
    {
        // One shift serves all four corners: a first corner at X 10.4 moves them all by -0.4.
        var d = new Vector2(MathF.Round(q.P0.X), MathF.Round(q.P0.Y)) - q.P0;
        q.P0 += d;
        q.P1 += d;
        q.P2 += d;
        q.P3 += d;
    }

    /// <summary>
    /// The first enabled group on the entity decides. With 0.5 inherited and 0.5 of its own the
    /// result is 0.25, or 0.5 when it ignores parent groups.
    /// </summary>
    static float GroupAlpha(IReadOnlyList<Component> components, float alpha)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true } group)
                return group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        return alpha;
    }

    static bool HasMask(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is RectMask { Enabled: true })
                return true;
        return false;
    }

    static bool BlocksRaycasts(IReadOnlyList<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true, BlocksRaycasts: false })
                return false;
        return true;
    }

    public Graphic? Raycast(Vector2 windowPixels)
    {
        if (!canvas.IsActiveAndEnabled)
            return null;
        var point = windowPixels / canvas.ScaleFactor;
        var size = canvas.Size;
        var root = canvas.RectTransform;
        return HitNode(root, root.Size, UiPlacement.Identity, point, new UiRect(0, 0, size.X, size.Y));
    }

    /// <summary>
    /// Unlike drawing, this walk takes no alpha, so a subtree faded to zero is still searched
    /// unless its group stops blocking raycasts.
    /// </summary>
    static Graphic? HitNode(RectTransform node, Vector2 size, UiPlacement placement, Vector2 point, UiRect clip)
    {
        var entity = node.Entity;
        var components = entity.Components;
        if (!entity.ActiveSelf || !BlocksRaycasts(components))
            return null;
        var bounds = placement.Apply(new UiRect(0, 0, size.X, size.Y));
        if (HasMask(components))
        {
            clip = clip.Intersect(bounds);
            if (!clip.Contains(point))
                return null;
        }
        var children = node.Children;
        // Later siblings draw on top, and children over their parent, so the search runs backwards
        // and tries children before the node itself.
        for (var i = children.Count - 1; i >= 0; i--)
            if (children[i] is RectTransform child)
            {
                var childSize = child.SizeIn(size);
                var hit = HitNode(child, childSize, placement.Child(child, size, childSize), point, clip);
                if (hit is not null)
                    return hit;
            }
        // This test waits until the children have had their turn, because a child may reach beyond
        // its parent's bounds.
        if (!clip.Contains(point) || !bounds.Contains(point))
            return null;
        var local = placement.Inverse(point);
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { Enabled: true, RaycastTarget: true } graphic && graphic.HitTest(local))
                return graphic;
        return null;
    }
}
