using System.Numerics;

namespace Tallowick.Engine.Ui;

/// <summary>Maps a rectangle's local space to its canvas: canvas point = Origin + Scale * local point.</summary>
public readonly record struct UiPlacement(Vector2 Origin, Vector2 Scale)
{
    public static readonly UiPlacement Identity = new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 local) => Origin + Scale * local;

    public Vector2 Inverse(Vector2 canvasPoint) =>
        new(
            Scale.X == 0 ? 0 : (canvasPoint.X - Origin.X) / Scale.X,
            Scale.Y == 0 ? 0 : (canvasPoint.Y - Origin.Y) / Scale.Y
        );

    /// <summary>A local rectangle in canvas space.</summary>
    public UiRect Apply(UiRect local) => UiRect.FromMinMax(Apply(local.Min), Apply(local.Max));

    /// <summary>The placement of a child rectangle: its offset in this one, then its own scale about its pivot.</summary>
    public UiPlacement Child(RectTransform child)
    {
        var parentSize = child.ParentSize;
        return Child(child, parentSize, child.SizeIn(parentSize));
    }

    /// <summary>The placement of a child rectangle whose own size and its parent's the caller has already.</summary>
    internal UiPlacement Child(RectTransform child, Vector2 parentSize, Vector2 size)
    {
        var pivotPoint = size * child.Pivot;
        var s = child.PlaneScale;
        var localOrigin = child.OffsetIn(parentSize, size) + pivotPoint - s * pivotPoint;
        return new(Origin + Scale * localOrigin, Scale * s);
    }
}
