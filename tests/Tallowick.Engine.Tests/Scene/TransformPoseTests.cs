using System.Numerics;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Scene;

/// <summary>Setting a whole local pose at once: the subtree follows and hears of it once, or not at all when nothing changed.</summary>
public sealed class TransformPoseTests
{
    [Fact]
    public void A_pose_moves_the_subtree_with_one_change_and_an_unchanged_pose_with_none()
    {
        var world = new World(new Random(1));
        world.MakeCurrent();
        var root = new Entity(world, "Hips");
        var chest = new Entity(world, "Chest");
        var hand = new Entity(world, "Hand");
        chest.Transform.SetParent(root.Transform, false);
        hand.Transform.SetParent(chest.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0, 0, 1);
        _ = hand.Transform.Position;
        var rootBefore = root.Transform.Version;
        var handBefore = hand.Transform.Version;

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.5f);
        root.Transform.SetLocalPose(new Vector3(0, 1, 0), turn, new Vector3(2f));

        var (rootMoved, handMoved) = (root.Transform.Version, hand.Transform.Version);
        Assert.NotEqual(rootBefore, rootMoved);
        Assert.NotEqual(handBefore, handMoved);
        var reach = hand.Transform.Position;
        Assert.Equal(2f, reach.X, 4);
        Assert.Equal(1f, reach.Y, 4);
        Assert.Equal(0f, reach.Z, 4);

        root.Transform.SetLocalPose(new Vector3(0, 1, 0), turn, new Vector3(2f));
        Assert.Equal(rootMoved, root.Transform.Version);
        Assert.Equal(handMoved, hand.Transform.Version);
    }

    /// <summary>
    /// A joint whose place was not read since its parent last moved is still told of every later move above
    /// it, and one moved under another parent reads as moved, whichever parent changed last; alike for a
    /// joint that carries a collider, whose version the physics reads without walking up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_move_above_a_joint_changes_its_place_and_version_even_before_it_is_read(bool collider)
    {
        var world = new World(new Random(1));
        world.MakeCurrent();
        var root = new Entity(world, "Hips");
        var chest = new Entity(world, "Chest");
        var hand = new Entity(world, "Hand");
        chest.Transform.SetParent(root.Transform, false);
        hand.Transform.SetParent(chest.Transform, false);
        if (collider)
            hand.AddComponent<SphereCollider>();
        var other = new Entity(world, "Other");
        other.Transform.LocalPosition = new Vector3(5, 0, 0);

        root.Transform.LocalPosition = new Vector3(1, 0, 0);
        var once = hand.Transform.Version;
        root.Transform.LocalPosition = new Vector3(2, 0, 0);
        var twice = hand.Transform.Version;
        Assert.NotEqual(once, twice);
        chest.Transform.LocalPosition = new Vector3(0, 1, 0);
        Assert.NotEqual(twice, hand.Transform.Version);
        Assert.Equal(new Vector3(2, 1, 0), hand.Transform.Position);

        root.Transform.LocalPosition = new Vector3(3, 0, 0);
        Assert.Equal(new Vector3(3, 1, 0), hand.Transform.Position);

        var underRoot = hand.Transform.Version;
        hand.Transform.SetParent(other.Transform, false);
        Assert.NotEqual(underRoot, hand.Transform.Version);
        Assert.Equal(new Vector3(5, 0, 0), hand.Transform.Position);
    }
}
