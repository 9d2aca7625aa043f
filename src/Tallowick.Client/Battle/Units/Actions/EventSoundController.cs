/*
 * Answers clip events with sounds from the shown entries of one list, sent through ActServices
 * either flat or on the object's own source. Audio_Type is read only in Awake, so a later change
 * has no effect here.
 */
using Tallowick.Engine.Animation;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>
/// Plays event sounds that clips call for, flat ("Play_EventSound2D") or in the world
/// ("Play_EventSound3D", only when set up for 3D and the object has a source).
/// </summary>
public sealed class EventSoundController : Component, IAnimationEventReceiver
{
    public List<Play_sound> Lst_PlaySound = [];
    public AUDIOSOURCE_TYPE Audio_Type = AUDIOSOURCE_TYPE.AUDIO_2D;
    public AudioSource? AudioSource3d;

    protected override void Awake()
    {
        // In 2D mode the source is left as it was and AudioSource3d stays unassigned here.
        if (Audio_Type != AUDIOSOURCE_TYPE.AUDIO_3D || GetComponent<AudioSource>() is not { } source)
            return;
        source.Spatial = true;
        AudioSource3d = source;
    }

    public void BindAnimationEvents(AnimationEventTable events)
    {
        // The event name follows the method name, so renaming a handler changes what clips must
        // call.
        events.Bind(nameof(Play_EventSound2D), Play_EventSound2D);
        events.Bind(nameof(Play_EventSound3D), Play_EventSound3D);
    }

    public void Play_EventSound2D(int idx)
    {
        // The index is checked per entry: with shown entries of 2 and 5 sounds, 3 plays only from
        // the second.
        foreach (var element in Lst_PlaySound)
            if (VariantSwitch.IsShown(element) && (uint)idx < (uint)element.Lst_AudioIndex.Count)
                ActServices.PlayEffect2D(element.Lst_AudioIndex[idx]);
    }

    public void Play_EventSound3D(int idx)
    {
        if (AudioSource3d.Live() is not { } source)
            return;
        foreach (var element in Lst_PlaySound)
            if (VariantSwitch.IsShown(element) && (uint)idx < (uint)element.Lst_AudioIndex.Count)
                ActServices.PlaySound3D(element.Lst_AudioIndex[idx], source);
    }
}
