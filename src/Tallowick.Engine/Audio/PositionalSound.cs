using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Audio;

/// <summary>
/// Sounds played once at a place in the world, heard from the listener with distance fade and pan:
/// a shot or an impact with no object of its own that lasts. Sources come from a small pool per world.
/// </summary>
public static class PositionalSound
{
    /// <summary>Point sounds that may ring at once in a world; a further one takes the oldest's source.</summary>
    public const int MaxVoices = 24;

    /// <summary>Plays a clip once at a point, fading from full volume at the near distance to silence at the far one (metres).</summary>
    public static AudioSource? PlayAt(
        World world,
        AudioClip? clip,
        Vector3 position,
        float volume = 1f,
        float minDistance = 2f,
        float maxDistance = 40f
    )
    {
        return null; // PENDING
    }
}
