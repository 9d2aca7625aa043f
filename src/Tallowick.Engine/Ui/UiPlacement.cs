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
        var size = child.Size;
        var pivotPoint = size * child.Pivot;
        var s = child.PlaneScale;
        var localOrigin = child.OffsetInParent + pivotPoint - s * pivotPoint;
        return new(Origin + Scale * localOrigin, Scale * s);
    }
}
