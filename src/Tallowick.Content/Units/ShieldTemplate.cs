using System.Numerics;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Units;

/// <summary>
/// The pooled shield: the energy wall with its hit sheet and its cracks, and its box, the one collider that
/// takes its damage.
/// </summary>
public sealed class ShieldTemplate : IContentModule
{
    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUnit + DefineKey.ShieldDefence, Build);

    static readonly Vector3 WallAhead = new(0f, 0.1f, 0.9f);

    public static Entity Build()
    {
        // The collider sits on the unit's own object, as shots and contacts look for the unit there.
        var root = new Entity(DefineKey.ShieldDefence) { Tag = DefineKey.TagCreature };
        var shield = root.AddComponent<ShieldCreation>();
        shield.ShieldParentTr = root.Transform;
        shield.Tr = root.Transform;
        var body = new Entity("ShieldBody");
        body.Transform.SetParent(root.Transform, false);
        // The wall stands a little ahead of the hero's attach point, its bottom near the hero's knees.
        body.Transform.LocalPosition = WallAhead;
        (shield.PanelRenderer, shield.FlashRenderer) = ShieldModel.Attach(body.Transform);
        shield.ShieldBoxColl = root.AddComponent<BoxCollider>();
        shield.ShieldBoxColl.Size = ShieldModel.Size;
        shield.ShieldBoxColl.Center = WallAhead;
        shield.ShieldBodyOJ = body;
        shield.HitLocationTr = body.Transform;
        var cracks = new Entity("Cracks");
        cracks.Transform.SetParent(body.Transform, false);
        shield.ShieldMeshRenderer = cracks.Add(
            new MeshRenderer { Mesh = ShieldModel.Cracks, Tint = Color.White.WithAlpha(0f) }
        );
        return root;
    }
}
