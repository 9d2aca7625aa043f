using Tallowick.Journeys.Driver;
using Tallowick.Protocol.Net;
using Xunit.Abstractions;

namespace Tallowick.Journeys.Faults;

/// <summary>
/// Two players on one server, both behind links on the game and chat sockets; one player's traffic is spoilt
/// both ways, in the lobby and then through a star-grab match, frame by frame from what the link saw pass. No
/// hook of either client fails, the server serves on, the honest player plays the match to its end, and the
/// spoilt player finds the lobby again once the traffic is clean.
/// </summary>
public sealed class SpoiltTrafficJourney(ITestOutputHelper output)
{
    const int StarGrab = 2;

    /// <summary>A short star-grab match, seconds: time enough for the traffic, short enough for the test run.</summary>
    const int MatchSeconds = 60;

    const int MatchPatience = 60 * (MatchSeconds + 120);

    /// <summary>Frames the lobby's traffic is spoilt for: two retention rounds of the game and chat sockets.</summary>
    const int LobbyFrames = 60 * 25;

    /// <summary>Spoilt frames, both sockets and both ways together, that the run aims at.</summary>
    static long Target => FaultRun.Long ? 100_000 : 300;

    /// <summary>
    /// Earlier frames sent spoilt or replayed after each frame to the spoilt player: the long run's many inputs
    /// come from a few matches' worth of play.
    /// </summary>
    static int Burst => FaultRun.Long ? 8 : 1;

    /// <summary>Spoilt frames the link puts in the spoilt client's way each frame of the match, whatever the play.</summary>
    static int InjectedPerFrame => FaultRun.Long ? 16 : 1;

    /// <summary>The shares of the target that floods of the game and the chat socket send the server.</summary>
    static long GameFloodShare => Target * 4 / 10;

    static long ChatFloodShare => Target / 10;

    [Fact]
    public async Task Spoilt_traffic_of_one_player_leaves_both_clients_and_the_other_players_match_standing()
    {
        await using var game = FaultLink.Listen(seed: 24);
        await using var chat = FaultLink.Listen(seed: 25);
        await using var pair = await TwoClients.StartAsync(MatchSeconds, seed: 24, links: (game, chat));
        var (honest, spoilt) = (pair.First, pair.Second);
        foreach (var client in new[] { honest, spoilt })
        {
            client.Do(nameof(ClientProbe.PlayFrom), "us");
            client.Click("Play as Guest");
        }
        pair.Until(() => InLobby(honest) && InLobby(spoilt), "both players in the lobby");
        game.PickUser = chat.PickUser = spoilt.Probe<uint>(nameof(ClientProbe.UserId));
        game.Burst = chat.Burst = Burst;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var heapBefore = GC.GetTotalMemory(forceFullCollection: true);

        SpoilFor(pair, [game, chat], LobbyFrames);
        output.WriteLine($"lobby: {game.Spoilt} game and {chat.Spoilt} chat frames spoilt");
        Recover(pair, spoilt);

        var matches = 0;
        var floods = (Game: new FrameFlood(), Chat: new FrameFlood());
        long Inputs() => game.Spoilt + chat.Spoilt + floods.Game.Read + floods.Chat.Read;
        while (Inputs() < Target)
        {
            PlayThroughSpoilt(pair, honest, spoilt, (game, chat), floods);
            matches++;
            Note(
                $"match {matches}: {game.Spoilt} game and {chat.Spoilt} chat frames spoilt on the links,"
                    + $" {floods.Game.Read} game and {floods.Chat.Read} chat frames flooded"
                    + $" on {floods.Game.Connections + floods.Chat.Connections} connections"
            );
        }
        var heapAfter = GC.GetTotalMemory(forceFullCollection: true);
        Note(
            $"{game.Seen + chat.Seen} frames passed, {Inputs()} spoilt inputs, in {matches} matches and"
                + $" {wall.Elapsed.TotalSeconds:0} s; live heap {heapBefore >> 20} MB before, {heapAfter >> 20} MB after"
        );
    }

    /// <summary>Notes how far the run got; a long run also keeps its notes in a file, to be read while it runs.</summary>
    void Note(string line)
    {
        output.WriteLine(line);
        if (FaultRun.Long)
            File.AppendAllText(Path.Combine(Path.GetTempPath(), "tallowick-spoilt-traffic.txt"), line + "\n");
    }

