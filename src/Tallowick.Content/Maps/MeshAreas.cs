using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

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
    /// Cuts a mesh and its lighter stand-ins along the same squares: each area's mesh carries the lighter
    /// meshes of the same area, so that a far area is drawn light while a near one keeps full detail.
    /// </summary>
    public static List<Mesh> Split(Mesh mesh, IReadOnlyList<MeshLevel> lighter, float areaSize)
    {
        var (order, areas) = SplitByKey(mesh, areaSize);
        var levels = new Dictionary<(int X, int Z), List<MeshLevel>>();
        foreach (var level in lighter)
        foreach (var (key, area) in SplitByKey(level.Mesh, areaSize).Areas)
        {
            if (!levels.TryGetValue(key, out var list))
                levels[key] = list = [];
            list.Add(new MeshLevel(level.PixelsPerMetre, area));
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
        var meshes = new Dictionary<(int X, int Z), Mesh>(order.Count);
        foreach (var key in order)
            meshes[key] = areas[key].Build($"{mesh.Name} ({key.X}, {key.Z})", mesh.DoubleSided);
        return (order, meshes);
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
