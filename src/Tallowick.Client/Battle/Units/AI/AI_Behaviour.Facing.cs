using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>Which way the hero faces while it walks or fights, and the legs' animation from the agent's wish.</summary>
public sealed partial class AI_Behaviour
{
    const float WalkTurnRate = 2f;
    const float AttackTurnRate = 8f;

    void SetLooking()
    {
        if (AIBehaviour == AIBehaviourState.Jump)
            return;
        Vector3 look;
        var rate = WalkTurnRate;
        if (NextDestinationKnd == NextDestinationKind.StarStuffSpot)
            look = Normalized(nav?.DesiredVelocity ?? Vector3.Zero);
        else if (AIBehaviour == AIBehaviourState.Attack && AttackTargetPlayer.Live() is { } target)
        {
            look = Normalized(target.Transform.Position - Tr!.Position);
            rate = AttackTurnRate;
        }
        else
            look = Normalized(NowDestinyPosition - Tr!.Position);
        if (look != Vector3.Zero)
            TurnToward(look, rate);
    }

    /// <summary>Sets the legs' move axes from where the agent wants to go; still legs when told so.</summary>
    public void Set_AIMoveAnimation(bool isDontMove)
    {
        var walking = nav is { Enabled: true, IsStopped: false } agent;
        moveDelta = walking ? Normalized(nav!.DesiredVelocity) : Vector3.Zero;
        if (nav is { } a)
            bfMovePosition = a.NextPosition;
        if (isDontMove)
            OwnPlayer?.Char_Low_Move(0f, 0f);
        else
            OwnPlayer?.Char_Low_Move(MathF.Abs(moveDelta.X), MathF.Abs(moveDelta.Z));
    }
}
