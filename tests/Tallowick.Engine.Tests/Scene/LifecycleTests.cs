/*
 * Checks when a world calls component hooks, how routines and scene loads advance with its steps,
 * and what is left after destruction. Probe records each hook in order, and NewWorld makes a fresh
 * world current so that entities built without naming a world join it. Most tests then drive the
 * world step by step and compare the record or the load's state. Templates and scenes are
 * registered by name before they are used.
 */
using System.Collections;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Scene;

public sealed class LifecycleTests
{
    sealed class Probe : Component
    {
        public readonly List<string> Calls = [];
        /// <summary>
        /// Awake copies this into its line, so the record shows whether the value was set before or
        /// after Awake ran.
        /// </summary>
        public string Mark = "";

        protected override void Awake() => Calls.Add("awake:" + Mark);

        protected override void OnEnable() => Calls.Add("enable");

        protected override void Start() => Calls.Add("start");

        protected override void Update() => Calls.Add("update");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }

    static World NewWorld()
    {
        var world = new World(new Random(1));
        world.MakeCurrent();
        // Hook errors reach this handler, and throwing here turns them into a test failure.
        world.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        return world;
    }

    [Fact]
    public void Hooks_run_in_order_and_a_template_is_wired_before_creation()
    {
        var world = NewWorld();
        TemplateCatalog.RegisterLocal(
            "Test/Probe",
            () =>
            {
                var e = new Entity("probe");
                // Mark is set after Add, yet Awake must already see "wired". That holds only if
                // hooks wait until the template function has returned, which is what lets
                // templates set fields and references freely.
                e.Add(new Probe()).Mark = "wired";
                return e;
            }
        );
        var copy = world.Instantiate("Test/Probe")!;
        var probe = copy.GetComponent<Probe>()!;
        Assert.Equal(["awake:wired", "enable"], probe.Calls);
        world.Step(1 / 60f);
        world.Step(1 / 60f);
        copy.SetActive(false);
        // The copy is already inactive, so destroying it adds only "destroy" and no second
        // "disable".
        world.Destroy(copy);
        Assert.Equal(["awake:wired", "enable", "start", "update", "update", "disable", "destroy"], probe.Calls);
        Assert.False(EngineObject.Alive(probe));
        Assert.Null(probe.Live());
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_ends_with_its_owner()
    {
        var world = NewWorld();
        var probe = new Entity("r").Add(new Probe());
        var steps = 0;
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        // The routine runs up to its first yield inside this call, before any world step, so the
        // count is already 1.
        probe.StartRoutine(Count());
        Assert.Equal(1, steps);
        world.Step(0.1f);
        Assert.Equal(2, steps);
        // Turning the owner off ends the routine for good. Turning it on again does not resume it,
        // so the count stays at 2 through both later steps.
        probe.Entity.SetActive(false);
        world.Step(0.1f);
        probe.Entity.SetActive(true);
        world.Step(0.1f);
        Assert.Equal(2, steps);
    }

    [Fact]
    public void A_held_back_load_stops_at_exactly_point_nine_and_keeps_persistent_objects()
    {
        var world = NewWorld();
        SceneCatalog.RegisterLocal("Test/A", w => new Entity("inA"));
        SceneCatalog.RegisterLocal("Test/B", w => new Entity("inB"));
        world.Scenes.LoadNow("Test/A");
        var keeper = new Entity("keeper");
        world.MarkPersistent(keeper);
        var load = world.Scenes.LoadAsync("Test/B");
        // Nothing has allowed activation yet, so ten steps take the load to 0.9 and no further.
        // The comparison is exact because callers may test for that very value.
        for (var i = 0; i < 10; i++)
            world.Step(0.1f);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        load.AllowSceneActivation = true;
        world.Step(0.1f);
        Assert.True(load.IsDone);
        Assert.Equal("Test/B", world.Scenes.Active.Name);
        Assert.NotNull(world.FindEntity("inB"));
        Assert.Null(world.FindEntity("inA"));
        Assert.True(EngineObject.Alive(keeper));
    }

    /// <summary>A copy put away before its first step starts once, when it is next shown.</summary>
    [Fact]
    public void A_copy_hidden_before_its_first_step_starts_when_shown_again()
    {
        var world = NewWorld();
        var probe = new Entity("pooled").Add(new Probe());
        probe.Entity.SetActive(false);
        world.Step(0.1f);
        world.Step(0.1f);
        Assert.DoesNotContain("start", probe.Calls);
        probe.Entity.SetActive(true);
        world.Step(0.1f);
        world.Step(0.1f);
        // Start waits for the first step in which the object is active, and the first update
        // follows in that same step. The two hidden steps leave no trace.
        Assert.Equal(["awake:", "enable", "disable", "enable", "start", "update", "update"], probe.Calls);
    }

    [Fact]
    public void A_later_load_takes_the_place_of_one_held_back_for_good()
    {
        var world = NewWorld();
        SceneCatalog.RegisterLocal("Test/A", w => new Entity("inA"));
        SceneCatalog.RegisterLocal("Test/B", w => new Entity("inB"));
        SceneCatalog.RegisterLocal("Test/C", w => new Entity("inC"));
        world.Scenes.LoadNow("Test/A");
        var forgotten = world.Scenes.LoadAsync("Test/B");
        for (var i = 0; i < 10; i++)
            world.Step(0.1f);
        // Asking for another scene drops the load still waiting for permission. It ends as Failed
        // with IsDone false, so code that waits on a load has to look at both.
        var wanted = world.Scenes.LoadAsync("Test/C");
        wanted.AllowSceneActivation = true;
        for (var i = 0; i < 10; i++)
            world.Step(0.1f);
        Assert.True(wanted.IsDone);
        Assert.True(forgotten.Failed);
        Assert.False(forgotten.IsDone);
        Assert.Equal("Test/C", world.Scenes.Active.Name);
        Assert.Null(world.FindEntity("inB"));
    }

    [Fact]
    public void Between_two_scenes_the_old_ones_objects_are_gone_before_the_new_ones_are_built()
    {
        var world = NewWorld();
        Entity? old = null;
        var seen = new List<string>();
        SceneCatalog.RegisterLocal("Test/A", w => old = new Entity("inA"));
        SceneCatalog.RegisterLocal("Test/B", w => seen.Add("built B"));
        world.Scenes.LoadNow("Test/A");
        // Subscribed after the first load, so only the change from A to B is recorded. The handler
        // asks whether the old entity is alive at the moment between tearing down and building.
        world.Scenes.Emptied += (left, next) => seen.Add($"{left} to {next}, old alive: {EngineObject.Alive(old)}");
        world.Scenes.LoadNow("Test/B");
        Assert.Equal(["Test/A to Test/B, old alive: False", "built B"], seen);
    }

    /// <summary>
    /// Something that outlives a destroyed tree (a pooled object's last hit, say) holds one of its objects:
    /// that object keeps its last world place, but the rest of the tree is free to go.
    /// </summary>
    [Fact]
    public void A_reference_into_a_destroyed_tree_keeps_only_that_object()
    {
        var world = NewWorld();
        // The tree is built in a separate method so that no local here still refers to its root;
        // only the brick is held strongly.
        var (kept, field) = DestroyedTree(world);

        // The first pass may only queue objects with finalizers, and the second frees them once
        // those have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(field.TryGetTarget(out _), "the destroyed tree is kept alive through one of its objects");
        Assert.Null(kept.Transform.Parent);
        // The local offsets (1, 0, 0), (0, 2, 0) and (0, 0, 3) add up to this place, which the
        // brick must keep after losing its parent.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), kept.Transform.Position);
    }

    /// <summary>
    /// Inlining could leave the root in a stack slot or register of the calling test, and the
    /// collection would then find it still reachable.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static (Entity Kept, WeakReference<Entity> Field) DestroyedTree(World world)
    {
        var field = new Entity("field");
        field.Transform.Position = new System.Numerics.Vector3(1, 0, 0);
        var wall = new Entity("wall");
        wall.Transform.SetParent(field.Transform, false);
        wall.Transform.LocalPosition = new System.Numerics.Vector3(0, 2, 0);
        var brick = new Entity("brick");
        brick.Transform.SetParent(wall.Transform, false);
        brick.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, 3);
        new Entity("mortar").Transform.SetParent(wall.Transform, false);
        world.Destroy(field);
        return (brick, new WeakReference<Entity>(field));
    }
}
