namespace Tallowick.Engine.Animation;

/// <summary>A named call at a moment of a clip (seconds from its start), with one whole-number argument.</summary>
public readonly record struct ClipEvent(float Time, string Name, int Argument)
{
    /// <summary>Stable hash of the name, the key receivers are bound under.</summary>
    public int NameHash { get; } = Mathx.NameHash.Of(Name);
}
