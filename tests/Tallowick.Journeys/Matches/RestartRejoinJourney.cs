using Tallowick.Journeys.Driver;
using Tallowick.Server;
using Tallowick.Server.Matches;

namespace Tallowick.Journeys.Matches;

/// <summary>
/// The only player of a star-grab match against AI heroes has the game killed 25 s in and starts it again: the
/// match has run on, and the restarted game goes straight back into it, driving the AI heroes.
/// </summary>
public sealed class RestartRejoinJourney
{
    const int StarGrab = 2;

    /// <summary>Frames a wait may take: a search, a scene's loading, half a minute of play.</summary>
    const int Patience = 60 * 120;

    static readonly TimeSpan KilledAfter = TimeSpan.FromSeconds(25);

    static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    [Fact]
    public async Task A_sole_player_whose_game_was_killed_mid_match_is_back_in_it_when_the_game_starts_again()
    {
        var clock = new JourneyClock(DateTime.Today.AddHours(12));
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-restart-" + Guid.NewGuid().ToString("N"));
        await using var server = new LocalServer();
        var addresses = await server.StartAsync(
            new ServerOptions
            {
                DataFolder = Path.Combine(folder, LocalServer.ServerFolder),
                Clock = clock.Now,
                MatchStep = TimeSpan.Zero,
            }
        );
        clock.Steps(server);
        var player = Path.Combine(folder, "player");
        try
        {
            uint user;
            await using (var before = Start("before", addresses.Web, player, clock))
            {
                before.Do(nameof(ClientProbe.PlayFrom), "us");
                Until(before, clock, () => before.Sees("Play as Guest"), "the title");
                before.Click("Play as Guest");
                Until(before, clock, () => InLobby(before), "the lobby");
                before.Do(nameof(ClientProbe.ChooseMode), StarGrab);
                before.Click("BATTLE");
                Until(before, clock, () => before.Probe<bool>(nameof(ClientProbe.Playing)), "the star-grab match");
                user = before.Probe<uint>(nameof(ClientProbe.UserId));
                Until(
                    before,
                    clock,
                    () =>
                        server.InspectMatches(maker => maker.MatchOf(user) is { } m && m.Now - m.Start >= KilledAfter),
                    "25 s of the match"
                );
                // Killed, not quit: the connection just ends, with no word of leaving.
                before.Do(nameof(ClientProbe.DropConnection));
            }
            Assert.True(
                SpinUntil(() => server.InspectMatches(maker => maker.MatchOf(user)?.Hero(user)?.Connected == false)),
                "the server never saw the killed game go"
            );
            Assert.Equal(MatchPhase.Playing, server.InspectMatches(maker => maker.MatchOf(user)?.Phase));

            await using var after = Start("after", addresses.Web, player, clock);
            Until(
                after,
                clock,
                () =>
                    after.Probe<bool>(nameof(ClientProbe.Playing))
                    && after.Probe<int>(nameof(ClientProbe.KindOf), user) == 0,
                "the restarted game back in the match, driving its own hero"
            );
            Assert.True(after.Probe<bool>(nameof(ClientProbe.IsBattleMaster)));
            var (master, connected) = server.InspectMatches(maker =>
                (maker.MatchOf(user)!.MasterId, maker.MatchOf(user)!.Hero(user)!.Connected)
            );
            Assert.Equal((user, true), (master, connected));
            var aiHeroes = server.InspectMatches(maker => maker.MatchOf(user)!.Heroes.Count(hero => hero.IsAi));
            Until(
                after,
                clock,
                () => after.Probe<uint[]>(nameof(ClientProbe.AiHeroes)).Length == aiHeroes,
                "every AI hero driven by the restarted game"
            );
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

    static RemoteGame Start(string name, Uri web, string folder, JourneyClock clock)
    {
        var game = RemoteGame.Start(name, web, folder, clock.Now);
        game.Do(nameof(ClientProbe.WatchErrors));
        return game;
    }

    static bool InLobby(RemoteGame game) =>
        game.Probe<string>(nameof(ClientProbe.Screen)) == "LOBBY" && game.Sees("BATTLE");

    static void Until(RemoteGame game, JourneyClock clock, Func<bool> condition, string description)
    {
        for (var i = 0; i < Patience; i++)
        {
            if (condition())
                return;
            game.Step();
            clock.Advance(Frame);
        }
        if (!condition())
            throw new JourneyFailure(
                $"Gave up waiting for: {description}. {game.Name} sees: {string.Join(" | ", game.VisibleTexts())}"
                    + $" ({game.Probe<string>(nameof(ClientProbe.State))})"
            );
    }

    /// <summary>Waits on the wall clock for what the server does by itself, with no client stepping.</summary>
    static bool SpinUntil(Func<bool> condition) => SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(10));
}
