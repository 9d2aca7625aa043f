using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Stuff;

/// <summary>Plays a clip where a pooled effect shows, once each time it is taken from its pool and placed.</summary>
public sealed class StuffChime : Component
{
    public string ChimeSound = "";
    public float Volume = 1f;

    bool pending;

    protected override void OnEnable() => pending = true;

    /// <summary>Waits for the first frame, by which the effect has been moved to where it shows.</summary>
    protected override void Update()
    {
        if (!pending)
            return;
        pending = false;
        PositionalSound.PlayAt(World, AudioClips.Find(ChimeSound), Transform.Position, Volume);
    }
}
