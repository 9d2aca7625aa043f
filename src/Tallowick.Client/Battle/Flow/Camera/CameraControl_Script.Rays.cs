using System.Numerics;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Camera;

/// <summary>The rig's rays each frame: where projectiles start, walls that pull the camera in, see-through obstacles, the shot point.</summary>
public sealed partial class CameraControl_Script
{
    /// <summary>Length of the fire-location ray from the hero's chest, in metres.</summary>
    const float FireLocationRayLength = 1.5f;

    /// <summary>Height of the fire-location ray's origin above the followed position.</summary>
    const float FireLocationHeight = 1f;

    /// <summary>A projectile that would start in a wall starts this far back and up from the hit.</summary>
    static readonly Vector3 FireLocationBack = new(0f, 0f, -0.3f);
    const float FireLocationLift = 0.5f;

    /// <summary>How far in front of a wall the camera settles, toward the hero.</summary>
    const float WallClearance = 0.4f;

    /// <summary>
    /// Radius of the sphere swept for the camera: larger than the corners of the near plane, so that no part
    /// of the view can pass into a wall whatever the angle it is met at.
    /// </summary>
    public const float CameraRadius = 0.3f;

    /// <summary>The camera's sphere stops this short of a wall, so that the next sweep starts clear of it.</summary>
    const float SweepSkin = 0.02f;

    /// <summary>Height of the see-through rays' origin above the followed position.</summary>
    const float TransparentRayHeight = 1.5f;

    /// <summary>Length of a ray that has no end.</summary>
    const float UnlimitedRay = 10000f;

    /// <summary>Sets the rays' layers by the battle's layer names; run again once the map has named them.</summary>
    void Init_RayLayers()
    {
        CameraMoveRayCast_Layer = AllExcept(
            DefineKey.LayerAIGuard,
            DefineKey.LayerMyGuard,
            DefineKey.LayerGrenade,
            DefineKey.LayerObstacle,
            DefineKey.LayerDynamicObstacle
        );
        FireLocationRayCast_Layer = AllExcept(DefineKey.LayerGrenade, DefineKey.LayerChar);
        ShotPoint_RayLayer = AllExcept(
            DefineKey.LayerMyGuard,
            DefineKey.LayerDropStuff,
            DefineKey.LayerGrenade,
            DefineKey.LayerDynamicObstacle
        );
        Zoom_ShotPoint_RayLayer = ShotPoint_RayLayer & ~PhysicsLayers.GetMask(DefineKey.LayerChar);
        ShotPoint_RayLayerSecond = ShotPoint_RayLayer & ~PhysicsLayers.GetMask(DefineKey.LayerObstacle);
        Zoom_ShotPoint_RayLayerSecond = ShotPoint_RayLayerSecond & ~PhysicsLayers.GetMask(DefineKey.LayerChar);
        TransparentRayLayer = PhysicsLayers.GetMask(DefineKey.LayerObstacle, DefineKey.LayerDynamicObstacle);
    }

    static int AllExcept(params ReadOnlySpan<string> names) => PhysicsLayers.All & ~PhysicsLayers.GetMask(names);

    PhysicsSystem Physics => PhysicsSystem.Of(World);

    /// <summary>The four rays of a frame, in order; the follow after every other step uses them.</summary>
    void Camera_Ray_Operations()
    {
        if (!HasFollowed)
            return;
        CameraFire_Location_Operation();
        Camera_Move_Raycast_Operation();
        Camera_TransparentProcess_Operation();
        Camera_ShotPoint_Operation();
    }

    void CameraFire_Location_Operation()
    {
        var hero = MY_Char_Transform!;
        var origin = hero.Position + hero.Up * FireLocationHeight;
        var direction = Mathf.SafeNormalize(Camera_Launcher_Start_OJ.Position - origin);
        if (
            Physics.Raycast(origin, direction, FireLocationRayLength, FireLocationRayCast_Layer, out fireLocationRayHit)
        )
            FireLocationPosition =
                fireLocationRayHit.Point
                + Camera_Launcher_Start_OJ.TransformDirection(FireLocationBack)
                + hero.Up * FireLocationLift;
        else
            FireLocationPosition = origin + Camera_Launcher_Start_OJ.Forward;
    }

