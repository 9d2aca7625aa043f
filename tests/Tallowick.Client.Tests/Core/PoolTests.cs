/*
 * Drives ObjectPoolManager, which builds copies of registered templates, hands them out active and
 * takes them back idle. Each template name has an entry in Op_PoolingObject holding a stack of
 * idle copies and a count of known ones. The tests follow a copy through creation, release, reuse,
 * trimming before a battle and death with its scene. They also cover the separate screen pool,
 * addressed by names such as TITLE. A template must be registered before a copy is asked for,
 * which the constructor does for CH_3.
 */
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Core;

public sealed class PoolTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly FrameStage stage = new();

    public PoolTests() =>
        TemplateCatalog.RegisterLocal("Battle_Prefab/0_Unit_Folder/CH_3", static () => new Entity("CH_3"));

    /// <summary>
    /// Teardown runs in the reverse of construction: the stage goes before the world it was created
    /// after.
    /// </summary>
    public void Dispose()
    {
        stage.Dispose();
        client.Dispose();
    }

    /// <summary>
    /// Looked up on each use, so no manager is cached from one test to the next.
    /// </summary>
    static ObjectPoolManager Pools => ObjectPoolManager.Getinstance;

    [Fact]
    public void Copies_are_numbered_reused_last_in_first_out_and_renamed_on_release()
    {
        var a = Pools.Get_PoolingObject("CH_3", PoolObjectType.Unit)!;
        var b = Pools.Get_PoolingObject("CH_3", PoolObjectType.Unit)!;
        var c = Pools.Get_PoolingObject("CH_3", PoolObjectType.Unit)!;
        Assert.Equal(["CH_3#0", "CH_3#1", "CH_3#2"], new[] { a.Name, b.Name, c.Name });
        Assert.True(a.ActiveSelf && b.ActiveSelf && c.ActiveSelf);
        Assert.Equal("Unit_PoolParentTr", a.Transform.Parent!.Entity.Name);

        // The holder may rename a copy while it is in play. Release restores the pool's own name,
        // so b is CH_3#1 again.
        b.Name = "hero of player 7";
        Pools.Release_PoolingObject("CH_3", b);
        // The second release of the same copy must be ignored. If it were stacked twice, the count
        // would be 2 and two later callers could receive the same entity.
        Pools.Release_PoolingObject("CH_3", b);
        Assert.Equal(1, Pools.GetCount_ObjectsInGame("CH_3", PoolObjectType.Unit));
        Assert.False(b.ActiveSelf);
        Assert.Equal("CH_3#1", b.Name);
        Assert.Same(b, Pools.Get_PoolingObject("CH_3", PoolObjectType.Unit));
        Assert.Equal(0, Pools.GetCount_ObjectsInGame("CH_3", PoolObjectType.Unit));
    }

    [Fact]
    public void Before_a_battle_idle_heroes_beyond_its_roster_are_destroyed_and_those_in_play_are_kept()
    {
        TemplateCatalog.Register("Battle_Prefab/0_Unit_Folder/CH_4", static () => new Entity("CH_4"));
        var playing = Pools.Get_PoolingObject("CH_3", PoolObjectType.Unit)!;
        // The pool now holds three idle copies of CH_3, besides the one in play.
        for (var i = 0; i < 3; i++)
            Pools.PreAllocate_ObjectInGame("CH_3", PoolObjectType.Unit);
        Pools.PreAllocate_ObjectInGame("CH_4", PoolObjectType.Unit);
        var idle = new List<Entity>(Pools.Op_PoolingObject["CH_3"].Stk_ObjectPools!);

        // Two players of hero 3 and none of hero 4.
        Pools.TrimIdleHeroes([new(3, 0, []), new(3, 0, [])]);
        // The roster names hero 3 twice, so two of the three idle copies stay and one is
        // destroyed. The copy in play is not counted against the two. Hero 4 is absent from the
        // roster, so its single idle copy goes.
        Assert.Equal(2, Pools.GetCount_ObjectsInGame("CH_3", PoolObjectType.Unit));
        Assert.Equal(0, Pools.GetCount_ObjectsInGame("CH_4", PoolObjectType.Unit));
        Assert.Equal(1, idle.Count(copy => !EngineObject.Alive(copy)));
        Assert.True(EngineObject.Alive(playing) && playing.ActiveSelf);
    }

    [Fact]
    public void A_missing_template_gives_nothing_and_is_tried_again_later()
    {
        Assert.Null(Pools.Get_PoolingObject("CH_9", PoolObjectType.Unit));
        // A failed lookup must leave no entry behind, so that registering the template later makes
        // the next request succeed, starting at number 0.
        Assert.False(Pools.Op_PoolingObject.ContainsKey("CH_9"));
        Assert.Equal(0, Pools.GetCount_ObjectsInGame("CH_9", PoolObjectType.Unit));
        TemplateCatalog.RegisterLocal("Battle_Prefab/0_Unit_Folder/CH_9", static () => new Entity("CH_9"));
        Assert.Equal("CH_9#0", Pools.Get_PoolingObject("CH_9", PoolObjectType.Unit)!.Name);
    }

    [Fact]
    public void A_copy_destroyed_while_idle_is_skipped_and_idle_copies_survive_scene_loads()
    {
        Pools.PreAllocate_ObjectInGame("CH_3", PoolObjectType.Unit);
        Pools.PreAllocate_ObjectInGame("CH_3", PoolObjectType.Unit);
        Assert.Equal(2, Pools.GetCount_ObjectsInGame("CH_3", PoolObjectType.Unit));
        client.World.Scenes.LoadNow("REMAP_2");
        // The copies were stacked in the order #0, #1, so the top is #1. Once it is destroyed, the
        // pool has to step over it and hand out #0 rather than a dead entity.
        var top = Pools.Op_PoolingObject["CH_3"].Stk_ObjectPools!.Peek();
        client.World.Destroy(top);
        var handed = Pools.Get_PoolingObject("CH_3", PoolObjectType.Unit)!;
        Assert.Equal("CH_3#0", handed.Name);
        Assert.True(EngineObject.Alive(handed));
    }

    /// <summary>Copies handed into a scene die with it; the pool keeps no trace of them once it grows again.</summary>
    [Fact]
    public void Copies_that_died_with_their_scene_are_forgotten_when_the_pool_grows()
    {
        SceneCatalog.RegisterLocal(nameof(PoolTests), static _ => { });
        for (var match = 0; match < 3; match++)
        {
            client.World.Scenes.LoadNow(nameof(PoolTests));
            var field = new Entity("Field");
            // Parenting under the field moves the copy into the loaded scene, so the next LoadNow
            // destroys it. Left where the pool keeps it, it would survive.
            for (var i = 0; i < 4; i++)
                Pools.Get_PoolingObject("CH_3", PoolObjectType.Unit)!.Transform.SetParent(field.Transform, false);
        }
        var pool = Pools.Op_PoolingObject["CH_3"];
        client.World.Scenes.LoadNow(nameof(PoolTests));
        var fresh = Pools.Get_PoolingObject("CH_3", PoolObjectType.Unit)!;
        Assert.True(EngineObject.Alive(fresh));
        // Three matches of four copies used the numbers 0 to 11. All twelve are dead and
        // forgotten, so one copy is known, yet numbering goes on at 12 and no name is given out
        // twice.
        Assert.Equal(1, pool.KnownCopies);
        Assert.Equal("CH_3#12", fresh.Name);
    }

    /// <summary>A dead copy reaches the whole scene it died in, so the pool lets go of it with that scene.</summary>
    [Fact]
    public void Copies_that_died_with_their_scene_are_let_go_when_it_is_replaced()
    {
        SceneCatalog.RegisterLocal(nameof(PoolTests), static _ => { });
        Pools.PreAllocate_ObjectInGame("CH_3", PoolObjectType.Unit);
        client.World.Scenes.LoadNow(nameof(PoolTests));
        var field = new Entity("Field");
        Pools.Get_PoolingObject("CH_3", PoolObjectType.Unit)!.Transform.SetParent(field.Transform, false);
        // The preallocated copy went to the field, so this request builds a second one. The pool
        // then has one copy about to die with the scene and one destroyed while idle, and both
        // must be gone after the load.
        var idle = Pools.Get_PoolingObject("CH_3", PoolObjectType.Unit)!;
        Pools.Release_PoolingObject("CH_3", idle);
        client.World.Destroy(idle);
        var pool = Pools.Op_PoolingObject["CH_3"];

        client.World.Scenes.LoadNow(nameof(PoolTests));

        Assert.Equal(0, pool.KnownCopies);
        Assert.Equal(0, pool.GetCountObjects());
    }

    [Fact]
    public void A_copy_returned_under_its_own_name_keeps_that_name_as_it_is()
    {
        var copy = Pools.Get_PoolingObject("CH_3", PoolObjectType.Unit)!;
        var name = copy.Name;
        Pools.Release_PoolingObject("CH_3", copy);
        // Same compares references: an equal but newly built string would fail, so a release under
        // the right name must not assign another one.
        Assert.Same(name, copy.Name);
    }

    /// <summary>
    /// The result is a prefix placed directly before the template name: the Unit folder and CH_3
    /// give the path registered in the constructor. That is why the UIItem prefix may end in an
    /// underscore instead of a slash.
    /// </summary>
    [Theory]
    [InlineData(PoolObjectType.Unit, "Battle_Prefab/0_Unit_Folder/")]
    [InlineData(PoolObjectType.Skill, "Battle_Prefab/7_Skill_Folder/")]
    [InlineData(PoolObjectType.UIUnit, "Prefebs/Lobbych/")]
    [InlineData(PoolObjectType.UIItem, "Prefebs/UI_")]
    [InlineData((PoolObjectType)8, "")]
    public void Each_kind_has_its_folder(PoolObjectType kind, string folder) =>
        Assert.Equal(folder, ObjectPoolManager.Get_IngameObjectFolderName(kind));

    [Fact]
    public void The_screen_pool_starts_with_the_title_and_the_loading_screen()
    {
        Assert.True(Pools.IsContainUI("TITLE"));
        Assert.True(Pools.IsContainUI("LOADING"));
        Assert.False(Pools.IsContainUI("LOBBY"));
        var loading = Pools.Get_SpecificObject("LOADING")!;
        Assert.Equal("LOADING", loading.Name);
        Assert.True(loading.Entity.ActiveSelf);
        Pools.Release_SpecificObject("LOADING");
        Assert.False(loading.Entity.ActiveSelf);
    }
}
