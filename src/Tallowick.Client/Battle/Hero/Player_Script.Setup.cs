using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Creation of the hero object and its set-up for the user kind that drives it.</summary>
public sealed partial class Player_Script
{
    /// <summary>Where the capsule's centre sits above the feet while the hero is alive.</summary>
    public static readonly Vector3 ControllerCenter = new(0f, 1f, 0f);

    /// <summary>Seconds between grenades.</summary>
    const float GrenadeReloadSeconds = 3f;

    /// <summary>Weapon reload time comes in hundredths of a second.</summary>
    const float ReloadUnitSeconds = 0.01f;

    /// <summary>Weapon fire rate comes in shots a minute.</summary>
    const float SecondsPerMinute = 60f;

    /// <summary>Rank of an AI hero's cards.</summary>
    const byte AiRank = 1;

    /// <summary>Once per hero object, when it is first taken from its pool.</summary>
    protected override void Awake()
    {
        ActEventController = GetComponent<FrameActEventController>();
        ActEventController?.Init_ActEventController(DoProcess_DoActEvent);
        HideBarriers();
        Tr = Transform;
        Char_Controller = GetComponent<CharacterController>();
        if (Char_Controller is { } controller)
            controller.Enabled = false;
        // The animator sits on the model inside the hero object.
        Char_Animator = GetComponent<Animator>() ?? Entity.GetComponentInChildren<Animator>(true);
        Audio_Source = GetComponent<AudioSource>();
        if (CharacterBodySkinMeshRenderer is { } body)
            CharacterMaterialInfo = new MatInfo { OrinMaterial = body, OrinShaderColor = body.Tint };
        FindBodyRenderers();
        Char_Controller_Layer = HeroLayers.CharController;
        Char_Use_Check = false;
        Grenade_Count = 0;
        waitForSendMovePosData = Wait.Seconds(Link_Script.i.Char_Data_BPS);
        // The neck is aimed after the animators pose the joints; the animation system is made first so it steps first.
        AnimatorSystem.Of(World);
        World.AfterLateUpdate += AfterAnimation;
    }

    protected override void OnDestroy() => World.AfterLateUpdate -= AfterAnimation;

    /// <summary>Sets the hero up for the user kind that drives it; the caller first writes its identity.</summary>
    public void Char_Init(CHAR_USER_KIND kind, CHAR_TEAM_SATAE side)
    {
        Script_Init();
        Char_Use_Check = true;
        PlayGameMode = Link_Script.i.Play_Mode;
        User_Kind = kind;
        Char_Team_State = side;
        switch (kind)
        {
            case CHAR_USER_KIND.NETWORK:
                SetUpRemoteHero();
                break;
            case CHAR_USER_KIND.PLAYER:
                SetUpLocalHero();
                SetUpWeaponStats();
                break;
            case CHAR_USER_KIND.AI:
                SetUpAiHero();
                SetUpWeaponStats();
                break;
        }
        Char_SkillAct_Change();
        Char_Model_Change();
        Char_Weapon_Change();
        AddHeadInfo();
        ResetLife();
        SetShotRayMask();
        RestartSendLoops();
        SetUpBarrier();
        SetUpAiDriver();
        PlayHold();
    }

    /// <summary>
    /// Finds the camera rig, the battle network layer, the battle hub and the HUD when unset, or when the one
    /// held went with an earlier battle scene (a pooled hero outlives the scene it was first used in).
    /// </summary>
    public void Script_Init()
    {
        CameraControlScript = CameraControlScript.Live() ?? CameraControl_Script.Getsingleton;
        Net_Script = Net_Script.Live() ?? Network_Battle_Script.Getsingleton;
        Game_Play = Game_Play.Live() ?? GamePlay_Script.Getsingleton;
        GamePlay_UI = GamePlay_UI.Live() ?? GamePlayUI.Getsingleton;
    }

