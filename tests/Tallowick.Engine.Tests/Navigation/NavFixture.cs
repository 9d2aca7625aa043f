using System.Numerics;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Navigation;

/// <summary>
/// A small test map: a floor with a wall across it, a ramp up to platform A, a gap to platform B crossed only
/// by a jump link, a block one step too high to climb, and a deck high enough to walk under.
/// </summary>
internal sealed class NavFixture
{
    public const float Dt = 1f / 60f;
    public static readonly Vector3 WestOfWall = new(-3f, 0f, -2f);
    public static readonly Vector3 EastOfWall = new(3f, 0f, -2f);
    public static readonly Vector3 BelowRamp = new(10f, 0f, 0f);
    public static readonly Vector3 OnA = new(10f, 1.5f, 10f);
    public static readonly Vector3 OnB = new(10f, 1.5f, 16f);
    public static readonly Vector3 OnHighStep = new(-10f, 0.6f, 10f);
    public static readonly Vector3 OnDeck = new(-8f, 2.7f, -12f);

    /// <summary>Far end of the wall: a path round it passes beyond this z.</summary>
    public const float WallNorthEnd = 3f;

    public readonly World World;
    public readonly PhysicsSystem Physics;
    public readonly NavigationSystem Nav;
    public readonly NavLink Jump;

    public NavFixture(float dropHeight = 0f)
    {
        World = new World(new Random(7));
        World.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        Physics = PhysicsSystem.Of(World);
        Nav = NavigationSystem.Of(World);
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        Box(new Vector3(0f, 1f, -2f), new Vector3(0.3f, 2f, 10f));
        Box(new Vector3(10f, 0.75f, 10f), new Vector3(4f, 1.5f, 4f));
        Ramp(new Vector3(10f, 0f, 2f), 1.5f, 6f, 4f);
        Box(new Vector3(10f, 0.75f, 16f), new Vector3(4f, 1.5f, 4f));
        Box(new Vector3(-10f, 0.3f, 10f), new Vector3(4f, 0.6f, 4f));
        Box(new Vector3(-8f, 2.6f, -12f), new Vector3(3f, 0.2f, 8f));
        Nav.Bake(
            new NavBakeSettings
            {
                BoundsMin = new Vector3(-20f, -1f, -20f),
                BoundsMax = new Vector3(20f, 5f, 20f),
                CellSize = 0.25f,
                DropHeight = dropHeight,
            }
        );
        Jump = Nav.AddLink(new Vector3(10f, 1.5f, 11.5f), new Vector3(10f, 1.5f, 14.5f), bidirectional: true);
    }

    public BoxCollider Box(Vector3 center, Vector3 size, Vector3 euler = default)
    {
        var e = new Entity(World, "Box") { Tag = "WALL" };
        e.Transform.Position = center;
        e.Transform.EulerAngles = euler;
        var box = e.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A slab rising along +z from a foot point by a rise over a run, its top surface starting at the foot.</summary>
    void Ramp(Vector3 foot, float rise, float run, float width)
    {
        const float Thickness = 0.4f;
        var angle = MathF.Atan2(rise, run);
        var length = MathF.Sqrt(rise * rise + run * run);
        var mid =
            foot
            + new Vector3(0f, rise / 2f, run / 2f)
            + new Vector3(0f, -MathF.Cos(angle), MathF.Sin(angle)) * (Thickness / 2f);
        Box(mid, new Vector3(width, Thickness, length), new Vector3(-angle * 180f / MathF.PI, 0f, 0f));
    }

    /// <summary>A navigating entity with its feet at a point; with a controller the agent only steers.</summary>
    public NavAgent Agent(Vector3 feet, bool withController = false, string name = "Agent")
    {
        var e = new Entity(World, name);
        e.Transform.Position = feet;
        if (withController)
        {
            var c = new CharacterController { Radius = 0.4f, Height = 1.8f };
            e.Add(c);
            c.Center = new Vector3(0f, 0.9f, 0f);
            e.AddComponent<ControllerDriver>();
        }
        var agent = e.AddComponent<NavAgent>();
        agent.UpdatePosition = !withController;
        return agent;
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Dt);
    }

    /// <summary>Steps until a condition holds or the frames run out; true when it held.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            World.Step(Dt);
            if (done())
                return true;
        }
        return false;
    }
}

/// <summary>Moves a character controller by its agent's desired velocity, with gravity, as a hero script does.</summary>
internal sealed class ControllerDriver : Component
{
    float fall;

    protected override void Update()
    {
        var agent = GetComponent<NavAgent>()!;
        var controller = GetComponent<CharacterController>()!;
        var dt = World.Clock.DeltaTime;
        fall = controller.IsGrounded ? -1f : fall - 9.81f * dt;
        var v = agent.DesiredVelocity;
        controller.Move(new Vector3(v.X, fall, v.Z) * dt);
    }
}
