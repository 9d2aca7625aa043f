using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Engine.Graphics.Modeling;

/// <summary>
/// Makes a model: a tree of named joints, each with the shapes that ride on it merged into one mesh.
/// Build once into a <see cref="ModelDefinition"/>; spawn as many copies as needed.
/// </summary>
public sealed class ModelBuilder(string name)
{
    readonly List<ModelJoint> joints = [];
    readonly Dictionary<string, MeshBuilder> shapes = [];

    public string Name { get; } = name;

    /// <summary>Adds a joint under a parent joint (null: under the model's root) at a local place.</summary>
    public ModelBuilder Joint(string joint, string? parent, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var parentIndex = parent is null ? -1 : IndexOf(parent);
        if (parent is not null && parentIndex < 0)
            throw new ArgumentException($"No joint '{parent}' to hang '{joint}' under.");
        if (IndexOf(joint) >= 0)
            throw new ArgumentException($"The joint '{joint}' exists already.");
        joints.Add(new ModelJoint(joint, parentIndex, localPosition, localRotation ?? Quaternion.Identity, null));
        return this;
    }

    public bool Has(string joint) => IndexOf(joint) >= 0;

    /// <summary>The shapes riding on a joint, in the joint's own space.</summary>
    public MeshBuilder Shapes(string joint)
    {
        if (IndexOf(joint) < 0)
            throw new ArgumentException($"No joint '{joint}'.");
        if (!shapes.TryGetValue(joint, out var builder))
            shapes[joint] = builder = new MeshBuilder { PixelsPerMetre = PixelsPerMetre };
        return builder;
    }

    int IndexOf(string joint)
    {
        for (var i = 0; i < joints.Count; i++)
            if (joints[i].Name == joint)
                return i;
        return -1;
    }

    /// <summary>The screen scale a lighter copy is built for (see <see cref="MeshBuilder.PixelsPerMetre"/>); set it before adding shapes.</summary>
    public float PixelsPerMetre { get; set; }

    /// <summary>Ink outline thickness in metres; 0 for none.</summary>
    public float OutlineThickness { get; set; }

    public Color OutlineColor { get; set; } = Color.Hex("#141a33");

    public ModelDefinition Build()
    {
        var list = new ModelJoint[joints.Count];
        for (var i = 0; i < joints.Count; i++)
        {
            Mesh? mesh = null;
            if (shapes.TryGetValue(joints[i].Name, out var b) && !b.IsEmpty)
            {
                if (OutlineThickness > 0f)
                    b.Outline(OutlineThickness, OutlineColor);
                mesh = b.Build($"{Name}/{joints[i].Name}");
            }
            list[i] = joints[i] with { Mesh = mesh };
        }
        return new ModelDefinition(Name, list);
    }
}
