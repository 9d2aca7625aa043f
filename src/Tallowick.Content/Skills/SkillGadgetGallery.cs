using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Skills;

/// <summary>The skill gadgets' gallery page: the 25 gadgets in a five by five grid, side on, each named by its kind.</summary>
public sealed class SkillGadgetGallery : IContentModule
{
    const float FieldOfView = 28f;
    static readonly Vector3 CameraPosition = new(0, 0.6f, -9f);
    const int Across = 5;
    const float LabelDrop = 0.075f;
    const float LabelWidth = 220f;

    /// <summary>Share of a cell's width a gadget may fill, and the largest enlargement.</summary>
    const float CellFill = 0.7f;
    const float MaxScale = 4f;

    /// <summary>Gadgets point along +z; this turns them to point right, a little toward the camera.</summary>
    const float SideOn = -70f;

    public static void Register() => GalleryPages.Register(new GalleryPage("skill-gadgets", Build));

    static void Build(Transform canvas)
    {
        var camera = ModelStage.Camera(CameraPosition, new Vector3(0, 0.6f, 0), FieldOfView);
        var cell = ModelStage.Wall(camera, 1f / Across, 0.5f, 0f).X - ModelStage.Wall(camera, 0f, 0.5f, 0f).X;
        for (var i = 0; i < SkillLook.All.Length; i++)
        {
            var look = SkillLook.All[i];
            var u = (i % Across + 0.5f) / Across;
            var v = 1f - (i / Across + 0.5f) / Across;
            var gadget = SkillTemplates.Gadget(look);
            var scale = MathF.Min(MaxScale, MathF.Abs(cell) * CellFill / (2f * ModelStage.Reach(gadget)));
            var at = ModelStage.Wall(camera, u, v + 0.02f, 0f);
            ModelStage.Place(gadget, at, SideOn, scale);
            ModelStage.Centre(gadget, at);
            ModelStage.Label(canvas, look.Kind.ToString(), u, v - LabelDrop, Theme.TypeSize.Body, LabelWidth);
        }
    }
}