    /// <summary>A relayed copy: skill slots without growth, hit points and magazine from the tables.</summary>
    void SetUpRemoteHero()
    {
        var sends = SendManager.Instance;
        if (Link_Script.i.Dic_PlayerGameDatas.TryGetValue(User_ID, out var data))
            for (var i = 0; i < SkillSlotCount; i++)
                if (SkillRow(i, (uint)data.Char_Index, data.SkillIndexies) is { } row)
                {
                    var slot = PlayerSkills[i];
                    FillSlot(slot, i, row);
                    slot.RefLv = 1;
                    slot.ItRk = 1;
                    slot.PassedSkill_CoolTime = 0f;
                    slot.PassedSkill_RunningTime = 0f;
                    ResetSlotTimers(slot);
                    slot.Net_SkillStartCheck = false;
                }
        MY_HP = MY_MAX_HP = sends.Get_ReinfCharHp((uint)Char_Index, Char_Level);
        var weapon = sends.Get_TableWeaponData((uint)Gun_Index[0]);
        Gun_Bullet_MAX = Gun_Bullet = weapon.Magazine;
        Gun_Reload_MAX_Time = weapon.GunReload * ReloadUnitSeconds;
    }

    /// <summary>The local user's hero: identity and loadout from the match context, skills grown by the cards.</summary>
    void SetUpLocalHero()
    {
        var link = Link_Script.i;
        var sends = SendManager.Instance;
        User_ID = link.User_ID;
        User_NickName = link.User_NickName;
        User_Team = link.User_Team;
        ClanTag = link.ClanTag ?? "";
        User_Clan_Name = link.User_Clan_Name ?? "";
        User_Country_Mark[0] = link.User_Country_Mark[0];
        User_Country_Mark[1] = link.User_Country_Mark[1];
        Char_Index = link.Char_Index;
        Char_Level = link.Char_Level;
        Char_Rank = link.Char_Rank;
        MY_MAX_HP = MY_HP = link.Char_Now_HP;
        Move_Speed = link.Char_Move_Speed;
        MY_AddMoveSpeed_WeaponRate = sends.Get_WeaponMobilityRate((uint)link.Main_Gun_Index);
        Gun_Index[0] = link.Main_Gun_Index;
        Gun_Level[0] = link.Main_Gun_Level;
        Gun_Type = (GUN_TYPE)link.Main_Gun_Type;
        var skills = link.SkillIndexies ?? [];
        for (var i = 0; i < SkillSlotCount; i++)
        {
            if (i >= skills.Length || TableDataManager.instance.Get_SkillInfo(skills[i]) is not { } row)
                continue;
            var slot = PlayerSkills[i];
            FillSlot(slot, i, row);
            slot.PassedSkill_CoolTime = HasLiveSummon(row.SkillKnd) ? slot.PassedSkill_CoolTime : 0f;
            slot.PassedSkill_RunningTime = 0f;
            ResetSlotTimers(slot);
            (slot.RefLv, slot.ItRk) = i == 0 ? (Char_Level, Char_Rank) : SkillCardLevel(i);
            sends.Get_UpgradePlayerSkillInfo(row, slot.RefLv, slot.ItRk, slot);
            GamePlay_UI?.Init_SkillIcon((SKILL_SLOT_KIND)i, slot.SkillIndex);
        }
    }

