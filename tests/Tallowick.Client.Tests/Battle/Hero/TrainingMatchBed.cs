using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.Hero;

/// <summary>
/// A training match on a real map for the local hero alone, in a windowless 1280x720 host that tests step and
/// press keys in.
/// </summary>
sealed class TrainingMatchBed : IDisposable
{
    const uint UserId = HeroBed.LocalUserId;

    /// <summary>Longest the match may take to start playing, in frames.</summary>
    const int StartFrames = 10;

    readonly HeroBed bed = new();

    public TrainingMatchBed() => Host = new WindowlessHost(1280, 720, bed.World);

    public WindowlessHost Host { get; }

    public World World => bed.World;

    /// <summary>
    /// Loads the map's battle scene with the hero on start spot 0 and steps until the match plays; the loadout
    /// sets what a test needs beyond the default hero.
    /// </summary>
    public GamePlay_Script Play(byte mapIndex, Action<Link_Script>? loadout = null)
    {
        var link = SoloJoin.Set(BattleKind.TRAINING, mapIndex, UserId);
        link.Char_Now_HP = 1000f;
        link.Char_Move_Speed = 5f;
        loadout?.Invoke(link);
        bed.World.Scenes.LoadNow(SendManager.BattleScenePrefix + mapIndex);
        var hub = GamePlay_Script.Getsingleton!;
        Host.StepUntil(() => hub.GamePlay_State == GAMEPLAY_STATE.GAME_PLAY && !hub.GameOver_Check, StartFrames);
        Host.Step();
        return hub;
    }

    public void Dispose()
    {
        Host.Dispose();
        bed.Dispose();
    }
}
