using System.Numerics;
using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Hosting;

/// <summary>Reads drawn frames without drawing them: which quads cover a point once clips are applied.</summary>
public static class DrawListQuery
{
    /// <summary>Adds the quads of one layer that cover the point and are not clipped away, in painter's order.</summary>
    public static void QuadsAt(IDrawLayer layer, Vector2 point, List<QuadHit> into)
    {
        var list = layer.DrawList;
        var clips = new Stack<bool>();
        var inside = true;
        for (var i = 0; i < list.CommandCount; i++)
        {
            var (kind, index) = list.Command(i);
            switch (kind)
            {
                case DrawKind.PushClip:
                    clips.Push(inside);
                    var c = list.ClipAt(index);
                    inside = inside && point.X >= c.X && point.X < c.X + c.W && point.Y >= c.Y && point.Y < c.Y + c.H;
                    break;
                case DrawKind.PopClip:
                    if (clips.Count > 0)
                        inside = clips.Pop();
                    break;
                case DrawKind.Quad:
                    if (inside && Covers(ref list.QuadAt(index), point))
                        into.Add(new QuadHit(layer, index));
                    break;
            }
        }
    }

    /// <summary>True when the point lies inside the quad (either winding) and the quad is not fully transparent.</summary>
    public static bool Covers(ref Quad q, Vector2 p)
    {
        if (q.Color.A <= 0f)
            return false;
        var a = Side(q.P0, q.P1, p);
        var b = Side(q.P1, q.P2, p);
        var c = Side(q.P2, q.P3, p);
        var d = Side(q.P3, q.P0, p);
        return (a >= 0 && b >= 0 && c >= 0 && d >= 0) || (a <= 0 && b <= 0 && c <= 0 && d <= 0);
    }

    static float Side(Vector2 from, Vector2 to, Vector2 p) =>
        (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
}
