using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Images;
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

    /// <summary>Share of the gap the ammunition gauge closes per second.</summary>
    const float AmmoGaugeEase = 5;

    static readonly Color AimRed = new(1, 0, 0, 1);

    /// <summary>The set-up's weapon state: no stand-by count, no zoom, no scope, one fire-button set, no ammunition.</summary>
    void ResetWeaponDisplays()
    {
        GamePlayStandByCountOJ.SetActive(false);
        isViewStandbyCount = false;
        Zoom_Ani_State = ZOOM_ANI_STATE.IDEL;
        Sniper_Aim_Image.Entity.SetActive(false);
        Sniper_Lockon_Image.Entity.SetActive(false);
        Dotsight_Aim_Image.Entity.SetActive(false);
        Shot_Left_Button_Set_OJ.SetActive(false);
        Main_Gun_RemainBullet.Text = "0";
    }

    /// <summary>Shows or hides the dot and arms; the centre reload gauge shows while they are hidden.</summary>
    public virtual void Aim_OJ_Active(bool _Check)
    {
        Spot_Image.Entity.SetActive(_Check);
        foreach (var arm in Aim_Image)
            arm.Entity.SetActive(_Check);
        Image_CenterGunReload.Entity.SetActive(!_Check);
    }

    /// <summary>Spreads the four arms <paramref name="_Move_Distance"/> design pixels from the centre.</summary>
    public virtual void Aim_Move_Init(float _Move_Distance)
    {
        var d = _Move_Distance;
        ReadOnlySpan<Vector3> places = [new(0, d, 0), new(0, -d, 0), new(-d, 0, 0), new(d, 0, 0)];
        for (var i = 0; i < Aim_Image.Count && i < places.Length; i++)
            SetLocal(Aim_Image[i], places[i]);
    }

    public virtual void Aim_Color_Change(AIM_COLOR_STATE Aim_Color_State)
    {
        aimColor = Aim_Color_State == AIM_COLOR_STATE.RED ? AimRed : Color.White;
        if (hitFlashLeft <= 0f)
            PaintAim(aimColor);
    }

    void PaintAim(Color color)
    {
        Spot_Color_Image.Color = color;
        foreach (var arm in Aim_Color_Image)
            arm.Color = color;
    }

    /// <summary>The crosshair's colour as aiming left it, shown again when a hit flash ends.</summary>
    Color aimColor = Color.White;

    /// <summary>Seconds left of the crosshair's hit flash.</summary>
    float hitFlashLeft;

    /// <summary>How long a hit lights the crosshair, seconds.</summary>
    const float HitFlashSeconds = 0.15f;

    /// <summary>How much larger the crosshair's dot and arms start a hit flash.</summary>
    const float HitFlashGrowth = 0.35f;

    static readonly Color HitFlashColor = new(1f, 0.86f, 0.25f, 1f);

    /// <summary>Lights the crosshair for a moment: the local user's shot hit.</summary>
    public void Hit_Marker_Flash()
    {
        hitFlashLeft = HitFlashSeconds;
        PaintAim(HitFlashColor);
        ScaleAim(1f + HitFlashGrowth);
    }

    public bool IsHitMarkerFlashing => hitFlashLeft > 0f;

    void HitFlash_Operation()
    {
        if (hitFlashLeft <= 0f)
            return;
        hitFlashLeft -= World.Clock.UnscaledDeltaTime;
        if (hitFlashLeft > 0f)
        {
            ScaleAim(1f + HitFlashGrowth * hitFlashLeft / HitFlashSeconds);
            return;
        }
        ScaleAim(1f);
        PaintAim(aimColor);
    }

    void ScaleAim(float scale)
    {
        var size = new Vector3(scale, scale, 1f);
        Spot_Image.LocalScale = size;
        foreach (var arm in Aim_Image)
            arm.LocalScale = size;
    }

    /// <summary>Fits the aim group over the whole canvas.</summary>
    public void InitAim()
    {
        if (AimOJ.Transform is RectTransform aim)
            aim.Stretch();
    }

    /// <summary>The respawn panel shows or hides: the aim and centre gauge give way to it.</summary>
    public virtual void Set_GamePlayUIWhenRespawn(bool IsRespawnUIActive)
    {
        Aim_OJ_Active(!IsRespawnUIActive);
        if (IsRespawnUIActive)
            Image_CenterGunReload.Entity.SetActive(false);
    }

    public virtual void SetView_ShotButton(bool _Check) => Shot_Right_Button_Set_OJ.SetActive(_Check);

    public void Shot_Left_Button_View(bool _Check) => Shot_Left_Button_Set_OJ.SetActive(_Check);

    /// <summary>Which fire-button touch areas take touches while a shot is held.</summary>
    public void Shot_Button_RayTarget_Init(BUTTON_DIR_STATE _Dir)
    {
        switch (_Dir)
        {
            case BUTTON_DIR_STATE.RIGHT:
                (Shot_Button_Right_Img.RaycastTarget, Shot_Button_Left_Img.RaycastTarget) = (true, false);
                break;
            case BUTTON_DIR_STATE.LEFT:
                (Shot_Button_Right_Img.RaycastTarget, Shot_Button_Left_Img.RaycastTarget) = (false, true);
                break;
            case BUTTON_DIR_STATE.ALL_CHECK:
                (Shot_Button_Right_Img.RaycastTarget, Shot_Button_Left_Img.RaycastTarget) = (true, true);
                break;
        }
    }

    /// <summary>Shows the magazine count; the reserve is not shown.</summary>
    public virtual void Gun_Bullet_Update(int Main_Remain_Count, int Sub_Remain_Count) =>
        Main_Gun_RemainBullet.Text = Decimal(Main_Remain_Count);

    public virtual void Do_ReloadUI(RELOAD_STATE reloadstate)
    {
        if (reloadstate == RELOAD_STATE.RELOAD_INIT)
            SetReloadDisplay(aim: false, fill: 0);
        else if (reloadstate == RELOAD_STATE.RELOAD_END)
            SetReloadDisplay(aim: true, fill: 1);
    }

    void SetReloadDisplay(bool aim, float fill)
    {
        Aim_OJ_Active(aim);
        Main_Gun_BG_Image.FillAmount = fill;
        Image_CenterGunReload.FillAmount = fill;
    }

    /// <summary>Eases the ammunition gauge toward <paramref name="_Value"/> (0..1).</summary>
    public virtual void Changes_GunBulletUI_Update(float _Value) =>
        Main_Gun_BG_Image.FillAmount = Lerp(
            Main_Gun_BG_Image.FillAmount,
            _Value,
            World.Clock.DeltaTime * AmmoGaugeEase
        );

    public virtual void Reload_UI_Update(float nowTime, float MaxTime)
    {
        var fill = MaxTime > 0 ? nowTime / MaxTime : 1;
        Main_Gun_BG_Image.FillAmount = fill;
        Image_CenterGunReload.FillAmount = fill;
    }

    public static float ColorResult(int _Color) => _Color / 255f;

    /// <summary>The slot's icon: the skill's own picture, else the empty-card one.</summary>
    public virtual void Init_SkillIcon(SKILL_SLOT_KIND slot, int skillIndex)
    {
        if (SlotIcon(slot) is not { } icon)
            return;
        var images = ImageManager.Getsingleton;
        icon.Sprite =
            images.FindSpriteFromAtlas(images.DynamicSpriteAltas, DefineKey.Battleskill + Decimal(skillIndex))
            ?? images.Get_Sprite(DefineKey.NoCardSelect);
        Change_SkillIconColor(slot, Color.White);
    }

    public virtual void Change_SkillIconColor(SKILL_SLOT_KIND slot, Color _color)
    {
        if (SlotIcon(slot) is { } icon)
            icon.Color = _color;
    }

    Image? SlotIcon(SKILL_SLOT_KIND slot) =>
        (int)slot < Lst_ImageBackSkillButton.Count ? Lst_ImageBackSkillButton[(int)slot] : null;

    /// <summary>The slot's cool-down gauge: <paramref name="val"/> 1 is ready.</summary>
    public virtual void Set_SkillButtonGauge(SKILL_SLOT_KIND slot, float val, Color _color)
    {
        if ((int)slot >= Lst_ImageSkillGauge.Count)
            return;
        var gauge = Lst_ImageSkillGauge[(int)slot];
        gauge.FillAmount = val;
        gauge.Color = _color;
    }

    public virtual void Set_SkillButtonDisable(BehaviourButtonKind btnKnd, bool isActive)
    {
        if ((int)btnKnd < Lst_SkillButtonDisable.Count)
            SetShown(Lst_SkillButtonDisable[(int)btnKnd], isActive);
    }

    /// <summary>Skill button <paramref name="idx"/>: uses that skill slot.</summary>
    public void ResponseBtn_Skill(int idx) => GamePlay.Live()?.Use_SkillButton((SKILL_SLOT_KIND)idx);

    public void SetView_SkillButton(bool isActive)
    {
        foreach (var button in Lst_SkillBtnOJ)
            button.SetActive(isActive);
    }

    /// <summary>Places a centred piece at an offset from its parent's middle, in design pixels.</summary>
    static void SetLocal(RectTransform piece, Vector3 offset) =>
        piece.AnchoredPosition = new Vector2(offset.X, offset.Y);

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
