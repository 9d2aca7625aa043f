using System.Numerics;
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

        Assert.Equal(rootBefore + 1, root.Transform.Version);
        Assert.Equal(handBefore + 1, hand.Transform.Version);
        var reach = hand.Transform.Position;
        Assert.Equal(2f, reach.X, 4);
        Assert.Equal(1f, reach.Y, 4);
        Assert.Equal(0f, reach.Z, 4);

        root.Transform.SetLocalPose(new Vector3(0, 1, 0), turn, new Vector3(2f));
        Assert.Equal(rootBefore + 1, root.Transform.Version);
        Assert.Equal(handBefore + 1, hand.Transform.Version);
    }
}