    /// <summary>
    /// Both search a star-grab match; once both play, the spoilt player's traffic is spoilt until the match
    /// ends, while the honest player plays it to its end.
    /// </summary>
    static void PlayThroughSpoilt(
        TwoClients pair,
        RemoteGame honest,
        RemoteGame spoilt,
        (FaultLink Game, FaultLink Chat) links,
        (FrameFlood Game, FrameFlood Chat) floods
    )
    {
        // Both players' game sockets up, so that their searches meet.
        SocketBack(pair, honest);
        SocketBack(pair, spoilt);
        // A way back through the title may have signed the spoilt player in again: the links pick who plays now.
        links.Game.PickUser = links.Chat.PickUser = spoilt.Probe<uint>(nameof(ClientProbe.UserId));
        // The spoilt player searches first and so becomes the battle master, whose traffic carries the AI's too.
        foreach (var client in new[] { spoilt, honest })
        {
            client.Do(nameof(ClientProbe.ChooseMode), StarGrab);
            client.Click("BATTLE");
        }
        pair.Until(() => Playing(honest) && Playing(spoilt), "both players in the match", MatchPatience);
        Spoil([links.Game, links.Chat], true);
        using var stop = new CancellationTokenSource();
        var user = spoilt.Probe<uint>(nameof(ClientProbe.UserId));
        Task[] flooding =
        [
            Flood(links.Game, floods.Game, user, GameFloodShare, stop.Token),
            Flood(links.Chat, floods.Chat, user, ChatFloodShare, stop.Token),
        ];
        pair.Until(
            () =>
            {
                links.Game.Inject(InjectedPerFrame);
                links.Chat.Inject(InjectedPerFrame);
                Assert.True(
                    Playing(honest) || honest.Probe<bool>(nameof(ClientProbe.MatchOver)),
                    "the honest player was put out of the match: " + honest.Probe<string>(nameof(ClientProbe.State))
                );
                return honest.Probe<bool>(nameof(ClientProbe.MatchOver));
            },
            "the end of the honest player's match",
            MatchPatience
        );
        stop.Cancel();
        Task.WaitAll(flooding);
        Spoil([links.Game, links.Chat], false);
        pair.Until(() => honest.Sees("Continue"), "the honest player's score panel", MatchPatience);
        Recover(pair, honest);
        Recover(pair, spoilt);
    }

    /// <summary>
    /// Floods the server's socket behind the link as the spoilt player, with their own login, until the flood has
    /// sent its share; nothing when the player's login has not passed the link.
    /// </summary>
    static Task Flood(FaultLink link, FrameFlood flood, uint user, long share, CancellationToken stop) =>
        link.LoginOf(user) is { } login
            ? Task.Run(() => flood.RunAsync(link, link.ServerPort, login, () => flood.Read >= share, stop))
            : Task.CompletedTask;

    /// <summary>Game time that a connect, with its two tries and its login's wait, takes to give up.</summary>
    const int ReconnectFrames = 60 * 30;

    /// <summary>
    /// The client's game socket up again. A login whose reply was spoilt is never answered, and ends in the
    /// popup that takes the player back by the title: the player takes it, as any popup on the way.
    /// </summary>
    static void SocketBack(TwoClients pair, RemoteGame client)
    {
        const int Tries = 4;
        for (var tries = 0; tries < Tries && !SocketUp(client); tries++)
            if (pair.Wait(() => SocketUp(client) || Array.Exists(WaysOn, client.Sees), ReconnectFrames))
                Recover(pair, client);
        pair.Until(() => SocketUp(client), $"{client.Name}'s game socket up");
    }

    static void SpoilFor(TwoClients pair, FaultLink[] links, int frames)
    {
        Spoil(links, true);
        pair.Step(frames);
        Spoil(links, false);
    }

    static void Spoil(FaultLink[] links, bool on)
    {
        foreach (var link in links)
            link.Spoiling = on;
    }

    /// <summary>Words of the controls that take a player on from a popup, a score panel or the title.</summary>
    static readonly string[] WaysOn = ["OK", "Confirm", "Retry", "Continue", "Play as Guest"];

    /// <summary>
    /// The client finds the lobby again by what it shows: a match has its leave button, each popup, panel or
    /// title screen on the way has a control that takes the player on, and any other screen goes back with
    /// the back key. A screen that
    /// none of them leaves is a frozen one.
    /// </summary>
    static void Recover(TwoClients pair, RemoteGame client)
    {
        const int Presses = 30;
        const int Settle = 30;
        for (var press = 0; press < Presses && !(InLobby(client) && !Array.Exists(WaysOn, client.Sees)); press++)
        {
            // A replayed search of its own may have taken the spoilt player into another match: it leaves it.
            if (Playing(client))
                client.Do(nameof(ClientProbe.LeaveMatch));
            else if (Array.Find(WaysOn, client.Sees) is { } way)
                client.Click(way);
            else if (press % 3 == 2)
                client.Press(Tallowick.Engine.Input.Key.Escape);
            pair.Step(Settle);
        }
        pair.Until(() => InLobby(client), $"{client.Name} back in the lobby");
    }

    static bool InLobby(RemoteGame client) =>
        client.Probe<string>(nameof(ClientProbe.Screen)) == "LOBBY" && client.Sees("BATTLE");

    static bool SocketUp(RemoteGame client) => client.Probe<bool>(nameof(ClientProbe.GameSocketUp));

    static bool Playing(RemoteGame client) => client.Probe<bool>(nameof(ClientProbe.Playing));
}
