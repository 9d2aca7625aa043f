/*
 * Checks when work handed to AtStepEnd runs and when it is refused. Asker offers a note from its
 * Update and another from a second thread, and all parts write to one list, whose order over two
 * steps is then compared.
 */
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Scene;

/// <summary>Work held for the end of a step: it runs after every hook of the step, and only a stepping thread may hold it.</summary>
public sealed class StepEndTests
{
    sealed class Note(List<string> seen, string name) : World.IStepEnd
    {
        public void StepEnded() => seen.Add(name);
    }

    sealed class Asker : Component
    {
        public readonly List<string> Seen = [];
        public bool? HeldOnOtherThread;

        protected override void Update()
        {
            Seen.Add("update");
            Assert.True(World.AtStepEnd(new Note(Seen, "end")));
            var other = new Thread(() => HeldOnOtherThread = World.AtStepEnd(new Note(Seen, "other")));
            other.Start();
            // Joining makes sure the other thread's answer is stored before Update goes on. The
            // field is nullable so that an answer never given fails the check instead of passing
            // as false.
            other.Join();
        }

        protected override void LateUpdate() => Seen.Add("late");
    }

    [Fact]
    public void Work_held_in_a_step_runs_after_its_last_hook_and_nothing_is_held_outside_a_step()
    {
        var world = new World(new Random(1));
        world.MakeCurrent();
        var asker = new Entity(world, "asker").Add(new Asker());
        world.AfterLateUpdate += () => asker.Seen.Add("systems");
        world.Step(0.1f);
        world.Step(0.1f);

        Assert.Equal(["update", "late", "systems", "end", "update", "late", "systems", "end"], asker.Seen);
        Assert.False(asker.HeldOnOtherThread);
        Assert.False(World.AtStepEnd(new Note(asker.Seen, "outside")));
    }
}
