using System.Numerics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Engine.Graphics.Modeling;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// How far inside a shape's faces a corner must lie to count as hidden by it (metres): corners on a face,
    /// where two shapes merely touch, stay.
    /// </summary>
    const float HiddenDepth = 1e-4f;

    /// <summary>Index ranges of the convex shapes (boxes, ellipsoids, capsules, cones), in order.</summary>
    readonly List<(int Start, int End)> convexShapes = [];

    /// <summary>
    /// Takes out every triangle whose corners all lie inside one of the convex shapes, its ink shell's
    /// included: such a triangle is behind that shape's own faces from anywhere outside, so drawing it only
    /// costs the time to set it up and turn it away. The shape ends move with the indices.
    /// </summary>
    void DropHiddenTriangles()
    {
        if (convexShapes.Count == 0)
            return;
        var hidden = new bool[indices.Count / 3];
        var (leftmost, order) = ByLeftEdge();
        var any = false;
        foreach (var shape in convexShapes)
            any |= MarkHiddenBy(shape, hidden, leftmost, order);
        convexShapes.Clear();
        if (!any)
            return;
        var kept = 0;
        var end = 0;
        for (var t = 0; t < hidden.Length; t++)
        {
            while (end < shapeEnds.Count && shapeEnds[end] <= t * 3)
                shapeEnds[end++] = kept;
            if (hidden[t])
                continue;
            indices[kept++] = indices[t * 3];
            indices[kept++] = indices[t * 3 + 1];
            indices[kept++] = indices[t * 3 + 2];
        }
        for (; end < shapeEnds.Count; end++)
            shapeEnds[end] = kept;
        indices.RemoveRange(kept, indices.Count - kept);
    }

    /// <summary>
    /// The triangles in order of their leftmost corner's x, with those x: a shape need only look at the run
    /// of triangles that start inside its own width.
    /// </summary>
    (float[] Leftmost, int[] Order) ByLeftEdge()
    {
        var count = indices.Count / 3;
        var leftmost = new float[count];
        var order = new int[count];
        for (var t = 0; t < count; t++)
        {
            var i = t * 3;
            leftmost[t] = MathF.Min(
                positions[indices[i]].X,
                MathF.Min(positions[indices[i + 1]].X, positions[indices[i + 2]].X)
            );
            order[t] = t;
        }
        Array.Sort(leftmost, order);
        return (leftmost, order);
    }

    /// <summary>Marks the triangles outside a convex shape's own range that lie wholly inside it.</summary>
    bool MarkHiddenBy((int Start, int End) shape, bool[] hidden, float[] leftmost, int[] order)
    {
        var faces = Faces(shape, out var min, out var max);
        if (faces.Length == 0)
            return false;
        var any = false;
        var first = Array.BinarySearch(leftmost, min.X);
        for (var k = first < 0 ? ~first : first; k < order.Length && leftmost[k] < max.X; k++)
        {
            var t = order[k];
            var i = t * 3;
            if (hidden[t] || (i >= shape.Start && i < shape.End))
                continue;
            if (
                Inside(positions[indices[i]], faces, min, max)
                && Inside(positions[indices[i + 1]], faces, min, max)
                && Inside(positions[indices[i + 2]], faces, min, max)
            )
                any = hidden[t] = true;
        }
        return any;
    }

    /// <summary>The planes of a convex shape's faces, facing out from its middle, and the box around it.</summary>
    Plane[] Faces((int Start, int End) shape, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        var middle = Vector3.Zero;
        for (var i = shape.Start; i < shape.End; i++)
        {
            var p = positions[indices[i]];
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            middle += p;
        }
        var count = shape.End - shape.Start;
        if (count == 0)
            return [];
        middle /= count;
        var planes = new List<Plane>(count / 3);
        for (var i = shape.Start; i < shape.End; i += 3)
        {
            var a = positions[indices[i]];
            var n = Vector3.Cross(positions[indices[i + 1]] - a, positions[indices[i + 2]] - a);
            var length = n.Length();
            if (length < 1e-9f)
                continue;
            n /= length;
            if (Vector3.Dot(n, a - middle) < 0f)
                n = -n;
            planes.Add(new Plane(n, -Vector3.Dot(n, a)));
        }
        return [.. planes];
    }

    static bool Inside(Vector3 p, Plane[] faces, Vector3 min, Vector3 max)
    {
        if (p.X <= min.X || p.Y <= min.Y || p.Z <= min.Z || p.X >= max.X || p.Y >= max.Y || p.Z >= max.Z)
            return false;
        foreach (var face in faces)
            if (Vector3.Dot(face.Normal, p) + face.D > -HiddenDepth)
                return false;
        return true;
    }

    /// <summary>The mesh, with only the vertices its triangles still use.</summary>
    Mesh Compact(string name)
    {
        var map = new int[positions.Count];
        Array.Fill(map, -1);
        var used = 0;
        foreach (var i in indices)
            if (map[i] < 0)
                map[i] = used++;
        var p = new Vector3[used];
        var n = new Vector3[used];
        var c = new Color[used];
        var triangles = new int[indices.Count];
        for (var k = 0; k < indices.Count; k++)
        {
            var from = indices[k];
            var to = map[from];
            triangles[k] = to;
            p[to] = positions[from];
            n[to] = normals[from];
            c[to] = colors[from];
        }
        return new Mesh(name, p, n, c, triangles);
    }
}
