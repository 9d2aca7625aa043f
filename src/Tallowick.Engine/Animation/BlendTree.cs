/*
 * Turns one or two parameter values into a weight for each clip, so several clips can be mixed as
 * a single motion. Linear and Directional check and copy their children into parallel arrays, and
 * the private constructor stores these with the parameter name hashes. Weigh then picks the
 * one-parameter or the directional rule and writes into a buffer the caller owns. The tree keeps
 * no playback state, so a result depends only on the values passed in and the stored children.
 */
using System.Numerics;

namespace Tallowick.Engine.Animation;

/// <summary>
/// Clips blended by parameters, all played at one normalised time: along one parameter between
/// thresholds, or by direction on two parameters (a centre clip at zero and clips around it).
/// </summary>
public sealed class BlendTree : IMotion
{
    BlendTree(int xHash, int yHash, AnimationClip[] clips, Vector2[] positions, bool twoD)
    {
        XParameter = xHash;
        YParameter = yHash;
        Clips = clips;
        Positions = positions;
        TwoD = twoD;
        // The first clip decides looping for the whole blend; an empty tree does not loop.
        Loop = clips.Length > 0 && clips[0].Loop;
    }

    /// <summary>One parameter; thresholds rise with the clips' order.</summary>
    public static BlendTree Linear(string parameter, params (float Threshold, AnimationClip Clip)[] children)
    {
        var clips = new AnimationClip[children.Length];
        var positions = new Vector2[children.Length];
        for (var i = 0; i < children.Length; i++)
        {
            clips[i] = children[i].Clip;
            positions[i] = new Vector2(children[i].Threshold, 0f);
            // Strictly rising thresholds let WeighLinear stop at the first higher one and keep its
            // divisor above zero.
            if (i > 0 && positions[i].X <= positions[i - 1].X)
                throw new ArgumentException("Blend thresholds must rise.");
        }
        return new BlendTree(Mathx.NameHash.Of(parameter), 0, clips, positions, false);
    }

    /// <summary>Two parameters; a child at (0, 0) plays when standing still, the others by direction.</summary>
    public static BlendTree Directional(
        string xParameter,
        string yParameter,
        params (float X, float Y, AnimationClip Clip)[] children
    )
    {
        var clips = new AnimationClip[children.Length];
        var positions = new Vector2[children.Length];
        for (var i = 0; i < children.Length; i++)
        {
            clips[i] = children[i].Clip;
            positions[i] = new Vector2(children[i].X, children[i].Y);
        }
        return new BlendTree(Mathx.NameHash.Of(xParameter), Mathx.NameHash.Of(yParameter), clips, positions, true);
    }

    public int XParameter { get; }
    public int YParameter { get; }
    /// <summary>
    /// Clips, Positions and the weights filled by Weigh share one index, so their order must stay
    /// matched.
    /// </summary>
    public AnimationClip[] Clips { get; }
    public Vector2[] Positions { get; }
    public bool TwoD { get; }
    public bool Loop { get; }

    public void CollectClips(List<AnimationClip> into)
    {
        foreach (var clip in Clips)
            clip.CollectClips(into);
    }

    /// <summary>Fills one weight per clip (summing to 1) for the parameter values.</summary>
    public void Weigh(float x, float y, float[] weights)
    {
        // Clears only this tree's slots, as the buffer may be longer; the directional rule adds to
        // them and relies on starting from zero.
        Array.Clear(weights, 0, Clips.Length);
        if (Clips.Length == 1)
            weights[0] = 1f;
        else if (TwoD)
            WeighDirectional(new Vector2(x, y), weights);
        else
            WeighLinear(x, weights);
    }

    void WeighLinear(float x, float[] weights)
    {
        var last = Clips.Length - 1;
        if (x <= Positions[0].X)
        {
            weights[0] = 1f;
            return;
        }
        if (x >= Positions[last].X)
        {
            weights[last] = 1f;
            return;
        }
        // With thresholds 0, 2 and 6, x = 3 stops at i = 1: t = (3 - 2) / (6 - 2) = 0.25, giving
        // weights 0, 0.75 and 0.25.
        for (var i = 0; i < last; i++)
            if (x < Positions[i + 1].X)
            {
                var t = (x - Positions[i].X) / (Positions[i + 1].X - Positions[i].X);
                weights[i] = 1f - t;
                weights[i + 1] = t;
                return;
            }
    }

    void WeighDirectional(Vector2 v, float[] weights)
    {
        var centre = -1;
        for (var i = 0; i < Positions.Length; i++)
            if (Positions[i] == Vector2.Zero)
                centre = i;
        // Near zero the direction means nothing, so the centre plays alone, or the first child if
        // there is no centre.
        var length = v.Length();
        if (length < 1e-4f)
        {
            weights[centre >= 0 ? centre : 0] = 1f;
            return;
        }
        // The two children whose directions enclose the wanted one, shared by angle.
        var angle = MathF.Atan2(v.Y, v.X);
        int a = -1,
            b = -1;
        float bestBelow = float.MaxValue,
            bestAbove = float.MaxValue;
        for (var i = 0; i < Positions.Length; i++)
        {
            if (i == centre)
                continue;
            // Signed turn from the wanted direction to the child; an exact match (0) passes both
            // tests below and becomes both a and b.
            var d = Wrap(MathF.Atan2(Positions[i].Y, Positions[i].X) - angle);
            if (d <= 0f && -d < bestBelow)
            {
                bestBelow = -d;
                a = i;
            }
            if (d >= 0f && d < bestAbove)
            {
                bestAbove = d;
                b = i;
            }
        }
        // When all children lie on one side, the nearest one serves as both neighbours and share
        // becomes 0.
        if (a < 0)
            a = b;
        if (b < 0)
            b = a;
        var span = bestBelow + bestAbove;
        var share = a == b || span <= 0f ? 0f : bestBelow / span;
        // Reach is the distance at which the centre fades out fully, interpolated between the two
        // neighbours. With children at (1, 0), (0, 1) and a centre, input (0.5, 0.5) gives share
        // 0.5, reach 1 and moving about 0.71: about 0.35 for each neighbour and 0.29 for the
        // centre.
        var reach = a == b ? Positions[a].Length() : Mathf(Positions[a].Length(), Positions[b].Length(), share);
        var moving = centre < 0 || reach <= 0f ? 1f : Math.Clamp(length / reach, 0f, 1f);
        weights[a] += moving * (1f - share);
        weights[b] += moving * share;
        if (centre >= 0)
            weights[centre] += 1f - moving;
    }

    static float Mathf(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Brings an angle difference into -π to π, so a child at 170° seen from -170° is 20° below,
    /// not 340° above.
    /// </summary>
    static float Wrap(float radians)
    {
        while (radians > MathF.PI)
            radians -= 2f * MathF.PI;
        while (radians < -MathF.PI)
            radians += 2f * MathF.PI;
        return radians;
    }
}
