/*
 * Registers one gallery page that lays out the field items in a row for viewing. Build sets up the
 * camera first, because each item's floor position is worked out from it, then places the rocket,
 * the pedestals with their items, and the captions on the canvas.
 */
using System.Numerics;
using Tallowick.Content.Gallery;
using Tallowick.Content.Units;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Items;

/// <summary>A gallery page of the field items on pedestals, with the storage rocket behind them.</summary>
public sealed class ItemGallery : IContentModule
{
    const float FieldOfView = 34f;
    static readonly Vector3 CameraAt = new(0f, 3.2f, -11f);
    static readonly Vector3 Focus = new(0f, 2.2f, 0f);
    const float RowV = 0.2f;
    const float ItemLift = 0.7f;
    const float PedestalRadius = 0.6f;
    /// <summary>
    /// Shared by the items; the rocket adds 20 to it and so stands at 180.
    /// </summary>
    const float TurnToCamera = 160f;

    /// <summary>
    /// Models are functions, so a mesh is fetched only when the page is built. The scale evens out
    /// how large each looks.
    /// </summary>
    static readonly (string Name, Func<Mesh> Model, float Scale)[] Items =
    [
        ("Star", () => ItemModels.Star, 1.3f),
        ("Special star", () => ItemModels.SpecialStar, 1.1f),
        ("Hit points", () => ItemModels.Recovery, 1.3f),
        ("Shield", () => ItemModels.Shield, 1.3f),
        ("Power-up", () => ItemModels.PowerUp, 1.3f),
        ("Box", () => ItemModels.Box, 1f),
    ];

    public static void Register() => GalleryPages.Register(new GalleryPage("field-items", Build));

    static void Build(Transform canvas)
    {
        var camera = ModelStage.Camera(CameraAt, Focus, FieldOfView);
        var rocket = new Entity("Rocket");
        rocket.Add(new MeshRenderer { Mesh = StorageRocketModel.Rocket });
        ModelStage.Place(rocket, new Vector3(0f, 0f, 9f), TurnToCamera + 20f, 0.9f);
        for (var i = 0; i < Items.Length; i++)
        {
            // Centres each item in an equal share of the width: with six items, u runs from 0.083
            // to 0.917 in steps of 0.167.
            var u = (i + 0.5f) / Items.Length;
            var at = ModelStage.Floor(camera, u, RowV);
            ModelStage.Pedestal(at, PedestalRadius);
            var (name, model, scale) = Items[i];
            var item = new Entity(name);
            item.Add(new MeshRenderer { Mesh = model() });
            // The box is recognised by its name in the table, so renaming it there would lift it
            // to 0.7 like the others.
            var lift = name == "Box" ? 0.05f : ItemLift;
            ModelStage.Place(item, at + new Vector3(0f, lift, 0f), TurnToCamera, scale);
            ModelStage.Label(canvas, name, u, RowV - 0.12f);
        }
        ModelStage.Label(canvas, "Field items", 0.5f, 0.93f, Theme.TypeSize.Display);
    }
}
