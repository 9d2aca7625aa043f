using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Engine.Scene;
using EngineCamera = Tallowick.Engine.Graphics.Meshes.Camera;

namespace Tallowick.Content.CameraRig;

/// <summary>
/// The battle camera rig: a pivot with the camera anchor and aim points as its children, so that turning the
/// pivot orbits them around the followed hero, plus the main camera and its look point. Offsets in metres.
/// </summary>
public sealed class CameraRigTemplate : IContentModule
{
    public const string ObjectName = "Camera_Set_Object";

    /// <summary>Vertical field of view of the battle camera, in degrees.</summary>
    const float FieldOfView = 55f;

    /// <summary>The third-person presets: behind the shoulder, higher over the head, and farther back.</summary>
    static readonly (CameraTPSViewKind Kind, Vector3 Anchor, Vector3 Aim)[] Presets =
    [
        (CameraTPSViewKind.TPSCharBehindView, new(0.9f, 2.1f, -3.6f), new(0.9f, 1.6f, 4f)),
        (CameraTPSViewKind.TPSCharHeadView, new(0.6f, 2.8f, -3.2f), new(0.6f, 1.4f, 4f)),
        (CameraTPSViewKind.TPSMiddleView, new(1.1f, 2.4f, -5f), new(1.1f, 1.6f, 4f)),
    ];

    /// <summary>The scope view: close over the right shoulder.</summary>
    static readonly Vector3 ZoomAnchor = new(0.55f, 1.75f, -1.2f);
    static readonly Vector3 ZoomAim = new(0.55f, 1.65f, 6f);

    /// <summary>Where projectiles leave from and thrown ones aim, relative to the pivot.</summary>
    static readonly Vector3 LauncherStart = new(0.4f, 1.4f, 0.8f);
    static readonly Vector3 GrenadeAim = new(0f, 3f, 8f);

    public static void Register() => TemplateCatalog.Register(CameraControl_Script.TemplatePath, Build);

    static Entity Build()
    {
        var root = new Entity(ObjectName);
        var rig = root.AddComponent<CameraControl_Script>();
        var pivot = Child(root.Transform, "Camera_Center_OJ", Vector3.Zero);
        rig.Camera_Center_OJ = pivot;
        rig.Camera_Move_OJ = Child(pivot, "Camera_Move_OJ", Presets[0].Anchor);
        rig.Camera_Center_Aim_OJ = Child(pivot, "Camera_Center_Aim_OJ", Presets[0].Aim);
        rig.Camera_Move_Aim_OJ = Child(pivot, "Camera_Move_Aim_OJ", Presets[0].Aim);
        rig.Camera_Grenade_Aim_OJ = Child(pivot, "Camera_Grenade_Aim_OJ", GrenadeAim);
        rig.Camera_Launcher_Start_OJ = Child(pivot, "Camera_Launcher_Start_OJ", LauncherStart);
        rig.Camera_Shake_Aim_OJ = Child(root.Transform, "Camera_Shake_Aim_OJ", Presets[0].Aim);
        var camera = Child(root.Transform, "Main Camera", Presets[0].Anchor);
        rig.Main_Camera_Transform = camera;
        rig.Main_Camera = camera.Entity.AddComponent<EngineCamera>();
        rig.Main_Camera.FieldOfView = FieldOfView;
        foreach (var (kind, anchor, aim) in Presets)
            rig.CameraTPSViewInfos.Add(
                new CameraTPSViewInfo
                {
                    ViewKnd = kind,
                    CameraMvPosition = anchor,
                    CameraCenterAimPosition = aim,
                }
            );
        rig.ZoomModeViewInfo = new CameraTPSViewInfo
        {
            ViewKnd = CameraTPSViewKind.TPSZoomModeView,
            CameraMvPosition = ZoomAnchor,
            CameraCenterAimPosition = ZoomAim,
        };
        return root;
    }

    static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new Entity(name);
        child.Transform.SetParent(parent, false);
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }
}
