using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Engine.Graphics.Modeling;

/// <summary>
/// Builds models and props with lighter copies for far away: the same shapes made again for a
/// smaller screen scale, with fewer segments and, once it is thinner than a pixel, no ink outline.
/// </summary>
public static class DetailLevels
{
    /// <summary>
    /// Pixels a metre covers that each lighter copy is made for: about 4, 6, 10, 15, 22, 35, 51 and 110 metres
    /// away in a 720-pixel-high view at the battle camera's field of view, farther on a taller screen. Each
    /// copy is drawn over a range of distances and costs what the near end of it needs, so close steps keep
    /// the hero a few metres in front of the camera from wearing the copy made for half its distance.
    /// </summary>
    public static readonly float[] Standard = [200f, 120f, 80f, 50f, 35f, 22f, 15f, 7f];

    /// <summary>A mesh from a shape function, run once for full detail and once more for each scale.</summary>
    public static Mesh Build(string name, Action<MeshBuilder> shape, IReadOnlyList<float>? scales = null)
    {
        var full = Make(shape, 0f).Build(name);
        var lighter = new List<MeshLevel>();
        foreach (var scale in scales ?? Standard)
            lighter.Add(new MeshLevel(scale, Make(shape, scale).Build($"{name}@{scale:0}")));
        full.SetLevels(lighter);
        return full;
    }

    /// <summary>
    /// A model from a function that makes its builder for a screen scale (its
    /// <see cref="ModelBuilder.PixelsPerMetre"/>), run with 0 for full detail and once more for each
    /// scale; each joint's mesh carries the lighter meshes of the same joint.
    /// </summary>
    public static ModelDefinition Build(Func<float, ModelBuilder> make, IReadOnlyList<float>? scales = null)
    {
        var full = make(0f).Build();
        var lighter = new List<MeshLevel>[full.Joints.Count];
        foreach (var scale in scales ?? Standard)
        {
            Attach(full, make(scale).Build(), scale, lighter);
        }
        for (var i = 0; i < full.Joints.Count; i++)
            if (full.Joints[i].Mesh is { } mesh && lighter[i] is { } levels)
                mesh.SetLevels(levels);
        return full;
    }

    static void Attach(ModelDefinition full, ModelDefinition copy, float scale, List<MeshLevel>[] lighter)
    {
        if (copy.Joints.Count != full.Joints.Count)
            throw new InvalidOperationException($"The lighter copy of '{full.Name}' has other joints.");
        for (var i = 0; i < full.Joints.Count; i++)
            if (full.Joints[i].Mesh is not null && copy.Joints[i].Mesh is { } mesh)
                (lighter[i] ??= []).Add(new MeshLevel(scale, mesh));
    }

    static MeshBuilder Make(Action<MeshBuilder> shape, float scale)
    {
        var builder = new MeshBuilder { PixelsPerMetre = scale };
        shape(builder);
        return builder;
    }
}
