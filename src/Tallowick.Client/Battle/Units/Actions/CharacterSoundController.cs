/*
 * Turns a hero clip's animation events into 3D voice one-shots: Awake caches the object's source,
 * and the bound handlers then play from the entries of one list or switch them.
 */
using Tallowick.Engine.Animation;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>Plays a hero's voice lines in the world when a clip calls "Set_PlayVoice".</summary>
public sealed class CharacterSoundController : Component, IAnimationEventReceiver
{
    public List<Play_sound> Lst_PlaySound = [];
    public AudioSource? AudioSource3d;

    protected override void Awake()
    {
        AudioSource3d = GetComponent<AudioSource>();
        if (AudioSource3d is not null)
            AudioSource3d.Spatial = true;
    }

    public void BindAnimationEvents(AnimationEventTable events)
    {
        events.Bind(nameof(Set_PlayVoice), Set_PlayVoice);
        events.Bind(nameof(activeObj), activeObj);
    }

    public void Set_PlayVoice(int idx)
    {
        // With no live source the event passes without a sound.
        if (AudioSource3d.Live() is not { } source)
            return;
        // Each shown entry plays, not just the first; the unsigned compare makes -1 4294967295, so
        // negative indices are skipped too.
        foreach (var element in Lst_PlaySound)
            if (VariantSwitch.IsShown(element) && (uint)idx < (uint)element.Lst_AudioIndex.Count)
                ActServices.PlaySound3D(element.Lst_AudioIndex[idx], source);
    }

    public void activeObj(int idx) => VariantSwitch.Activate(Lst_PlaySound, idx);
}