    /// <summary>An AI hero run by this client: loadout from the match data; running timers survive a hand-over.</summary>
    void SetUpAiHero()
    {
        var sends = SendManager.Instance;
        if (Link_Script.i.Dic_PlayerGameDatas.TryGetValue(User_ID, out var data))
        {
            Char_Index = data.Char_Index;
            Char_Level = data.Char_Level;
            Char_Rank = AiRank;
            Gun_Type = TableDataManager.instance.Get_WeaponType(data.Main_Gun_Index);
            Gun_Index[0] = data.Main_Gun_Index;
            Gun_Level[0] = data.Main_Gun_Level;
            for (var i = 0; i < SkillSlotCount; i++)
            {
                if (SkillRow(i, (uint)data.Char_Index, data.SkillIndexies) is not { } row)
                    continue;
                var slot = PlayerSkills[i];
                FillSlot(slot, i, row);
                slot.RefLv = i == 0 ? Char_Level : LevelOf(data.SkillLevels, i);
                slot.ItRk = AiRank;
                var keepCooling = HasLiveSummon(row.SkillKnd) || slot.PassedSkill_CoolTime > 0f;
                slot.PassedSkill_CoolTime = keepCooling ? slot.PassedSkill_CoolTime : 0f;
                slot.PassedSkill_RunningTime = MathF.Max(0f, slot.PassedSkill_RunningTime);
                ResetSlotTimers(slot);
                sends.Get_UpgradePlayerSkillInfo(row, slot.RefLv, slot.ItRk, slot);
            }
        }
        MY_HP = MY_MAX_HP = sends.Get_ReinfCharHp((uint)Char_Index, Char_Level);
        Move_Speed = sends.Get_ReinfCharMvSpeed((uint)Char_Index, AiRank);
        MY_AddMoveSpeed_WeaponRate = sends.Get_WeaponMobilityRate((uint)Gun_Index[0]);
    }

    /// <summary>A slot's level from the match data; level 1 where the data has none.</summary>
    static byte LevelOf(byte[] levels, int slot) => slot < levels.Length && levels[slot] > 0 ? levels[slot] : (byte)1;

    /// <summary>The skill row of a slot: the hero's own skill for slot 0, else the equipped skill's.</summary>
    static Infos_Skill? SkillRow(int slot, uint unitIdx, uint[] skillIndexes)
    {
        var tables = TableDataManager.instance;
        if (slot == 0)
            return tables.Get_SkillInfo(tables.Get_UnitSkillIndex(unitIdx));
        return slot < skillIndexes.Length ? tables.Get_SkillInfo(skillIndexes[slot]) : null;
    }

    /// <summary>
    /// The slot's kind, index and base values from its row. Damage and the second value start from the
    /// row, so a skill whose upgrade kinds do not grow them still has them, and a reused hero has no stale ones.
    /// </summary>
    static void FillSlot(PlayerSkillInfo slot, int index, Infos_Skill row)
    {
        slot.SlotIndex = index;
        slot.SkillType = row.SkillKnd;
        slot.SkillIndex = (int)row.SkillIndex;
        slot.Damage = row.SkillVal1;
        slot.SubSkillValue = row.SkillVal2;
        slot.Skill_CoolMaxTime = row.CoolTime;
        slot.Skill_RunningMaxTime = row.RunningTime;
        slot.Skill_GlCoolMaxTime = row.Gl_CoolTime;
    }

    static void ResetSlotTimers(PlayerSkillInfo slot)
    {
        slot.PassedSkill_GlCoolTime = 0f;
        slot.PassedContinusHit_Time = 0f;
        slot.PassedDisableUseSkillTime = 0f;
    }

    bool HasLiveSummon(SKILL_TYPE type) => Game_Play is { } hub && hub.IsExistCreation(type, User_ID);

    /// <summary>Level and rank of the local user's equipped skill card for slot 1 or 2; level 1, rank 1 without one.</summary>
    static (byte Level, byte Rank) SkillCardLevel(int slot)
    {
        var user = Web.Model.UserDataManager.instance.user;
        var gains = user.User_useUnit.GainSkillIndexies;
        if (slot - 1 >= gains.Length || !user.User_Skills.TryGetValue(gains[slot - 1], out var card))
            return (1, 1);
        var level = Core.Utility.StaticMethod.GetCardAbltyAccumulatedLv(card.ItRk, card.RefLv);
        return ((byte)Math.Clamp(level, 1, byte.MaxValue), card.ItRk);
    }

