using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// What a boss of the big-boss mode adds to a summoned unit: it walks the navigation grid and falls under
/// its own gravity when off it, thinks in behaviour and move states, keeps three skills, and turns toward
/// where it goes. Only the battle master's copy thinks; the others follow its relayed transform.
/// </summary>
public class BossBase : CreationBase
{
    public enum DestinationKind
    {
        Enemy = 0,
        AnyWhere = 1,
        None = 99,
    }

    /// <summary>Random points an aimless boss tries before it stays where it is.</summary>
    public const int AnyWhereTries = 21;

    [Optional]
    public NavAgent? nav;

    [Optional]
    public Animator? animator;

    [Optional]
    public CharacterController? Cc;

    [Optional]
    public FrameActEventController? ActEventController;

    public AIMoveState BossMoveState;
    public Vector3 NowDestinyPosition;
    public DestinationKind DestinyKnd;
    public AIBehaviourState BossBehaviourState;
    public readonly List<PlayerSkillInfo> BossSkills = [new(), new(), new()];
    public bool IsTriggerPlayAni;
    public int PlayAnimtionIndex;
    public float Param_AniMoveZ;
    public readonly List<int> AnimationHashes = [];
    public int ActSkillPersant = 80;
    public float TryActSkillPassedTime;
    public float TryActSkillTime = 1f;
    public int ActSkillIndex;
    public float Boss_Grevity = RestingGravity;
    public float BossJumpLandingDirSign = 1f;
    public JUMP_STATE jumpState;
    public Action? Process_JumpSplashJumpUp;
    public Action? Process_JumpSplashJumpDown;

    /// <summary>The vertical step per frame while the agent is off and the boss stands.</summary>
    public const float RestingGravity = -0.1f;

    /// <summary>The contacts the last gravity step of the character controller reported.</summary>
    public CollisionFlags LastMoveFlags { get; private set; }

    public override void Hit(float hp)
    {
        base.Hit(hp);
        MY_HP = hp;
    }

    /// <summary>Falls by the gravity step while off the grid, then runs the jump phase.</summary>
    public virtual void Grevity_Operation()
    {
        if (nav is { Enabled: true })
            return;
        var step = new Vector3(0f, Boss_Grevity, 0f);
        if (Cc is { } cc)
            LastMoveFlags = cc.Move(step);
        else
            Transform.Position += step;
        if (jumpState == JUMP_STATE.SPLASHJUMP_UP)
            Process_JumpSplashJumpUp?.Invoke();
        else if (jumpState == JUMP_STATE.SPLASHJUMP_DOWN)
            Process_JumpSplashJumpDown?.Invoke();
    }

    /// <summary>Moves sideways through the character controller, or the transform without one.</summary>
    protected void MoveSideways(Vector3 motion)
    {
        if (Cc is { } cc)
            LastMoveFlags = cc.Move(motion);
        else
            Transform.Position += motion;
    }

    public virtual void Judge_Behaivour() { }

    public virtual void Judge_Movement() { }

    public virtual void Skill_Time_Operation() { }

    public virtual void Do_SkillStartEvent(FrameActDetailInfo act) { }

    public bool IsExistTarget() => TargetUnit.Live() is { MY_HP: > 0f };

    /// <summary>Where to walk next: the target, a random reachable point near the boss, or where it stands.</summary>
    public Vector3 FindNextDestinationPosition(DestinationKind destKnd)
    {
        switch (destKnd)
        {
            case DestinationKind.Enemy when TargetUnit.Live() is { } target:
                return target.Transform.Position;
            case DestinationKind.Enemy:
            case DestinationKind.AnyWhere:
                var random = World.Random;
                var at = Transform.Position;
                for (var i = 0; i < AnyWhereTries; i++)
                {
                    var side = random.Next(2) == 1 ? -1f : 1f;
                    var point = new Vector3(
                        at.X + (random.NextSingle() * 16f - 8f),
                        at.Y + 0.5f,
                        at.Z + random.NextSingle() * 3f * side
                    );
                    if (nav is { Enabled: true } agent && agent.SetDestination(point))
                    {
                        agent.IsStopped = false;
                        return point;
                    }
                }
                return at;
            case DestinationKind.None:
                return Transform.Position;
            default:
                return Vector3.Zero;
        }
    }

    public void SetLooking(Vector3 Dir, float rotateSpeed)
    {
        if (Dir.LengthSquared() < 1e-6f)
            return;
        var look = Engine.Mathx.Angles.LookRotation(Vector3.Normalize(Dir));
        Transform.Rotation = Quaternion.Lerp(
            Transform.Rotation,
            look,
            Math.Clamp(World.Clock.DeltaTime * rotateSpeed, 0f, 1f)
        );
    }

    public PlayerSkillInfo? Get_BossSkill(SKILL_TYPE type) =>
        BossSkills.LastOrDefault(skill => skill.SkillType == type);

    public PlayerSkillInfo? Get_BossSkill(int skillIdx) =>
        BossSkills.LastOrDefault(skill => skill.SkillIndex == skillIdx);

    public bool IsAllSkillNotRunning() =>
        BossSkills.Count > 0 && BossSkills.All(static skill => skill.PassedSkill_RunningTime <= 0f);

    public void Release() => IsInit = false;
}
