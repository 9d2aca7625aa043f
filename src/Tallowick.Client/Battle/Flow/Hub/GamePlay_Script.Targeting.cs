using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>
/// Fire control of the local hero: what the centre of the view rests on, the fire request that follows from
/// it and from the fire buttons, and the crosshair's spread.
/// </summary>
public partial class GamePlay_Script
{
    /// <summary>What the centre of the view rests on.</summary>
    enum AimOutcome
    {
        NoSight,
        NotEnemy,
        Enemy,
    }

    /// <summary>Length of a ray that has no end, in metres.</summary>
    const float UnlimitedRay = 10000f;

    /// <summary>A field item counts as an enemy of every team.</summary>
    const byte FieldItemTeam = 99;
    const float FieldItemPoints = 100f;

    /// <summary>Seconds a sniper rifle waits before automatic fire, and how long that fire lasts.</summary>
    const float SniperAimDelay = 1f;
    const float SniperShotHold = 0.1f;

    /// <summary>Crosshair spread the guns ease toward (less the weapon's aim), and their rates per second.</summary>
    const float AimSpreadBase = 100f;
    const float SniperRestSpread = 90f;
    const float AimEaseRate = 8f;
    const float SniperAimEaseRate = 2f;

    /// <summary>The frame-action phase that throws a grenade at once.</summary>
    const int GrenadeThrowPhase = 1;

    /// <summary>Fire and zoom wait this long after a grenade, in seconds.</summary>
    const float GrenadeFireDelay = 0.5f;

    public void Auto_Targeting_Operation()
    {
        if (LivingOwnHero is not { } hero)
            return;
        // The sniper rifle's delayed automatic shot runs here, so that an armed delay always comes to an end.
        Sniper_Auto_Target_Time_Operation();
        var hud = GamePlay_UI.Live();
        var outcome = AimAt(hud);
        hud?.Aim_Color_Change(outcome == AimOutcome.Enemy ? AIM_COLOR_STATE.RED : AIM_COLOR_STATE.WHITE);
        var sniper = hero.Gun_Type == GUN_TYPE.SNIPER;
        if (outcome == AimOutcome.Enemy)
            OnEnemyInSight(hero, sniper);
        else if (
            Option_Auto_Shot
            && Player_Shot_State != PLAYER_SHOT_STATE.IDEL
            && !Move_Shot_Lock
            && (outcome == AimOutcome.NoSight || !sniper || Sniper_Auto_Target_State == 0)
        )
            Player_Shot_State = PLAYER_SHOT_STATE.SHOT_END;
    }

    void OnEnemyInSight(Player_Script hero, bool sniper)
    {
        if (sniper)
        {
            if (
                Option_Auto_Shot
                && Player_Shot_State == PLAYER_SHOT_STATE.IDEL
                && Sniper_Auto_Target_State == 0
                && hero.Gun_Reload_State == RELOAD_STATE.IDEL
            )
            {
                Sniper_Auto_Target_State = 1;
                Sniper_Auto_Target_Time = SniperAimDelay;
            }
            return;
        }
        if (IsSkillCoolDownRunning(hero))
            Player_Shot_State = PLAYER_SHOT_STATE.SHOT_END;
        else if (Option_Auto_Shot && Player_Shot_State == PLAYER_SHOT_STATE.IDEL)
            Player_Shot_State = PLAYER_SHOT_STATE.SHOT_START;
    }

    /// <summary>True while a skill's shared cool-down runs; a hero without skills has none.</summary>
    static bool IsSkillCoolDownRunning(Player_Script hero)
    {
        foreach (var skill in hero.PlayerSkills)
            if (skill.PassedSkill_GlCoolTime > 0f)
                return true;
        return false;
    }

    /// <summary>
    /// Casts the aim ray through the HUD's aim spot (the centre of the view without a HUD): first for a wall
    /// in the way, then for a target.
    /// </summary>
    AimOutcome AimAt(GamePlayUI? hud)
    {
        if (CameraControlScript.Live() is not { } rig)
            return AimOutcome.NoSight;
        var screen = new Vector2(World.Screen.Width, World.Screen.Height);
        var spot = hud is null ? screen * 0.5f : hud.Spot_Image.ScreenRect.Center;
        var (origin, direction) = rig.Main_Camera.ScreenPointToRay(spot, screen);
        Targeting_Ray = new TargetingRay(origin, direction);
        var physics = PhysicsSystem.Of(World);
        if (!physics.Raycast(origin, direction, UnlimitedRay, Targeting_RayLayerSecondPhase, out var sight))
            return AimOutcome.NoSight;
        if (IsSolidWall(sight.Collider, rig))
            return AimOutcome.NoSight;
        if (!physics.Raycast(origin, direction, UnlimitedRay, Targeting_RayLayer, out Targeting_RaycastHit))
            return AimOutcome.NoSight;
        return
            TargetOf(Targeting_RaycastHit.Collider) is { } target
            && target.Points > 0f
            && target.Team != MyPlayer!.User_Team
            ? AimOutcome.Enemy
            : AimOutcome.NotEnemy;
    }

