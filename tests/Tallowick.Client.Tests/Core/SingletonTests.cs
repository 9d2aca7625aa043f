/*
 * Proves that the static cache behind GameUI_Chat.Getsingleton does not keep a destroyed component
 * in memory. A helper creates, looks up and destroys the component, leaving only a weak reference,
 * which must be dead after a forced collection.
 */
using System.Runtime.CompilerServices;
using Tallowick.Client.Battle.Hud;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Core;

/// <summary>How a scene's cached manager is let go once its scene is gone.</summary>
public sealed class SingletonTests
{
    [Fact]
    public void A_destroyed_scene_manager_is_not_kept_alive_by_its_cache()
    {
        var world = new World(new Random(7));
        using var _ = world.Enter();
        var gone = MakeAndDestroy(world);
        world.Step(1f / 60f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.TryGetTarget(out var _), "the finished scene's log (and all it holds) stayed in memory");
        Assert.Null(GameUI_Chat.Getsingleton);
    }

    /// <summary>
    /// Without inlining, the strong local reference ends with this method's stack frame. Inlined
    /// into the test, it could keep the log alive and fail the check.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<GameUI_Chat> MakeAndDestroy(World world)
    {
        var log = new Entity("log").AddComponent<GameUI_Chat>();
        Assert.Same(log, GameUI_Chat.Getsingleton);
        world.Destroy(log.Entity);
        return new WeakReference<GameUI_Chat>(log);
    }
}
