namespace Tallowick.Engine.Animation;

/// <summary>Keyed joint motion of a given length, looping or not, with named events at moments of it.</summary>
public sealed class AnimationClip : IMotion
{
    public AnimationClip(string name, float length, bool loop, JointTrack[] tracks, ClipEvent[] events)
    {
        if (length <= 0f)
            throw new ArgumentException("A clip lasts longer than zero seconds.", nameof(length));
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
        var sorted = (ClipEvent[])events.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        Events = sorted;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public JointTrack[] Tracks { get; }

    /// <summary>Events in time order.</summary>
    public ClipEvent[] Events { get; }

    public void CollectClips(List<AnimationClip> into)
    {
        if (!into.Contains(this))
            into.Add(this);
    }

    public override string ToString() => Name;
}
