/*
 * Lays out a gallery page with three training dummies side by side under one camera, plus a title
 * and a caption. Build sets up the camera first because Stand needs it to turn a screen position
 * into a spot on the floor. Each Stand call then spawns its own pedestal, dummy and arrow there,
 * and poses the dummy by hand when it is to look hit.
 */
using System.Numerics;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Content.Gallery;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Units;

/// <summary>A gallery page of the training dummy: facing, three-quarter, and rocking under a hit.</summary>
public sealed class DummyGallery : IContentModule
{
    const float FieldOfView = 30f;
    static readonly Vector3 CameraAt = new(0, 1.5f, -7f);
    static readonly Vector3 Focus = new(0, 1.05f, 0);
    const float FloorV = 0.14f;
    const float ArrowHeight = 2.2f;
    const float FacingCamera = 180f;
    /// <summary>
    /// Added to FacingCamera, so the middle dummy stands at 180 - 35 = 145 degrees.
    /// </summary>
    const float ThreeQuarterYaw = -35f;
    const float PedestalRadius = 0.55f;
    const float TitleV = 0.93f;
    const float CaptionV = 0.07f;

    /// <summary>How the hit pose leans, degrees about the body's forward axis.</summary>
    const float HitLean = 14f;

    public static void Register() => GalleryPages.Register(new GalleryPage("dummy", Build));

    static void Build(Transform canvas)
    {
        var camera = ModelStage.Camera(CameraAt, Focus, FieldOfView);
        Stand(camera, 0.22f, FacingCamera, hit: false);
        Stand(camera, 0.5f, FacingCamera + ThreeQuarterYaw, hit: false);
        Stand(camera, 0.78f, FacingCamera, hit: true);
        ModelStage.Label(canvas, BOT_Script.NickName, 0.5f, TitleV, Theme.TypeSize.Display);
        ModelStage.Label(canvas, "Training dummy", 0.5f, CaptionV);
    }

    static void Stand(Camera camera, float u, float yaw, bool hit)
    {
        var at = ModelStage.Floor(camera, u, FloorV);
        ModelStage.Pedestal(at, PedestalRadius);
        var dummy = DummyModel.Definition.Spawn("Dummy");
        ModelStage.Place(dummy, at, yaw);
        var arrow = DummyModel.ArrowDefinition.Spawn("Arrow");
        ModelStage.Place(arrow, at + new Vector3(0, ArrowHeight, 0), yaw);
        if (!hit)
            return;
        // Only the body joint leans: the head hangs under it and follows, while plinth and spring
        // stay upright. The arrow is a separate model, so it neither tilts nor takes the tint.
        var body = dummy.Transform.Find(DummyModel.BodyPath)!;
        body.LocalEulerAngles = new Vector3(0, 0, HitLean);
        // Blends 60 percent of the way from white to the flash colour, so the painted colours
        // still count.
        foreach (var part in body.Entity.GetComponentsInChildren<MeshRenderer>())
            part.Tint = Color.Lerp(Color.White, DummyHitReaction.FlashTint, 0.6f);
    }
}
