using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Utility;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>Jump zones: ground the grid cannot climb, where an AI hero that lingers jumps.</summary>
public sealed partial class AI_Behaviour : ITriggerHandler
{
    /// <summary>Counts only the time spent inside a zone; leaving does not reset it.</summary>
    public void OnTriggerStay(Collider other)
    {
        if (!IsActiveAndEnabled || other.Entity.Tag != DefineKey.TagTopNavZone)
            return;
        var step = PhysicsSystem.Of(World).FixedStep;
        if (StaticMethod.TimeCount(ref passedStayTopNavZoneTime, StayTopNavZoneTime, step))
            AIBehaviour = AIBehaviourState.InitJump;
    }
}
