/*
 * Checks the animator from state table to joint rotation by stepping a small world and reading the
 * state info or the joints afterwards. Rig builds a three-entity skeleton whose names match the
 * joints in the clips, and Turn makes clips that hold one fixed angle, so the expected pose does
 * not depend on the moment of sampling. Time moves in steps of 0.1 seconds, which the expected
 * frame numbers and normalised times are worked out from. The last two tests need no world and
 * check blend weights and curves directly.
 */
using System.Numerics;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Seconds per world step; the frame numbers and normalised times expected below depend on it.
    /// </summary>
    const float Step = 0.1f;

    /// <summary>
    /// Errors raised inside the world are rethrown, so a failing event handler or component fails
    /// the test instead of passing unnoticed.
    /// </summary>
    static World NewWorld()
    {
        var world = new World(new Random(1));
        world.MakeCurrent();
        world.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        return world;
    }

    /// <summary>A root with a hips joint and an arm joint under it.</summary>
    static (Animator Animator, Transform Hips, Transform Arm) Rig(World world, AnimatorController controller)
    {
        // The animator sits on the root, and clips address the joints below it by entity name, so
        // "Hips" and "Arm" must match the names used in the clips.
        var root = new Entity(world, "Rig");
        var hips = new Entity(world, "Hips");
        hips.Transform.SetParent(root.Transform, false);
        var arm = new Entity(world, "Arm");
        arm.Transform.SetParent(hips.Transform, false);
        arm.Transform.LocalPosition = new Vector3(0.3f, 0, 0);
        var animator = root.Add(new Animator { Controller = controller });
        return (animator, hips.Transform, arm.Transform);
    }

    /// <summary>
    /// Holds the joint at one angle about X for the whole clip, so any sample time gives the same
    /// pose.
    /// </summary>
    static AnimationClip Turn(string name, string joint, float degrees, float length = 1f, bool loop = true) =>
        new ClipBuilder(name, length, loop).Hold(joint, degrees, 0, 0).Build();

    [Fact]
    public void Names_hash_the_same_way_every_time()
    {
        // The comparison with a fixed number pins the hash across runs, which string.GetHashCode
        // would not give, as .NET seeds it anew for each process.
        Assert.Equal(NameHash.Of("Dance_1"), Animator.StringToHash("Dance_1"));
        Assert.Equal(-2128831035, NameHash.Of(""));
        Assert.NotEqual(NameHash.Of("Dance_1"), NameHash.Of("Dance_2"));
    }

    [Fact]
    public void Play_sets_the_state_and_normalised_time_advances_and_keeps_counting_loops()
    {
        var world = NewWorld();
        var c = new AnimatorController("t");
        c.Layer("Base").State("Idle", Turn("idle", "Hips", 10, 2f)).State("Wave", Turn("wave", "Arm", 45, 0.5f, false));
        var (animator, _, arm) = Rig(world, c);
        // Starts halfway through a clip of 0.5 seconds. Two steps add 0.2 s, which is 0.4 of its
        // length, so the normalised time reads 0.9.
        Assert.True(animator.Play("Wave", 0, 0.5f));
        for (var i = 0; i < 2; i++)
            world.Step(Step);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Wave"));
        Assert.Equal(0.9f, info.NormalizedTime, 3);
        Assert.Equal(0.5f, info.Length);
        Assert.False(info.Loop);
        Assert.Equal(45f, Angles.ToEuler(arm.LocalRotation).X, 1);
        // An unknown state name is answered with false and does not throw.
        Assert.False(animator.Play("Missing"));
        animator.Play("Idle");
        // 25 steps are 2.5 s of a 2 s clip. The result is 1.25 and not 0.25: the whole part counts
        // finished loops.
        for (var i = 0; i < 25; i++)
            world.Step(Step);
        Assert.Equal(1.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 3);
    }

    [Fact]
    public void Events_fire_once_per_loop_at_their_moment_and_stop_when_a_handler_changes_state()
    {
        var world = NewWorld();
        // The length of 1.03 s and the event at 0.42 s keep later events off the 0.1 s step edges,
        // where float rounding could move them to a neighbouring frame.
        var clip = new ClipBuilder("loop", 1.03f, true)
            .Hold("Hips", 0, 0, 0)
            .Event(0f, "Start")
            .Event(0.42f, "Mid", 7)
            .Build();
        // Both events sit at the very end of the clip, so they fall due in the same step and in
        // this order.
        var once = new ClipBuilder("once", 0.3f, false)
            .Hold("Hips", 0, 0, 0)
            .Event(0.3f, "End")
            .Event(0.3f, "After")
            .Build();
        var c = new AnimatorController("t");
        c.Layer("Base").State("Loop", clip).State("Once", once).State("Other", Turn("o", "Hips", 5));
        var (animator, _, _) = Rig(world, c);
        var log = new List<string>();
        animator.Events.Bind("Start", () => log.Add($"start@{world.Clock.FrameCount}"));
        // This handler takes the event's number, so the 7 given to the clip builder turns up in
        // the log.
        animator.Events.Bind("Mid", arg => log.Add($"mid{arg}@{world.Clock.FrameCount}"));
        animator.Events.Bind(
            "End",
            () =>
            {
                log.Add("end");
                // Changing state inside the handler must cancel the events still due from the old
                // clip, so "after" never reaches the log.
                animator.Play("Other");
            }
        );
        animator.Events.Bind("After", () => log.Add("after"));
        for (var i = 0; i < 25; i++)
            world.Step(Step);
        // Loops start at 0, 1.03 and 2.06 s; the middle event falls at 0.42, 1.45 and 2.48 s.
        Assert.Equal(["start@1", "mid7@5", "start@11", "mid7@15", "start@21", "mid7@25"], log);
        log.Clear();
        animator.Play("Once");
        for (var i = 0; i < 10; i++)
            world.Step(Step);
        Assert.Equal(["end"], log);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Other"));
    }

    [Fact]
    public void Triggers_bools_and_exit_times_drive_the_state_table()
    {
        var world = NewWorld();
        // Parameters are declared before the transitions that test them. A trigger is used up by
        // the transition it causes, while a bool keeps its value until it is set again.
        var c = new AnimatorController("t").Trigger("Shoot").Bool("Down").Float("Speed");
        // Each row gives the fade time in seconds, then an optional exit time as a fraction of the
        // clip. Shot has no condition and returns to Idle at exit time 1, when its 0.2 s are over.
        c.Layer("Base")
            .State("Idle", Turn("idle", "Hips", 0))
            .State("Shot", Turn("shot", "Arm", -30, 0.2f, false))
            .State("Down", Turn("down", "Hips", 80, 1f, false))
            .State("Run", Turn("run", "Hips", 20))
            .Transition("Idle", "Shot", 0f, null, TransitionCondition.If("Shoot"))
            .Transition("Shot", "Idle", 0f, 1f)
            .Transition("Idle", "Run", 0.2f, null, TransitionCondition.Greater("Speed", 0.5f))
            .FromAny("Down", 0f, TransitionCondition.If("Down"));
        var (animator, _, _) = Rig(world, c);
        world.Step(Step);
        animator.SetTrigger("Shoot");
        world.Step(Step);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Shot"));
        Assert.False(animator.GetBool("Shoot")); // the trigger was used up
        // Two more steps play the 0.2 s of Shot to its end, which meets the exit time.
        world.Step(Step);
        world.Step(Step);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.SetFloat("Speed", 1f);
        world.Step(Step);
        // The current state is already the target while the 0.2 s fade is still running, so both
        // checks hold after one step.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
        Assert.True(animator.IsInTransition(0));
        // The any-state row has to take over although the fade into Run has not finished.
        animator.SetBool("Down", true);
        for (var i = 0; i < 5; i++)
            world.Step(Step);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Down"));
        // The bool stays true for all five steps, so a restart in every step would keep the
        // normalised time near zero.
        Assert.True(info.NormalizedTime > 0.3f); // an any-state row does not restart its own state
    }

    [Fact]
    public void An_upper_layer_moves_only_its_masked_joints_and_yields_to_a_full_body_state()
    {
        var world = NewWorld();
        var c = new AnimatorController("t");
        c.Layer("Body")
            .State("Aim", new ClipBuilder("aim", 1f, true).Hold("Hips", 10, 0, 0).Hold("Arm", -90, 0, 0).Build())
            .State(
                "Dance",
                new ClipBuilder("dance", 4f, false).Hold("Hips", 0, 90, 0).Hold("Arm", 0, 0, 0).Build(),
                fullBody: true
            );
        // The mask limits this layer to Hips at full weight, so its 30 degrees replace the 10 from
        // Aim while the arm keeps the pose of the lower layer.
        c.Layer("Legs", 1f, "Hips").State("Run", Turn("run", "Hips", 30));
        var (animator, hips, arm) = Rig(world, c);
        world.Step(Step);
        Assert.Equal(30f, Angles.ToEuler(hips.LocalRotation).X, 1);
        // Euler angles are read back as positive values, so the -90 of the clip appears as 270.
        Assert.Equal(270f, Angles.ToEuler(arm.LocalRotation).X, 1);
        // At half weight the hips lie midway between the 10 degrees of Aim and the 30 of Run,
        // which is 20.
        animator.SetLayerWeight(1, 0.5f);
        world.Step(Step);
        Assert.Equal(20f, Angles.ToEuler(hips.LocalRotation).X, 1);
        // Dance is marked fullBody, so the Legs layer must give way; its remaining half weight
        // would otherwise pull the hips away from 90 degrees about Y.
        animator.Play("Dance", 0);
        for (var i = 0; i < 5; i++)
            world.Step(Step);
        Assert.Equal(90f, Angles.ToEuler(hips.LocalRotation).Y, 1);
    }

    [Fact]
    public void A_directional_blend_shares_weight_between_neighbouring_directions()
    {
        var idle = Turn("idle", "Hips", 0);
        // The order of the entries fixes the order of the weights: centre first, then +Z, -Z, -X
        // and +X.
        var tree = BlendTree.Directional(
            "X",
            "Z",
            (0, 0, idle),
            (0, 1, idle),
            (0, -1, idle),
            (-1, 0, idle),
            (1, 0, idle)
        );
        var weights = new float[5];
        tree.Weigh(0, 0, weights);
        Assert.Equal([1f, 0, 0, 0, 0], weights);
        // The point lies about 0.707 from the centre, which leaves the centre 0.293. The two
        // neighbours, +Z at index 1 and +X at index 4, share the rest equally, about 0.354 each.
        tree.Weigh(0.5f, 0.5f, weights);
        Assert.Equal(1f - MathF.Sqrt(0.5f), weights[0], 3); // partway out from standing still
        Assert.Equal(weights[1], weights[4], 3);
        Assert.Equal(1f, weights.Sum(), 3);
        var line = BlendTree.Linear("S", (0f, idle), (1f, idle), (3f, idle));
        // 2 is halfway between the entries at 1 and 3. The weights of the earlier call are still
        // in the buffer, so the zero for the first entry must be written.
        line.Weigh(2f, 0, weights);
        Assert.Equal([0f, 0.5f, 0.5f], weights[..3]);
    }

    [Fact]
    public void A_looping_curve_wraps_smoothly_and_a_one_shot_holds_its_ends()
    {
        // The last key is at 0.5 but the length passed in is 1, so a looping curve spends the
        // second half going from one back to zero.
        var curve = new Curve3([0f, 0.5f], [Vector3.Zero, Vector3.One]);
        Assert.Equal(0f, curve.Sample(1f, 1f, true).X, 4);
        Assert.Equal(1f, curve.Sample(0.5f, 1f, true).X, 4);
        // The way up and the way back mirror each other, so a quarter before and a quarter after
        // the peak give the same value.
        Assert.Equal(curve.Sample(0.25f, 1f, true).X, curve.Sample(0.75f, 1f, true).X, 4);
        // Without looping, times outside the keys are clamped to the nearest end: 5 gives the last
        // key and -1 the first.
        Assert.Equal(1f, curve.Sample(5f, 1f, false).X);
        Assert.Equal(0f, curve.Sample(-1f, 1f, false).X);
    }
}
