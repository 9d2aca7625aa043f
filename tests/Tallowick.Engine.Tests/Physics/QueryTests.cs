/*
 * Checks rays, casts and overlaps against scenes whose distances can be worked out by hand. Each
 * test places colliders with the fixture and queries at once, without stepping the world, so the
 * answers must reflect transforms, shapes, layers and parents as they are at the call. Results
 * come back through an out hit or an array owned by the caller, with a count saying how many
 * entries were filled.
 */
using System.Numerics;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Physics;

public sealed class QueryTests
{
    const int HeroLayer = 9;
    static readonly int All = PhysicsLayers.All;

    [Fact]
    public void Ray_finds_the_nearest_face_and_respects_masks_and_triggers()
    {
        var f = new PhysicsFixture();
        // Along the ray the zone begins at z = 1.5, the near box at 4 and the far box at 9. Each
        // query below changes one thing, the mask, the length or the trigger flag, to select a
        // different one.
        var near = f.Box(new Vector3(0, 1, 5), new Vector3(2, 2, 2), layer: 3);
        var far = f.Box(new Vector3(0, 1, 10), new Vector3(2, 2, 2));
        var zone = f.Box(new Vector3(0, 1, 2), new Vector3(2, 2, 1));
        zone.IsTrigger = true;

        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 100f, All, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.Equal(new Vector3(0, 1, 4), hit.Point);

        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 100f, ~(1 << 3), out hit));
        Assert.Same(far, hit.Collider);
        // The near face is 4 m away, so a length of 3.9 must miss it.
        Assert.False(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 3.9f, All, out _));

        Assert.True(f.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 100f, All, out hit, includeTriggers: true));
        Assert.Same(zone, hit.Collider);
    }

    [Fact]
    public void A_shot_from_inside_its_shooter_passes_out_of_it_and_sorts_all_hits()
    {
        var f = new PhysicsFixture();
        var shooter = f.Hero(Vector3.Zero);
        shooter.Entity.Layer = HeroLayer;
        var enemy = f.Hero(new Vector3(0, 0, 6), "Enemy");
        enemy.Entity.Layer = HeroLayer;
        var wall = f.Box(new Vector3(0, 1, 12), new Vector3(4, 4, 1));
        // This point is inside the shooter's own capsule, and the shooter's layer is in the mask.
        // It is left out of the results only because the ray starts inside it.
        var muzzle = new Vector3(0, 1.5f, 0);

        Assert.True(f.Physics.Raycast(muzzle, Vector3.UnitZ, 50f, All, out var hit));
        Assert.Same(enemy, hit.Collider);
        Assert.Same(enemy.Entity, hit.Entity);
        Assert.Same(enemy, hit.Controller);

        var hits = new RaycastHit[4];
        var count = f.Physics.RaycastAll(muzzle, Vector3.UnitZ, 50f, All, hits);
        Assert.Equal(2, count);
        Assert.Same(enemy, hits[0].Collider);
        Assert.Same(wall, hits[1].Collider);
        Assert.True(hits[0].Distance < hits[1].Distance);

        // With room for one hit, the nearest is kept and the count stops at the array's length.
        var one = new RaycastHit[1];
        Assert.Equal(1, f.Physics.RaycastAll(muzzle, Vector3.UnitZ, 50f, All, one));
        Assert.Same(enemy, one[0].Collider);

        // The line ends at z = 5, short of the enemy, whose front is at about 5.6. The longer
        // lines reach it, unless the mask drops its layer.
        Assert.False(f.Physics.Linecast(muzzle, new Vector3(0, 1.5f, 5f), All, out _));
        Assert.True(f.Physics.Linecast(muzzle, new Vector3(0, 1.5f, 20f), All, out hit));
        Assert.Same(enemy, hit.Collider);
        Assert.True(f.Physics.Linecast(muzzle, new Vector3(0, 1.5f, 20f), ~(1 << HeroLayer), out hit));
        Assert.Same(wall, hit.Collider);
    }

    [Fact]
    public void Sphere_and_capsule_casts_stop_a_radius_short_and_ignore_what_they_start_in()
    {
        var f = new PhysicsFixture();
        var hero = f.Hero(Vector3.Zero);
        var wall = f.Box(new Vector3(0, 1.5f, -4f), new Vector3(6, 3, 0.5f));
        var pivot = new Vector3(0, 1.5f, 0);

        Assert.True(f.Physics.SphereCast(pivot, 0.3f, -Vector3.UnitZ, 10f, All, out var hit));
        Assert.Same(wall, hit.Collider);
        // The wall's face is at z = -3.75. Distance is how far the sphere's centre travels, 3.45,
        // while Point lies on the face itself.
        Assert.Equal(3.75f - 0.3f, hit.Distance, 2);
        Assert.Equal(1f, hit.Normal.Z, 2);
        Assert.Equal(-3.75f, hit.Point.Z, 2);
        Assert.NotSame(hero, hit.Collider);

        // The segment between the two end points runs through the hero, which is ignored as a
        // starting overlap. The mask 1 selects layer 0, where the wall is.
        Assert.True(
            f.Physics.CapsuleCast(new Vector3(-1, 1, 0), new Vector3(1, 1, 0), 0.25f, -Vector3.UnitZ, 10f, 1, out hit)
        );
        Assert.Equal(3.75f - 0.25f, hit.Distance, 2);
        Assert.False(f.Physics.SphereCast(pivot, 0.3f, Vector3.UnitZ, 10f, All, out _));
    }

    [Fact]
    public void Overlaps_find_exact_shapes_not_just_boxes_and_honour_masks()
    {
        var f = new PhysicsFixture();
        var turned = f.Box(new Vector3(0, 0, 0), new Vector3(2, 2, 2), new Vector3(0, 45, 0));
        var other = f.Box(new Vector3(5, 0, 0), new Vector3(1, 1, 1), layer: 4);
        var found = new Collider[8];

        // The corner of the turned box reaches x = 1.414; its bounding box would reach further in z.
        Assert.Equal(1, f.Physics.OverlapSphere(new Vector3(1.6f, 0, 0), 0.3f, found));
        Assert.Same(turned, found[0]);
        // The point is inside the turned box's bounding box, which reaches 1.414 on both axes. It
        // is 1.70 from the centre along the diagonal, though, and the face there is at 1, so a gap
        // of 0.70 beats the 0.3 radius.
        Assert.Equal(0, f.Physics.OverlapSphere(new Vector3(1.2f, 0, 1.2f), 0.3f, found));
        // The size argument is in half extents: the box spans x 0.3 to 4.7 and so touches the
        // turned corner at 1.414 and the other box at 4.5. As a full size it would end at 3.6 and
        // miss the second.
        Assert.Equal(
            2,
            f.Physics.OverlapBox(new Vector3(2.5f, 0, 0), new Vector3(2.2f, 1, 1), Quaternion.Identity, found)
        );
        Assert.Equal(
            1,
            f.Physics.OverlapBox(new Vector3(2.5f, 0, 0), new Vector3(2.2f, 1, 1), Quaternion.Identity, found, 1 << 4)
        );
        Assert.Same(other, found[0]);
    }

    [Fact]
    public void Teleports_and_shape_changes_are_seen_at_once_and_children_report_to_their_body()
    {
        var f = new PhysicsFixture();
        var crate = new Entity(f.World, "Crate");
        var body = crate.AddComponent<PhysicsBody>();
        body.IsKinematic = true;
        var part = new Entity(f.World, "Lid");
        part.Transform.SetParent(crate.Transform, false);
        part.Transform.LocalPosition = new Vector3(0, 1, 0);
        var lid = part.AddComponent<SphereCollider>();

        Assert.True(f.Physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, 10f, All, out var hit));
        Assert.Same(lid, hit.Collider);
        Assert.Same(body, hit.Body);
        // Entity is that of the body, not of the child holding the collider; the Collider field
        // still names the child's shape.
        Assert.Same(crate, hit.Entity);

        crate.Transform.Position = new Vector3(20, 0, 0);
        Assert.False(f.Physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, 10f, All, out _));
        Assert.True(f.Physics.Raycast(new Vector3(20, 1, -5), Vector3.UnitZ, 10f, All, out hit));
        Assert.Equal(4.5f, hit.Distance, 2);

        lid.Radius = 2f;
        Assert.True(f.Physics.Raycast(new Vector3(20, 1, -5), Vector3.UnitZ, 10f, All, out hit));
        Assert.Equal(3f, hit.Distance, 2);

        // A collider moved under another body (a pooled weapon handed to a new hero) reports to that one.
        var other = new Entity(f.World, "Other");
        var otherBody = other.AddComponent<PhysicsBody>();
        otherBody.IsKinematic = true;
        // Keeping the world place leaves the lid at x = 20 although its new parent is at the
        // origin, so the same ray still hits it and only the reported owner changes.
        part.Transform.SetParent(other.Transform, true);
        Assert.True(f.Physics.Raycast(new Vector3(20, 1, -5), Vector3.UnitZ, 10f, All, out hit));
        Assert.Same(otherBody, hit.Body);
        Assert.Same(other, hit.Entity);

        part.SetActive(false);
        Assert.False(f.Physics.Raycast(new Vector3(20, 1, -5), Vector3.UnitZ, 10f, All, out _));
    }
}
