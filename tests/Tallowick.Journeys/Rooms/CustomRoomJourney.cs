using System.Globalization;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Rooms;

/// <summary>
/// Three players on one server: the first makes a room and sets a password, the second is refused with a
/// wrong one and joins with the right one, the third joins and takes an observer seat. The master adds AI
/// heroes, the second gets ready, the master starts; two play and one watches a short match, and afterwards
/// all three are back in the room, nobody ready, the bots still seated.
/// </summary>
public sealed class CustomRoomJourney
{
    const int MatchFrames = 60 * 60 * 3;
    const string Password = "4321";

    [Fact]
    public async Task A_room_with_a_password_bots_and_an_observer_plays_its_match_and_everyone_returns_to_it()
    {
        await using var clients = await Clients.StartAsync(3, starGrabSeconds: 25);
        var (master, player, watcher) = (clients.All[0], clients.All[1], clients.All[2]);
        foreach (var client in clients.All)
        {
            client.Do(nameof(ClientProbe.PlayFrom), "us");
            clients.Click(client, "Play as Guest");
        }
        foreach (var client in clients.All)
            clients.Until(() => client.Sees("BATTLE"), $"the lobby on {client.Name}");

        clients.ClickNamed(master, "Custom game");
        clients.Click(master, "Create Room");
        clients.Until(() => master.Probe<int>(nameof(ClientProbe.RoomNumber)) > 0, "the new room");
        var number = master.Probe<int>(nameof(ClientProbe.RoomNumber)).ToString(CultureInfo.InvariantCulture);
        clients.ClickNamed(master, "Room settings");
        Settle(clients, master, "Set");
        clients.ClickNamed(master, "Password");
        master.Type(Password);
        clients.Click(master, "Set");
        var server = clients.Server;
        var masterId = master.Probe<uint>(nameof(ClientProbe.UserId));
        clients.Until(() => server.RoomOf(masterId)?.Password == 4321, "the password on the server");

        Join(clients, player, number, "1111");
        clients.Until(
            () => player.Probe<bool>(nameof(ClientProbe.Shows), "Wrong password."),
            "the refusal of a wrong password"
        );
        Settle(clients, player, "Enter");
        clients.ClickNamed(player, "Password");
        player.Type(Password);
        clients.Click(player, "Enter");
        var playerId = player.Probe<uint>(nameof(ClientProbe.UserId));
        clients.Until(() => server.RoomOf(playerId) is not null, "the second player in the room");

        Join(clients, watcher, number, Password);
        var watcherId = watcher.Probe<uint>(nameof(ClientProbe.UserId));
        clients.Until(() => server.RoomOf(watcherId) is not null, "the third player in the room");
        clients.ClickNamed(watcher, "Observers");
        clients.ClickNamed(watcher, "ITEM_CUSTOMOBSLOTELEMENT");
        clients.Click(watcher, "Yes");
        clients.Until(
            () => master.Probe<uint[]>(nameof(ClientProbe.RoomObservers)).Contains(watcherId),
            "the observer seen by the master"
        );

        // Room chat reaches players and observers with its banned words covered.
        clients.ClickNamed(master, "Room chat");
        clients.ClickNamed(master, "Chat line");
        master.Type("good luck shit heads");
        master.Press(Engine.Input.Key.Enter);
        foreach (var client in clients.All)
            clients.Until(
                () =>
                    client
                        .Probe<string[]>(nameof(ClientProbe.RoomChat))
                        .Any(l => l.Contains(": good luck *** heads", StringComparison.Ordinal)),
                $"the covered line on {client.Name}"
            );
        master.Press(Engine.Input.Key.Escape);
        clients.Step(30);

        clients.ClickNamed(master, "Add AI");
        clients.Until(() => master.Probe<string[]>(nameof(ClientProbe.RoomSlots)).Length == 3, "a bot in the room");
        clients.ClickNamed(master, "Add AI");
        clients.Until(() => master.Probe<string[]>(nameof(ClientProbe.RoomSlots)).Length == 4, "a second bot");
        var room = server.RoomOf(masterId)!;
        Assert.All(room.Players().Where(p => p.Seat.IsBot), p => Assert.True(p.Seat.Player.UserId > 1_000_000_000));

        clients.Click(player, "READY");
        clients.Until(() => master.Sees("START") && AllReady(master, masterId), "every player but the master ready");
        clients.Click(master, "START");
        clients.Until(
            () =>
                master.Probe<bool>(nameof(ClientProbe.Playing))
                && player.Probe<bool>(nameof(ClientProbe.Playing))
                && watcher.Probe<bool>(nameof(ClientProbe.ObserverPlaying)),
            "two players and an observer in the match",
            MatchFrames
        );
        Assert.True(watcher.Probe<bool>(nameof(ClientProbe.Watching)));
        // The observer sees a row for each of the four heroes, follows one from the overview, then the play view.
        clients.Until(
            () => watcher.Probe<string[]>(nameof(ClientProbe.ObserverRows)).Length == 4,
            "four rows on the observer's HUD"
        );
        Assert.StartsWith("OnSky 1", watcher.Probe<string>(nameof(ClientProbe.CameraView)), StringComparison.Ordinal);
        clients.Until(
            () => watcher.Probe<int>(nameof(ClientProbe.HeroesBuilt)) == 4,
            "the four heroes built for the observer"
        );
        clients.ClickNamed(watcher, "GameUI_ObPlayerStatus");
        clients.Until(() => watcher.Probe<uint>(nameof(ClientProbe.Watched)) != 0, "a hero followed");
        Assert.StartsWith("OnSky 0", watcher.Probe<string>(nameof(ClientProbe.CameraView)), StringComparison.Ordinal);
        clients.ClickNamed(watcher, "Camera category");
        clients.Until(
            () =>
                watcher.Probe<string>(nameof(ClientProbe.CameraView)).StartsWith("OnTPSChar", StringComparison.Ordinal),
            "the play view"
        );
        // The play view turns with a player's own camera, whose angles reach the observer.
        clients.Until(
            () =>
                MathF.Abs(
                    master.Probe<float>(nameof(ClientProbe.OwnCameraYaw))
                        - watcher.Probe<float>(nameof(ClientProbe.HeardCameraYaw), masterId)
                ) < 1,
            "the master's camera angles heard by the observer"
        );
        clients.Until(
            () => clients.All.All(c => c.Probe<bool>(nameof(ClientProbe.MatchOver))),
            "the end of the match for all three",
            MatchFrames
        );

        clients.Until(
            () =>
            {
                foreach (var client in clients.All)
                    if (client.Sees("Continue"))
                        client.Click("Continue");
                return clients.All.All(c => c.Probe<string>(nameof(ClientProbe.Screen)) == "CUSTOMMODE");
            },
            "everyone back in the room",
            MatchFrames
        );
        Assert.False(server.RoomOf(masterId)!.InMatch);
        var slots = master.Probe<string[]>(nameof(ClientProbe.RoomSlots));
        Assert.Equal(4, slots.Length);
        Assert.Contains(slots, s => s.EndsWith(":" + playerId + ":waiting", StringComparison.Ordinal));
        Assert.Contains(watcherId, watcher.Probe<uint[]>(nameof(ClientProbe.RoomObservers)));
    }

    /// <summary>Waits until the popup showing this text has finished opening.</summary>
    static void Settle(Clients clients, RemoteGame client, string text)
    {
        clients.Until(() => client.Sees(text), $"'{text}' on {client.Name}'s screen");
        clients.Step(30);
    }

    static bool AllReady(RemoteGame master, uint masterId) =>
        master
            .Probe<string[]>(nameof(ClientProbe.RoomSlots))
            .All(s =>
                s.Contains(":" + masterId + ":", StringComparison.Ordinal)
                || s.EndsWith(":ready", StringComparison.Ordinal)
            );

    static void Join(Clients clients, RemoteGame client, string number, string password)
    {
        clients.ClickNamed(client, "Custom game");
        Settle(clients, client, "Join");
        clients.ClickNamed(client, "Room number");
        client.Type(number);
        clients.Click(client, "Join");
        Settle(clients, client, "Enter");
        clients.ClickNamed(client, "Password");
        client.Type(password);
        clients.Click(client, "Enter");
    }
}
