using System.Numerics;

namespace Tallowick.Engine.Animation;

/// <summary>Authors a clip in code: keys per joint as (time, x, y, z), then events, then Build.</summary>
public sealed class ClipBuilder(string name, float length, bool loop)
{
    readonly Dictionary<string, JointTrack> tracks = [];
    readonly List<string> order = [];
    readonly List<ClipEvent> events = [];

    /// <summary>Turn keys in Euler degrees on top of the joint's rest turn.</summary>
    public ClipBuilder Rotate(string joint, params (float T, float X, float Y, float Z)[] keys)
    {
        Track(joint).Rotation = ToCurve(keys);
        return this;
    }

    /// <summary>Offset keys in metres from the joint's rest place.</summary>
    public ClipBuilder Move(string joint, params (float T, float X, float Y, float Z)[] keys)
    {
        Track(joint).Position = ToCurve(keys);
        return this;
    }

    /// <summary>Scale factor keys.</summary>
    public ClipBuilder Scale(string joint, params (float T, float X, float Y, float Z)[] keys)
    {
        Track(joint).Scale = ToCurve(keys);
        return this;
    }

    /// <summary>Holds a joint turned by a fixed amount for the whole clip.</summary>
    public ClipBuilder Hold(string joint, float x, float y, float z) => Rotate(joint, (0f, x, y, z));

    public ClipBuilder Event(float time, string eventName, int argument = 0)
    {
        events.Add(new ClipEvent(time, eventName, argument));
        return this;
    }

    public AnimationClip Build()
    {
        var list = new JointTrack[order.Count];
        for (var i = 0; i < order.Count; i++)
            list[i] = tracks[order[i]];
        return new AnimationClip(name, length, loop, list, [.. events]);
    }

    JointTrack Track(string joint)
    {
        if (!tracks.TryGetValue(joint, out var track))
        {
            track = new JointTrack(joint);
            tracks[joint] = track;
            order.Add(joint);
        }
        return track;
    }

    Curve3 ToCurve((float T, float X, float Y, float Z)[] keys)
    {
        var sorted = ((float T, float X, float Y, float Z)[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.T.CompareTo(b.T));
        var times = new float[sorted.Length];
        var values = new Vector3[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            times[i] = sorted[i].T;
            values[i] = new Vector3(sorted[i].X, sorted[i].Y, sorted[i].Z);
        }
        if (loop && times.Length > 1 && times[^1] >= length)
        {
            // A looping curve's key at the very end is its first key again: drop it.
            Array.Resize(ref times, times.Length - 1);
            Array.Resize(ref values, values.Length - 1);
        }
        return new Curve3(times, values);
    }
}
