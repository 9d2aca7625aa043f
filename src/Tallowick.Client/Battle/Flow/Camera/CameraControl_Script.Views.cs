using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Settings;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Camera;

/// <summary>Binding the rig to a hero and switching between its third-person presets and sky views.</summary>
public sealed partial class CameraControl_Script
{
    /// <summary>Height of the sky view above and behind the followed hero, in metres.</summary>
    const float FarViewHeight = 10f;
    const float FarViewBack = 8f;

    public void Init_CameraControl(Transform Char_Tranform, CameraViewKind camviewKnd)
    {
        Init_RayLayers();
        CamViewKnd = camviewKnd;
        if (camviewKnd == CameraViewKind.OnSky)
            InitSkyView(Char_Tranform);
        else
            InitThirdPersonView(Char_Tranform);
        Direct_Move = false;
    }

    void InitSkyView(Transform target)
    {
        if (NowCamSkyViewIdx == (int)CameraSkyViewKind.SkyWholeView)
        {
            PlaceAtOverviewSpot();
            return;
        }
        MY_Char_Transform = target;
        Camera_Center_OJ.SetPositionAndRotation(target.Position, Angles.FromEuler(0f, target.EulerAngles.Y, 0f));
        Camera_Move_OJ.Position = target.Position + Vector3.UnitY * FarViewHeight - target.Forward * FarViewBack;
        Main_Camera_Transform.Position = Camera_Move_OJ.Position;
        Main_Camera_Transform.LookAt(target.Position);
    }

    /// <summary>The map's first overview spot; a map without one leaves the camera where it is.</summary>
    void PlaceAtOverviewSpot()
    {
        var map = World.FindFirst<Map_Script>();
        if (map is null || map.ObView_Pos.Length == 0 || map.ObView_Dir.Length == 0)
            return;
        Main_Camera_Transform.Position = map.ObView_Pos[0];
        Main_Camera_Transform.LocalRotation = map.ObView_Dir[0];
    }

    void InitThirdPersonView(Transform target)
    {
        MY_Char_Transform = target;
        var preset = PresetForInit();
        Transform.SetPositionAndRotation(target.Position, Quaternion.Identity);
        Camera_Center_OJ.Position = target.Position;
        Camera_Center_OJ.LocalRotation = Angles.FromEuler(0f, target.LocalEulerAngles.Y, 0f);
        if (preset is not null)
            ApplyPreset(preset);
        // The camera starts where the walls let it stand, never behind one for a frame.
        Camera_Move_Raycast_Operation();
        Main_Camera_Transform.Position = Result_Vector;
        Main_Camera_Transform.LookAt(Camera_Center_Aim_OJ.Position);
        Camera_Shake_Aim_OJ.Position = Camera_Center_Aim_OJ.Position;
        Camera_Shake_Force = 0f;
        Camera_Shake_Speed = 0f;
    }

    /// <summary>
    /// An observer keeps the rig's own preset; a player gets the stored one, which is checked against the
    /// presets the rig has, since the store can hold any number.
    /// </summary>
    CameraTPSViewInfo? PresetForInit()
    {
        if (!IsObserver())
        {
            var stored = OptionSetting.instance.CameraViewType;
            NowCamTPSViewIdx = Get_CamViewInfo((CameraTPSViewKind)stored) is null ? FirstPresetIndex : stored;
        }
        return Get_CamViewInfo((CameraTPSViewKind)NowCamTPSViewIdx);
    }

    const int FirstPresetIndex = (int)CameraTPSViewKind.TPSCharBehindView;

    static bool IsObserver() => Link_Script.i is { } link && link.PlayerKnd == PLAYER_KIND.Observer;

    void ApplyPreset(CameraTPSViewInfo preset)
    {
        Camera_Move_OJ.LocalPosition = preset.CameraMvPosition;
        Camera_Center_Aim_OJ.LocalPosition = preset.CameraCenterAimPosition;
    }

    /// <summary>The last preset of that kind, or null.</summary>
    public CameraTPSViewInfo? Get_CamViewInfo(CameraTPSViewKind kind)
    {
        for (var i = CameraTPSViewInfos.Count - 1; i >= 0; i--)
            if (CameraTPSViewInfos[i].ViewKnd == kind)
                return CameraTPSViewInfos[i];
        return null;
    }

    public void Change_CameraView(CameraTPSViewKind view)
    {
        isZoom = view == CameraTPSViewKind.TPSZoomModeView;
        var preset = isZoom ? ZoomModeViewInfo : Get_CamViewInfo(view);
        if (preset is null)
            return;
        ApplyPreset(preset);
        if (isZoom)
            AimScopeAtCrosshair(preset);
    }

    /// <summary>Nearer than this to the scope anchor, the cross-hair's target gives no steady line to look along, in metres.</summary>
    const float MinScopeTargetDistance = 1.5f;

    /// <summary>
    /// The scope anchor sits apart from the shoulder view's, so its own aim point would look past what the
    /// cross-hair was on: the scope looks from its anchor at the cross-hair's target instead, kept in the
    /// pivot's frame so that the view turns with it afterwards.
    /// </summary>
    void AimScopeAtCrosshair(CameraTPSViewInfo preset)
    {
        var target = Camera_Center_OJ.InverseTransformPoint(ShotPointPos);
        var toTarget = target - preset.CameraMvPosition;
        var reach = Vector3.Distance(preset.CameraCenterAimPosition, preset.CameraMvPosition);
        if (ShotPointPos == Vector3.Zero || toTarget.Length() < MinScopeTargetDistance || toTarget.Z <= 0f)
            return;
        Camera_Center_Aim_OJ.LocalPosition = preset.CameraMvPosition + Vector3.Normalize(toTarget) * reach;
    }

    public void Change_CameraView(CameraViewKind camviewKnd)
    {
        if (camviewKnd == CameraViewKind.OnSky)
        {
            NowCamSkyViewIdx = NowCamSkyViewIdx + 1 >= 2 ? 0 : NowCamSkyViewIdx + 1;
            return;
        }
        NowCamTPSViewIdx = NowCamTPSViewIdx + 1 > CameraTPSViewInfos.Count ? FirstPresetIndex : NowCamTPSViewIdx + 1;
        if (Get_CamViewInfo((CameraTPSViewKind)NowCamTPSViewIdx) is { } preset)
            ApplyPreset(preset);
    }

    public void ForceChange_CameraView(CameraViewKind _CamViewKnd, int _viewIdx)
    {
        CamViewKnd = _CamViewKnd;
        if (_CamViewKnd == CameraViewKind.OnSky)
            NowCamSkyViewIdx = _viewIdx;
        else
            NowCamTPSViewIdx = _viewIdx;
    }
}
