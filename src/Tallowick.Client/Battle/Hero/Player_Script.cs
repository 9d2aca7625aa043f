using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Units;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>
/// The hero controller, one class for the local user's hero, a remote user's relayed copy and an AI hero
/// that this client drives. This file holds the hero's data; each concern of its behaviour has its own file.
/// </summary>
public sealed partial class Player_Script : UnitBase
{
    /// <summary>Number of skill slots: the hero's own skill, then two equipped ones.</summary>
    public const int SkillSlotCount = 3;

    /// <summary>Pellets of one shotgun shot.</summary>
    public const int ShotGunPelletCount = 6;

    /// <summary>Team numbers from here on are not hero teams: no barrier, no team spawn spots.</summary>
    public const byte FirstNonHeroTeam = 50;

    const int WeaponSlotCount = 2;
    const int CountryMarkLength = 2;
    const float RevengeIconSeconds = 10f;
    const int CamRotBufferBytes = 32;
    const int MoveBufferBytes = 512;
    const int ShotBufferBytes = 128;
    const int AttackBufferBytes = 128;
    const int SkillBufferBytes = 512;

    /// <summary>Weapon objects of this hero by weapon key (main weapon index, or a skill weapon key).</summary>
    public readonly Dictionary<int, Weapon_class> Weapon_OJ = [];
    BattleKind playGameMode;

    /// <summary>The match's mode, copied at set-up; setting it chooses the mode's <see cref="Rules"/>.</summary>
    public BattleKind PlayGameMode
    {
        get => playGameMode;
        set
        {
            playGameMode = value;
            Rules = BattleRules.For(value);
        }
    }

    /// <summary>The rules of <see cref="PlayGameMode"/>.</summary>
    public BattleRules Rules { get; private set; } = BattleRules.Plain;

    /// <summary>Found and disabled at creation, enabled by set-up, disabled at death.</summary>
    public CharacterController? Char_Controller;

    [Optional]
    public CameraControl_Script? CameraControlScript;

    [Optional]
    public Network_Battle_Script? Net_Script;

    [Optional]
    public GamePlayUI? GamePlay_UI;

    [Optional]
    public GamePlay_Script? Game_Play;

    [Optional]
    public AI_Behaviour? AIComponent;

    /// <summary>What makes AI heroes steer around this one; on for user heroes, off for AI heroes and the dead.</summary>
    [Optional]
    public Component? PlayerObstacle;

    /// <summary>Anchors indexed by <see cref="ATTACHLOCATION_KIND"/>.</summary>
    public List<Transform> AttachLocations = [];
    public PlayerSkillScriptableData PlayerScritableData = new();

    /// <summary>Where the head info floats.</summary>
    public Transform? TopUILocationTr;

    /// <summary>The muzzle point.</summary>
    public Transform? FireLocationTr;
    public List<Entity> Lst_CharacterSkinnedMeshOJ = [];

    /// <summary>The body renderer whose tint shows freezes and hit flashes.</summary>
    public MeshRenderer? CharacterBodySkinMeshRenderer;
    public MatInfo CharacterMaterialInfo;

    /// <summary>The right-hand anchor under which weapon objects sit.</summary>
    public Entity? Prefab_Right_Weapon;

    /// <summary>The two spawn-barrier visuals, picked by <see cref="GetBarrierIndex"/>.</summary>
    public Entity?[] Barrier_OJ = new Entity?[2];
    public Animator? Char_Animator;

    /// <summary>Layer 0's state, sampled each frame.</summary>
    public AnimatorStateInfo Animator_State;
    public bool Animator_Play_Check;
    public int Animator_Play_Index;

    /// <summary>A layer-0 state was played by a user or AI hero; the skill relay reads it.</summary>
    public bool Animator_Change_Check;

    /// <summary>The layer number (not a bit) of the heroes' controller layer.</summary>
    public int Char_Controller_Layer;

    /// <summary>Layers a shot ray of this hero hits.</summary>
    public int RayCast_Layer = PhysicsLayers.All;
    public CHAR_TEAM_SATAE Char_Team_State;

    /// <summary>The neck bone, turned toward the aim point.</summary>
    public Transform? Char_NeckTr;

    /// <summary>Euler degrees applied to the neck after it looks at the aim point.</summary>
    public Vector3 Char_Nect_Offset;

    [Optional]
    public Transform? Player_Char_LookAt_Transform;
    public Vector3 AI_Char_LooAt_Vector;
    public Vector3 Network_Char_LookAt_Vector;

