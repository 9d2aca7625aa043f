using System.Collections;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Core.Sound;

/// <summary>
/// Plays an effect when its interface object appears (<c>EFFECT</c>) or when a press on it is released
/// (<c>BUTTON</c>). Add it before the widget that takes the press, so that it hears the release first.
/// </summary>
public sealed class Audio_sound : Component, IPointerUpHandler
{
    public AUDIOSOUND_TYPE Audio_Type = AUDIOSOUND_TYPE.NONE;
    public int Audio_index;

    /// <summary>Seconds before playing; 0 or less plays at once.</summary>
    public float DelayTime;

    protected override void OnEnable()
    {
        if (Audio_Type == AUDIOSOUND_TYPE.EFFECT)
            SetPlaySound(Audio_index, DelayTime);
    }

    public bool OnPointerUp(PointerEvent e)
    {
        if (Audio_Type == AUDIOSOUND_TYPE.BUTTON)
            SetPlaySound(Audio_index, DelayTime);
        // The release stays with the widget that took the press.
        return false;
    }

    /// <summary>Plays an effect now or after a delay; hiding the object before the delay ends drops it.</summary>
    public void SetPlaySound(int index, float delay)
    {
        if (delay > 0)
            StartRoutine(PlayLater(index, delay));
        else
            SoundExecuter.Getsingleton.PlayEffect(index);
    }

    IEnumerator PlayLater(int index, float delay)
    {
        yield return Wait.Seconds(delay);
        SoundExecuter.Getsingleton.PlayEffect(index);
    }
}
