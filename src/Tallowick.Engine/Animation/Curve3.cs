using System.Numerics;

namespace Tallowick.Engine.Animation;

/// <summary>
/// A smooth curve of three numbers through keys (time in seconds, value). Between keys it follows a
/// cubic through its neighbours; a looping curve wraps from its last key to its first one length later.
/// </summary>
public sealed class Curve3
{
    readonly float[] times;
    readonly Vector3[] values;

    /// <summary>Keys in rising time order.</summary>
    public Curve3(float[] times, Vector3[] values)
    {
        if (times.Length == 0 || times.Length != values.Length)
            throw new ArgumentException("A curve needs one value for each of at least one key time.");
        for (var i = 1; i < times.Length; i++)
            if (times[i] <= times[i - 1])
                throw new ArgumentException("Key times must rise.");
        this.times = times;
        this.values = values;
    }

    public int KeyCount => times.Length;

    /// <summary>The value at a time; a looping curve repeats every length seconds.</summary>
    public Vector3 Sample(float time, float length, bool loop)
    {
        var n = times.Length;
        if (n == 1)
            return values[0];
        if (loop && length > 0f)
            return SampleLooping(time, length);
        if (time <= times[0])
            return values[0];
        if (time >= times[n - 1])
            return values[n - 1];
        var i = Segment(time);
        var before = i > 0 ? values[i - 1] : values[i];
        var after = i + 2 < n ? values[i + 2] : values[i + 1];
        var t0 = i > 0 ? times[i - 1] : times[i];
        var t3 = i + 2 < n ? times[i + 2] : times[i + 1];
        return Hermite(
            time,
            times[i],
            times[i + 1],
            values[i],
            values[i + 1],
            before,
            after,
            t0,
            t3,
            i == 0,
            i + 2 >= n
        );
    }

    Vector3 SampleLooping(float time, float length)
    {
        var n = times.Length;
        time %= length;
        if (time < 0f)
            time += length;
        // Keys seen as an endless row: key k + n is key k one length later.
        int i;
        if (time < times[0])
            i = -1;
        else if (time >= times[n - 1])
            i = n - 1;
        else
            i = Segment(time);
        return Hermite(
            time,
            TimeAt(i, length),
            TimeAt(i + 1, length),
            ValueAt(i),
            ValueAt(i + 1),
            ValueAt(i - 1),
            ValueAt(i + 2),
            TimeAt(i - 1, length),
            TimeAt(i + 2, length),
            false,
            false
        );
    }

    float TimeAt(int k, float length)
    {
        var n = times.Length;
        var wraps = (int)MathF.Floor(k / (float)n);
        return times[k - wraps * n] + wraps * length;
    }

    Vector3 ValueAt(int k)
    {
        var n = times.Length;
        return values[((k % n) + n) % n];
    }

    int Segment(float time)
    {
        var lo = 0;
        var hi = times.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time)
                lo = mid;
            else
                hi = mid;
        }
        return lo;
    }

    static Vector3 Hermite(
        float time,
        float ta,
        float tb,
        Vector3 a,
        Vector3 b,
        Vector3 before,
        Vector3 after,
        float t0,
        float t3,
        bool flatStart,
        bool flatEnd
    )
    {
        var span = tb - ta;
        if (span <= 0f)
            return b;
        var s = (time - ta) / span;
        // Tangents in value per segment, from the neighbours on each side (flat at the ends of a clip).
        var ma = flatStart || tb - t0 <= 0f ? Vector3.Zero : (b - before) * (span / (tb - t0));
        var mb = flatEnd || t3 - ta <= 0f ? Vector3.Zero : (after - a) * (span / (t3 - ta));
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a + (s3 - 2 * s2 + s) * ma + (-2 * s3 + 3 * s2) * b + (s3 - s2) * mb;
    }
}