    static bool IsSolidWall(Collider collider, CameraControl_Script rig) =>
        collider.Entity.Tag == DefineKey.TagWall
        && collider.Entity.Layer == PhysicsLayers.NameToLayer(DefineKey.LayerObstacle)
        && !rig.IsTransparentedObject(collider);

    /// <summary>The team and hit points of what the aim ray hit; null when it is no unit.</summary>
    (byte Team, float Points)? TargetOf(Collider collider)
    {
        var entity = collider.Entity;
        var root = RootOf(collider.ReportEntity.Transform).Entity;
        if (Rules.HasTrainingDummies)
            return root.GetComponent<BOT_Script>() is { } bot ? (bot.User_Team, bot.MY_HP) : null;
        if (entity.Tag == DefineKey.TagGameStuff)
            return (FieldItemTeam, FieldItemPoints);
        if (entity.Tag is DefineKey.TagCreature or DefineKey.TagBoss)
            return entity.GetComponent<CreationBase>() is { } unit ? (unit.User_Team, unit.MY_HP) : null;
        return root.GetComponent<Player_Script>() is { } player ? (player.User_Team, player.MY_HP) : null;
    }

    static Transform RootOf(Transform t)
    {
        while (t.Parent is { } parent)
            t = parent;
        return t;
    }

    public void MY_Shot_Operation()
    {
        if (MyPlayer is not { } hero)
            return;
        var dt = World.Clock.DeltaTime;
        Grenade_Delay_Time = CountDown(Grenade_Delay_Time, dt);
        Skill_Delay_Time = CountDown(Skill_Delay_Time, dt);
        if (Grenade_Delay_Time > 0f || Skill_Delay_Time > 0f || hero.MY_HP <= 0f)
            return;
        if (Player_Shot_State == PLAYER_SHOT_STATE.SHOT_END)
        {
            hero.Shot_Off();
            Player_Shot_State = PLAYER_SHOT_STATE.IDEL;
        }
        else if (Player_Shot_State == PLAYER_SHOT_STATE.SHOT_START && hero.Gun_Reload_State == RELOAD_STATE.IDEL)
        {
            hero.Shot_On();
            Player_Shot_State = PLAYER_SHOT_STATE.SHOT_LAUNCH;
        }
        else if (Player_Shot_State == PLAYER_SHOT_STATE.SHOT_SNIPER_END)
            // Never entered; a request left in it would hold nothing, so it ends like any other.
            Player_Shot_State = PLAYER_SHOT_STATE.SHOT_END;
    }

    static float CountDown(float seconds, float dt) => seconds == 0f || seconds - dt <= 0f ? 0f : seconds - dt;

    public void Aim_Operation()
    {
        if (MyPlayer is not { } hero || GamePlay_UI.Live() is not { } hud)
            return;
        var dt = World.Clock.DeltaTime;
        var plainAim = hero.Gun_Type != GUN_TYPE.SNIPER || hud.Zoom_Ani_State != ZOOM_ANI_STATE.IDEL;
        var target = plainAim ? AimSpreadBase - hero.Aim_Init[WeaponSlot(hero)] : SniperRestSpread;
        Aim_Move_Size = Mathf.Lerp(Aim_Move_Size, target, dt * (plainAim ? AimEaseRate : SniperAimEaseRate));
        hud.Aim_Move_Init(Aim_Move_Size);
    }

    /// <summary>The weapon slot of the per-slot values; a skill weapon in hand reads the main weapon's.</summary>
    static int WeaponSlot(Player_Script hero) =>
        hero.Gun_Equip_State == GUN_EQUIP_STATE.SUB ? (int)GUN_EQUIP_STATE.SUB : (int)GUN_EQUIP_STATE.MAIN;

    public void Sniper_Auto_Target_Time_Operation()
    {
        if (MyPlayer is not { Gun_Type: GUN_TYPE.SNIPER } || Sniper_Auto_Target_State == 0)
            return;
        Sniper_Auto_Target_Time -= World.Clock.DeltaTime;
        if (Sniper_Auto_Target_Time > 0f)
            return;
        if (Sniper_Auto_Target_State == 1)
        {
            Sniper_Auto_Target_State = 2;
            Sniper_Auto_Target_Time = SniperShotHold;
            if (Option_Auto_Shot && Player_Shot_State == PLAYER_SHOT_STATE.IDEL)
                Player_Shot_State = PLAYER_SHOT_STATE.SHOT_START;
            return;
        }
        Sniper_Auto_Target_State = 0;
        Sniper_Auto_Target_Time = 0f;
        if (Option_Auto_Shot && Player_Shot_State != PLAYER_SHOT_STATE.IDEL)
            Player_Shot_State = PLAYER_SHOT_STATE.SHOT_END;
    }

