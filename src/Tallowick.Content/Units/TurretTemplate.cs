using System.Numerics;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Units;

/// <summary>
/// The pooled turret: the pot with the one collider that takes its damage, the turning body, and the
/// pitching cannon with its muzzle.
/// </summary>
public sealed class TurretTemplate : IContentModule
{
    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUnit + DefineKey.TurretCannon, Build);

    public static Entity Build()
    {
        var root = new Entity(DefineKey.TurretCannon) { Tag = DefineKey.TagCreature };
        var box = root.AddComponent<CapsuleCollider>();
        box.Radius = 0.7f;
        box.Height = 1.6f;
        box.Center = new Vector3(0f, 0.8f, 0f);
        var turret = root.AddComponent<TurretCreation>();
        turret.Tr = root.Transform;
        root.Add(new MeshRenderer { Mesh = TurretModel.Base });
        var body = new Entity("Body");
        body.Transform.SetParent(root.Transform, false);
        body.Add(new MeshRenderer { Mesh = TurretModel.Body });
        turret.BodyTr = body.Transform;
        var cannon = new Entity("Cannon");
        cannon.Transform.SetParent(body.Transform, false);
        cannon.Transform.LocalPosition = new Vector3(0f, TurretModel.PivotHeight, 0.2f);
        cannon.Add(new MeshRenderer { Mesh = TurretModel.Cannon });
        turret.CannonTr = cannon.Transform;
        var muzzle = new Entity("FireLocation");
        muzzle.Transform.SetParent(cannon.Transform, false);
        // Just past the barrel's end, so that the line-of-fire ray starts clear of the turret's own collider.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0f, TurretModel.MuzzleReach + 0.1f);
        turret.FireLocationTr = muzzle.Transform;
        turret.HitLocationTr = body.Transform;
        return root;
    }
}
