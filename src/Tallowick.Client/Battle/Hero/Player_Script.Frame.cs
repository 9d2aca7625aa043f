namespace Tallowick.Client.Battle.Hero;

/// <summary>The hero's per-frame and after-frame steps, its layer-0 animation state and the local skill buttons.</summary>
public sealed partial class Player_Script
{
    protected override void Update()
    {
        // PENDING: the per-frame steps in their fixed order.
    }

    protected override void LateUpdate()
    {
        // PENDING: neck and flame aim, then the camera follow.
    }

    /// <summary>Queues a layer-0 state for the next per-frame step.</summary>
    public void Animator_Play_Init(int stateHash)
    {
        Animator_Play_Index = stateHash;
        Animator_Play_Check = true;
    }

    /// <summary>True when the neck must turn toward the aim this frame.</summary>
    public bool IsForceNeckTransform()
    {
        // PENDING
        return false;
    }
}