    /// <summary>The hero is set up; the per-frame step and contacts need it.</summary>
    public bool Char_Use_Check;
    public string Object_Name = "";
    public uint User_ID;
    public string User_NickName = "";
    public int Char_Index;
    public byte Char_Level;
    public byte Char_Rank;
    public string ClanTag = "";
    public string User_Clan_Name = "";
    public byte[] User_Country_Mark = new byte[CountryMarkLength];
    public float MY_MAX_HP;
    public float MY_SHIELD;
    public float MAX_SHIELD;

    /// <summary>Base move speed, metres a second.</summary>
    public float Move_Speed;
    public float MY_AddMoveSpeed_SkillRate = 1f;
    public float MY_AddMoveSpeed_WeaponRate = 1f;

    // Per weapon slot, indexed by GUN_EQUIP_STATE; only the main entry is filled.
    public int[] MY_MAX_ATK = new int[WeaponSlotCount];
    public int[] MY_MIN_ATK = new int[WeaponSlotCount];
    public float[] MY_Critical = new float[WeaponSlotCount];
    public int[] Aim_Init = new int[WeaponSlotCount];
    public int[] Aim_Ctrl = new int[WeaponSlotCount];

    /// <summary>Seconds per shot.</summary>
    public float[] Atk_Speed = new float[WeaponSlotCount];
    public int Gun_Bullet_MAX;
    public int Gun_Bullet;
    public int[] Atk_Range = new int[WeaponSlotCount];

    /// <summary>Stars carried.</summary>
    public int GamePoint;

    /// <summary>Stars stored.</summary>
    public int GameSavedPoint;
    public readonly List<PlayerSkillInfo> PlayerSkills = new(SkillSlotCount);
    public float Grenade_Reload_Time;
    public float Grenade_Reload_MAX_Time;
    public RELOAD_STATE Gun_Reload_State;
    public float Gun_Reload_Time;

    /// <summary>Reload length in seconds.</summary>
    public float Gun_Reload_MAX_Time;
    public CHAR_SHOT_STATE Char_Shot_State;
    public float Shot_Make_Time;
    public bool Shot_Network_Check;
    public bool ShotGun_Network_Check;
    public Vector3 Shot_Aim_Pos;

    /// <summary>The last shot ray's hit; the flying hover reuses it for its ground ray.</summary>
    public RaycastHit Shot_RaycastHit;
    public bool BulletMark_Check;
    public Vector3 BulletMark_Dir;
    public GUN_TYPE Gun_Type;
    public GUN_EQUIP_STATE Gun_Equip_State;
    public int[] Gun_Index = new int[WeaponSlotCount];
    public byte[] Gun_Level = new byte[WeaponSlotCount];
    public byte MainGun_Scope_Magni;
    public byte SubGun_Scope_Magni;
    public Vector3[] ShotGun_Aim_Pos = new Vector3[ShotGunPelletCount];
    public Vector3[] ShotGun_BulletMark_Dir = new Vector3[ShotGunPelletCount];
    public bool[] ShotGun_BulletMark_Check = new bool[ShotGunPelletCount];
    public DOUBLE_SHOOTING_STATE Double_Shot_State;

    /// <summary>Projectiles made so far; part of each projectile's key.</summary>
    public int Grenade_Count;
    public JUMP_STATE Jump_State;

    /// <summary>Vertical speed factor, positive downward: negative while rising.</summary>
    public float Char_Gravity;

    /// <summary>Skill visuals attached to the hero while their skill runs.</summary>
    public readonly Dictionary<SKILL_TYPE, Transform> Dic_ActivatedSkillTransformsOnPlayer = [];
    public ScopeOption scopeOption;

    /// <summary>Pooled objects attached to the hero, given back at death and removal.</summary>
    public readonly List<St_AttachOnPlayInfo> Lst_AttachedOJOnPlayer = [];
    public float Revenge_OK_Icon_Time;
    public float Revenge_OK_Icon_MAX_Time = RevengeIconSeconds;
    public readonly List<St_GotDebuffInfo> Lst_GotDebuffInfos = [];

    /// <summary>Indexes of the debuffs that ended in this frame's pass.</summary>
    public readonly List<int> Lst_EndGotDebuffInfos = [];
    public bool Jump_Trigger;
    public bool NetJump_Trigger;
    public bool Net_Animator_Jump_Check;

    /// <summary>Hover phase of the flying skill, 0 to 3.</summary>
    public int Flying_UD_State;
    public DIE_STATE Die_State;
    public Vector3 Die_Atk_Start_Vec;
    public Vector3 Die_Atk_Target_Vec;