    public void Shot_Button(BUTTON_DIR_STATE _Dir, PLAYER_SHOT_STATE _Player_Shot_State)
    {
        Player_Shot_State = _Player_Shot_State;
        var hud = GamePlay_UI.Live();
        if (_Player_Shot_State == PLAYER_SHOT_STATE.SHOT_END)
        {
            hud?.Shot_Button_RayTarget_Init(BUTTON_DIR_STATE.ALL_CHECK);
            Move_Shot_Lock = false;
            return;
        }
        hud?.Shot_Button_RayTarget_Init(_Dir);
        if (_Dir == BUTTON_DIR_STATE.LEFT)
            Move_Shot_Lock = true;
    }

    public void Zoom_Button()
    {
        if (LivingOwnHero is not { } hero || GamePlay_UI.Live() is not { } hud)
            return;
        if (Grenade_Delay_Time != 0f || Skill_Delay_Time != 0f || hero.Gun_Reload_State != RELOAD_STATE.IDEL)
            return;
        DragSensitivity = hero.scopeOption.DragSensitivity;
        AimMove = hero.scopeOption.AimMove;
        if (hud.Zoom_Ani_State == ZOOM_ANI_STATE.IDEL)
        {
            hud.Zoom_UI_Init();
            hud.Zoom_Ani_Init(ZOOM_ANI_STATE.ZOOM_IN);
        }
        else if (hud.Zoom_Ani_State == ZOOM_ANI_STATE.ZOOM_END)
            hud.Zoom_Ani_Init(ZOOM_ANI_STATE.ZOOM_OUT);
    }

    /// <summary>
    /// A jump from the ground, or just after walking off it. A press up to a tenth of a second before
    /// landing is kept and jumps on landing, so that a press a frame early is not lost.
    /// </summary>
    public void Jump_Button()
    {
        if (LivingOwnHero is not { } hero)
            return;
        // Beyond the rising jumps and flight that always bar it, a jump needs the ground under the hero.
        if (!hero.CanJumpFromGround)
        {
            jumpKeptSeconds = JumpKeptFor;
            return;
        }
        jumpKeptSeconds = 0f;
        hero.Jump_Start();
    }

    /// <summary>How long a jump pressed in the air is kept for the landing, seconds.</summary>
    const float JumpKeptFor = 0.1f;

    float jumpKeptSeconds;

    /// <summary>Jumps on landing when a press in the air is still kept.</summary>
    void KeptJumpStep()
    {
        if (jumpKeptSeconds <= 0f)
            return;
        jumpKeptSeconds -= World.Clock.DeltaTime;
        if (LivingOwnHero is { CanJumpFromGround: true } hero)
        {
            jumpKeptSeconds = 0f;
            hero.Jump_Start();
        }
    }

    public void Grenade_Button()
    {
        if (LivingOwnHero is not { } hero || hero.Grenade_Reload_Time != 0f)
            return;
        hero.Grenade_Reload_Time = hero.Grenade_Reload_MAX_Time;
        Grenade_Delay_Time = GrenadeFireDelay;
        StopFiring(hero);
        if (GamePlay_UI.Live() is { Zoom_Ani_State: ZOOM_ANI_STATE.ZOOM_END } hud)
            hud.Zoom_Ani_Init(ZOOM_ANI_STATE.ZOOM_OUT);
        hero.Grenade_Make(SKILL_TYPE.GRENADE, GrenadeThrowPhase);
    }

    void StopFiring(Player_Script hero)
    {
        if (Player_Shot_State == PLAYER_SHOT_STATE.IDEL)
            return;
        hero.Shot_Off();
        Player_Shot_State = PLAYER_SHOT_STATE.IDEL;
    }

    public void Main_Gun_Change_Button() => Gun_Change_Button(GUN_EQUIP_STATE.MAIN);

    public void Sub_Gun_Change_Button() => Gun_Change_Button(GUN_EQUIP_STATE.SUB);

    /// <summary>Changes to the weapon of a slot, or reloads it when it is already in hand.</summary>
    void Gun_Change_Button(GUN_EQUIP_STATE slot)
    {
        if (LivingOwnHero is not { } hero)
            return;
        StopFiring(hero);
        if (hero.Gun_Equip_State == slot)
        {
            hero.Reload_Start();
            return;
        }
        hero.Gun_Change(slot);
        Sniper_Auto_Target_State = 0;
        Sniper_Auto_Target_Time = 0f;
    }

    public void Use_SkillButton(SKILL_SLOT_KIND useSkillSlot)
    {
        if (!IsProcessGamePlayStandby || MyPlayer is not { } hero)
            return;
        hero.Use_SKill(useSkillSlot);
    }
}
