using System.Collections;
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Shooting;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The tracer line of a bullet and the mark it leaves where it strikes.</summary>
public sealed partial class Player_Script
{
    /// <summary>Tracers of other heroes and of an unzoomed local hero start this far above the feet.</summary>
    const float TracerStartHeight = 0.5f;

    /// <summary>Whether the last bullet ray met anything at all (a miss leaves no spark).</summary>
    bool lastRayHit;

    /// <summary>
    /// Draws the last bullet's tracer: from the camera while the local hero looks through its scope, else
    /// from just above the hero, to the bullet's end. The tracer then flies on its own and goes back to its
    /// pool when its tail reaches its head. Where the bullet struck gets its hole or spark first.
    /// </summary>
    public IEnumerator ShowLaserBeam()
    {
        var end = Shot_Aim_Pos;
        if (BulletMark_Check)
            BulletMark_Init(end, BulletMark_Dir);
        else if (lastRayHit)
            Place_Effect(ShotEffectNames.BulletSpark, end, BulletMark_Dir);
        if (ActServices.TakeEffect(ShotEffectNames.LaserBeam) is not { } copy)
            yield break;
        Park(copy);
        copy.GetComponent<TracerLine>()?.Launch(Tracer_Start(), end, Gun_Type);
    }

    Vector3 Tracer_Start()
    {
        var scoped = IsLocalPlayer && GamePlay_UI.Live() is { } hud && hud.Zoom_Ani_State != ZOOM_ANI_STATE.IDEL;
        if (scoped && CameraControlScript.Live() is { } rig)
            return rig.Camera_Pos;
        return Transform.Position + Vector3.UnitY * TracerStartHeight;
    }

    /// <summary>Places one bullet hole at a point, facing out of the surface along its normal.</summary>
    public void BulletMark_Init(Vector3 point, Vector3 normal) =>
        Place_Effect(ShotEffectNames.BulletHole, point, normal);

    static void Place_Effect(string name, Vector3 point, Vector3 normal)
    {
        if (ActServices.TakeEffect(name) is not { } copy)
            return;
        Park(copy);
        copy.Transform.Position = point;
        copy.Transform.Rotation = Angles.LookRotation(normal);
    }

    /// <summary>Battle effects live under the match's effect holder, which is emptied when the battle is left.</summary>
    static void Park(Entity copy)
    {
        if (Link_Script.i.Effect_OJ_Set is { } holder && holder.Entity.Live() is not null)
            copy.Transform.SetParent(holder, true);
    }
}
