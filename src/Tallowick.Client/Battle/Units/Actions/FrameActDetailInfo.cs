using Tallowick.Engine.Effects;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>One timed event of a timeline: what it plays when its frame comes, and its run-time state.</summary>
public sealed class FrameActDetailInfo
{
    /// <summary>The key callers start and end the event by.</summary>
    public int TargetIndex;

    /// <summary>Frames from queueing to firing (one frame is 0.033 s).</summary>
    public float ActFrame;

    /// <summary>Effect template taken from the pool when the event fires; empty for none.</summary>
    public string ActCreateEffName = "";
    public List<ParticleSystem> ActEffParticles = [];
    public List<int> ActFxSoundIndexies = [];

    /// <summary>When set, firing ends the live events of the same target.</summary>
    public bool IsAutoReleaseActEvent;

    /// <summary>Position in its timeline's list, rewritten by every start.</summary>
    public int ActIdx;

    /// <summary>Seconds gathered while queued; back to 0 only when the event fires.</summary>
    public float PassedActTime;

    /// <summary>The effect copy taken at the last firing, until it goes back to the pool.</summary>
    public Entity? CreatedActEffTransform;
}
