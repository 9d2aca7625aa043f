using System.Runtime.CompilerServices;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Effects;

/// <summary>The effects of one world that the renderer draws: its enabled particle systems, lines, trails and marks.</summary>
public sealed class EffectScene
{
    /// <summary>Marks a world keeps unless told otherwise; a newer mark retires the oldest.</summary>
    public const int DefaultMaxDecals = 48;

    static readonly ConditionalWeakTable<World, EffectScene> ByWorld = new();

    readonly List<ParticleSystem> systems = [];
    readonly List<LineRenderer> lines = [];
    readonly List<TrailRenderer> trails = [];
    readonly List<Decal> decals = [];

    public static EffectScene Of(World world) => ByWorld.GetValue(world, static _ => new EffectScene());

    /// <summary>The most marks shown at once.</summary>
    public int MaxDecals { get; set; } = DefaultMaxDecals;

    public IReadOnlyList<ParticleSystem> Systems => systems;
    public IReadOnlyList<LineRenderer> Lines => lines;
    public IReadOnlyList<TrailRenderer> Trails => trails;

    /// <summary>Enabled marks, oldest first.</summary>
    public IReadOnlyList<Decal> Decals => decals;

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);

    internal void Add(LineRenderer line) => lines.Add(line);

    internal void Remove(LineRenderer line) => lines.Remove(line);

    internal void Add(TrailRenderer trail) => trails.Add(trail);

    internal void Remove(TrailRenderer trail) => trails.Remove(trail);

    /// <summary>Adds a new mark; past the cap, the oldest marks that are not yet fading start a quick fade.</summary>
    internal void Add(Decal decal)
    {
        decals.Add(decal);
        var standing = 0;
        for (var i = decals.Count - 1; i >= 0; i--)
        {
            if (decals[i].IsFading)
                continue;
            if (++standing > MaxDecals)
                decals[i].Retire();
        }
    }

    internal void Remove(Decal decal) => decals.Remove(decal);
}
