/*
 * Assembles the rocket entity that the pool makes on request, once Register has put Build in the
 * catalogue. The root carries the game logic and the look, while the mesh, the aim point and the
 * exhaust hang from a child body, so moving that body carries all three without moving the root.
 * The look receives the rocket, the body and the exhaust as references, so they are built before
 * it is wired.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Units;

/// <summary>The pooled star-grab rocket: its body that lands and leaves, its exhaust, and the point the HUD's pointer aims at.</summary>
public sealed class StorageRocketTemplate : IContentModule
{
    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUnit + GamePlay_Script.StorageRocketName, Build);

    public static Entity Build()
    {
        var root = new Entity(GamePlay_Script.StorageRocketName);
        var rocket = root.AddComponent<StorageRocketCreation>();
        rocket.Tr = root.Transform;

        var body = new Entity("Body");
        body.Transform.SetParent(root.Transform, false);
        body.Add(new MeshRenderer { Mesh = StorageRocketModel.Rocket });

        var point = new Entity("RocketPoint");
        point.Transform.SetParent(body.Transform, false);
        point.Transform.LocalPosition = new Vector3(0f, StorageRocketModel.NoseTop, 0f);
        rocket.RocketPointTr = point.Transform;
        // Hits and the HUD pointer share this one transform at the nose tip, so moving it shifts
        // both.
        rocket.HitLocationTr = point.Transform;

        var flame = new Entity("Exhaust");
        flame.Transform.SetParent(body.Transform, false);
        // At height 1.6 this lies 0.1 under the mouth of the metal nozzle, which ends 0.7 below
        // BodyBottom.
        flame.Transform.LocalPosition = new Vector3(0f, StorageRocketModel.BodyBottom - 0.8f, 0f);
        // A quarter turn about x swings the emitter's local +z to point straight down.
        flame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var exhaust = flame.Add(new ParticleSystem());
        exhaust.Loop = true;
        // Enabling a pooled rocket doesn't light the exhaust; it has to be started explicitly, and
        // as it loops, stopped too.
        exhaust.PlayOnEnable = false;
        exhaust.Rate = 60f;
        exhaust.Shape = EmitterShape.Cone;
        exhaust.ConeAngle = 14f;
        exhaust.Speed = new FloatRange(5f, 8f);
        exhaust.Lifetime = new FloatRange(0.3f, 0.5f);
        exhaust.Size = new FloatRange(0.5f, 0.8f);
        exhaust.EndSize = 1.8f;
        exhaust.StartColor = Color.Hex("#ffe45c");
        exhaust.EndColor = Color.Hex("#ff5468").WithAlpha(0f);

        var look = root.AddComponent<StorageRocketLook>();
        look.Rocket = rocket;
        look.Body = body.Transform;
        look.Exhaust = exhaust;
        return root;
    }
}
