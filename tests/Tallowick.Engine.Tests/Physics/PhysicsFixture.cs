using System.Numerics;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Physics;

/// <summary>Small scenes for physics tests: a world that fails on hook errors, and boxes, walls and heroes.</summary>
internal sealed class PhysicsFixture
{
    public const float Dt = 1f / 60f;
    public readonly World World;
    public readonly PhysicsSystem Physics;

    public PhysicsFixture()
    {
        World = new World(new Random(1));
        World.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        Physics = PhysicsSystem.Of(World);
    }

    /// <summary>A static box by centre and full size, optionally turned (Euler degrees).</summary>
    public BoxCollider Box(Vector3 center, Vector3 size, Vector3 euler = default, int layer = 0, string name = "Box")
    {
        var e = new Entity(World, name) { Layer = layer, Tag = "WALL" };
        e.Transform.Position = center;
        e.Transform.EulerAngles = euler;
        var box = e.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A flat floor whose top is at the given height.</summary>
    public BoxCollider Floor(float top = 0f, float size = 200f) =>
        Box(new Vector3(0f, top - 0.5f, 0f), new Vector3(size, 1f, size), name: "Floor");

    /// <summary>A hero-sized controller standing with its feet at the given point.</summary>
    public CharacterController Hero(Vector3 feet, string name = "Hero")
    {
        var e = new Entity(World, name);
        e.Transform.Position = feet;
        var c = new CharacterController { Radius = 0.4f, Height = 1.8f };
        e.Add(c);
        c.Center = new Vector3(0f, 0.9f, 0f);
        return c;
    }

    /// <summary>Runs a controller like a hero's script: walking speed, gravity, a few seconds of frames.</summary>
    public static void Walk(CharacterController hero, Vector3 velocity, int frames, Action<int>? eachFrame = null)
    {
        var fall = 0f;
        for (var i = 0; i < frames; i++)
        {
            fall = hero.IsGrounded ? -1f : fall - 9.81f * Dt;
            hero.Move(new Vector3(velocity.X, fall, velocity.Z) * Dt);
            eachFrame?.Invoke(i);
        }
    }

    /// <summary>Steps the world (and so its physics) for a number of 60 Hz frames.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Dt);
    }
}
