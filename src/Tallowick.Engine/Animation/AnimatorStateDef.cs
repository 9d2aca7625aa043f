namespace Tallowick.Engine.Animation;

/// <summary>A named state of a layer: its motion, its play speed and what else it asks of the animator.</summary>
public sealed class AnimatorStateDef(string name, IMotion motion)
{
    public string Name { get; } = name;

    /// <summary>Stable hash of the name, the key callers play it by.</summary>
    public int Hash { get; } = Mathx.NameHash.Of(name);
    public IMotion Motion { get; } = motion;
    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter (hash) that multiplies the speed; 0 for none.</summary>
    public int SpeedParameter { get; init; }

    /// <summary>While this state plays, the layers above its layer fade out, so it moves the whole body.</summary>
    public bool FullBody { get; init; }

    public override string ToString() => Name;
}
