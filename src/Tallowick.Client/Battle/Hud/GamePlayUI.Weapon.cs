using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud;

/// <summary>The local hero's weapon and skills: cross-hair, scope, fire buttons, ammunition, reload and skill buttons.</summary>
public partial class GamePlayUI
{
    public Entity AimOJ = null!;
    public RectTransform Spot_Image = null!;

    /// <summary>The cross-hair arms: up, down, left, right.</summary>
    public List<RectTransform> Aim_Image = [];
    public RectTransform Aim_Radius_OJ = null!;
    public Image Spot_Color_Image = null!;
    public List<Image> Aim_Color_Image = [];
    public ZOOM_ANI_STATE Zoom_Ani_State;
    public RectTransform Sniper_Aim_Image = null!;
    public List<RectTransform> Sniper_Img_OJ = [];
    public RectTransform Sniper_Lockon_Image = null!;
    public RectTransform ZoomModeAimPos = null!;
    public RectTransform Dotsight_Aim_Image = null!;
    public Entity SniperModeAbailable = null!;

    /// <summary>Field of view in degrees when not zoomed.</summary>
    public float MAX_FieldOfView = 50;

    /// <summary>Zooms per second.</summary>
    public float Zoom_Ani_Speed = 4;
    public float Zoom_Ani_Time;
    public bool isZoom;
    public Entity Shot_Right_Button_Set_OJ = null!;
    public Entity Shot_Left_Button_Set_OJ = null!;
    public Image Shot_Button_Right_Img = null!;
    public Image Shot_Button_Left_Img = null!;
    public Entity Zoom_Button_OJ = null!;
    public Entity JumpBtnOJ = null!;
    public Entity ReloadBtnOJ = null!;
    public Label Main_Gun_RemainBullet = null!;
    public Image Main_Gun_BG_Image = null!;
    public Image Image_CenterGunReload = null!;
    public List<Entity> Lst_SkillBtnOJ = [];
    public List<Image> Lst_ImageSkillGauge = [];
    public List<Image> Lst_ImageBackSkillButton = [];

    /// <summary>Covers over the skill buttons (0..2) and the fire button (3), by <see cref="BehaviourButtonKind"/>.</summary>
    public List<Entity> Lst_SkillButtonDisable = [];

    /// <summary>The current weapon's zoomed field of view in degrees.</summary>
    public float Scope_Magni;
    public Vector3 dotSightStartPos = new(1119, -966, 0);
    public Vector3[] dotSightEndPos = [new(-72, -13, 0), new(-62, -28, 0), new(-72, -43, 0), new(-82, -28, 0)];
    public int dotSighPosIdx;
    public float dotSighMoveAniTime;
    public bool isTouch;

    /// <summary>Shows or hides the dot and arms; the centre reload gauge shows while they are hidden.</summary>
    public virtual void Aim_OJ_Active(bool _Check)
    {
        // PENDING
    }

    /// <summary>Spreads the four arms <paramref name="_Move_Distance"/> design pixels from the centre.</summary>
    public virtual void Aim_Move_Init(float _Move_Distance)
    {
        // PENDING
    }

    public virtual void Aim_Color_Change(AIM_COLOR_STATE Aim_Color_State)
    {
        // PENDING
    }

    /// <summary>Fits the aim group to the canvas's anchors.</summary>
    public void InitAim()
    {
        // PENDING
    }

    /// <summary>The respawn panel shows or hides: the aim and centre gauge give way to it.</summary>
    public virtual void Set_GamePlayUIWhenRespawn(bool IsRespawnUIActive)
    {
        // PENDING
    }

    public virtual void SetView_ShotButton(bool _Check)
    {
        // PENDING
    }

    public void Shot_Left_Button_View(bool _Check)
    {
        // PENDING
    }

    /// <summary>Which fire-button touch areas take touches while a shot is held.</summary>
    public void Shot_Button_RayTarget_Init(BUTTON_DIR_STATE _Dir)
    {
        // PENDING
    }

    /// <summary>Shows the magazine count; the reserve is not shown.</summary>
    public virtual void Gun_Bullet_Update(int Main_Remain_Count, int Sub_Remain_Count)
    {
        // PENDING
    }

    public virtual void Do_ReloadUI(RELOAD_STATE reloadstate)
    {
        // PENDING
    }

    /// <summary>Eases the ammunition gauge toward <paramref name="_Value"/> (0..1).</summary>
    public virtual void Changes_GunBulletUI_Update(float _Value)
    {
        // PENDING
    }

    public virtual void Reload_UI_Update(float nowTime, float MaxTime)
    {
        // PENDING
    }

    public static float ColorResult(int _Color) => _Color / 255f;

    /// <summary>The slot's icon: the skill's own picture, else the empty-card one.</summary>
    public virtual void Init_SkillIcon(SKILL_SLOT_KIND slot, int skillIndex)
    {
        // PENDING
    }

    public virtual void Change_SkillIconColor(SKILL_SLOT_KIND slot, Color _color)
    {
        // PENDING
    }

    /// <summary>The slot's cool-down gauge: <paramref name="val"/> 1 is ready.</summary>
    public virtual void Set_SkillButtonGauge(SKILL_SLOT_KIND slot, float val, Color _color)
    {
        // PENDING
    }

    public virtual void Set_SkillButtonDisable(BehaviourButtonKind btnKnd, bool isActive)
    {
        // PENDING
    }

    /// <summary>Skill button <paramref name="idx"/>: uses that skill slot.</summary>
    public void ResponseBtn_Skill(int idx)
    {
        // PENDING
    }

    public void SetView_SkillButton(bool isActive)
    {
        // PENDING
    }

    /// <summary>0 hides the zoom button; anything else is the weapon's zoomed field of view.</summary>
    public virtual void Set_ZoomButton(float _Scope_Magni)
    {
        // PENDING
    }

    /// <summary>Prepares zooming in: scope edges and dot sight shown, cross-hair hidden.</summary>
    public virtual void Zoom_UI_Init()
    {
        // PENDING
    }

    public virtual void Zoom_Ani_Init(ZOOM_ANI_STATE _Sniper_Ani_State)
    {
        // PENDING
    }
}
