using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Content.Maps;

/// <summary>
/// Cuts a wide mesh into square areas by where each triangle's middle lies, so that the areas out of
/// view are left undrawn instead of the whole mesh being drawn for any part in view.
/// </summary>
public static class MeshAreas
{
    public static List<Mesh> Split(Mesh mesh, float areaSize)
    {
        var (order, areas) = SplitByKey(mesh, areaSize);
        var meshes = new List<Mesh>(order.Count);
        foreach (var key in order)
            meshes.Add(areas[key]);
        return meshes;
    }

    /// <summary>
    /// Cuts a builder's mesh and the meshes of the lighter builders that follow it into squares, a whole
    /// shape at a time, by where the full shape's middle lies: each shape lands in the same area at every
    /// level, so that no face goes missing where a near area meets a far one. Each area's mesh carries the
    /// lighter meshes of the same area.
    /// </summary>
    public static List<Mesh> Split(string name, MeshBuilder full, IReadOnlyList<MeshBuilder> lighter, float areaSize)
    {
        var whole = full.Build(name);
        var keys = ShapeKeys(whole, full.ShapeEnds, areaSize);
        var (order, areas) = SplitByShape(whole, full.ShapeEnds, keys);
        var levels = new Dictionary<(int X, int Z), List<MeshLevel>>();
        foreach (var builder in lighter)
        {
            var scale = builder.PixelsPerMetre;
            if (builder.ShapeEnds.Count != keys.Length)
                throw new InvalidOperationException($"The lighter copy of '{name}' at {scale:0} has other shapes.");
            var mesh = builder.Build($"{name}@{scale:0}");
            foreach (var (key, area) in SplitByShape(mesh, builder.ShapeEnds, keys).Areas)
            {
                if (!levels.TryGetValue(key, out var list))
                    levels[key] = list = [];
                list.Add(new MeshLevel(scale, area));
            }
        }
        var meshes = new List<Mesh>(order.Count);
        foreach (var key in order)
        {
            var area = areas[key];
            if (levels.TryGetValue(key, out var list))
                area.SetLevels(list);
            meshes.Add(area);
        }
        return meshes;
    }

    /// <summary>The area of each shape, by the middle of the box around its full-detail corners.</summary>
    static (int X, int Z)[] ShapeKeys(Mesh mesh, IReadOnlyList<int> ends, float areaSize)
    {
        var keys = new (int X, int Z)[ends.Count];
        var start = 0;
        for (var s = 0; s < ends.Count; s++)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = start; i < ends[s]; i++)
            {
                min = Vector3.Min(min, mesh.Positions[mesh.Indices[i]]);
                max = Vector3.Max(max, mesh.Positions[mesh.Indices[i]]);
            }
            var middle = ends[s] > start ? (min + max) * 0.5f : Vector3.Zero;
            keys[s] = ((int)MathF.Floor(middle.X / areaSize), (int)MathF.Floor(middle.Z / areaSize));
            start = ends[s];
        }
        return keys;
    }

    static (List<(int X, int Z)> Order, Dictionary<(int X, int Z), Mesh> Areas) SplitByShape(
        Mesh mesh,
        IReadOnlyList<int> ends,
        (int X, int Z)[] keys
    )
    {
        var areas = new Dictionary<(int X, int Z), Area>();
        var order = new List<(int X, int Z)>();
        var start = 0;
        for (var s = 0; s < ends.Count; s++)
        {
            if (ends[s] > start)
            {
                if (!areas.TryGetValue(keys[s], out var area))
                {
                    areas[keys[s]] = area = new Area();
                    order.Add(keys[s]);
                }
                for (var i = start; i < ends[s]; i++)
                    area.Add(mesh, mesh.Indices[i]);
            }
            start = ends[s];
        }
        return (order, Build(mesh, order, areas));
    }

    static Dictionary<(int X, int Z), Mesh> Build(
        Mesh mesh,
        List<(int X, int Z)> order,
        Dictionary<(int X, int Z), Area> areas
    )
    {
        var meshes = new Dictionary<(int X, int Z), Mesh>(order.Count);
        foreach (var key in order)
            meshes[key] = areas[key].Build($"{mesh.Name} ({key.X}, {key.Z})", mesh.DoubleSided);
        return meshes;
    }

    static (List<(int X, int Z)> Order, Dictionary<(int X, int Z), Mesh> Areas) SplitByKey(Mesh mesh, float areaSize)
    {
        var areas = new Dictionary<(int X, int Z), Area>();
        var order = new List<(int X, int Z)>();
        var indices = mesh.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var middle =
                (mesh.Positions[indices[i]] + mesh.Positions[indices[i + 1]] + mesh.Positions[indices[i + 2]]) / 3f;
            var key = ((int)MathF.Floor(middle.X / areaSize), (int)MathF.Floor(middle.Z / areaSize));
            if (!areas.TryGetValue(key, out var area))
            {
                areas[key] = area = new Area();
                order.Add(key);
            }
            for (var corner = 0; corner < 3; corner++)
                area.Add(mesh, indices[i + corner]);
        }
        return (order, Build(mesh, order, areas));
    }

    /// <summary>One area's triangles, with the source mesh's vertices they use copied once each.</summary>
    sealed class Area
    {
        readonly Dictionary<int, int> copied = [];
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<Color> colors = [];
        readonly List<int> indices = [];

        public void Add(Mesh source, int vertex)
        {
            if (!copied.TryGetValue(vertex, out var index))
            {
                index = positions.Count;
                copied[vertex] = index;
                positions.Add(source.Positions[vertex]);
                normals.Add(source.Normals[vertex]);
                colors.Add(source.Colors[vertex]);
            }
            indices.Add(index);
        }

        public Mesh Build(string name, bool doubleSided) =>
            new(name, [.. positions], [.. normals], [.. colors], [.. indices]) { DoubleSided = doubleSided };
    }
}
