using System.Numerics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Pools;

/// <summary>The rectangle a template gives its copies: size, anchored position and depth, read from a fresh copy.</summary>
public readonly record struct TemplateRect(Vector2 SizeDelta, Vector2 AnchoredPosition, float Depth)
{
    public static TemplateRect? Of(Entity fresh) =>
        fresh.Transform is RectTransform r
            ? new TemplateRect(r.SizeDelta, r.AnchoredPosition, r.LocalPosition.Z)
            : null;

    /// <summary>Puts a copy back to the template's rectangle at scale 1.</summary>
    public void ApplyTo(Entity copy)
    {
        if (copy.Transform is RectTransform r)
        {
            r.SizeDelta = SizeDelta;
            r.AnchoredPosition = AnchoredPosition;
            var p = r.LocalPosition;
            r.LocalPosition = new Vector3(p.X, p.Y, Depth);
        }
        copy.Transform.LocalScale = Vector3.One;
    }
}
