/*
 * Registers and builds the pooled robot that a player summons. Build puts the controller, the
 * navigation agent and the SummonerCreation component on the root, then adds children for the
 * mesh, the hit point and the two fists. The component gets its references here: its own
 * transform, the hit point, and one melee weapon per fist, each tied to its own trigger sphere.
 */
using System.Numerics;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Units;

/// <summary>
/// The pooled robot: its walker, its character controller (the one collider that takes its damage) and a
/// striking trigger on each fist.
/// </summary>
public sealed class RobotTemplate : IContentModule
{
    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUnit + DefineKey.HumanSummon, Build);

    public static Entity Build()
    {
        var root = new Entity(DefineKey.HumanSummon) { Tag = DefineKey.TagCreature };
        var controller = new CharacterController { Radius = RobotModel.Radius, Height = RobotModel.Height };
        root.Add(controller);
        // Half the height, 0.95, puts the capsule's foot at the root's origin.
        controller.Center = new Vector3(0f, RobotModel.Height / 2f, 0f);
        root.Add(
            new NavAgent
            {
                Radius = RobotModel.Radius,
                Height = RobotModel.Height,
                Speed = SummonerCreation.WalkSpeed,
            }
        );
        var robot = root.AddComponent<SummonerCreation>();
        robot.Tr = root.Transform;
        var body = new Entity("Body");
        body.Transform.SetParent(root.Transform, false);
        body.Add(new MeshRenderer { Mesh = RobotModel.Body });
        var chest = new Entity("HitLocation");
        chest.Transform.SetParent(root.Transform, false);
        chest.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        robot.HitLocationTr = chest.Transform;
        // Fist positions come from RobotModel, which also draws the fists there, so moving one
        // moves its trigger too. The left weapon is added to MeleeWeapons before the right.
        foreach (var (name, at) in new[] { ("LeftFist", RobotModel.LeftFist), ("RightFist", RobotModel.RightFist) })
        {
            var fist = new Entity(name);
            fist.Transform.SetParent(root.Transform, false);
            // The fist's reach: a little ahead of where it rests, as far as a punch goes.
            fist.Transform.LocalPosition = at + new Vector3(0f, 0f, 0.5f);
            var trigger = fist.AddComponent<SphereCollider>();
            // With its centre at z 0.75, the sphere covers z 0.2 to 1.3 in front of the robot.
            trigger.Radius = 0.55f;
            trigger.IsTrigger = true;
            // Starts switched off, so a freshly built robot strikes nothing by merely standing
            // close; the collider has to be enabled for a punch to register.
            trigger.Enabled = false;
            var weapon = fist.AddComponent<CreationMeleeWeapon>();
            weapon.WeaponCollider = trigger;
            robot.MeleeWeapons.Add(weapon);
        }
        return root;
    }
}
