namespace Tallowick.Client.Core.Sound;

/// <summary>When an interface element plays its sound: on appearing (<c>EFFECT</c>) or on a released press (<c>BUTTON</c>).</summary>
public enum AUDIOSOUND_TYPE
{
    VOICE = 0,
    BUTTON = 1,
    EFFECT = 2,
    MUSIC = 3,
    NONE = 99,
}