    /// <summary>Attack stats from the weapon row and its reinforced copy, option items, and a cleared fire state.</summary>
    void SetUpWeaponStats()
    {
        var sends = SendManager.Instance;
        var index = (uint)Gun_Index[0];
        var row = sends.Get_TableWeaponData(index);
        var grown = sends.Get_ReinfWeapon(index, Gun_Level[0]);
        Aim_Init[0] = row.AimInit;
        Aim_Ctrl[0] = row.AimCtrl;
        Atk_Speed[0] = row.AtkSpeed > 0 ? SecondsPerMinute / row.AtkSpeed : 0f;
        Gun_Bullet_MAX = Gun_Bullet = row.Magazine;
        MY_MAX_ATK[0] = grown.AtkMax;
        MY_MIN_ATK[0] = grown.AtkMin;
        MY_Critical[0] = grown.Critical;
        Gun_Reload_State = RELOAD_STATE.IDEL;
        Gun_Reload_Time = 0f;
        Gun_Reload_MAX_Time = row.GunReload * ReloadUnitSeconds;
        MainGun_Scope_Magni = row.ZoomScale;
        Atk_Range[0] = row.AtkRange;
        scopeOption.FOV = 0f;
        if (User_Kind == CHAR_USER_KIND.PLAYER)
            ApplyOptionItems();
        Shot_Network_Check = false;
        ShotGun_Network_Check = false;
        Gun_Equip_State = GUN_EQUIP_STATE.MAIN;
        Grenade_Reload_Time = 0f;
        Grenade_Reload_MAX_Time = GrenadeReloadSeconds;
        Char_Shot_State = CHAR_SHOT_STATE.IDEL;
        Shot_Make_Time = 0f;
        Shot_Aim_Pos = Vector3.Zero;
        BulletMark_Dir = Vector3.Zero;
        // The hub's fire request is the local user's: an AI hero's set-up leaves it alone.
        if (User_Kind == CHAR_USER_KIND.PLAYER && Game_Play is { } hub)
            hub.Player_Shot_State = PLAYER_SHOT_STATE.IDEL;
    }

    void ApplyOptionItems()
    {
        var link = Link_Script.i;
        var user = Web.Model.UserDataManager.instance.user;
        user.OpItemExpBuff = 0f;
        user.OpItemGoldBuff = 0f;
        InitOptionItem(link.userOptionItemList, 0);
        foreach (var (slot, items) in link.userSkillOptionItemDic)
            InitOptionItem(items, slot);
        GamePlay_UI?.Set_ZoomButton(scopeOption.FOV);
    }

    /// <summary>Shows head info, except that in battle royale a playing client sees only its own.</summary>
    void AddHeadInfo()
    {
        var hiddenInRoyale =
            Rules.HidesOthersHeadInfo
            && Link_Script.i.PlayerKnd == PLAYER_KIND.Player
            && User_Kind != CHAR_USER_KIND.PLAYER;
        if (!hiddenInRoyale)
            GamePlay_UI?.Add_HeadInfoUI(this);
    }

    /// <summary>Alive again: body and capsule on, jump, death, shield and debuffs cleared.</summary>
    void ResetLife()
    {
        Activate_Character(true);
        if (Char_Controller is { } controller)
        {
            controller.Center = ControllerCenter;
            controller.Enabled = true;
        }
        Jump_Trigger = false;
        NetJump_Trigger = false;
        Die_State = DIE_STATE.IDEL;
        Die_Atk_Start_Vec = Vector3.Zero;
        Die_Atk_Target_Vec = Vector3.Zero;
        Die_Atk_GunType = 0;
        Double_Shot_State = DOUBLE_SHOOTING_STATE.IDEL;
        Jump_State = JUMP_STATE.IDEL;
        Char_Gravity = 0f;
        Damage_UI_Check = false;
        if (Char_Animator is { } animator)
            animator.Enabled = true;
        Respawn_Time = DateTime.MaxValue;
        MY_SHIELD = 0f;
        MAX_SHIELD = TableDataManager.instance.Get_ConstValue(ConstValue_TYPE.Const_MaxShield);
        GainPowerUpItemCount = 0;
        MY_AddMoveSpeed_SkillRate = 1f;
        Animator_Play_Init(UpperMoveState);
        Clear_DebuffInfoLst();
        RestoreTints();
        Init_PlayerProgressStorageStar();
    }

