/*
 * Runs physics under a steady load, once to time it and once to count allocations. The first test
 * fills a walled arena, then each frame moves heroes, casts rays and spheres, relaunches shots now
 * and then and steps the world; it fails only if something falls through the floor. The second
 * repeats a smaller mix of calls until warm and then demands zero allocated bytes.
 */
using System.Diagnostics;
using System.Numerics;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Tallowick.Engine.Tests.Physics;

/// <summary>A match-sized scene stepped for a while; the cost is written out, never asserted.</summary>
public sealed class StepCostTests(ITestOutputHelper output)
{
    const int Walls = 300;
    const int Heroes = 10;
    const int Shots = 40;
    const int Frames = 1500;

    /// <summary>Frames left out of the figure while the runtime settles on optimised code and buffers grow.</summary>
    const int WarmUp = 900;

    [Fact]
    public void A_match_sized_scene_keeps_working_and_reports_its_step_cost()
    {
        var f = new PhysicsFixture();
        // A fixed seed gives the same layout and launches on each run. Walls and shots draw from
        // this one sequence, so an added or removed draw shifts all the later ones.
        var random = new Random(7);
        f.Floor(0f, 120f);
        foreach (var side in new[] { -1f, 1f })
        {
            f.Box(new Vector3(side * 60f, 5f, 0f), new Vector3(1f, 10f, 120f));
            f.Box(new Vector3(0f, 5f, side * 60f), new Vector3(120f, 10f, 1f));
        }
        for (var i = 0; i < Walls; i++)
            f.Box(
                new Vector3(random.Next(-50, 50), 1f, random.Next(-50, 50)),
                new Vector3(1f + random.Next(4), 2f, 1f + random.Next(4)),
                new Vector3(0, random.Next(360), 0)
            );
        var heroes = new CharacterController[Heroes];
        // Heroes start at z = -55 and shots at -58. Wall centres go no lower than -50 and a turned
        // 4 by 4 m wall reaches under 3 m from its centre, so nothing starts inside one.
        for (var i = 0; i < Heroes; i++)
            heroes[i] = f.Hero(new Vector3(-45 + i * 10, 0.05f, -55));
        var shots = new PhysicsBody[Shots];
        for (var i = 0; i < Shots; i++)
        {
            var e = new Entity(f.World, "Shot");
            e.Transform.Position = new Vector3(-50 + i * 2.5f, 1.2f, -58);
            e.AddComponent<SphereCollider>().Radius = 0.1f;
            shots[i] = e.AddComponent<PhysicsBody>();
            shots[i].Restitution = 0.8f;
        }
        var hits = new RaycastHit[8];

        var clock = new Stopwatch();
        for (var frame = 0; frame < Frames; frame++)
        {
            // The stopwatch adds up across starts and stops, and stopping it while idle does
            // nothing. Only the last 600 frames are therefore counted.
            if (frame >= WarmUp)
                clock.Start();
            for (var i = 0; i < Heroes; i++)
            {
                // A unit vector that turns full circle in about 628 frames, offset by one radian
                // per hero so that they spread out and meet different walls.
                var heading = new Vector3(MathF.Sin(frame * 0.01f + i), 0f, MathF.Cos(frame * 0.01f + i));
                heroes[i].Move(heading * 0.1f + new Vector3(0, -0.05f, 0));
                f.Physics.Raycast(heroes[i].Transform.Position + Vector3.UnitY * 1.5f, heading, 80f, ~0, out _);
                f.Physics.SphereCast(
                    heroes[i].Transform.Position + Vector3.UnitY * 1.6f,
                    0.2f,
                    -heading,
                    4f,
                    ~0,
                    out _
                );
            }
            // Shots are put back and thrown again every 60 frames, so that they keep moving and
            // colliding instead of resting, which would make the steps cheaper.
            if (frame % 60 == 0)
                for (var i = 0; i < Shots; i++)
                {
                    shots[i].Transform.Position = new Vector3(-50 + i * 2.5f, 1.2f, -58);
                    shots[i].Velocity = new Vector3(random.Next(-20, 20), 4f, 30f);
                }
            f.Physics.RaycastAll(Vector3.UnitY, Vector3.UnitZ, 100f, ~0, hits);
            f.World.Step(PhysicsFixture.Dt);
            clock.Stop();
        }

        foreach (var shot in shots)
            Assert.True(shot.Transform.Position.Y > 0f, $"a shot fell through the floor at {shot.Transform.Position}");
        foreach (var hero in heroes)
            Assert.True(
                hero.Transform.Position.Y > -0.01f,
                $"a hero fell through the floor at {hero.Transform.Position}"
            );
        // Milliseconds times 1000 gives microseconds, shared over the 600 timed frames.
        output.WriteLine(
            $"{Walls} walls, {Heroes} heroes, {Shots} shots: {clock.Elapsed.TotalMilliseconds * 1000.0 / (Frames - WarmUp):F0} us a frame"
        );
    }

    [Fact]
    public void Moves_queries_and_steps_allocate_nothing_once_warm()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.Box(new Vector3(0, 1, 6), new Vector3(6, 2, 1));
        var zone = f.Box(new Vector3(0, 1, 3), new Vector3(2, 2, 2));
        zone.IsTrigger = true;
        var hero = f.Hero(new Vector3(0, 0.05f, 0));
        var shot = new Entity(f.World, "Shot");
        shot.Transform.Position = new Vector3(1, 3, 0);
        shot.AddComponent<SphereCollider>().Radius = 0.1f;
        var body = shot.AddComponent<PhysicsBody>();
        body.Restitution = 0.7f;
        // Both result arrays are made once, outside Frame, because an array made per call would
        // show up in the count.
        var hits = new RaycastHit[4];
        var found = new Collider[4];

        void Frame(int i)
        {
            var heading = new Vector3(MathF.Sin(i * 0.05f), 0f, 1f);
            hero.Move(heading * 0.1f + new Vector3(0, -0.02f, 0));
            if (i % 50 == 0)
                body.Velocity = new Vector3(0, 2, 8);
            f.Physics.Raycast(Vector3.UnitY, Vector3.UnitZ, 50f, ~0, out _);
            f.Physics.RaycastAll(Vector3.UnitY, Vector3.UnitZ, 50f, ~0, hits, true);
            f.Physics.SphereCast(Vector3.UnitY, 0.3f, Vector3.UnitZ, 50f, ~0, out _);
            f.Physics.OverlapSphere(hero.Transform.Position, 2f, found);
            // Simulate is called directly, so the count covers physics alone and not the rest of a
            // world step.
            f.Physics.Simulate(PhysicsFixture.Dt);
        }

        for (var i = 0; i < 200; i++)
            Frame(i);
        // Numbering goes on from the warm-up, so headings continue smoothly and the shot is thrown
        // again at 200, 250, 300 and 350. The measured frames thus include launches and not only a
        // settled scene.
        var frame = 200;
        Assert.Equal(
            0L,
            Allocations.Of(() =>
            {
                for (var i = 0; i < 200; i++)
                    Frame(frame++);
            })
        );
    }
}
