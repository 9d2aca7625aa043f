/*
 * Plays five training matches in one world and compares the live heap after the second with the
 * heap after the last. PlayAndLeave loads the map, runs it and moves on to an empty scene, after
 * which the navigation system must hold no grid and no links.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Scene;
using Xunit.Abstractions;

namespace Tallowick.Client.Tests.Battle;

/// <summary>Training matches on map 2 played one after another, each left for an empty scene: nothing of a match stays.</summary>
[Collection(Support.WholeHeap.Name)]
public sealed class MatchMemoryTests : IDisposable
{
    const uint UserId = 4242;
    const int HeroIndex = 10001;
    const int Matches = 5;
    /// <summary>
    /// Measuring after match 2 leaves what is loaded once on first use out of the growth, which
    /// then covers matches 3 to 5.
    /// </summary>
    const int BaselineMatch = 2;
    const int MatchFrames = 30;
    const string Between = nameof(MatchMemoryTests);

    /// <summary>Room for the runtime's own noise; a kept map grid alone is several times this.</summary>
    const long AllowedGrowth = 2L * 1024 * 1024;

    readonly BattleSceneHost scene = new();
    readonly ITestOutputHelper output;

    public MatchMemoryTests(ITestOutputHelper output)
    {
        this.output = output;
        SceneCatalog.RegisterLocal(Between, static _ => { });
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_left_match_keeps_neither_its_ground_nor_a_growing_heap()
    {
        long baseline = 0;
        for (var match = 1; match <= Matches; match++)
        {
            PlayAndLeave();
            Assert.Null(NavigationSystem.Of(scene.World).Grid);
            Assert.Empty(NavigationSystem.Of(scene.World).Links);
            if (match == BaselineMatch)
                baseline = LiveHeap();
        }
        var growth = LiveHeap() - baseline;
        output.WriteLine($"live heap growth {growth / (1024.0 * 1024.0):F2} MB");
        Assert.True(growth < AllowedGrowth, $"the heap grew by {growth} bytes over {Matches - BaselineMatch} matches");
    }

    void PlayAndLeave()
    {
        SoloJoin.Set(BattleKind.TRAINING, 2, UserId, HeroIndex);
        scene.World.Scenes.LoadNow("REMAP_2");
        scene.Host.Step(MatchFrames);
        // Proves that the match did build a grid; without this the null check after leaving would
        // pass on a map that never loaded one.
        Assert.NotNull(NavigationSystem.Of(scene.World).Grid);
        scene.World.Scenes.LoadNow(Between);
        scene.Host.Step();
    }

    /// <summary>
    /// The second collection frees objects that the first one only queued for their finalizers.
    /// </summary>
    static long LiveHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
