using Tallowick.Protocol.Net;
using Tallowick.Server.Sockets.Parties;

namespace Tallowick.Server.Sockets;

/// <summary>
/// Parties: a player invites another by nickname, the invitee answers, members mark ready, and once all
/// are ready their quick joins queue the whole party for star grab on one team. Every change sends each
/// member the party, naming for that member the user whose room it concerns.
/// </summary>
public sealed partial class GameSocketServer
{
    const byte InviteNotFound = 1;
    const byte InviteInAnotherParty = 2;
    const byte InvitePartyFull = 3;

    const int MaxPartyNameBytes = 64;

    readonly List<Party> parties = [];
    int nextPartyId = 1;

    static bool IsPartyKind(NETKIND kind) =>
        kind
            is NETKIND.CTS_INVITE_PARTY
                or NETKIND.CTS_INVETE_PARTY_RESPONSE
                or NETKIND.CTS_PARTY_OUT
                or NETKIND.CTS_PARTY_READY;

    /// <summary>The party a user belongs to, invited or joined, or null.</summary>
    public Party? PartyOf(uint userId)
    {
        lock (battle)
            return FindParty(userId);
    }

    Party? FindParty(uint userId) => parties.Find(p => p.Holds(userId));

    void HandleParty(FrameConnection connection, NETKIND kind, ByteData body)
    {
        var id = connection.UserId;
        lock (battle)
            switch (kind)
            {
                case NETKIND.CTS_INVITE_PARTY:
                    Invite(id, body.Getstring());
                    break;
                case NETKIND.CTS_INVETE_PARTY_RESPONSE:
                    Answer(id, body.Getbool());
                    break;
                case NETKIND.CTS_PARTY_READY when FindParty(id) is { } party && party.StateOf(id) == PartyState.Joined:
                    party.Set(id, PartyState.Ready);
                    SendParty(party, id);
                    break;
                case NETKIND.CTS_PARTY_OUT:
                    LeaveParty(id);
                    break;
            }
    }

    void Invite(uint inviter, string nickname)
    {
        var invitee = FindPlayerNamed(nickname);
        if (invitee is null || invitee.UserId == inviter)
        {
            SendUser(inviter, NETKIND.STC_INVITE_PARTY, InviteResult(InviteNotFound));
            return;
        }
        var party = FindParty(inviter);
        if (FindParty(invitee.UserId) is { } other && other != party)
        {
            SendUser(inviter, NETKIND.STC_INVITE_PARTY, InviteResult(InviteInAnotherParty));
            return;
        }
        if (party?.Holds(invitee.UserId) == true)
            return;
        if (party is { Members.Count: >= Party.MaxMembers })
        {
            SendUser(inviter, NETKIND.STC_INVITE_PARTY, InviteResult(InvitePartyFull));
            return;
        }
        if (party is null)
            parties.Add(party = new Party(nextPartyId++, inviter));
        party.Members.Add((invitee.UserId, PartyState.Inviting));
        // The inviter's room opens on the invitation, the invitee's on the answer: each is told of the other.
        SendParty(party, invitee.UserId, concernedForActor: inviter);
    }

    void Answer(uint invitee, bool accept)
    {
        if (FindParty(invitee) is not { } party || party.StateOf(invitee) != PartyState.Inviting)
            return;
        var inviter = party.Members[0].UserId;
        if (!accept)
        {
            party.Remove(invitee);
            SendUser(invitee, NETKIND.STC_PARTY_OUT, new ByteData(0, 0));
            SendParty(party, invitee);
            EndIfAlone(party);
            return;
        }
        party.Set(invitee, PartyState.Joined);
        SendParty(party, invitee, concernedForActor: inviter);
    }

    /// <summary>A member leaves, by the back button or a lost connection.</summary>
    void LeaveParty(uint userId)
    {
        if (FindParty(userId) is not { } party)
            return;
        party.Remove(userId);
        SendUser(userId, NETKIND.STC_PARTY_OUT, new ByteData(0, 0));
        SendParty(party, userId);
        EndIfAlone(party);
    }

    /// <summary>A party down to one member ends quietly: that member's room stays as it is until they invite again.</summary>
    void EndIfAlone(Party party)
    {
        if (party.Members.Count <= 1)
            parties.Remove(party);
    }

    /// <summary>
    /// A party member's quick join: the first of a ready party queues them all on one team, and the others'
    /// own quick joins, sent a moment later, find them queued already. False for a player in no party.
    /// </summary>
    bool PartyQuickJoin(uint userId, BattleKind mode)
    {
        if (FindParty(userId) is not { Members.Count: > 1 } party)
            return false;
        foreach (var (id, _) in party.Members)
            if (Maker.IsWaiting(id) || Maker.MatchOf(id) is { Phase: Matches.MatchPhase.Playing })
                return true;
        if (!party.AllReady || mode != BattleKind.STAR_GREP)
            return true;
        var players = new List<GamePlayer>();
        foreach (var (id, _) in party.Members)
            if (PlayerOf(id) is { } player)
                players.Add(player);
        if (players.Count != party.Members.Count)
            return true;
        foreach (var (id, _) in party.Members.ToList())
            party.Set(id, PartyState.Joined);
        if (!Maker.JoinTogether(players, mode, now(), party.Id))
            Log($"game socket: party {party.Id} asked for a {mode} match, which is not served");
        return true;
    }

    GamePlayer? FindPlayerNamed(string nickname)
    {
        foreach (var connection in Connections)
            if (connection.State is GamePlayer player && player.Nickname == nickname)
                return player;
        return null;
    }

    static ByteData InviteResult(byte result)
    {
        var body = new ByteData(1, 0);
        body.InPutByte(result);
        return body;
    }

    /// <summary>
    /// The party to each member. The concerned user is the one whose room the message opens: the actor's
    /// counterpart for the actor, the actor for everyone else.
    /// </summary>
    void SendParty(Party party, uint actor, uint concernedForActor = 0)
    {
        foreach (var (id, _) in party.Members)
            SendUser(
                id,
                NETKIND.STC_PARTY_INFO,
                PartyInfo(party, id == actor && concernedForActor != 0 ? concernedForActor : actor)
            );
    }

    ByteData PartyInfo(Party party, uint concerned)
    {
        var body = new ByteData(
            1 + 4 + 1 + party.Members.Count * (4 + 1 + ByteData.StringCount + MaxPartyNameBytes + 8),
            0
        );
        body.InPutByte((byte)0);
        body.InPutByte(concerned);
        body.InPutByte((byte)party.Members.Count);
        foreach (var (id, state) in party.Members)
        {
            var player = PlayerOf(id);
            body.InPutByte(id);
            body.InPutByte((byte)state);
            body.InPutByte(ByteData.FitText(player?.Nickname ?? "", MaxPartyNameBytes));
            body.InPutByte(player?.Loadout.HeroIndex ?? 0);
            body.InPutByte(player?.Loadout.WeaponIndex ?? 0);
        }
        return body;
    }
}