    /// <summary>The <see cref="ATTACK_HIT_TYPE"/> of the killing hit.</summary>
    public byte Die_Atk_GunType;
    public float Respawn_HP;
    public byte Respawn_Pos_Index;
    public RESPAWN_KIND Respawn_Kind;

    /// <summary>When the hero last died; the latest date while alive, so rankings put the living first.</summary>
    public DateTime Respawn_Time = DateTime.MaxValue;
    public uint Player_Killer_UserID;
    public float Camera_DeadFollowingPassedTime;
    public bool IsStartCameraDeadFollowing;
    public uint Revenge_UserID;
    public readonly Queue<St_HitEffectInfo> Que_HitedEffect = new();

    /// <summary>The last damage record built for the HUD's damage numbers.</summary>
    public ATK_DAMAGE_INFO asignDamageInfo;
    public bool CharAI_Hit;

    /// <summary>Spawn barrier up: contact skills, projectiles, summons and the shrinking field spare the hero.</summary>
    public bool Barrier_Check;
    public float Barrier_Time;
    public float Barrier_Net_Send_Time;

    /// <summary>The local hero was hit; the battle hub flashes the HUD and clears it.</summary>
    public bool Damage_UI_Check;

    /// <summary>Power-up items held, each worth 10 % more damage.</summary>
    public int GainPowerUpItemCount;

    /// <summary>Set before a set-up that hands control of the hero over; that set-up raises no barrier.</summary>
    public bool IsChangedPlayerRight;
    public AudioSource? Audio_Source;

    /// <summary>Parent of the skill timeline objects.</summary>
    public Transform? SkillActEvent_ParentTr;

    /// <summary>Skill timelines by skill table index.</summary>
    public readonly Dictionary<int, UnitFrameActEvent> SkillActEvents = [];

    [Optional]
    public FrameActEventController? ActEventController;
    public Routine? PlayerCamRot_Coroutine;
    public readonly ByteData SendPlayerCamRot_Buffer = new(CamRotBufferBytes, 0);
    public Vector3 Net_PlayerCamEulerAngles;

    /// <summary>This frame's move distance in metres.</summary>
    public float Char_Speed;
    public Routine? Char_Coroutine;
    public IWait? waitForSendMovePosData;
    public readonly ByteData SendMove_Buffer = new(MoveBufferBytes, 0);

    // Remote movement: the relayed targets and the interpolation between them.
    public Vector3 Net_Target_Pos;
    public float Net_Low_Ani_X;
    public float Net_Low_Ani_Z;
    public float Net_EulerAngles_Y;
    public Vector3 Net_Chest_LookAt_TransformPosition;
    public Vector3 Net_Chest_LookAt_TransformFoward;
    public Vector3 NC_Before_Pos;
    public float NC_Before_Low_Ani_X;
    public float NC_Before_Low_Ani_Z;
    public float NC_Move_Distance;
    public Vector3 NC_Target_Start_Pos;

    public readonly ByteData SendShot_Buffer = new(ShotBufferBytes, 0);
    public readonly ByteData SendAttack_Buffer = new(AttackBufferBytes, 0);

    /// <summary>Send the skill relay at the end of this frame's step instead of at the next timed send.</summary>
    public bool Char_Skill_Now_Send_Check;
    public Routine? Char_Skill_Coroutine;
    public readonly ByteData SendSkill_Buffer = new(SkillBufferBytes, 0);

    /// <summary>The animator's jump flag must be refreshed.</summary>
    public bool Animator_Jump_Check;
    public int Net_Animator_Play_Index;

    // Star storing.
    public readonly List<Transform> Lst_EffectStarTr = [];
    public readonly List<Transform> Lst_ReleaseEffectStarTr = [];
    public int createCount;
    public bool IsProgressStorageStar;
    public float ProgressStorageStarTime;
    public int ProgressStorageStarCount;
    public float TryStorageWaitPassedTime;
    public bool IsStartRoutineProgressStorageStar;
    public Routine? CoPlayerStarStorageProgress;

    public Player_Script()
    {
        for (var i = 0; i < SkillSlotCount; i++)
            PlayerSkills.Add(new PlayerSkillInfo());
    }

    /// <summary>The effective move speed; setting it sets the base speed alone.</summary>
    public float MY_Move_Speed
    {
        get => Move_Speed * MY_AddMoveSpeed_SkillRate * MY_AddMoveSpeed_WeaponRate;
        set => Move_Speed = value;
    }
}
