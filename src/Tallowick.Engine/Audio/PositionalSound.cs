using System.Numerics;
using System.Runtime.CompilerServices;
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

    static readonly ConditionalWeakTable<World, Voices> ByWorld = new();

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
        if (clip is null)
            return null;
        var source = ByWorld.GetValue(world, static w => new Voices(w)).Next();
        source.Transform.Position = position;
        source.Clip = clip;
        source.Volume = volume;
        source.MinDistance = minDistance;
        source.MaxDistance = maxDistance;
        source.Play();
        return source;
    }

    /// <summary>The pool of one world: persistent sources under one root, reused idle first, else oldest first.</summary>
    sealed class Voices(World world)
    {
        readonly AudioSource?[] sources = new AudioSource?[MaxVoices];
        Entity? root;
        int next;

        public AudioSource Next()
        {
            for (var i = 0; i < MaxVoices; i++)
            {
                var at = (next + i) % MaxVoices;
                if (sources[at].Live() is not { IsPlaying: true })
                    return Take(at);
            }
            return Take(next);
        }

        AudioSource Take(int at)
        {
            next = (at + 1) % MaxVoices;
            if (sources[at].Live() is { } live)
            {
                live.Stop();
                return live;
            }
            var voice = new Entity(world, "Point sound " + at);
            voice.Transform.SetParent(Root().Transform, false);
            return sources[at] = voice.Add(new AudioSource { Spatial = true, Rolloff = AudioRolloff.Logarithmic });
        }

        Entity Root()
        {
            if (root.Live() is { } live)
                return live;
            root = new Entity(world, "Point sounds");
            world.MarkPersistent(root);
            return root;
        }
    }
}
