using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Engine.Mathx;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// Taking a jump stand: at the start of a stand's link the hero walks onto the pad, faces the deck and launches
/// itself as the pad launches a player, steers its fall onto the link's end, and walks on from there. The pad
/// itself launches only the player's own hero.
/// </summary>
public sealed partial class AI_Behaviour
{
    /// <summary>A hero that has not reached the pad's trigger after this long gives the hop up, seconds.</summary>
    const float PadWalkSeconds = 2f;

    /// <summary>
    /// A stand's flight lasts about two seconds; one still in the air after this has caught on something, and
    /// comes down as a hung jump does, seconds.
    /// </summary>
    const float StandFlightSeconds = 3.5f;

    /// <summary>The stand of the hop under way (walking onto the pad or in the air), or null.</summary>
    JumpStandLink? hopStand;

    float hopSeconds;
    AIMoveState hopResume;

    /// <summary>True while the hero walks onto a stand's pad or flies from it.</summary>
    public bool IsHoppingFromStand => hopStand is not null;

    /// <summary>The stand whose link the agent has come to, or null at any other link.</summary>
    JumpStandLink? StandAtLink() =>
        nav is { Enabled: true, IsOnOffMeshLink: true } agent
            ? agent.CurrentOffMeshLinkData.Link?.Owner as JumpStandLink
            : null;

    /// <summary>
    /// One frame of the walk onto the pad; the agent waits on the link meanwhile. Once the hero's feet are in the
    /// trigger it launches.
    /// </summary>
    void StepOntoStand(JumpStandLink stand)
    {
        if (hopStand is null)
        {
            hopStand = stand;
            hopSeconds = 0f;
            hopResume = AIMovestate;
            AIMovestate = AIMoveState.Idle;
        }
        hopSeconds += Dt;
        if (hopSeconds > PadWalkSeconds)
        {
            GiveUpHop();
            return;
        }
        if (stand.IsOnPad(Tr!.Position))
        {
            LaunchFromStand();
            return;
        }
        FaceFlat(stand.PadCentre - Tr.Position);
        OwnPlayer!.Char_Move(0f, 1f);
        OwnPlayer.Char_Low_Move(0f, 1f);
    }

    void LaunchFromStand()
    {
        FaceFlat(nav!.CurrentOffMeshLinkData.EndPosition - Tr!.Position);
        OwnPlayer!.Force_JumpFromJumper_Start();
        hopSeconds = 0f;
        AIBehaviour = AIBehaviourState.Jump;
    }

    /// <summary>
    /// In the air, the hero moves toward the link's end at full stride until it is over it; once down, the
    /// agent completes the link and the walk goes on as it was. True when landed.
    /// </summary>
    bool LandFromStand()
    {
        var agent = nav!;
        hopSeconds += Dt;
        if (OwnPlayer!.Jump_State == JUMP_STATE.IDEL)
        {
            hopStand = null;
            AIBehaviour = AIBehaviourState.Judge;
            if (!agent.IsOnOffMeshLink)
            {
                AIMovestate = AIMoveState.InitMove;
                return true;
            }
            agent.CompleteOffMeshLink();
            agent.IsStopped = false;
            AIMovestate = hopResume;
            return true;
        }
        if (hopSeconds > StandFlightSeconds || !agent.IsOnOffMeshLink)
        {
            hopStand = null;
            SetAgent(false);
            airborneSeconds = HungJumpSeconds;
            return false;
        }
        SteerFall(agent.CurrentOffMeshLinkData.EndPosition);
        return false;
    }

    void SteerFall(Vector3 landing)
    {
        var hero = OwnPlayer!;
        var to = landing - Tr!.Position;
        to.Y = 0f;
        if (to.Length() <= hero.MY_Move_Speed * Dt)
            return;
        FaceFlat(to);
        hero.Char_Move(0f, 1f);
    }

    /// <summary>The pad could not be reached (a crowd on it): the hero plans elsewhere for a while.</summary>
    void GiveUpHop()
    {
        hopStand = null;
        SetAgent(false);
        AIBehaviour = AIBehaviourState.Judge;
        Detour();
    }

    void FaceFlat(Vector3 direction)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() > 1e-6f)
            Tr!.Rotation = Angles.LookRotation(direction);
    }
}
