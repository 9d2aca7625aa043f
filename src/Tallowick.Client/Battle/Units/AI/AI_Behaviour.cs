using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Input;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// The driver that plays an AI hero through the hero's own controls, on the battle master's client. This file
/// holds its data, its set-up and the frame step; behaviour, skills, targets and walking have their own files.
/// </summary>
public sealed partial class AI_Behaviour : Component
{
    /// <summary>Shot directions of a shotgun's pellets.</summary>
    public const int ShotGunPellets = Player_Script.ShotGunPelletCount;

    /// <summary>Patrol points kept at most; the oldest goes first.</summary>
    public const int MaxPetrollPoints = 5;

    /// <summary>Range and move speed both come from the hero's figures with these factors.</summary>
    const float RangeFactor = 1.2f;
    const float FastHeroSpeed = 7f;
    const float FastHeroSlowdown = 2f;
    const float SlowHeroSpeed = 6f;

    /// <summary>A sniper rifle shoots true but slowly, whatever the level.</summary>
    const float SniperAimDelay = 3f;

    // Links, found at set-up: a hero's template leaves them empty.
    [Optional]
    public Player_Script? OwnPlayer;

    [Optional]
    public GamePlay_Script? Game_Script;

    [Optional]
    public NavAgent? nav;

    [Optional]
    public Transform? Tr;
    public readonly NavPath NavPathChk = new();

    // States.
    public AIBehaviourState AIBehaviour;
    public AIMoveState AIMovestate;
    public AISkillState AIUseSkillState;
    public AIAttackKind AIAtkKnd;
    public NextDestinationKind NextDestinationKnd = NextDestinationKind.None;

    // Flags.
    public bool IsItGameOver;
    public bool IsHitedFromMagnetic;
    public bool IsAIHit;
    public ATTACK_HIT_TYPE aiHitType;
    public bool IsForceDontMoveNav;

    // Target and aim.
    [Optional]
    public UnitBase? AttackTargetPlayer;
    public Vector3 ShotStartPos;
    public Vector3 ShotTargetPos;
    public Vector3 ShotAimPos;
    public Vector3 ShotDirection;
    public readonly Vector3[] Array_ShotGunAimPos = new Vector3[ShotGunPellets];
    public Vector3 launcherPos;
    public float Distance;
    public float SightAngle = 70f;
    public float AimCtrl;
    public float AimDelayTime = 1f;
    public float PassedAimDelayTime;
    public float findTime = 0.1f;
    public float findPassedTime;

    // Skill use.
    public float TryActSkillTime = 4f;
    public float passedTryActSkillTime;
    public int ActSkillPersant = 80;
    public int ActSkillSlot;
    public float passedRollerTermTime;

    // Movement.
    public Vector3 NowDestinyPosition;
    public Vector3 moveDelta;
    public Vector3 bfMovePosition;
    public int ArrivedDestinationCount;
    public float MoveSpeed;
    public int TrymoveDuringAttackPersant = 50;
    public float PassedTryMoveDuringAttackTime;
    public float trySavedPosTime = 5f;
    public float trySavedPosPassedTime;
    public readonly List<Vector3> Lst_PetrollSavedTempPos = new(MaxPetrollPoints + 1);
    public readonly List<Vector3> Lst_PetrollPos = new(MaxPetrollPoints + 1);
    public float RunAwayTime = 8f;
    public float passedRunAwayTime;
    public float StayTopNavZoneTime = 3f;
    public float passedStayTopNavZoneTime;
    public float DontMoveNavMaxTime;
    public float passedDontMoveNavChkTime;
    public Vector3 flyingDestinyPos;
    public Vector3 flyingAIPos;
    public Vector3 flyingDirection;
    public float flyingRemainDistance;

    // Stars and items.
    public ushort NowGetStuffId;
    public float FindStuffRange = 12f;