    /// <summary>
    /// Where the camera may stand this frame: the anchor, or in front of the first wall between the hero's
    /// shoulder and the anchor. The way from the head to the shoulder is checked first, so a hero with a
    /// wall at its side never starts the test, or puts the camera, inside that wall.
    /// </summary>
    void Camera_Move_Raycast_Operation()
    {
        var hero = MY_Char_Transform!;
        IsAsignResultVector = true;
        var anchor = Camera_Move_OJ.Position;
        Result_Vector = anchor;
        var head = hero.Position + hero.Up * MoveRay_Char_Center.Y;
        Start_Vec = ClearPoint(head, hero.Position + hero.TransformDirection(MoveRay_Char_Center), hero);
        Target_Vec = anchor;
        Distance = Vector3.Distance(anchor, Start_Vec);
        var direction = Mathf.SafeNormalize(anchor - Start_Vec);
        if (
            Physics.Raycast(Start_Vec, direction, Distance, CameraMoveRayCast_Layer, out Result_RaycastHit)
            && !IsFollowed(Result_RaycastHit.Entity, hero)
        )
            Result_Vector =
                Result_RaycastHit.Point + Mathf.SafeNormalize(Start_Vec - Result_RaycastHit.Point) * WallClearance;
        Result_Vector = ClearPoint(Start_Vec, Result_Vector, hero);
    }

    /// <summary>
    /// The farthest point toward <paramref name="to"/> that the camera's sphere reaches from
    /// <paramref name="from"/> without touching a wall.
    /// </summary>
    Vector3 ClearPoint(Vector3 from, Vector3 to, Transform hero)
    {
        var offset = to - from;
        var length = offset.Length();
        if (length <= 0f)
            return to;
        var direction = offset / length;
        if (
            !Physics.SphereCast(from, CameraRadius, direction, length, CameraMoveRayCast_Layer, out var hit)
            || IsFollowed(hit.Entity, hero)
        )
            return to;
        return from + direction * MathF.Max(0f, hit.Distance - SweepSkin);
    }

    static bool IsFollowed(Entity hit, Transform hero) => hit.Transform == hero || hit.Transform.IsChildOf(hero);

    void Camera_TransparentProcess_Operation()
    {
        if (Lst_TransparentedRenderer.Count > 0 && TransparentHitCount == 0)
            RestoreObstacles();
        var hero = MY_Char_Transform!;
        var start = hero.Position + hero.Up * TransparentRayHeight;
        var toAnchor = Camera_Move_OJ.Position - start;
        var distance = toAnchor.Length();
        if (CamViewKnd == CameraViewKind.OnTPSChar)
            HitRayTransparentObject(start, -hero.Forward, distance);
        HitRayTransparentObject(start, Mathf.SafeNormalize(toAnchor), distance);
    }

    void RestoreObstacles()
    {
        for (var i = 0; i < Lst_TransparentedRenderer.Count; i++)
            if (Lst_TransparentedRenderer[i].Mesh_Renderer.Live() is { } look)
                look.Fade(false);
        Lst_TransparentedRenderer.Clear();
    }

    public void HitRayTransparentObject(Vector3 start, Vector3 direction, float distance)
    {
        TransparentHitCount = Physics.RaycastAll(start, direction, distance, TransparentRayLayer, TransparentHits);
        for (var i = 0; i < TransparentHitCount; i++)
        {
            var collider = TransparentHits[i].Collider;
            if (!Dic_SavedObstaclesRendererInfo.TryGetValue(collider, out var saved))
            {
                saved = new St_ObstacleRendererInfo(collider, LookOf(collider.Entity));
                Dic_SavedObstaclesRendererInfo[collider] = saved;
            }
            if (IsTransparentedObject(collider))
                continue;
            saved.Mesh_Renderer.Fade(true);
            Lst_TransparentedRenderer.Add(saved);
        }
    }

    /// <summary>The fade control of an obstacle's meshes; an obstacle built without one gets one here, once.</summary>
    static SeeThrough LookOf(Entity obstacle) =>
        obstacle.GetComponent<SeeThrough>() ?? obstacle.AddComponent<SeeThrough>();

    public bool IsTransparentedObject(Collider _instanceid)
    {
        for (var i = 0; i < Lst_TransparentedRenderer.Count; i++)
            if (Lst_TransparentedRenderer[i].InstanceId == _instanceid)
                return true;
        return false;
    }

    void Camera_ShotPoint_Operation()
    {
        var hero = MY_Char_Transform!;
        var origin = Main_Camera_Transform.Position;
        var direction = Mathf.SafeNormalize(Camera_Center_Aim_OJ.Position - origin);
        var first = isZoom ? Zoom_ShotPoint_RayLayer : ShotPoint_RayLayer;
        // Looking at the open sky aims far along the view, not at whatever was hit last.
        ShotPointPos = Physics.Raycast(origin, direction, UnlimitedRay, first, out var hit)
            ? hit.Point
            : origin + direction * UnlimitedRay;
        var behind = Vector3.Dot(hero.Forward, Mathf.SafeNormalize(ShotPointPos - hero.Position)) < 0f;
        if (!behind)
            return;
        var second = isZoom ? Zoom_ShotPoint_RayLayerSecond : ShotPoint_RayLayerSecond;
        if (Physics.Raycast(origin, direction, UnlimitedRay, second, out hit))
            ShotPointPos = hit.Point;
    }
}
