/*
 * Samples a line or trail into scratch arrays shared by both, then builds quads from those
 * samples. Each caller reserves room and fills the first count slots before the strip is built,
 * because slots past count may hold values from an earlier strip. Sides depend on the eye and view
 * up that Build sets first, so a strip suits only that view.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Effects;

/// <summary>Lines and trails as camera-facing strips whose segments meet without gaps.</summary>
public sealed partial class EffectGeometry
{
    Vector3[] stripPoints = new Vector3[TrailRenderer.MaxPoints];
    float[] stripWidths = new float[TrailRenderer.MaxPoints];
    uint[] stripColors = new uint[TrailRenderer.MaxPoints];

    void AddLine(LineRenderer line)
    {
        var count = line.PositionCount;
        if (count < 2 || line.Opacity <= 0f)
            return;
        ReserveStrip(count);
        for (var i = 0; i < count; i++)
        {
            // Goes by index, not distance: the second of five points gets 0.25 however far along
            // it lies. At least two points keeps the divisor above zero.
            var along = i / (float)(count - 1);
            stripPoints[i] = line.WorldPoint(i);
            stripWidths[i] = line.StartWidth + (line.EndWidth - line.StartWidth) * along;
            stripColors[i] = Faded(Color.Lerp(line.StartColor, line.EndColor, along), line.Opacity);
        }
        AddStrip(count);
    }

    void AddTrail(TrailRenderer trail)
    {
        var count = trail.PointCount;
        if (count < 2)
            return;
        ReserveStrip(count);
        // The floor keeps a zero Time from giving 0 / 0, a NaN that Clamp would pass on.
        var life = MathF.Max(trail.Time, 1e-4f);
        for (var i = 0; i < count; i++)
        {
            var (position, age) = trail.Point(i);
            var along = Math.Clamp(age / life, 0f, 1f);
            stripPoints[i] = position;
            stripWidths[i] = trail.StartWidth + (trail.EndWidth - trail.StartWidth) * along;
            stripColors[i] = Color.Lerp(trail.StartColor, trail.EndColor, along).ToRgba32();
        }
        AddStrip(count);
    }

    /// <summary>One quad per segment of the points in the scratch arrays; u runs from 0 at the first point to 1 at the last.</summary>
    void AddStrip(int count)
    {
        var shape = (float)EffectShape.Ribbon;
        var previous = StripSide(0, count);
        for (var i = 0; i + 1 < count && Room; i++)
        {
            var next = StripSide(i + 1, count);
            var a = stripPoints[i];
            var b = stripPoints[i + 1];
            var u0 = i / (float)(count - 1);
            var u1 = (i + 1) / (float)(count - 1);
            Quad(a - previous, b - next, b + next, a + previous, stripColors[i], stripColors[i + 1], shape, u0, u1);
            // Neighbouring quads share this side, so their corners coincide at the joint.
            previous = next;
        }
    }

    /// <summary>Half the width across the strip at a point, along the mean of its neighbouring segments.</summary>
    Vector3 StripSide(int i, int count)
    {
        // Clamped indices give an end point its single segment; point 1 of 3 uses point 2 minus
        // point 0.
        var before = stripPoints[Math.Max(0, i - 1)];
        var after = stripPoints[Math.Min(count - 1, i + 1)];
        return Side(after - before, eye - stripPoints[i]) * (stripWidths[i] * 0.5f);
    }

    void ReserveStrip(int count)
    {
        // The three arrays grow together, so one length speaks for all.
        if (count <= stripPoints.Length)
            return;
        var size = Math.Max(count, stripPoints.Length * 2);
        Array.Resize(ref stripPoints, size);
        Array.Resize(ref stripWidths, size);
        Array.Resize(ref stripColors, size);
    }
}