    /// <summary>Stars found out of reach; room for a match's worth is made up front, so giving one up in play allocates nothing.</summary>
    public readonly HashSet<ushort> ImpassibleGetStuffs = new(OutOfReachRoom);

    const int OutOfReachRoom = 64;
    public int StorageStarTargetNum;

    /// <summary>1 (clumsy) to 5 (sharp); see the level table.</summary>
    public int IntelligenceLevel = 1;

    /// <summary>The battle the memories of this hero object belong to; a pooled hero forgets them in a new one.</summary>
    GamePlay_Script? rememberedBattle;

    protected override void OnEnable() => TakeAgent();

    protected override void OnDisable() => TakeAgent();

    /// <summary>
    /// The hero object's agent, made on first use. It only plans: the AI places and turns the hero itself,
    /// and the agent stays off until the AI is set up.
    /// </summary>
    void TakeAgent()
    {
        if (nav.Live() is not null)
            return;
        nav = GetComponent<NavAgent>();
        if (nav is null)
        {
            nav = Entity.AddComponent<NavAgent>();
            nav.Enabled = false;
        }
        nav.UpdatePosition = false;
        nav.UpdateRotation = false;
        nav.AutoTraverseOffMeshLink = false;
    }

    /// <summary>Sets the AI up afresh: at the hero's set-up as AI, after a respawn, and when this client becomes master.</summary>
    public void Init_AI()
    {
        Tr = Transform;
        OwnPlayer = GetComponent<Player_Script>();
        Game_Script = GamePlay_Script.Getsingleton;
        TakeAgent();
        ForgetEarlierBattle();
        IsItGameOver = false;
        hopStand = null;
        NowGetStuffId = 0;
        AttackTargetPlayer = null;
        ArrivedDestinationCount = 0;
        findPassedTime = findTime;
        trySavedPosPassedTime = trySavedPosTime;
        AI_SetDicide_TargetStorageStarNum();
        SetUpWeaponFigures();
        SetUpSpeed();
        IntelligenceLevel = LevelFromMatch();
        AIBehaviour = AIBehaviourState.Judge;
        AIMovestate = AIMoveState.InitMove;
        AIUseSkillState = AISkillState.Idle;
        AIAtkKnd = AIAttackKind.None;
        bfMovePosition = Transform.Position;
        IsHitedFromMagnetic = false;
        IsAIHit = false;
    }

    /// <summary>
    /// Unreachable items and patrol points are worth keeping over a respawn, but a pooled hero taken into
    /// another battle would carry ids and places of a field that no longer exists.
    /// </summary>
    void ForgetEarlierBattle()
    {
        if (ReferenceEquals(rememberedBattle, Game_Script))
            return;
        rememberedBattle = Game_Script;
        ImpassibleGetStuffs.Clear();
        Lst_PetrollPos.Clear();
        Lst_PetrollSavedTempPos.Clear();
        IsForceDontMoveNav = false;
        passedDontMoveNavChkTime = 0f;
        passedStayTopNavZoneTime = 0f;
        passedRunAwayTime = 0f;
        passedTryActSkillTime = 0f;
        PassedAimDelayTime = 0f;
        PassedTryMoveDuringAttackTime = 0f;
        NowDestinyPosition = Vector3.Zero;
        NextDestinationKnd = NextDestinationKind.None;
        detourLeft = 0f;
        roamKind = NextDestinationKind.None;
        patrolGround = null;
        roamSite = -1;
    }

    /// <summary>Lets go of the battle the hero leaves for its pool, its hub, target and ground among it.</summary>
    public void LeaveBattle()
    {
        Game_Script = null;
        rememberedBattle = null;
        AttackTargetPlayer = null;
        hopStand = null;
        patrolGround = null;
    }

