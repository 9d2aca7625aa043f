namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>Whether an event sound plays in the world or flat on the interface.</summary>
public enum AUDIOSOURCE_TYPE
{
    AUDIO_3D = 0,
    AUDIO_2D = 1,
}
