using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>What the owner of a unit does when one of its timed events fires.</summary>
public delegate void Del_DoActEventProcess(FrameActDetailInfo act);

/// <summary>
/// Plays a unit's timed events: callers start the events of a target, each fires once its frames
/// have passed and stays live (its effect copy in use) until its target is ended or all is cleared.
/// </summary>
public sealed class FrameActEventController : Component
{
    /// <summary>Length of one authored frame in seconds.</summary>
    public const float FrameSeconds = 0.033f;

    public List<UnitFrameActEvent> AllFrameActEvents = [];
    public readonly List<FrameActDetailInfo> ProcessingActEvents = [];
    public readonly List<FrameActDetailInfo> CompletedProcessingActEvents = [];
    public readonly List<FrameActDetailInfo> EndProcessedActEvents = [];
    public Del_DoActEventProcess? Del_DoActProcess;
    public float FrameTime = FrameSeconds;
    public Transform? Tr;
    public AudioSource? audioSource;

    /// <summary>Stands for a position that no list has.</summary>
    const int NoPosition = -2;

    readonly List<FrameActDetailInfo> scratch = [];
    readonly List<FrameActDetailInfo> ending = [];

    protected override void Awake()
    {
        Tr = Transform;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Update() => UpdateFrameAct();

    public void Init_ActEventController(Del_DoActEventProcess delAsignProcess) => Del_DoActProcess = delAsignProcess;

    /// <summary>Registers a timeline once, at the end of the list.</summary>
    public void Asign_ActEvent(UnitFrameActEvent faEvent)
    {
        AllFrameActEvents.Remove(faEvent);
        AllFrameActEvents.Add(faEvent);
    }

    /// <summary>Queues every registered event of the target.</summary>
    public void Start_ActEvent(int actTargetIndex) => Start(actTargetIndex, -1);

    /// <summary>Queues, in each timeline, the event at that position when it belongs to the target.</summary>
    public void Start_ActEvent(int actTargetIndex, int eventIndex) =>
        Start(actTargetIndex, eventIndex < 0 ? NoPosition : eventIndex);

    void Start(int target, int position)
    {
        foreach (var timeline in AllFrameActEvents)
        {
            var events = timeline.StartFrameActEvents;
            for (var i = 0; i < events.Count; i++)
            {
                var act = events[i];
                act.ActIdx = i;
                var wanted = position == -1 || position == i;
                if (wanted && act.TargetIndex == target && !ProcessingActEvents.Contains(act))
                    ProcessingActEvents.Add(act);
            }
        }
    }

    /// <summary>Ends the live events of a target; queued ones that never fired are left to fire.</summary>
    public void End_ActEvent(int actEventIndex)
    {
        ending.Clear();
        foreach (var act in EndProcessedActEvents)
            if (act.TargetIndex == actEventIndex)
                ending.Add(act);
        foreach (var act in ending)
        {
            ProcessingActEvents.Remove(act);
            ReleaseActEvent(act);
        }
        foreach (var act in ending)
            EndProcessedActEvents.Remove(act);
    }

    /// <summary>Ends everything queued or live; with the flag, also unregisters the given timeline.</summary>
    public void Clear_ActEvent(UnitFrameActEvent? faEvent, bool isClearAllFrameActEventlst)
    {
        if (isClearAllFrameActEventlst && faEvent is not null)
            AllFrameActEvents.Remove(faEvent);
        foreach (var act in ProcessingActEvents)
            if (!EndProcessedActEvents.Contains(act))
                EndProcessedActEvents.Add(act);
        foreach (var act in EndProcessedActEvents)
            ReleaseActEvent(act);
        ProcessingActEvents.Clear();
        EndProcessedActEvents.Clear();
    }

    /// <summary>The frame step: fire what is due, then move what fired to the live list.</summary>
    public void UpdateFrameAct()
    {
        var dt = World.Clock.DeltaTime;
        scratch.Clear();
        scratch.AddRange(ProcessingActEvents);
        foreach (var act in scratch)
        {
            if (!ProcessingActEvents.Contains(act))
                continue; // ended by an earlier event of this pass
            act.PassedActTime += dt;
            if (act.PassedActTime < act.ActFrame * FrameTime)
                continue;
            Do_ActEvent(act);
            act.PassedActTime = 0f;
            if (!CompletedProcessingActEvents.Contains(act))
                CompletedProcessingActEvents.Add(act);
            if (act.IsAutoReleaseActEvent)
                End_ActEvent(act.TargetIndex);
        }
        foreach (var act in CompletedProcessingActEvents)
        {
            ProcessingActEvents.Remove(act);
            if (!EndProcessedActEvents.Contains(act))
                EndProcessedActEvents.Add(act);
        }
        CompletedProcessingActEvents.Clear();
    }

    /// <summary>Fires one event: its effect copy (once while live), particles, sounds, then the owner's callback.</summary>
    public void Do_ActEvent(FrameActDetailInfo act)
    {
        if (act.ActCreateEffName.Length > 0 && !EndProcessedActEvents.Contains(act))
            PlaceEffect(act);
        foreach (var particles in act.ActEffParticles)
            particles.Live()?.Play();
        if (audioSource.Live() is { } source)
            foreach (var index in act.ActFxSoundIndexies)
                ActServices.PlaySound3D(index, source);
        Del_DoActProcess?.Invoke(act);
    }

    void PlaceEffect(FrameActDetailInfo act)
    {
        if (ActServices.TakeEffect(act.ActCreateEffName) is not { } copy)
            return;
        act.CreatedActEffTransform = copy;
        copy.Transform.SetParent(Tr ?? Transform, true);
        if (GetOwnUnitFrameEvent(act)?.Tr is { } anchor)
        {
            copy.Transform.LocalPosition = anchor.LocalPosition;
            copy.Transform.LocalRotation = anchor.LocalRotation;
        }
    }

    /// <summary>Gives the event's effect copy back to the pool.</summary>
    public void ReleaseActEvent(FrameActDetailInfo act)
    {
        if (act.CreatedActEffTransform.Live() is { } copy)
            ActServices.GiveEffect(act.ActCreateEffName, copy);
        act.CreatedActEffTransform = null;
    }

    /// <summary>The registered timeline that holds the event (the last one, if several do).</summary>
    public UnitFrameActEvent? GetOwnUnitFrameEvent(FrameActDetailInfo act)
    {
        UnitFrameActEvent? owner = null;
        foreach (var timeline in AllFrameActEvents)
            if (timeline.StartFrameActEvents.Contains(act))
                owner = timeline;
        return owner;
    }
}