    void SetUpWeaponFigures()
    {
        if (OwnPlayer is not { } hero)
            return;
        Distance = hero.Atk_Range[0] * RangeFactor;
        var sniper = hero.Gun_Type == GUN_TYPE.SNIPER;
        AimCtrl = sniper ? 0f : (100 - hero.Aim_Ctrl[0]) * 0.1f;
        AimDelayTime = sniper ? SniperAimDelay : 1f;
    }

    void SetUpSpeed()
    {
        var speed = OwnPlayer?.MY_Move_Speed ?? 0f;
        MoveSpeed = speed > FastHeroSpeed ? speed - FastHeroSlowdown : SlowHeroSpeed;
        if (nav is { } agent)
            agent.Speed = MoveSpeed;
    }

    /// <summary>The slot's level from the match data; without an entry, or when forced, the developer's level.</summary>
    int LevelFromMatch()
    {
        var editor = UserEditor.Getsingleton;
        var id = OwnPlayer?.User_ID ?? 0;
        if (editor.IsForceAI_IntelligenceLv || !Link_Script.i.User_Data.TryGetValue(id, out var data))
            return editor.AI_IntelligenceLevel;
        return data.AI_IntelligenceLv;
    }

    /// <summary>Hands the hero back to another driver: everything idle, the agent off.</summary>
    public void Set_DisableAI()
    {
        TakeAgent();
        AIBehaviour = AIBehaviourState.Idle;
        AIMovestate = AIMoveState.Idle;
        AIUseSkillState = AISkillState.Idle;
        SetAgent(false);
    }

    protected override void Update()
    {
        DeveloperKeys();
        IsItGameOver = Game_Script.Live() is { GameOver_Check: true };
        if (IsItGameOver || OwnPlayer is null || Tr is null)
            return;
        Operation_Behaviour();
        Operation_Skill();
        Operation_Movement();
        Operation_Hit();
        Operation_IntelligenceLevel();
    }

    /// <summary>F2 and F3 make the AI use its first or second skill, for trying skills out.</summary>
    void DeveloperKeys()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.F2))
            ForceSkill(0);
        else if (input.GetKeyDown(Key.F3))
            ForceSkill(1);
    }

    void ForceSkill(int slot)
    {
        AIUseSkillState = AISkillState.InitSkill;
        ActSkillSlot = slot;
    }

    /// <summary>
    /// The hero stored its stars: carry a fresh number before the next trip, and choose anew where to go. Stars
    /// picked up while storing do not keep it in the circle; it comes back when it carries its new number.
    /// </summary>
    public void AI_Complete_StorageStar()
    {
        AI_SetDicide_TargetStorageStarNum();
        if (AIMovestate == AIMoveState.MoveRocket)
            AIMovestate = AIMoveState.InitMove;
    }

    /// <summary>The match is over: no target, nothing moves, every state idle.</summary>
    public void Set_AIBehaviourGameOver()
    {
        AttackTargetPlayer = null;
        AIBehaviour = AIBehaviourState.Stop;
        SetAgent(false);
        Set_AIMoveAnimation(true);
        AIBehaviour = AIBehaviourState.Idle;
        AIMovestate = AIMoveState.Idle;
        AIUseSkillState = AISkillState.Idle;
    }

    /// <summary>The hero reports that the running skill has ended.</summary>
    public void Set_EndSkill() => AIUseSkillState = AISkillState.EndSkill;

    /// <summary>A hit reached the hero; the hit step handles it after the walk.</summary>
    public void Set_HitType(ATTACK_HIT_TYPE _hitType)
    {
        IsAIHit = true;
        aiHitType = _hitType;
    }

    /// <summary>Slows or restores the walk (slow debuffs pass the hero's speed times its rates).</summary>
    public void SetMoveSpeed(float speed)
    {
        MoveSpeed = speed;
        if (nav is { } agent)
            agent.Speed = speed;
    }

    bool IsSkillRunning(SKILL_TYPE type) => OwnPlayer is { } hero && hero.IsSkillRunning(type);

    float Dt => World.Clock.DeltaTime;
}
