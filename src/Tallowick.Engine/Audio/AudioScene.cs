using System.Runtime.CompilerServices;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Audio;

/// <summary>The sounding parts of one world: its enabled sources and its current listener. Main thread only.</summary>
public sealed class AudioScene
{
    static readonly ConditionalWeakTable<World, AudioScene> Scenes = new();
    readonly List<AudioListener> listeners = [];

    /// <summary>The audio of a world, made at first use.</summary>
    public static AudioScene Of(World world) => Scenes.GetValue(world, static _ => new AudioScene());

    /// <summary>Sources that are enabled and active, in the order they were enabled.</summary>
    public List<AudioSource> Sources { get; } = [];

    /// <summary>The listener enabled last that is still enabled, or null.</summary>
    public AudioListener? Listener => listeners.Count == 0 ? null : listeners[^1];

    internal void Listen(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void StopListening(AudioListener listener) => listeners.Remove(listener);

    internal void Add(AudioSource source)
    {
        if (!Sources.Contains(source))
            Sources.Add(source);
    }

    internal void Remove(AudioSource source) => Sources.Remove(source);
}
