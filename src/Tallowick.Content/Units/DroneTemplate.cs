using System.Numerics;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Units;

/// <summary>The pooled drone: its shell with the one collider that takes damage, the muzzle in its eye, and its bob.</summary>
public sealed class DroneTemplate : IContentModule
{
    public static void Register() => TemplateCatalog.Register(ObjectPoolManager.PathGameUnit + DefineKey.Drone, Build);

    public static Entity Build()
    {
        var root = new Entity(DefineKey.Drone) { Tag = DefineKey.TagCreature };
        root.Add(new SphereCollider { Radius = DroneModel.ShellRadius + 0.1f });
        var drone = root.AddComponent<DroneCreation>();
        drone.Tr = root.Transform;
        drone.HitLocationTr = root.Transform;

        var body = new Entity("Body");
        body.Transform.SetParent(root.Transform, false);
        body.Add(new MeshRenderer { Mesh = DroneModel.Body });

        var muzzle = new Entity("FireLocation");
        muzzle.Transform.SetParent(root.Transform, false);
        // Just outside the shell, so that the laser's ray starts clear of the drone's own collider.
        muzzle.Transform.LocalPosition = DroneModel.Muzzle + new Vector3(0f, 0f, 0.2f);
        drone.FireLocationTr = muzzle.Transform;
        return root;
    }
}
