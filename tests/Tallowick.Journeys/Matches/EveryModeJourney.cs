using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Journeys.Driver;
using Tallowick.Server;
using Tallowick.Server.Matches;

namespace Tallowick.Journeys.Matches;

/// <summary>
/// A guest starts each mode the lobby offers, shortened, and plays it against AI heroes to its result and back to
/// the lobby: the match ends on the server and on the client alike, and the server refuses nothing that the
/// AI heroes this client drives do with their guns and skills.
/// </summary>
public sealed class EveryModeJourney
{
    /// <summary>Seconds each shortened match lasts.</summary>
    const int MatchSeconds = 60;

    /// <summary>
    /// A battle royal is shorter still, so that it mostly runs its time before the heroes have finished one
    /// another and the field is seen closed.
    /// </summary>
    const int BattleRoyalSeconds = 30;

    static int SecondsOf(BattleKind mode) => mode == BattleKind.BATTLEROYAL ? BattleRoyalSeconds : MatchSeconds;

    /// <summary>Frames the search, the loading, the match and its end may take, with room to spare.</summary>
    const int MatchFrames = 60 * (MatchSeconds + 120);

    static DateTime Start => DateTime.Today.AddHours(12);

    [Theory]
    [InlineData(BattleEnteranceKind.Battleroyal, BattleKind.BATTLEROYAL)]
    [InlineData(BattleEnteranceKind.Crown, BattleKind.CROWN)]
    [InlineData(BattleEnteranceKind.BigBoss, BattleKind.BIG_BOSS)]
    public async Task A_match_of_the_mode_runs_to_its_result_with_AI_heroes(BattleEnteranceKind entry, BattleKind mode)
    {
        var clock = new JourneyClock(Start);
        var refused = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-mode-" + Guid.NewGuid().ToString("N"));
        await using var server = new LocalServer();
        var addresses = await server.StartAsync(
            new ServerOptions
            {
                DataFolder = Path.Combine(folder, LocalServer.ServerFolder),
                Tables = ShortMatchTables.FromShipped(SecondsOf(mode), mode),
                Clock = clock.Now,
                Log = line =>
                {
                    if (line.StartsWith("match: refused", StringComparison.Ordinal))
                        refused.Enqueue(line);
                },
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
            game.World.MarkPersistent(driver.Entity);
            Play(game, server, entry, mode, refused);
        }
        finally
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException) { }
        }
    }

    static void Play(
        Game game,
        LocalServer server,
        BattleEnteranceKind entry,
        BattleKind mode,
        IEnumerable<string> refused
    )
    {
        User.CtCd = "us";
        game.Click("Play as Guest");
        game.Until(() => UI_Manager.Getsingleton.m_UI == UI.LOBBY && game.Sees("BATTLE"), "the lobby");
        // As the mode screen saves the choice.
        WebHost.Store.SetInt(UI_ModeSelect.LastSelectModeKey, (int)entry);
        game.Click("BATTLE");
        game.Until(() => Hub is { GamePlay_State: GAMEPLAY_STATE.GAME_PLAY }, $"the {mode} match", MatchFrames);
        Assert.Equal(mode, Link_Script.i.Play_Mode);
        var hub = Hub!;
        if (Link_Script.i.Rules.CarriesHeroesLeft)
            game.Until(
                () => hub.GamePlay_UI!.HeroLeft_Text.Text == "10" || hub.GamePlay_UI.HeroLeftCount is > 0 and < 10,
                "every hero counted on the HUD from the start, or a kill since"
            );
        var watching = Link_Script.i.Rules.HasShrinkingField && WatchTheFieldClose(game, hub);
        if (!watching)
            game.Until(
                () => hub.GamePlay_State >= GAMEPLAY_STATE.GAME_OVER_STANBY,
                "the end of the match",
                MatchFrames
            );
        if (Link_Script.i.Rules.HasShrinkingField)
            TheFieldClosedAtTime(game, server, hub);
        // A fallen battle-royal hero's match ends for it while the others play on.
        var (playedMode, refusals) = server.InspectMatches(maker =>
            (Assert.Single(maker.Matches).Mode, maker.Matches[0].Refusals)
        );
        Assert.Equal(mode, playedMode);
        Assert.True(refusals == 0, string.Join("\n", refused));
        var heroes = hub.Char_Players.Count;
        var rowsSeen = 0;
        game.Until(
            () =>
            {
                if (ClientProbe.OnResult())
                    rowsSeen = Math.Max(rowsSeen, ClientProbe.ResultRows().Length);
                if (game.Sees("Continue"))
                    game.Click("Continue");
                return UI_Manager.Getsingleton.m_UI == UI.LOBBY && game.Sees("BATTLE");
            },
            "the lobby after the result",
            MatchFrames
        );
        // Every hero on its own has a row of the result, not only those the two team columns have room for.
        Assert.Equal(heroes, rowsSeen);
    }

    static GamePlay_Script? Hub => GamePlay_Script.Getsingleton;

    /// <summary>
    /// The field stands round the arena when the end time is known and closes with the time left; the heroes
    /// it leaves outside are hit. The own hero stands where it came in, so it may fall first: then its skill
    /// buttons leave the screen with the rest of its controls, and stay away while it watches the others.
    /// Returns whether the own hero fell and watches.
    /// </summary>
    static bool WatchTheFieldClose(Game game, GamePlay_Script hub)
    {
        var field = hub.GameMagneticField;
        Assert.NotNull(field);
        game.Until(() => field.TotalGameTime > TimeSpan.Zero, "the field's start, once the end time is known");
        var start = field.Radius;
        Assert.True(start >= 30f, $"the field starts round the arena, not at {start}");
        var fieldHit = false;
        var watching = false;
        void Look()
        {
            fieldHit |= AHeroWasHitByTheField(hub);
            if (!watching && hub.GamePlay_State == GAMEPLAY_STATE.GAME_OVER_WAIT && game.Sees("Watch"))
            {
                Assert.False(SkillButtonsOnScreen(game, hub), "a fallen hero's skill buttons on its game over");
                game.Click("Watch");
                watching = true;
                FollowTheNextHero(game, hub);
            }
            if (watching)
                Assert.False(SkillButtonsOnScreen(game, hub), "a fallen hero's skill buttons while it watches");
        }
        // The AI heroes may finish one another before half time: the match then ends with one standing.
        bool Ended() => game.Sees("Continue");
        game.Until(
            () =>
            {
                Look();
                return field.GameRemainTime <= field.TotalGameTime / 2 || Ended();
            },
            "half the match time",
            MatchFrames
        );
        var share = field.GameRemainTime / field.TotalGameTime;
        Assert.InRange(field.Radius, start * share - 1f, start * share + 1f);
        if (Ended())
            return watching;
        // A fallen hero's field goes on closing but hits nobody, so its damage stays as it was.
        if (hub.MyPlayer is { MY_HP: > 0f })
            Assert.True(field.MagneticDamage >= 10f, $"a hit at half time costs 10, not {field.MagneticDamage}");
        game.Until(
            () =>
            {
                Look();
                return fieldHit || Ended();
            },
            "a hero left outside the field hit by it",
            MatchFrames
        );
        return watching;
    }

    /// <summary>
    /// A battle royal that ran its time ends with the field closed on the middle, for a fallen hero who
    /// has fallen and watches too; one that a last hero standing ended early leaves it as it was then. For a
    /// hero that stood to the end, the last hits cost nearly the full damage.
    /// </summary>
    static void TheFieldClosedAtTime(Game game, LocalServer server, GamePlay_Script hub)
    {
        var field = hub.GameMagneticField!;
        // A fallen hero watches on while the others play.
        game.Until(
            () => server.InspectMatches(maker => maker.Matches[0].Phase != MatchPhase.Playing),
            "the end of the match for everyone",
            MatchFrames
        );
        var length = server.InspectMatches(maker => maker.Matches[0].End - maker.Matches[0].Start);
        if (length.TotalSeconds < BattleRoyalSeconds - 0.5)
            return;
        Assert.True(field.Radius < 1f, $"the field closed to its middle at time, not to {field.Radius}");
        if (hub.MyPlayer is not { MY_HP: > 0f })
            return;
        Assert.True(
            field.MagneticDamage >= Tallowick.Client.Battle.Flow.Field.MagneticField.MaxDamage - 1f,
            $"the last hits cost nearly the full damage, not {field.MagneticDamage}"
        );
    }

    /// <summary>While watching, the next-hero button puts the camera on a living hero other than the one it follows.</summary>
    static void FollowTheNextHero(Game game, GamePlay_Script hub)
    {
        var living = 0;
        foreach (var hero in hub.Char_Players.Values)
            if (hero.Die_State == Tallowick.Client.Battle.Hero.Data.DIE_STATE.IDEL)
                living++;
        if (living < 2)
            return;
        var me = hub.MyPlayer!;
        var before = me.Player_Killer_UserID;
        game.Click("Next hero");
        var followed = hub.Char_Players.GetValueOrDefault(me.Player_Killer_UserID);
        Assert.NotEqual(before, me.Player_Killer_UserID);
        Assert.Equal(Tallowick.Client.Battle.Hero.Data.DIE_STATE.IDEL, followed?.Die_State);
    }

    static bool AHeroWasHitByTheField(GamePlay_Script hub)
    {
        foreach (var hero in hub.Char_Players.Values)
            if (hero.AIComponent is { aiHitType: Tallowick.Client.Battle.Hero.Data.ATTACK_HIT_TYPE.Magnetic })
                return true;
        return false;
    }

    static bool SkillButtonsOnScreen(Game game, GamePlay_Script hub)
    {
        foreach (var button in hub.GamePlay_UI!.Lst_SkillBtnOJ)
        {
            if (!button.ActiveInHierarchy)
                continue;
            var rect = button.Rect().ScreenRect;
            if (
                rect.Center.X >= 0
                && rect.Center.Y >= 0
                && rect.Center.X < game.World.Screen.Width
                && rect.Center.Y < game.World.Screen.Height
            )
                return true;
        }
        return false;
    }

    /// <summary>Moves the shared clock on by each frame's time.</summary>
    sealed class ClockDriver : Component
    {
        public JourneyClock Clock = null!;

        protected override void Update() => Clock.Advance(TimeSpan.FromSeconds(World.Clock.DeltaTime));
    }
}
