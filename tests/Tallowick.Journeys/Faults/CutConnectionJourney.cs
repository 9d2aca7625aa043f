using Tallowick.Client.Web.Transport;
using Tallowick.Journeys.Driver;
using Tallowick.Protocol.Net;
using Xunit.Abstractions;

namespace Tallowick.Journeys.Faults;

/// <summary>
/// A player's connection is cut, or stalls, at each point from the title to the match's end: on the title the
/// web is cut; in the lobby, during the search, in play and on the score panel the game socket is cut or goes
/// silent. Each time the player gets a popup with a way on, or is connected again, never a frozen screen, and
/// then finds the lobby with the game socket up.
/// </summary>
public sealed class CutConnectionJourney(ITestOutputHelper output)
{
    const int StarGrab = 2;
    const int MatchSeconds = 40;
    const int MatchPatience = 60 * (MatchSeconds + 120);

    /// <summary>A stall in the lobby outlasts the retention's silence limit; one in play, the heartbeat's.</summary>
    const int LobbyStallFrames = 60 * 15;

    const int PlayStallFrames = 60 * 10;

    [Fact]
    public async Task A_cut_or_stalled_connection_at_each_point_gives_a_popup_or_a_reconnect_and_the_lobby_again()
    {
        await using var game = FaultLink.Listen(seed: 31);
        await using var chat = FaultLink.Listen(seed: 32);
        await using var pair = await TwoClients.StartAsync(MatchSeconds, seed: 24, links: (game, chat));
        var player = pair.First;
        player.Do(nameof(ClientProbe.PlayFrom), "us");

        var web = player.Read(() => new BrokenWeb(web_Manager.Transport));
        player.Run(() => web_Manager.Transport = web);
        pair.Until(() => player.Sees("Play as Guest"), "the title");
        web.Cut = true;
        player.Click("Play as Guest");
        Settles(pair, player, "the title with its web cut");
        web.Cut = false;
        Recover(pair, player);
        game.PickUser = chat.PickUser = player.Probe<uint>(nameof(ClientProbe.UserId));
        Note("title: web cut");

        pair.Until(() => Up(player), "the game socket up in the lobby");
        game.Cut();
        chat.Cut();
        pair.Until(() => !Up(player), "the cut noticed in the lobby");
        Settles(pair, player, "the lobby with its sockets cut");
        Recover(pair, player);
        Note("lobby: cut");

        Assert.True(Stall(pair, player, [game, chat], LobbyStallFrames), "the stall noticed in the lobby");
        Settles(pair, player, "the lobby after its sockets stalled");
        Recover(pair, player);
        Note("lobby: stalled");

        Search(player);
        pair.Step(5);
        game.Cut();
        Settles(pair, player, "the search with its socket cut");
        Recover(pair, player);
        Note("search: cut");

        Search(player);
        pair.Until(() => Playing(player), "the match", MatchPatience);
        game.Cut();
        Settles(pair, player, "play with its socket cut");
        Recover(pair, player);
        Note("play: cut");

        Search(player);
        pair.Until(() => Playing(player), "the match", MatchPatience);
        Stall(pair, player, [game], PlayStallFrames);
        Settles(pair, player, "play after its socket stalled");
        Recover(pair, player);
        Note("play: stalled");

        Search(player);
        pair.Until(() => Playing(player), "the match", MatchPatience);
        pair.Until(() => player.Sees("Continue"), "the score panel", MatchPatience);
        game.Cut();
        Settles(pair, player, "the score panel with its socket cut");
        Recover(pair, player);
        Note("score panel: cut");
    }

    void Note(string stage) => output.WriteLine(stage);

    static void Search(RemoteGame player)
    {
        player.Do(nameof(ClientProbe.ChooseMode), StarGrab);
        player.Click("BATTLE");
    }

    /// <summary>Holds everything on the links for a while; true when the player's game socket went down meanwhile.</summary>
    static bool Stall(TwoClients pair, RemoteGame player, FaultLink[] links, int frames)
    {
        foreach (var link in links)
            link.Stalled = true;
        var down = false;
        for (var i = 0; i < frames; i++)
        {
            pair.Step(1);
            down |= !Up(player);
        }
        foreach (var link in links)
            link.Stalled = false;
        return down;
    }

    /// <summary>Words of the controls that take a player on from a popup, a score panel or the title.</summary>
    static readonly string[] WaysOn = ["OK", "Confirm", "Yes", "Retry", "Continue", "Play as Guest"];

    /// <summary>
    /// Not frozen: the player is in the lobby with the game socket up again, playing again, or shown a
    /// control that takes them on.
    /// </summary>
    static void Settles(TwoClients pair, RemoteGame player, string description)
    {
        pair.Step(30);
        pair.Until(
            () => (InLobby(player) && Up(player)) || Playing(player) || Array.Exists(WaysOn, player.Sees),
            "a popup or a reconnect after " + description
        );
    }

    /// <summary>
    /// The lobby again, with the game socket up: a match the player is back in is left first, a control that
    /// takes the player on is pressed, and any other screen goes back with the back key.
    /// </summary>
    static void Recover(TwoClients pair, RemoteGame player)
    {
        const int Presses = 30;
        const int Settle = 30;
        for (var press = 0; press < Presses && !(InLobby(player) && Up(player)); press++)
        {
            if (Playing(player))
                player.Do(nameof(ClientProbe.LeaveMatch));
            else if (Array.Find(WaysOn, player.Sees) is { } way)
                player.Click(way);
            else if (press % 3 == 2 && !InLobby(player))
                player.Press(Tallowick.Engine.Input.Key.Escape);
            pair.Step(Settle);
        }
        pair.Until(() => InLobby(player) && Up(player), "the lobby with the game socket up");
    }

    static bool Up(RemoteGame player) => player.Probe<bool>(nameof(ClientProbe.GameSocketUp));

    static bool InLobby(RemoteGame client) =>
        client.Probe<string>(nameof(ClientProbe.Screen)) == "LOBBY" && client.Sees("BATTLE");

    static bool Playing(RemoteGame client) => client.Probe<bool>(nameof(ClientProbe.Playing));

    /// <summary>The web as a lost network leaves it: while cut, every post fails at once.</summary>
    sealed class BrokenWeb(IWebTransport inner) : IWebTransport
    {
        public volatile bool Cut;

        public IWebExchange Post(string url, string json, byte[]? fileBytes) =>
            Cut ? new Refused() : inner.Post(url, json, fileBytes);

        sealed class Refused : IWebExchange
        {
            public bool IsDone => true;
            public string Error => "Connection refused";
            public string Text => "";

            public void Dispose() { }
        }
    }
}
