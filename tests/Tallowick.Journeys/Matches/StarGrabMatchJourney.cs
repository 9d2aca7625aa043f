using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Scene;
using Tallowick.Journeys.Driver;
using Tallowick.Server;
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Rules;

namespace Tallowick.Journeys.Matches;

/// <summary>
/// A guest plays a whole star-grab match against AI heroes, without a window, on a clock that client and server
/// share: the AI heroes this client drives as battle master carry stars to the rocket, the board and the
/// result agree with the server's, and the lobby afterwards shows the experience the match gave. It plays with a
/// server and a client of its own, beside the other journeys.
/// </summary>
public sealed class StarGrabMatchJourney
{
    /// <summary>Frames the match may take: the search, the loading and three minutes of play, with room to spare.</summary>
    const int MatchFrames = 60 * 60 * 5;

    /// <summary>The experience at which the shipped level table's second level begins; the first begins at 0.</summary>
    const int LevelTwoExp = 100;

    /// <summary>
    /// Noon of the day the journey runs, so that the server's draws (seeded by its clock) repeat within a day;
    /// the tables' seasons and events follow the real date.
    /// </summary>
    static DateTime Start => DateTime.Today.AddHours(12);

    [Fact]
    public Task Stored_stars_reach_the_board_and_result_as_the_server_counts_them_and_the_lobby_shows_the_experience() =>
        PlayAsync(0);

    /// <summary>
    /// The same match with the game socket behind a slow link that splits what it carries: the server refuses
    /// none of the reports that honest play through 150 ms each way makes.
    /// </summary>
    [Fact]
    public Task Through_a_slow_link_that_splits_packets_the_server_refuses_nothing_of_honest_play() => PlayAsync(150);

