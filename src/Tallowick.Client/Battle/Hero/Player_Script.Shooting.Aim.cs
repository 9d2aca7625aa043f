using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Aiming bullet rays, casting them, and sorting what each one met.</summary>
public sealed partial class Player_Script
{
    /// <summary>Metres along its ray at which a shot that hit nothing is taken to end, out of sight.</summary>
    const float MissDistance = 200f;

    /// <summary>Crosshair spread that puts the aim point up to one metre off each way.</summary>
    const float SpreadPerMetre = 50f;

    /// <summary>Height in metres above the hero's feet that shots start from when it has no muzzle point.</summary>
    const float ChestHeight = 1.2f;

    /// <summary>Tag of the level's walls and floors: a bullet leaves a hole there.</summary>
    public const string WallTag = "WALL";

    /// <summary>Tag of the box that bounds the level: bullets pass out of the world there unseen.</summary>
    public const string OutsideTag = "OutSide_Cube";

    bool IsLocalPlayer => User_Kind == CHAR_USER_KIND.PLAYER;

    bool IsZoomed => GamePlay_UI.Live() is { } hud && hud.isZoom;

    /// <summary>One shot of a single-ray gun: its ray, the round it costs and its tracer.</summary>
    void Fire_SingleRay()
    {
        BulletMark_Check = false;
        Cast_BulletRay(Aim_SingleRay());
        Spend_Round();
        StartRoutine(ShowLaserBeam());
    }

    /// <summary>One shotgun volley: six pellets, each its own ray and tracer, for a single round.</summary>
    void Fire_Volley()
    {
        for (var i = 0; i < ShotGunPelletCount; i++)
        {
            BulletMark_Check = false;
            ShotGun_BulletMark_Check[i] = false;
            Cast_BulletRay(Aim_Pellet(i));
            ShotGun_BulletMark_Check[i] = BulletMark_Check;
            ShotGun_Aim_Pos[i] = Shot_Aim_Pos;
            ShotGun_BulletMark_Dir[i] = BulletMark_Dir;
            StartRoutine(ShowLaserBeam());
        }
        Spend_Round();
    }

    /// <summary>Where a single-ray gun points: no spread while zoomed in.</summary>
    Ray Aim_SingleRay()
    {
        if (User_Kind == CHAR_USER_KIND.AI)
            return Ai_Ray(Ai_Direction());
        return Player_Ray(IsZoomed ? 0f : Spread_HalfWidth());
    }

    /// <summary>Where one shotgun pellet points; zoom does not tighten a volley.</summary>
    Ray Aim_Pellet(int pellet)
    {
        if (User_Kind == CHAR_USER_KIND.AI && AIComponent.Live() is { } ai)
            return Ai_Ray(ai.Array_ShotGunAimPos[pellet]);
        return Player_Ray(Spread_HalfWidth());
    }

    /// <summary>Where one shot of a pair points: a random spot inside the crosshair's circle on screen.</summary>
    Ray Aim_DoubleShot()
    {
        if (User_Kind == CHAR_USER_KIND.AI && AIComponent.Live() is { } ai)
            return Ai_Ray(Ai_PairDirection(ai));
        if (Screen_DiscRay() is { } ray)
            return ray;
        return Player_Ray(Spread_HalfWidth());
    }

    float Spread_HalfWidth() => Game_Play.Live() is { } hub ? hub.Aim_Move_Size / SpreadPerMetre : 0f;

    /// <summary>
    /// From the muzzle toward the camera's aim point, pushed off by up to the spread each way across the aim:
    /// along the view's own right and up, so that the scatter looks the same whichever way the hero faces.
    /// </summary>
    Ray Player_Ray(float spread)
    {
        var origin = Muzzle_Position();
        var rig = CameraControlScript.Live();
        var target = rig is not null ? rig.ShotPointPos : origin + Transform.Forward * MissDistance;
        if (spread > 0f)
        {
            var view = rig?.Main_Camera_Transform ?? Transform;
            target += view.Right * Random(-spread, spread) + view.Up * Random(-spread, spread);
        }
        return new Ray(origin, Vector3.Normalize(target - origin));
    }

    Ray? Screen_DiscRay()
    {
        if (
            GamePlay_UI.Live() is not { } hud
            || CameraControlScript.Live() is not { } rig
            || rig.Main_Camera is not { } camera
        )
            return null;
        var spot = hud.Spot_Image.ScreenRect.Center;
        var radius = MathF.Abs(hud.Aim_Radius_OJ.ScreenRect.Center.Y - spot.Y);
        var angle = Random(0f, MathF.Tau);
        var distance = Random(0f, radius);
        var point = spot + distance * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var screen = new Vector2(rig.Camera_PixelWidth, rig.Camera_PixelHeight);
        var (origin, direction) = camera.ScreenPointToRay(point, screen);
        return new Ray(origin, direction);
    }

    Vector3 Ai_Direction()
    {
        if (AIComponent.Live() is not { } ai)
            return Transform.Forward;
        return ai.AttackTargetPlayer.Live() is not null ? ai.ShotDirection : Transform.Forward;
    }

    /// <summary>
    /// An AI's pair shot: toward the target's body, put off by a metre sideways half the time, so that an AI with
    /// two guns sprays round its target rather than a cone as wide as it is long. Without a target, straight ahead.
    /// </summary>
    Vector3 Ai_PairDirection(AI_Behaviour ai) =>
        ai.AttackTargetPlayer.Live() is not null && ai.Get_dynamicShotDirection() is var way && way != Vector3.Zero
            ? way
            : Transform.Forward;

    Ray Ai_Ray(Vector3 direction)
    {
        var origin = AIComponent.Live() is { } ai ? ai.ShotStartPos : Muzzle_Position();
        return new Ray(origin, direction);
    }

    Vector3 Muzzle_Position() =>
        FireLocationTr?.Entity.Live() is { } muzzle
            ? muzzle.Transform.Position
            : Transform.Position + Vector3.UnitY * ChestHeight;

    /// <summary>
    /// Casts one bullet ray without end. A hit records its point, normal and record; a wall gets a hole, the
    /// level's bounding box nothing, anything else goes to hit resolution. A miss aims far along the ray.
    /// </summary>
    void Cast_BulletRay(Ray ray)
    {
        var direction = ray.Direction.LengthSquared() > 0f ? Vector3.Normalize(ray.Direction) : Transform.Forward;
        var physics = PhysicsSystem.Of(World);
        lastRayHit = physics.Raycast(ray.Origin, direction, float.PositiveInfinity, RayCast_Layer, out var hit);
        if (!lastRayHit)
        {
            Shot_Aim_Pos = ray.Origin + direction * MissDistance;
            BulletMark_Check = false;
            return;
        }
        Shot_Aim_Pos = hit.Point;
        BulletMark_Dir = hit.Normal;
        Shot_RaycastHit = hit;
        var tag = hit.Collider.Entity.Tag;
        if (tag == WallTag)
            BulletMark_Check = true;
        else if (tag == OutsideTag)
            lastRayHit = false;
        else
            Char_Hitting_Check(hit, new Ray(ray.Origin, direction));
    }
}
