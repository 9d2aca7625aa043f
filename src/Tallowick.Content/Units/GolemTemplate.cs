/*
 * Registers and builds the pooled golem boss. Build assembles a root that carries the tag,
 * character controller, navigation agent and GolemBoss component, then hangs the visible mesh and
 * a hit point under it as children. The root's origin is at the feet, and the sizes come from
 * GolemModel, so the controller and the agent agree with each other.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Units;

/// <summary>
/// The pooled golem boss: its walker on the navigation grid, and its character controller, the one collider
/// that takes its damage, tagged as the boss.
/// </summary>
public sealed class GolemTemplate : IContentModule
{
    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUnit + GamePlay_Script.BossTemplateName, Build);

    public static Entity Build()
    {
        var root = new Entity(GamePlay_Script.BossTemplateName) { Tag = DefineKey.TagBoss };
        var controller = new CharacterController { Radius = GolemModel.Radius, Height = GolemModel.Height };
        root.Add(controller);
        // Raised by half the height, 2.6, so that the capsule stands on the root's origin instead
        // of being centred on it.
        controller.Center = new Vector3(0f, GolemModel.Height / 2f, 0f);
        root.Add(
            new NavAgent
            {
                Radius = GolemModel.Radius,
                Height = GolemModel.Height,
                Speed = 4f,
                StoppingDistance = 2.5f,
            }
        );
        var golem = root.AddComponent<GolemBoss>();
        golem.Tr = root.Transform;
        var body = new Entity("Body");
        body.Transform.SetParent(root.Transform, false);
        body.Add(new MeshRenderer { Mesh = GolemModel.Body });
        var centre = new Entity("HitLocation");
        centre.Transform.SetParent(root.Transform, false);
        // 60 percent of the height is 3.12, in the upper chest.
        centre.Transform.LocalPosition = new Vector3(0f, GolemModel.Height * 0.6f, 0f);
        golem.HitLocationTr = centre.Transform;
        return root;
    }
}