    void SetShotRayMask()
    {
        RayCast_Layer = User_Kind switch
        {
            CHAR_USER_KIND.AI => PhysicsLayers.All
                & ~PhysicsLayers.GetMask(
                    DefineKey.LayerDropStuff,
                    DefineKey.LayerGrenade,
                    DefineKey.LayerSummonDetection,
                    DefineKey.LayerAIMovePassCollider
                ),
            CHAR_USER_KIND.PLAYER => PhysicsLayers.All
                & ~PhysicsLayers.GetMask(
                    DefineKey.LayerMyGuard,
                    DefineKey.LayerDropStuff,
                    DefineKey.LayerGrenade,
                    DefineKey.LayerSummonDetection,
                    DefineKey.LayerDynamicObstacle
                ),
            _ => RayCast_Layer,
        };
    }

    /// <summary>Driven heroes (re)start their send loops; a relayed copy sends nothing.</summary>
    void RestartSendLoops()
    {
        StopSendLoops();
        if (User_Kind == CHAR_USER_KIND.NETWORK)
        {
            Network_Char_LookAt_Vector = Vector3.Zero;
            return;
        }
        Player_Char_LookAt_Transform = CameraControlScript?.Camera_Center_Aim_OJ_Transform();
        Char_Coroutine = StartRoutine(Char_Pos_Sending());
        Char_Skill_Coroutine = StartRoutine(Char_Skill_Sending());
        Char_Skill_Now_Send_Check = true;
        if (Link_Script.i.IsCustomBattleGame())
            PlayerCamRot_Coroutine = StartRoutine(Player_CamRot_Sending());
    }

    void StopSendLoops()
    {
        StopRoutine(Char_Coroutine);
        StopRoutine(Char_Skill_Coroutine);
        StopRoutine(PlayerCamRot_Coroutine);
        Char_Coroutine = Char_Skill_Coroutine = PlayerCamRot_Coroutine = null;
    }

    /// <summary>A 3 s barrier for a fresh driven hero, except after a change of hands and in the tutorial.</summary>
    void SetUpBarrier()
    {
        HideBarriers();
        if (User_Kind == CHAR_USER_KIND.NETWORK)
        {
            StartSpawnPop();
            Barrier_Check = false;
            Barrier_Time = 0f;
            Barrier_Net_Send_Time = 0f;
            return;
        }
        if (IsChangedPlayerRight)
            IsChangedPlayerRight = false;
        else
        {
            StartSpawnPop();
            if (Rules.RaisesSpawnBarrier)
                RaiseBarrier();
        }
        Respawn_Kind = RESPAWN_KIND.NORMAL;
    }

    void SetUpAiDriver()
    {
        AIComponent ??= GetComponent<AI_Behaviour>();
        var isAi = User_Kind == CHAR_USER_KIND.AI;
        if (PlayerObstacle is { } obstacle)
            obstacle.Enabled = !isAi;
        if (AIComponent is not { } ai)
            return;
        ai.Enabled = isAi;
        if (isAi)
            ai.Init_AI();
        else
            ai.Set_DisableAI();
    }

    void PlayHold()
    {
        if (Char_Animator is { } animator)
        {
            animator.Play(UpperMoveState, UpperLayer, 0f);
            animator.Play(ANISTATE.LOW_MOVE, LowerLayer, 0f);
        }
        Char_Low_Move(0f, 0f);
    }
}
