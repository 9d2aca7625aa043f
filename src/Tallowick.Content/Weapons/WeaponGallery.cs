using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Weapons;

/// <summary>
/// The weapons' gallery page: the nine families in a three by three grid, each family's two variants
/// side by side, every gun sized to its cell and named under it.
/// </summary>
public sealed class WeaponGallery : IContentModule
{
    const float FieldOfView = 28f;
    static readonly Vector3 CameraPosition = new(0, 0, -9f);
    const int FamiliesAcross = 3;
    const int Columns = FamiliesAcross * 2;
    static readonly float[] RowV = [0.8f, 0.5f, 0.2f];
    const float LabelDrop = 0.1f;
    const float LabelWidth = 200f;

    /// <summary>Share of a cell's width a gun may fill, and the largest enlargement for small guns.</summary>
    const float CellFill = 0.8f;
    const float MaxScale = 1.6f;

    /// <summary>Guns are modelled with the barrel along +z; this turns it to point right.</summary>
    const float SideOn = -90f;

    public static void Register() => GalleryPages.Register(new GalleryPage("weapons", Build));

    static void Build(Transform canvas)
    {
        var camera = ModelStage.Camera(CameraPosition, Vector3.Zero, FieldOfView);
        var cell = ModelStage.Wall(camera, 1f / Columns, 0.5f, 0f).X - ModelStage.Wall(camera, 0f, 0.5f, 0f).X;
        foreach (var look in WeaponLooks.All)
        {
            var family = (int)look.Family;
            var u = ((family % FamiliesAcross) * 2 + look.Variant + 0.5f) / Columns;
            var v = RowV[family / FamiliesAcross];
            var gun = WeaponTemplates.Build(look);
            var scale = MathF.Min(MaxScale, MathF.Abs(cell) * CellFill / (2f * ModelStage.Reach(gun)));
            var at = ModelStage.Wall(camera, u, v, 0f);
            ModelStage.Place(gun, at, SideOn, scale);
            ModelStage.Centre(gun, at);
            ModelStage.Label(canvas, look.Name, u, v - LabelDrop, Theme.TypeSize.Body, LabelWidth);
        }
    }
}
