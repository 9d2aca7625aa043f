using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Graphics.Modeling;

/// <summary>A built model: joints in parent-first order with shared meshes. Spawning makes a fresh entity tree.</summary>
public sealed class ModelDefinition(string name, IReadOnlyList<ModelJoint> joints)
{
    public string Name { get; } = name;
    public IReadOnlyList<ModelJoint> Joints { get; } = joints;

    /// <summary>Triangles over every joint's mesh.</summary>
    public int TriangleCount
    {
        get
        {
            var count = 0;
            foreach (var j in Joints)
                count += j.Mesh?.TriangleCount ?? 0;
            return count;
        }
    }

    /// <summary>Makes the entity tree under a new root entity named after the model; meshes are shared, not copied.</summary>
    public Entity Spawn(string? rootName = null)
    {
        var root = new Entity(rootName ?? Name);
        var made = new Transform[Joints.Count];
        for (var i = 0; i < Joints.Count; i++)
        {
            var joint = Joints[i];
            var entity = new Entity(joint.Name);
            entity.Transform.SetParent(joint.Parent < 0 ? root.Transform : made[joint.Parent], false);
            entity.Transform.LocalPosition = joint.LocalPosition;
            entity.Transform.LocalRotation = joint.LocalRotation;
            if (joint.Mesh is not null)
                entity.Add(new MeshRenderer { Mesh = joint.Mesh });
            made[i] = entity.Transform;
        }
        return root;
    }
}
