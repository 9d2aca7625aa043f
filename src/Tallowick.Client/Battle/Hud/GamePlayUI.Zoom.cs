using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud;

/// <summary>The scope: zooming in and out, the view it asks of the camera, and the sway while fully zoomed.</summary>
public partial class GamePlayUI
{
    /// <summary>How much faster than the scope option's rate the zoomed aim sways.</summary>
    const float SwayRate = 10;

    /// <summary>Zoom progress at which the first sway step lands on its point at once.</summary>
    const float SwayStartTime = 3;

    /// <summary>0 hides the zoom button; anything else is the weapon's zoomed field of view.</summary>
    public virtual void Set_ZoomButton(float _Scope_Magni)
    {
        Zoom_Button_OJ.SetActive(_Scope_Magni != 0);
        if (_Scope_Magni != 0)
            Scope_Magni = _Scope_Magni;
    }

    /// <summary>Prepares zooming in: scope edges and dot sight shown, cross-hair hidden.</summary>
    public virtual void Zoom_UI_Init()
    {
        Zoom_Ani_State = ZOOM_ANI_STATE.IDEL;
        Sniper_Lockon_Image.Entity.SetActive(false);
        Dotsight_Aim_Image.Entity.SetActive(true);
        dotSighPosIdx = 0;
        foreach (var arm in Aim_Image)
            arm.Entity.SetActive(false);
        Spot_Image.Entity.SetActive(false);
        SetScopeEdges(true);
    }

    public virtual void Zoom_Ani_Init(ZOOM_ANI_STATE _Sniper_Ani_State)
    {
        Zoom_Ani_State = _Sniper_Ani_State;
        switch (_Sniper_Ani_State)
        {
            case ZOOM_ANI_STATE.IDEL:
                EnterZoomIdle();
                break;
            case ZOOM_ANI_STATE.ZOOM_IN:
                CameraControl.Live()?.Change_CameraView(CameraTPSViewKind.TPSZoomModeView);
                break;
            case ZOOM_ANI_STATE.ZOOM_END:
                SniperModeAbailable.SetActive(true);
                GamePlay.Live()?.SetScope();
                GamePlay.Live()?.SetMeshRenderer(false);
                Sniper_Aim_Image.Entity.SetActive(true);
                break;
            case ZOOM_ANI_STATE.ZOOM_OUT:
                EnterZoomOut();
                break;
        }
    }

    void EnterZoomIdle()
    {
        if (!Image_CenterGunReload.Entity.ActiveSelf)
        {
            Spot_Image.Entity.SetActive(true);
            var arms = LocalHero() is not { } hero || hero.Die_State == DIE_STATE.IDEL;
            foreach (var arm in Aim_Image)
                arm.Entity.SetActive(arms);
        }
        SetScopeEdges(false);
        Sniper_Aim_Image.Entity.SetActive(false);
        Dotsight_Aim_Image.Entity.SetActive(false);
        SniperModeAbailable.SetActive(false);
        dotSighPosIdx = 0;
        GamePlay.Live()?.SetScope();
    }

    void EnterZoomOut()
    {
        if (LocalHero() is { } hero && hero.Die_State != DIE_STATE.IDEL)
        {
            SetHeadInfoUIEnable(hero, true);
            return;
        }
        if (CameraControl.Live() is { } rig)
            rig.Change_CameraView((CameraTPSViewKind)rig.CamTpsViewIdx);
        GamePlay.Live()?.SetMeshRenderer(true);
    }

    void SetScopeEdges(bool shown)
    {
        foreach (var edge in Sniper_Img_OJ)
            edge.Entity.SetActive(shown);
    }

    /// <summary>The local hero when the battle has registered it.</summary>
    Hero.Player_Script? LocalHero() =>
        GamePlay.Live() is { } play && play.Char_Players.TryGetValue(play.MY_USERID, out var hero) ? hero : null;

    /// <summary>The scope's step of the frame: in, out, or swaying while fully zoomed.</summary>
    void Zoom_Animation_Operation()
    {
        var dt = World.Clock.DeltaTime;
        switch (Zoom_Ani_State)
        {
            case ZOOM_ANI_STATE.ZOOM_IN:
                Zoom_Ani_Time += dt * Zoom_Ani_Speed;
                if (Zoom_Ani_Time >= 1)
                {
                    isZoom = true;
                    Zoom_Ani_Time = 1;
                    dotSighMoveAniTime = SwayStartTime;
                    Zoom_Ani_Init(ZOOM_ANI_STATE.ZOOM_END);
                }
                ApplyZoomProgress();
                break;
            case ZOOM_ANI_STATE.ZOOM_OUT:
                Zoom_Ani_Time -= dt * Zoom_Ani_Speed;
                if (Zoom_Ani_Time <= 0)
                {
                    isZoom = false;
                    Zoom_Ani_Time = 0;
                    Zoom_Ani_Init(ZOOM_ANI_STATE.IDEL);
                }
                ApplyZoomProgress();
                break;
            case ZOOM_ANI_STATE.ZOOM_END:
                Sway(dt);
                break;
        }
    }

    /// <summary>While touched the aim holds still; otherwise it travels the diamond of sway points.</summary>
    void Sway(float dt)
    {
        if (World.Input.TouchCount > 0)
        {
            if (!isTouch)
                GamePlay.Live()?.SetScope();
            isTouch = true;
            return;
        }
        var prev = dotSighPosIdx == 0 ? dotSightEndPos.Length - 1 : dotSighPosIdx - 1;
        dotSighMoveAniTime += dt * (GamePlay.Live()?.AimMove ?? 0) * SwayRate;
        SetLocal(
            ZoomModeAimPos,
            Vector3.Lerp(dotSightEndPos[prev], dotSightEndPos[dotSighPosIdx], Math.Clamp(dotSighMoveAniTime, 0, 1))
        );
        if (dotSighMoveAniTime < 1)
            return;
        SetLocal(ZoomModeAimPos, dotSightEndPos[dotSighPosIdx]);
        dotSighPosIdx = (dotSighPosIdx + 1) % dotSightEndPos.Length;
        dotSighMoveAniTime = 0;
    }

    void ApplyZoomProgress()
    {
        var at = Vector3.Lerp(dotSightStartPos, dotSightEndPos[0], Math.Clamp(Zoom_Ani_Time, 0, 1));
        SetLocal(Dotsight_Aim_Image, at);
        SetLocal(ZoomModeAimPos, at);
        if (CameraControl.Live() is { } rig)
            rig.Camera_FieldOfView = Lerp(MAX_FieldOfView, ZoomedFieldOfView(), Zoom_Ani_Time);
    }

    /// <summary>Narrowest field of view a scope option may ask for, in degrees; smaller values are magnifications.</summary>
    const float MinScopeFieldOfView = 5f;

    /// <summary>How many times a weapon of magnification 1 enlarges the view through its scope.</summary>
    const float BaseScopeMagnification = 2.5f;

    /// <summary>
    /// The field of view at full zoom. A scope option gives it in degrees; without one the stored value is
    /// the weapon's magnification (0 when set-up left none), which divides the unzoomed view.
    /// </summary>
    float ZoomedFieldOfView()
    {
        if (Scope_Magni >= MinScopeFieldOfView && Scope_Magni < MAX_FieldOfView)
            return Scope_Magni;
        return MAX_FieldOfView / (BaseScopeMagnification * MathF.Max(1f, Scope_Magni));
    }
}
