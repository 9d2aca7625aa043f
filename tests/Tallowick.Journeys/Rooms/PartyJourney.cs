using Tallowick.Client.Web.Model;
using Tallowick.Journeys.Driver;
using Tallowick.Server.Store;

namespace Tallowick.Journeys.Rooms;

/// <summary>
/// Two friends make a party: the first opens the invitation popup from the lobby and invites the second from
/// the friends' tab, who turns it down, then finds the second by name, who accepts from the lobby's banner; both rooms show both players, both get ready, and the party lands
/// on one team of a star-grab match.
/// </summary>
public sealed class PartyJourney
{
    const int MatchFrames = 60 * 60 * 2;

    [Fact]
    public async Task A_party_of_two_gets_ready_and_plays_on_one_team()
    {
        await using var clients = await Clients.StartAsync(2);
        var (host, guest) = (clients.All[0], clients.All[1]);
        foreach (var client in clients.All)
        {
            client.Do(nameof(ClientProbe.PlayFrom), "us");
            clients.Click(client, "Play as Guest");
        }
        foreach (var client in clients.All)
            clients.Until(() => client.Sees("BATTLE"), $"the lobby on {client.Name}");
        var hostId = host.Probe<uint>(nameof(ClientProbe.UserId));
        var guestId = guest.Probe<uint>(nameof(ClientProbe.UserId));

        clients.Until(
            () => clients.Server.IsOnGameSocket(hostId) && clients.Server.IsOnGameSocket(guestId),
            "both on the game server"
        );
        var guestName = guest.Probe<string>(nameof(ClientProbe.Nickname));
        clients.Store((db, tx) => new Friendships(db, tx).Make(hostId, guestId, DateTime.Now));
        clients.ClickNamed(host, "Party");
        clients.Until(() => host.Sees("Invite Players") && host.Sees(guestName), "the friend's row in the popup");
        Assert.False(host.Sees("OK"), "the friend list answered without an error");

        // The friend's row invites; the guest turns it down and is found again by the search.
        clients.Click(host, "Invite");
        clients.Until(() => guest.Sees("Join"), "the invitation from the friend's row");
        clients.ClickNamed(guest, "Turn down invitation");
        clients.Until(() => !guest.Sees("Join"), "the invitation turned down");
        clients.ClickNamed(host, "Search by name");
        host.Type(guestName);
        clients.ClickNamed(host, "Find by name");
        clients.Until(() => host.Probe<string>(nameof(ClientProbe.Screen)) == "CUSTOMROOM", "the host's party room");
        clients.Click(guest, "Join");
        clients.Until(() => guest.Probe<string>(nameof(ClientProbe.Screen)) == "CUSTOMROOM", "the guest's party room");
        // The answered invitation is no longer pending, so the lobby does not offer it again after the match.
        Assert.Empty(guest.Read(() => UserDataManager.instance.user.User_LstIniviteParties));
        clients.Until(
            () => host.Probe<string[]>(nameof(ClientProbe.Party)).Contains(guestId + ":Joined"),
            "the guest joined on the host's side"
        );

        clients.Click(host, "Back"); // the invitation popup, over the room
        clients.Click(host, "READY");
        clients.Click(guest, "READY");
        clients.Until(
            () => clients.All.All(c => c.Probe<bool>(nameof(ClientProbe.Playing))),
            "both in the match",
            MatchFrames
        );
        var teams = clients.Server.InspectMatches(maker =>
        {
            var match = Assert.Single(maker.Matches);
            return (match.Hero(hostId)!.Team, match.Hero(guestId)!.Team);
        });
        Assert.Equal(teams.Item1, teams.Item2);
    }
}
