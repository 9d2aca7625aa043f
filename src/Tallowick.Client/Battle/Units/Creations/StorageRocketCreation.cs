using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// The star-grab rocket heroes store their stars at. Every client makes its own at the same moment of the
/// match clock, and it lands, prepares and departs by that clock alone, so nothing about it is relayed.
/// </summary>
public class StorageRocketCreation : CreationBase
{
    /// <summary>Storing distance from the rocket.</summary>
    public const float StorageRange = 7f;

    /// <summary>Match seconds left at which the rocket prepares to leave, and at which it leaves.</summary>
    public const double ReadyDepartureSeconds = 10;
    public const double DepartureSeconds = 1;

    public static readonly string[] StateNames = ["Idle", "ReadyDeparture", "Departure"];

    /// <summary>The point the HUD's off-screen pointer aims at.</summary>
    public Transform RocketPointTr = null!;
    public RocketBehaviourKind NowRocketBehaviour;

    [Optional]
    public Animator? animator;
    public readonly List<int> AniHashes = [];
    public int PlayAnimtionIndex;
    public bool IsTriggerPlayAni;
    public TimeSpan GameRemainTimeSpan;
    public bool IsProgressMoveToStar;
    public float ProgressMoveToStarTime;

    public override void Init_Creation()
    {
        base.Init_Creation();
        Tr = Transform;
        animator ??= Entity.GetComponentInChildren<Animator>(true);
        Transform.Position = StartPos;
        IsProgressMoveToStar = false;
        ProgressMoveToStarTime = 0f;
        AniHashes.Clear();
        foreach (var state in StateNames)
            AniHashes.Add(Animator.StringToHash(state));
        NowRocketBehaviour = RocketBehaviourKind.Landing;
        Range = StorageRange;
        Start_BehaviourRocket(RocketBehaviourKind.Landing);
        if (Link_Script.i.Rules.HasRocket)
            NoticeToGameUI(RocketBehaviourKind.Landing);
    }

    protected override void Update()
    {
        Animator_Play_Operation();
        Judge_RocketBehaviourRegardGameTime();
    }

    public void Start_BehaviourRocket(RocketBehaviourKind knd)
    {
        var i = (int)knd;
        if (i < 0 || i >= AniHashes.Count)
            return;
        PlayAnimtionIndex = AniHashes[i];
        IsTriggerPlayAni = true;
    }

    /// <summary>The star-grab notice of the phase: landing, preparing and departing.</summary>
    public void NoticeToGameUI(RocketBehaviourKind knd) =>
        Game_Script?.GamePlay_UI.Live()?.Activate_GameNoticeOJ(BattleKind.STAR_GREP, NoticeOf(knd));

    public static GameModeNoticeKind NoticeOf(RocketBehaviourKind knd) =>
        knd switch
        {
            RocketBehaviourKind.Landing => GameModeNoticeKind.ChaningStutaion2,
            RocketBehaviourKind.ReadyDeparture => GameModeNoticeKind.ChaningStutaion3,
            RocketBehaviourKind.Departure => GameModeNoticeKind.ChaningStutaion4,
            _ => GameModeNoticeKind.None,
        };

    public void Animator_Play_Operation()
    {
        if (!IsTriggerPlayAni || animator is not { Enabled: true } anim)
            return;
        IsTriggerPlayAni = false;
        anim.Play(PlayAnimtionIndex);
    }

    /// <summary>Moves on at most one phase a step, by the match time left; only in a mode with a storage rocket.</summary>
    public void Judge_RocketBehaviourRegardGameTime()
    {
        if (!Link_Script.i.Rules.HasRocket || Game_Script is not { } hub)
            return;
        GameRemainTimeSpan = hub.Play_GameRamain_Time;
        var next = NextPhase(NowRocketBehaviour, GameRemainTimeSpan.TotalSeconds);
        if (next == NowRocketBehaviour)
            return;
        NowRocketBehaviour = next;
        Start_BehaviourRocket(next);
        NoticeToGameUI(next);
    }

    public static RocketBehaviourKind NextPhase(RocketBehaviourKind now, double secondsLeft) =>
        now switch
        {
            RocketBehaviourKind.Landing when secondsLeft <= ReadyDepartureSeconds => RocketBehaviourKind.ReadyDeparture,
            RocketBehaviourKind.ReadyDeparture when secondsLeft <= DepartureSeconds => RocketBehaviourKind.Departure,
            _ => now,
        };

    /// <summary>A point uniform over the storing disc, at the rocket's height; the argument is not used.</summary>
    public Vector3 GetRandomPositionInCircleRange(Transform? targetTr)
    {
        var random = World.Random;
        float x,
            z;
        do
        {
            x = (random.NextSingle() * 2f - 1f) * Range;
            z = (random.NextSingle() * 2f - 1f) * Range;
        } while (x * x + z * z > Range * Range);
        return Transform.Position + new Vector3(x, 0f, z);
    }
}