    static async Task PlayAsync(int delayMilliseconds)
    {
        var clock = new JourneyClock(Start);
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-stargrab-" + Guid.NewGuid().ToString("N"));
        await using var link = DelayLink.Listen(clock.Now, TimeSpan.FromMilliseconds(delayMilliseconds));
        await using var server = new LocalServer();
        var addresses = await server.StartAsync(
            new ServerOptions
            {
                DataFolder = Path.Combine(folder, LocalServer.ServerFolder),
                Clock = clock.Now,
                ToldGamePort = delayMilliseconds > 0 ? link.Port : 0,
                Log = line =>
                {
                    if (line.StartsWith("match: refused", StringComparison.Ordinal))
                        Refused.Enqueue(line);
                },
                MatchStep = TimeSpan.Zero,
            }
        );
        link.Open(addresses.GamePort);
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
            game.World.MarkPersistent(new Entity(game.World, "JourneyStorer").AddComponent<Storer>().Entity);
            Play(game, server);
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

    static void Play(Game game, LocalServer server)
    {
        User.CtCd = "us";
        game.Click("Play as Guest");
        game.Until(() => UI_Manager.Getsingleton.m_UI == UI.LOBBY && game.Sees("BATTLE"), "the lobby");
        UserDataManager.instance.user.SavedBattleEnterKnd = BattleEnteranceKind.Stargrep;
        game.Click("BATTLE");
        game.Until(() => Hub is { GamePlay_State: GAMEPLAY_STATE.GAME_PLAY }, "the star-grab match", MatchFrames);
        var hub = Hub!;
        game.Until(() => hub.GamePlay_State >= GAMEPLAY_STATE.GAME_OVER_STANBY, "the end of the match", MatchFrames);
        var (final, rewards, refusals) = server.InspectMatches(maker =>
            (Assert.Single(maker.Matches).Final(), maker.Matches[0].Rewards, maker.Matches[0].Refusals)
        );
        // A hero this journey put in place by hand may still touch an item where it stood a moment before; those
        // pick-ups are the journey's doing, not honest play's. Every other refusal fails the journey.
        var unexplained = Refused.Where(line => !Storer.Explains(line)).ToList();
        Assert.True(unexplained.Count == 0, string.Join("\n", unexplained));
        Assert.True(refusals <= Refused.Count, $"{refusals} refusals, {Refused.Count} logged");
        var exp = Assert.Single(rewards!, reward => reward.UserId == Link_Script.i.User_ID).Exp;
        game.Until(() => hub.GamePlay_State >= GAMEPLAY_STATE.GAME_OVER_WAIT, "the game-over panel");
        Assert.True(
            final.RedStored > 0 && final.BlueStored > 0,
            $"stored red {final.RedStored}, blue {final.BlueStored}"
        );
        var own = Link_Script.i.User_Team;
        var hud = hub.GamePlay_UI!;
        var (ownScore, otherScore) = own == Match.RedTeam ? (final.Red, final.Blue) : (final.Blue, final.Red);
        Assert.Equal((ownScore, otherScore), (hud.Blue_Point, hud.Red_Point));
        Assert.Equal((Text(ownScore), Text(otherScore)), (hud.Text_BlueGamePoint.Text, hud.Text_RedGamePoint.Text));
        var panel = hub.Progress_UI!;
        Assert.Equal(
            (Text(ownScore), Text(otherScore)),
            (panel.Text_B_TotalSavePoint.Text, panel.Text_R_TotalSavePoint.Text)
        );
        Assert.True(panel.Result_OJ.ActiveSelf, "the verdict over the final board");
        Assert.Equal(final.Result, (byte)hub.GameOver_WinTeam_Result);
        foreach (var (id, stored) in final.StoredByHero)
        {
            var row = Array.Find(hub.Progress_InfoLst, r => r.User_ID == id);
            Assert.True(row.User_ID == id, $"no score row for {id}");
            Assert.Equal(Link_Script.i.User_Data[id].User_NickName ?? "", row.NickName);
            Assert.Equal(stored, row.Save_Num);
        }

        // The panel's way on to the result screen, whose player rows carry the same stored stars.
        game.Until(
            () =>
            {
                if (game.World.FindFirst<GameUI_Result>() is { Entity.ActiveSelf: true })
                    return true;
                if (game.Sees("Continue"))
                    game.Click("Continue");
                return false;
            },
            "the result screen"
        );
        var result = game.World.FindFirst<GameUI_Result>()!;
        long shownStars = 0;
        for (var i = 0; i < result.Lst_PlayerRowOJ.Count; i++)
            if (result.Lst_PlayerRowOJ[i].ActiveSelf)
                shownStars += long.Parse(result.Lst_PlayerStar[i].Text, CultureInfo.InvariantCulture);
        Assert.Equal(final.RedStored + final.BlueStored, shownStars);

        // Each page of the result screen, back to the lobby.
        game.Until(
            () =>
            {
                if (game.Sees("Continue"))
                    game.Click("Continue");
                return UI_Manager.Getsingleton.m_UI == UI.LOBBY && game.Sees("BATTLE");
            },
            "the lobby after the result screen"
        );
        var bar = string.Format(CultureInfo.InvariantCulture, "{0:f2}%", exp * 100f / LevelTwoExp);
        game.Until(() => game.Sees("Lv.1") && game.Sees(bar), $"the match's {exp} experience on the level bar");
        game.Until(
            () => web_Manager.Getsingleton is { IsWebConnecting: false, Que_NetData.Count: 0 },
            "the lobby's requests answered"
        );
    }

    /// <summary>What the server refused in the match, one line each.</summary>
    static readonly System.Collections.Concurrent.ConcurrentQueue<string> Refused = new();

    static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    static GamePlay_Script? Hub => GamePlay_Script.Getsingleton;

    /// <summary>
    /// Once the rocket stands, heroes of each side fetch stars and store them: the player's own, and the first
    /// AI heroes of the other side. Each goes to the nearest star while it carries none, then stays beside
    /// the rocket until it has stored what it carries. They are put in place rather than walked: the walking
    /// is not what this journey is about, and the other AI heroes play as they would.
    /// </summary>
    sealed class Storer : Component
    {
        static readonly System.Numerics.Vector3 BesideRocket = new(1.5f, 0.2f, 0f);
        static readonly System.Numerics.Vector3 OnStar = new(0f, 0.2f, 0f);

        /// <summary>Two of the other side, since the own side's AI heroes shoot at whoever stands at the rocket.</summary>
        const int OtherSideHelped = 2;

        protected override void Update()
        {
            if (Hub is not { GamePlay_State: GAMEPLAY_STATE.GAME_PLAY } hub || hub.StorageRocket is not { } rocket)
                return;
            if (hub.MyPlayer is not { } own)
                return;
            Fetch(hub, rocket, own);
            var helped = 0;
            foreach (var hero in hub.Char_Players.Values)
                if (
                    hero.User_Kind == CHAR_USER_KIND.AI
                    && hero.User_Team != own.User_Team
                    && helped++ < OtherSideHelped
                )
                    Fetch(hub, rocket, hero);
        }

        static void Fetch(GamePlay_Script hub, StorageRocketCreation rocket, Player_Script hero)
        {
            if (hero.Die_State != DIE_STATE.IDEL)
                return;
            if (hero.GamePoint > 0)
            {
                PutAt(hero, rocket.Transform.Position + BesideRocket);
                return;
            }
            foreach (var stuff in hub.Stuff_Datas.Values)
                if (stuff.StuffKind == GameStuffKind.NormalStar)
                {
                    PutAt(hero, stuff.Transform.Position + OnStar);
                    return;
                }
        }

        /// <summary>
        /// Puts a hero in place and tells the server at once, as a walk there would have told it on the way:
        /// the server weighs a pick-up against the hero's last relayed pose.
        /// </summary>
        static void PutAt(Player_Script hero, System.Numerics.Vector3 at)
        {
            if (System.Numerics.Vector3.Distance(hero.Transform.Position, at) < MovedFar)
                return;
            Moved[hero.User_ID] = true;
            hero.Transform.Position = at;
            hero.Char_Pos_Send_Data();
        }

        /// <summary>A hero put this far from where it stood has its pose sent at once, metres.</summary>
        const float MovedFar = 0.5f;

        /// <summary>The heroes this journey has put in place by hand.</summary>
        static readonly System.Collections.Concurrent.ConcurrentDictionary<uint, bool> Moved = new();

        /// <summary>True for a refused pick-up by a hero put in place by hand.</summary>
        public static bool Explains(string refusal)
        {
            var at = refusal.IndexOf("refused hero ", StringComparison.Ordinal);
            if (at < 0 || !refusal.Contains(" taking item ", StringComparison.Ordinal))
                return false;
            var id = refusal[(at + "refused hero ".Length)..].Split(' ')[0];
            return uint.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var hero)
                && Moved.ContainsKey(hero);
        }
    }

    /// <summary>Moves the shared clock on by each frame's time.</summary>
    sealed class ClockDriver : Component
    {
        public JourneyClock Clock = null!;

        protected override void Update() => Clock.Advance(TimeSpan.FromSeconds(World.Clock.DeltaTime));
    }
}
