/*
 * Checks the physics events and body motion that components see when a small scene is stepped at
 * 60 Hz. Tests build a scene with the fixture, attach a Journal to the entities that should hear
 * events, move things by transform, controller or velocity, and step the world. Journal keeps one
 * line per call in the order received, and the tests compare its squeezed sequence, since exact
 * stay and touch counts depend on step size. Attach the Journal before stepping, or early events
 * are missed.
 */
using System.Numerics;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Physics;

public sealed class EventTests
{
    /// <summary>Writes every trigger and contact event it hears as "kind:other".</summary>
    sealed class Journal : Component, ITriggerHandler, ICollisionHandler
    {
        public readonly List<string> Lines = [];

        public void OnTriggerEnter(Collider other) => Lines.Add("enter:" + other.Name);

        public void OnTriggerStay(Collider other) => Lines.Add("stay:" + other.Name);

        public void OnTriggerExit(Collider other) => Lines.Add("exit:" + other.Name);

        public Contact First;

        public void OnCollisionEnter(in Contact contact)
        {
            // The contact is kept only if nothing at all was logged before it. A trigger or rest
            // line that came earlier would leave First at its default value.
            if (Lines.Count == 0)
                First = contact;
            Lines.Add("hit:" + contact.Other.Name);
        }

        public void OnCollisionStay(in Contact contact) => Lines.Add("touch:" + contact.Other.Name);

        public void OnCollisionExit(in Contact contact) => Lines.Add("part:" + contact.Other.Name);

        public void OnCameToRest() => Lines.Add("rest");

        /// <summary>The lines with runs of the same line squeezed to one, so a sequence reads plainly.</summary>
        public string Sequence()
        {
            var runs = new List<string>();
            // Only neighbours are compared, so "enter stay stay exit" becomes "enter stay exit",
            // while a second entry later on still shows as a new "enter".
            foreach (var line in Lines)
                if (runs.Count == 0 || runs[^1] != line)
                    runs.Add(line);
            return string.Join(" ", runs);
        }
    }

    [Fact]
    public void A_body_moved_by_its_transform_enters_stays_in_and_leaves_a_trigger_and_both_sides_hear()
    {
        var f = new PhysicsFixture();
        var zone = f.Box(new Vector3(0, 1, 5), new Vector3(2, 2, 2), name: "Zone");
        zone.IsTrigger = true;
        var zoneLog = zone.Entity.AddComponent<Journal>();
        var crate = new Entity(f.World, "Crate");
        crate.AddComponent<PhysicsBody>().IsKinematic = true;
        // The collider sits on a child with no body of its own. The zone therefore hears the
        // collider's name, "Part", while the parent that owns the body hears the zone through its
        // own Journal.
        var part = new Entity(f.World, "Part");
        part.Transform.SetParent(crate.Transform, false);
        part.AddComponent<SphereCollider>().Radius = 0.5f;
        var crateLog = crate.AddComponent<Journal>();
        crate.Transform.Position = new Vector3(0, 1, 0);

        for (var i = 0; i < 60; i++)
        {
            crate.Transform.Position += new Vector3(0, 0, 0.2f);
            f.Step(1);
        }

        Assert.Equal("enter:Part stay:Part exit:Part", zoneLog.Sequence());
        Assert.Equal("enter:Zone stay:Zone exit:Zone", crateLog.Sequence());
        // Inside for the stretch z in (3.5, 6.5): about 15 steps of 0.2 m.
        Assert.InRange(zoneLog.Lines.Count(l => l.StartsWith("stay")), 12, 16);
    }

