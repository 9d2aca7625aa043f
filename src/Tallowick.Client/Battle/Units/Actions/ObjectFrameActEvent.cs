using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>
/// The timed events of a free-standing effect or field object: each enabling starts a new cycle, in
/// which every event fires once at its frame; a looping list starts again every loop length.
/// </summary>
public sealed class ObjectFrameActEvent : Component
{
    public bool IsLoop;

    /// <summary>Loop length in frames.</summary>
    public float ActMaxFrame = 60f;
    public List<FrameActDetailInfo> StartFrameActEvents = [];
    public readonly List<FrameActDetailInfo> CompletedProcessFrameActEvents = [];
    public float FrameTime = FrameActEventController.FrameSeconds;
    public float ActMaxFrameTime;
    public Transform? Tr;
    public AudioSource? audioSource;

    protected override void Awake()
    {
        ActMaxFrameTime = ActMaxFrame * FrameTime;
        Tr = Transform;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        foreach (var act in CompletedProcessFrameActEvents)
            act.PassedActTime = 0f;
        CompletedProcessFrameActEvents.Clear();
    }

    protected override void Update()
    {
        var dt = World.Clock.DeltaTime;
        foreach (var act in StartFrameActEvents)
        {
            act.PassedActTime += dt;
            var due = act.ActFrame * FrameTime;
            // In a loop an event at or past the loop's end would be reset before its turn: it never fires.
            var reachable = !IsLoop || due < ActMaxFrameTime;
            if (reachable && act.PassedActTime >= due && !CompletedProcessFrameActEvents.Contains(act))
            {
                Fire(act);
                CompletedProcessFrameActEvents.Add(act);
            }
            if (IsLoop && act.PassedActTime >= ActMaxFrameTime)
            {
                CompletedProcessFrameActEvents.Remove(act);
                act.PassedActTime = 0f;
            }
        }
    }

    void Fire(FrameActDetailInfo act)
    {
        if (act.ActCreateEffName.Length > 0 && ActServices.TakeEffect(act.ActCreateEffName) is { } copy)
        {
            copy.Transform.SetParent(Tr ?? Transform, true);
            copy.Transform.Position = (Tr ?? Transform).Position;
        }
        foreach (var particles in act.ActEffParticles)
            particles.Live()?.Play();
        if (audioSource.Live() is { } source)
            foreach (var index in act.ActFxSoundIndexies)
                ActServices.PlaySound3D(index, source);
    }
}
