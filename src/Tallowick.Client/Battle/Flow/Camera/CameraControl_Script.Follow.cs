using System.Numerics;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Camera;

/// <summary>The camera's glide after its target, the look point and the shake of the local hero's shots.</summary>
public sealed partial class CameraControl_Script
{
    /// <summary>Glide rates, per second, of the camera, the sniper kick's recovery and the look point.</summary>
    const float CameraGlideRate = 20f;
    const float SniperRecoveryRate = 4f;
    const float LookPointReturn = 0.5f;

    /// <summary>Range of the random shake direction before it is normalised: sideways either way, upward only.</summary>
    const float ShakeSpread = 0.1f;

    /// <summary>One smoothing step of the pivot toward a rotation.</summary>
    const float PivotSmoothing = 0.3f;

    /// <summary>How far a non-zoomed sniper shot kicks the look point up, in metres.</summary>
    const float SniperKick = 0.5f;

    /// <summary>Shake strength and decay addend by gun, for shots without the scope.</summary>
    static readonly Dictionary<GUN_TYPE, (float Force, float Speed)> ShotShakes = new()
    {
        [GUN_TYPE.PISTOL] = (0.15f, 0f),
        [GUN_TYPE.REVOLVER] = (0.15f, 0f),
        [GUN_TYPE.AUTO_SHOTGUN] = (0.15f, 0f),
        [GUN_TYPE.DOUBLE_HANDGUN] = (0.3f, 0f),
        [GUN_TYPE.RIFLE] = (0.3f, 0f),
        [GUN_TYPE.SUB_MACHINGUN] = (0.3f, 0f),
        [GUN_TYPE.HEAVY_MACHINGUN] = (0.3f, 0f),
        [GUN_TYPE.PUMP_SHOTGUN] = (1.3f, 3f),
    };

    /// <summary>Zoomed shake: aim control 0 to 100 scaled into the strength, with a fixed decay.</summary>
    const float ZoomShakeBase = 0.4f;
    const float ZoomShakePerAimCtrl = 0.01f;
    const float ZoomShakeSpeed = 3f;

    public void Camera_Move_Operation()
    {
        if (!HasFollowed || !IsAsignResultVector)
            return;
        var dt = World.Clock.DeltaTime;
        MoveCamera(dt);
        MoveLookPoint(dt);
        Main_Camera_Transform.LookAt(Camera_Shake_Aim_OJ.Position);
    }

    /// <summary>
    /// Glides toward the place the wall test allows; where the glide would leave a wall between hero and
    /// camera (a wall came between them faster than the glide), the camera takes that place at once.
    /// </summary>
    void MoveCamera(float dt)
    {
        if (Direct_Move)
        {
            Main_Camera_Transform.Position = Camera_Move_OJ.Position;
            return;
        }
        var glided = Mathf.Lerp(Main_Camera_Transform.Position, Result_Vector, dt * CameraGlideRate);
        Main_Camera_Transform.Position = IsClearFromHero(glided) ? glided : Result_Vector;
    }

    bool IsClearFromHero(Vector3 point) =>
        Vector3.DistanceSquared(ClearPoint(Start_Vec, point, MY_Char_Transform!), point) <= SweepSkin * SweepSkin;

    void MoveLookPoint(float dt)
    {
        var aim = Camera_Center_Aim_OJ.Position;
        if (Gun_Type == GUN_TYPE.SNIPER)
        {
            Camera_Shake_Aim_OJ.Position = Mathf.Lerp(Camera_Shake_Aim_OJ.Position, aim, dt * SniperRecoveryRate);
            return;
        }
        if (Camera_Shake_Force > 0f)
        {
            var random = World.EffectRandom;
            var kick = Mathf.SafeNormalize(
                new Vector3(
                    (float)(random.NextDouble() * 2.0 - 1.0) * ShakeSpread,
                    (float)random.NextDouble() * ShakeSpread,
                    0f
                )
            );
            Camera_Shake_Aim_OJ.Position = aim + Camera_Center_Aim_OJ.TransformDirection(kick) * Camera_Shake_Force;
            Camera_Shake_Force -= dt * (Camera_Shake_Speed + 1f);
        }
        Camera_Shake_Aim_OJ.Position = Mathf.Lerp(Camera_Shake_Aim_OJ.Position, aim, LookPointReturn);
    }

    public void Gun_Camera_Shake(GUN_TYPE _Gun_Type, bool _isZoom, float _AimCtrl)
    {
        isZoom = _isZoom;
        Gun_Type = _Gun_Type;
        if (_isZoom)
            Camera_Shake(_AimCtrl * ZoomShakePerAimCtrl + ZoomShakeBase, ZoomShakeSpeed);
        else if (_Gun_Type == GUN_TYPE.SNIPER)
            Camera_Shake_Aim_OJ.Position += Vector3.UnitY * SniperKick;
        else if (ShotShakes.TryGetValue(_Gun_Type, out var shake))
            Camera_Shake(shake.Force, shake.Speed);
    }

    public void Camera_Center_OJ_Rotation(Quaternion rotation) =>
        Camera_Center_OJ.Rotation = Quaternion.Slerp(Camera_Center_OJ.Rotation, rotation, PivotSmoothing);

    public void TransformPos(Vector3 _MovePos) => Camera_Center_OJ.Position = _MovePos;
}