    [Fact]
    public void A_controller_walking_in_and_a_trigger_moved_onto_a_hero_both_count()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var pad = f.Box(new Vector3(0, 0.5f, 3), new Vector3(1, 1, 1), name: "Pad");
        pad.IsTrigger = true;
        var padLog = pad.Entity.AddComponent<Journal>();
        var hero = f.Hero(new Vector3(0, 0.02f, 0));
        var heroLog = hero.Entity.AddComponent<Journal>();

        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 0.1 m carry the hero to about z = 6. With a radius of 0.4 m it
            // overlaps the pad (z 2.5 to 3.5) from about 2.1 to 3.9, so it enters and leaves
            // within the loop.
            hero.Move(new Vector3(0, -0.01f, 0.1f));
            f.Step(1);
        }
        Assert.Equal("enter:Hero stay:Hero exit:Hero", padLog.Sequence());
        Assert.Equal("enter:Pad stay:Pad exit:Pad", heroLog.Sequence());

        heroLog.Lines.Clear();
        pad.Transform.Position = hero.Transform.Position + new Vector3(0, 0.5f, 0);
        // Two steps are needed: the first reports the enter and the second the stay. Moving the
        // pad far away then gives the exit in a single step.
        f.Step(2);
        pad.Transform.Position = new Vector3(50, 0, 0);
        f.Step(1);
        Assert.Equal("enter:Pad stay:Pad exit:Pad", heroLog.Sequence());
    }

    [Fact]
    public void A_trigger_carried_on_a_walking_hero_meets_another_hero_it_runs_into()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var hero = f.Hero(new Vector3(0, 0.02f, 0));
        var dummy = f.Hero(new Vector3(0, 0.02f, 4), "Dummy");
        var ram = new Entity(f.World, "Ram");
        ram.AddComponent<PhysicsBody>().IsKinematic = true;
        var ramShape = ram.AddComponent<SphereCollider>();
        ramShape.Radius = 1f;
        ramShape.IsTrigger = true;
        var ramLog = ram.AddComponent<Journal>();
        ram.Transform.SetParent(hero.Transform, false);
        // The ram's centre is 0.5 m ahead of the hero and its radius is 1 m. It meets the dummy (z
        // = 4, radius 0.4) once the hero reaches about z = 2.1, some 21 moves in.
        ram.Transform.LocalPosition = new Vector3(0, 1, 0.5f);

        for (var i = 0; i < 60; i++)
        {
            hero.Move(new Vector3(0, -0.01f, 0.1f));
            f.Step(1);
        }
        // It stays on its carrier all the way, and reaches the one in its path.
        Assert.DoesNotContain("exit:Hero", ramLog.Sequence());
        Assert.Contains("enter:Dummy", ramLog.Sequence());
    }

    [Fact]
    public void A_bouncing_ball_rises_less_each_time_then_rests_on_the_floor()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var ball = new Entity(f.World, "Ball");
        ball.Transform.Position = new Vector3(0, 3, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = ball.AddComponent<PhysicsBody>();
        body.Restitution = 0.6f;
        var log = ball.AddComponent<Journal>();

        var peaks = new List<float>();
        var rising = false;
        var lastY = 3f;
        // The loop ends on the step that brings the body to rest, with 600 steps (10 s) as a limit
        // so that a ball that never settles fails the assertion below instead of hanging.
        for (var i = 0; i < 600 && !body.IsResting; i++)
        {
            f.Step(1);
            var y = ball.Transform.Position.Y;
            Assert.True(y >= 0.25f - 0.01f, $"sank into the floor at {y}");
            // A rise followed by a drop means the previous height was a peak. The first fall from
            // 3 m is not counted, because rising is still false then.
            if (rising && y < lastY)
                peaks.Add(lastY);
            rising = y > lastY;
            lastY = y;
        }

        Assert.True(body.IsResting);
        Assert.True(peaks.Count >= 2, $"bounced {peaks.Count} times");
        for (var i = 1; i < peaks.Count; i++)
            Assert.True(peaks[i] < peaks[i - 1]);
        Assert.InRange(ball.Transform.Position.Y, 0.25f, 0.27f);
        Assert.StartsWith("hit:Floor", log.Sequence());
        // The floor is still reported as touching after the rest call, so the rest line is not the
        // last one.
        Assert.EndsWith("rest touch:Floor", log.Sequence());

        // Resting costs nothing, and a push wakes it.
        var restingAt = ball.Transform.Position;
        f.Step(30);
        Assert.Equal(restingAt, ball.Transform.Position);
        // A speed of 4 m/s over 5 steps of 1/60 s is about 0.33 m before gravity takes its share,
        // well above the 0.1 m asked for below.
        body.AddForce(new Vector3(0, 4, 0), ForceMode.VelocityChange);
        f.Step(5);
        Assert.True(ball.Transform.Position.Y > restingAt.Y + 0.1f);
    }

    [Fact]
    public void A_fast_projectile_stops_at_a_thin_wall_and_both_sides_hear_the_hit()
    {
        var f = new PhysicsFixture();
        var wall = f.Box(new Vector3(0, 1, 10), new Vector3(4, 4, 0.05f), name: "Wall");
        var wallLog = wall.Entity.AddComponent<Journal>();
        var shot = new Entity(f.World, "Shot");
        shot.Transform.Position = new Vector3(0, 1, 0);
        shot.AddComponent<SphereCollider>().Radius = 0.05f;
        var body = shot.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        body.Restitution = 0f;
        body.Friction = 0f;
        var shotLog = shot.AddComponent<Journal>();
        // At 400 m/s the shot covers about 6.7 m a step, so its second step would jump from z =
        // 6.7 to 13.3, right over a wall 0.05 m thick. Only a test along the path between steps
        // can catch it.
        body.Velocity = new Vector3(0, 0, 400f);

        f.Step(3);

        // The wall's near face is at 9.975, and the centre must stay a radius of 0.05 short of it,
        // at 9.925, with 1 mm of tolerance.
        Assert.True(shot.Transform.Position.Z < 10f - 0.025f - 0.05f + 0.001f);
        Assert.True(shot.Transform.Position.Z > 9.8f);
        Assert.StartsWith("hit:Wall", shotLog.Sequence());
        Assert.StartsWith("hit:Shot", wallLog.Sequence());
        // Each listener gets the normal pointing from the other collider towards itself, so the
        // two sides see opposite signs.
        Assert.True(shotLog.First.Normal.Z < -0.9f);
        Assert.True(wallLog.First.Normal.Z > 0.9f);
    }

    [Fact]
    public void A_kinematic_body_pushed_into_scenery_by_its_transform_gets_contacts()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var door = new Entity(f.World, "Door");
        door.Transform.Position = new Vector3(0, 1.5f, 0);
        door.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 0.2f);
        door.AddComponent<PhysicsBody>().IsKinematic = true;
        var log = door.AddComponent<Journal>();

        f.Step(2);
        // The door's lower edge goes from 1.0 to -0.1, which is 0.1 m into the floor. Two steps
        // there give a hit and then a touch, and lifting the door gives the part.
        door.Transform.Position = new Vector3(0, 0.4f, 0);
        f.Step(2);
        door.Transform.Position = new Vector3(0, 3f, 0);
        f.Step(1);

        Assert.Equal("hit:Floor touch:Floor part:Floor", log.Sequence());
        Assert.True(log.First.Normal.Y > 0.9f, $"normal {log.First.Normal} should point from the floor to the door");
        // Rounded to one decimal, the point must lie at the floor's surface. The door's sunken
        // edge at -0.1 would not pass.
        Assert.Equal(0f, log.First.Point.Y, 1);
    }

    [Fact]
    public void Frozen_axes_hold_a_body_still_and_torque_turns_it()
    {
        var f = new PhysicsFixture();
        var shell = new Entity(f.World, "Shell");
        shell.Transform.Position = new Vector3(0, 5, 0);
        shell.AddComponent<SphereCollider>();
        var body = shell.AddComponent<PhysicsBody>();
        body.Constraints = BodyConstraints.FreezePositionY;
        body.AngularDrag = 0f;
        // The force acts for one step: 60 / 60 gives 1 m/s at a mass of 1, so 60 steps cover about
        // 1 m. The torque sets pi radians a second, half a turn in the same second, which needs
        // the zero angular drag.
        body.AddForce(new Vector3(60, 0, 0));
        body.AddTorque(new Vector3(0, MathF.PI, 0), ForceMode.VelocityChange);

        f.Step(60);

        Assert.Equal(5f, shell.Transform.Position.Y, 3);
        Assert.Equal(1f, shell.Transform.Position.X, 1);
        Assert.Equal(180f, shell.Transform.EulerAngles.Y, 0);

        body.Constraints = BodyConstraints.FreezeAll;
        // Ten more steps at 1 m/s would reach 1.17, which rounds to 1.2, so the check below fails
        // if the body still drifts.
        f.Step(10);
        Assert.Equal(1f, shell.Transform.Position.X, 1);
    }
}
