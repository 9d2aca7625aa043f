using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Engine.Scene;

namespace Tallowick.Dev.Bench;

/// <summary>
/// Puts the match's camera where heroes fight, after each step and before the frame is drawn: behind a hero,
/// looking past it at the nearest living enemy, and keeps to that pair while both live and stay near.
/// </summary>
public sealed class FightView
{
    /// <summary>How far behind and above the nearer hero the camera stands, metres.</summary>
    const float BackOff = 5f;
    const float Height = 2.5f;
    const float ChestHeight = 1f;

    /// <summary>A pair further apart than this is no longer one fight, metres.</summary>
    const float FightReach = 30f;

    /// <summary>Heroes further than this are not counted as in view, metres.</summary>
    const float ViewReach = 60f;

    Player_Script? near;
    Player_Script? far;

    /// <summary>Living heroes the last placed view held, within its field of view and reach.</summary>
    public int HeroesInView { get; private set; }

    /// <summary>Places the camera on a fight; false when no two enemies live.</summary>
    public bool Aim(GamePlay_Script hub, CameraControl_Script rig, float aspect)
    {
        if (!Fighting(near, far) && !Choose(hub))
            return false;
        var from = near!.Transform.Position;
        var to = far!.Transform.Position;
        var across = to - from;
        across.Y = 0f;
        var ahead = across.LengthSquared() > 0f ? Vector3.Normalize(across) : Vector3.UnitZ;
        var camera = rig.Main_Camera_Transform;
        camera.Position = from - ahead * BackOff + Vector3.UnitY * Height;
        camera.LookAt((from + to) * 0.5f + Vector3.UnitY * ChestHeight);
        HeroesInView = CountInView(hub, camera, rig.Camera_FieldOfView, aspect);
        return true;
    }

    static bool Alive(Player_Script? hero) =>
        hero.Live() is { Die_State: DIE_STATE.IDEL } live && live.Entity.ActiveInHierarchy;

    bool Fighting(Player_Script? a, Player_Script? b) =>
        Alive(a) && Alive(b) && Vector3.Distance(a!.Transform.Position, b!.Transform.Position) < FightReach;

    /// <summary>The nearest two living heroes of different sides.</summary>
    bool Choose(GamePlay_Script hub)
    {
        near = far = null;
        var best = float.MaxValue;
        foreach (var a in hub.Char_Players.Values)
        foreach (var b in hub.Char_Players.Values)
        {
            if (a.User_Team == b.User_Team || !Alive(a) || !Alive(b))
                continue;
            var distance = Vector3.DistanceSquared(a.Transform.Position, b.Transform.Position);
            if (distance < best)
                (best, near, far) = (distance, a, b);
        }
        return near is not null;
    }

    static int CountInView(GamePlay_Script hub, Transform camera, float verticalFieldOfView, float aspect)
    {
        var halfHeight = MathF.Tan(verticalFieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * aspect;
        var seen = 0;
        foreach (var hero in hub.Char_Players.Values)
        {
            if (!Alive(hero))
                continue;
            var local = Vector3.Transform(
                hero.Transform.Position + Vector3.UnitY * ChestHeight - camera.Position,
                Quaternion.Inverse(camera.Rotation)
            );
            if (
                local.Z > 0f
                && local.Z < ViewReach
                && MathF.Abs(local.X) < local.Z * halfWidth
                && MathF.Abs(local.Y) < local.Z * halfHeight
            )
                seen++;
        }
        return seen;
    }
}
