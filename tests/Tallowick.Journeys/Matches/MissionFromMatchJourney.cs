/*
 * Plays one shortened match on a local server that shares its clock with the client, and follows a
 * daily mission from the server's count to the reward. The test method sets up server, client and
 * clock and hands over to Play, while ClockDriver moves the time on with each frame. Play seeds
 * the stored count, then adds what the match counted to what stood before and expects the client
 * to show that sum. The server's stored data is opened directly through WithCollection, both to
 * seed it and to check the final gold.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Store.Missions;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Scene;
using Tallowick.Journeys.Driver;
using Tallowick.Protocol.Battle;
using Tallowick.Server;
using Tallowick.Server.Store;
using Tallowick.Server.Store.Progress;

namespace Tallowick.Journeys.Matches;

/// <summary>
/// A daily mission earned by play: a player two matches short of the daily "play matches" mission plays a
/// short star-grab match through the match server, and every daily mission counts what the server counted in
/// that match. The lobby marks the finished mission, the mission screen offers its reward, and the reward is
/// paid once, however often it is asked for.
/// </summary>
public sealed class MissionFromMatchJourney
{
    const int MatchSeconds = 60;
    /// <summary>
    /// 60 * (60 + 120) = 10800 frames: the match itself plus two minutes for search, loading and
    /// end, at 60 frames a second.
    /// </summary>
    const int MatchFrames = 60 * (MatchSeconds + 120);

    /// <summary>The shipped daily "play matches" mission: three matches for 500 gold.</summary>
    const int PlayTarget = 3;
    const long PlayReward = 500;

    /// <summary>
    /// Noon leaves twelve hours to midnight, so the driven clock does not cross into another day,
    /// where daily counts would no longer be the same ones.
    /// </summary>
    static DateTime Start => DateTime.Today.AddHours(12);

    static User Player => UserDataManager.instance.user;

    [Fact]
    public async Task A_match_counts_toward_the_daily_missions_and_the_finished_one_pays_once()
    {
        var clock = new JourneyClock(Start);
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-mission-" + Guid.NewGuid().ToString("N"));
        var serverFolder = Path.Combine(folder, LocalServer.ServerFolder);
        await using var server = new LocalServer();
        var addresses = await server.StartAsync(
            new ServerOptions
            {
                DataFolder = serverFolder,
                Tables = ShortMatchTables.FromShipped(MatchSeconds),
                Clock = clock.Now,
                MatchStep = TimeSpan.Zero,
            }
        );
        clock.Steps(server);
        try
        {
            await using var game = Game.StartClient(
                addresses.Web,
                folder,
                prepare: () => TimeManager.DeviceNow = clock.Now
            );
            var driver = new Entity(game.World, "JourneyClock").AddComponent<ClockDriver>();
            driver.Clock = clock;
            // The driver has to outlive the change from lobby to battle and back; if it went with
            // a scene, the shared clock would stand still.
            game.World.MarkPersistent(driver.Entity);
            Play(game, server, serverFolder, clock);
        }
        finally
        {
            try
            {
                // The client is disposed by now, but the server only when the method ends, so a
                // file it still holds can make this throw. A leftover temporary folder should not
                // fail the journey.
                Directory.Delete(folder, true);
            }
            catch (IOException) { }
        }
    }

    static void Play(Game game, LocalServer server, string serverFolder, JourneyClock clock)
    {
        User.CtCd = "us";
        game.Click("Play as Guest");
        game.Until(() => UI_Manager.Getsingleton.m_UI == UI.LOBBY && game.Sees("BATTLE"), "the lobby");
        var user = Player.user_Users.UserID;
        // Two matches played earlier today.
        WithCollection(serverFolder, user, c => c.Records.AddMission((int)MissionKind.PlayGame, 2, clock.Now()));
        // Read after the seeding, so it includes the two matches: 2 is one short of the target of
        // 3.
        var before = DailyCounts(serverFolder, user, clock.Now());
        Assert.Equal(PlayTarget - 1, before[(int)MissionKind.PlayGame]);

        Player.SavedBattleEnterKnd = BattleEnteranceKind.Stargrep;
        game.Click("BATTLE");
        game.Until(() => Hub is { GamePlay_State: GAMEPLAY_STATE.GAME_PLAY }, "the star-grab match", MatchFrames);
        var hub = Hub!;
        // Compares with "at least", because the state may already have moved past the first
        // game-over step when it is looked at.
        game.Until(() => hub.GamePlay_State >= GAMEPLAY_STATE.GAME_OVER_STANBY, "the end of the match", MatchFrames);
        // Takes the server's own count for this player. It also requires that exactly one match
        // was made and that it has exactly one reward entry for the user.
        var counted = server.InspectMatches(maker =>
            Assert.Single(Assert.Single(maker.Matches).Rewards!, r => r.UserId == user).Missions
        )!;
        Assert.Equal(1, counted.GetValueOrDefault((byte)MissionKind.PlayGame));
        game.Until(
            () =>
            {
                if (game.Sees("Continue"))
                    game.Click("Continue");
                return UI_Manager.Getsingleton.m_UI == UI.LOBBY && game.Sees("BATTLE");
            },
            "the lobby after the result screen",
            MatchFrames
        );
        // The shown counts come from the server's replies, so nothing may be in flight or queued
        // before they are compared.
        game.Until(
            () => web_Manager.Getsingleton is { IsWebConnecting: false, Que_NetData.Count: 0 },
            "the lobby's requests answered"
        );

        // The client shows each daily mission at what it stood at before, plus what the match counted.
        foreach (var mission in Player.User_DailyMissions.Values)
        {
            // A kind missing on either side counts as 0. For "play matches" this gives 2 + 1 = 3;
            // a kind the match did not touch must stay where it was.
            var expected = before.GetValueOrDefault(mission.MsnKnd) + counted.GetValueOrDefault(mission.MsnKnd);
            Assert.True(expected == mission.MsnCnt, $"mission kind {mission.MsnKnd}: {mission.MsnCnt}, not {expected}");
        }
        Assert.True(Player.MarkChanges[MarkTitleType.GetMsnReward], "the lobby's mark of a reward to claim");

        game.Click("Missions");
        game.Until(() => Row() is { State: MssionState.CanTake }, "the finished mission, claimable");
        var row = Row()!;
        Assert.Equal($"{PlayTarget}/{PlayTarget}", row.Text_Progress.Text);
        var gold = Player.Get_user_goods(ITEMTYPE.GOLD);
        // The row's button objects are indexed by mission state, so this presses the one that
        // belongs to a claimable mission.
        game.Host.Click(Engine.Ui.UiNode.Rect(row.Lst_BtnOJ[(int)MssionState.CanTake]));
        game.Until(() => Row() is { State: MssionState.HaseTaken }, "the mission claimed");
        Assert.Equal(gold + PlayReward, Player.Get_user_goods(ITEMTYPE.GOLD));

        // The same claim once more, as from a button that had not caught up: the server pays nothing.
        row.ResponseBtn_RecieveReward();
        // The reply has to be in before the gold is read, or a second payment could arrive unseen.
        game.Until(
            () => web_Manager.Getsingleton is { IsWebConnecting: false, Que_NetData.Count: 0 },
            "the second claim answered"
        );
        Assert.Equal(gold + PlayReward, Player.Get_user_goods(ITEMTYPE.GOLD));
        // Filled inside the callback, since WithCollection returns nothing. The server's gold must
        // equal the client's, so the reward was paid once on both sides.
        long stored = 0;
        WithCollection(serverFolder, user, c => stored = c.Good(ItemKind.Gold));
        Assert.Equal(gold + PlayReward, stored);
    }

    static GamePlay_Script? Hub => GamePlay_Script.Getsingleton;

    /// <summary>Moves the shared clock on by each frame's time.</summary>
    sealed class ClockDriver : Component
    {
        /// <summary>
        /// Set by the test right after the component is added, before a frame runs; Update would
        /// fail on null.
        /// </summary>
        public JourneyClock Clock = null!;

        protected override void Update() => Clock.Advance(TimeSpan.FromSeconds(World.Clock.DeltaTime));
    }

    /// <summary>The daily "play matches" row of the mission screen, once it shows.</summary>
    static UIItem_MissionElement? Row()
    {
        // Searched afresh at each call, so waits see rows as they are now. Inactive rows and rows
        // without mission data do not match.
        foreach (var row in World.Current.FindAll<UIItem_MissionElement>())
            if (
                row.Entity.ActiveInHierarchy
                && row.missionType == MissionType.Daily
                && row.MsnInfo?.MsnKnd == (byte)MissionKind.PlayGame
            )
                return row;
        // Also the answer while the screen is not up yet, which the waits read as "keep going".
        return null;
    }

    /// <summary>
    /// Maps each daily mission's kind to its stored count on the day of the given time.
    /// </summary>
    static Dictionary<int, long> DailyCounts(string serverFolder, uint user, DateTime now)
    {
        var counts = new Dictionary<int, long>();
        WithCollection(
            serverFolder,
            user,
            c =>
            {
                foreach (var mission in c.Missions.Missions(MissionPeriod.Daily, now))
                    counts[mission.Kind] = mission.Count;
            }
        );
        return counts;
    }

    /// <summary>
    /// Opens its own connection to the database the running server uses and lends the player's
    /// collection to the callback, which must not keep it. The commit comes after the callback, so
    /// if that throws, the transaction is disposed uncommitted and its changes are dropped.
    /// </summary>
    static void WithCollection(string serverFolder, uint user, Action<Collection> use)
    {
        using var db = new Database(serverFolder).Open();
        using var tx = db.BeginTransaction();
        use(new Collection(db, tx, user));
        tx.Commit();
    }
}
