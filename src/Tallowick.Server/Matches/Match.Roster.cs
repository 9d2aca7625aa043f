using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>The set-up messages, joining and leaving, the battle master's hand-over and the rejoin.</summary>
public sealed partial class Match
{
    /// <summary>A roster entry without its two texts: AI level, id, icon, two string counts, team, spot, country.</summary>
    const int RosterEntryBytes = 1 + 4 + 1 + 4 + 1 + 1 + 4 + 2;

    /// <summary>Texts are cut to this many bytes on the wire.</summary>
    const int MaxTextBytes = 64;

    /// <summary>The roster, and the kill phrases right after it, which the client files under the roster's entries.</summary>
    void SendRoomInfo(MatchHero to, NETKIND kind)
    {
        SendTo(to, kind, RoomInfo());
        SendTo(to, NETKIND.STC_KILL_WORDS, KillWords());
    }

    /// <summary>The roster; a player who has left is listed as an AI hero, which the battle master now drives.</summary>
    ByteData RoomInfo()
    {
        var head = new RoomHead
        {
            Master = MasterId,
            Mode = (byte)Mode,
            Map = Map,
            KillLimit = Rules.KillLimit(Tables),
            Count = (byte)heroes.Count,
        };
        var body = new ByteData(FixedBody.Size<RoomHead>() + heroes.Count * (RosterEntryBytes + 2 * MaxTextBytes), 0);
        FixedBody.Write(body, head);
        foreach (var hero in heroes)
        {
            var player = hero.Player;
            body.InPutByte(
                hero.IsAi ? hero.AiLevel
                : hero.Connected ? (byte)0
                : Tables.AiLevel
            );
            body.InPutByte(player.UserId);
            body.InPutByte(player.Icon);
            body.InPutByte(ByteData.FitText(player.Nickname, MaxTextBytes));
            body.InPutByte(hero.Team);
            body.InPutByte(hero.Spot);
            body.InPutByte(ByteData.FitText(player.ClanTag, MaxTextBytes));
            body.InPutByte(CountryByte(player.Country, 0));
            body.InPutByte(CountryByte(player.Country, 1));
        }
        return body;
    }

    static byte CountryByte(string country, int at) => at < country.Length ? (byte)country[at] : (byte)' ';

    /// <summary>Every hero's kill phrase; it follows each room information.</summary>
    ByteData KillWords()
    {
        var body = new ByteData(1 + heroes.Count * (8 + MaxTextBytes), 0);
        body.InPutByte((byte)heroes.Count);
        foreach (var hero in heroes)
        {
            body.InPutByte(hero.UserId);
            body.InPutByte(ByteData.FitText(hero.Player.KillPhrase, MaxTextBytes));
        }
        return body;
    }

    /// <summary>The answer to a player's game start: every hero's loadout.</summary>
    void SendLoadouts(MatchHero to) => SendLoadoutsTo(to.UserId);

    void SendLoadoutsTo(uint to)
    {
        var body = new ByteData(sizeof(byte) + heroes.Count * FixedBody.Size<LoadoutEntry>(), 0);
        body.InPutByte((byte)heroes.Count);
        foreach (var hero in heroes)
        {
            FixedBody.Write(body, new LoadoutEntry { User = hero.UserId, Loadout = hero.Player.Loadout.ToWire() });
        }
        outbox.Send(to, NETKIND.STC_GAME_START, body);
    }

    /// <summary>
    /// A player asked for the clock: the battle is built. The first time after joining or rejoining, the
    /// field and the points are replayed, since what was sent while the scene loaded was dropped, and a
    /// rejoiner's hero is announced to the others so that it turns back into a remote copy there.
    /// </summary>
    void Loaded(MatchHero hero)
    {
        SendTo(hero, NETKIND.STC_GAME_ROOM_TIME, BattleWire.RoomTime(new MatchTimes(Now, End, Start)));
        if (hero.Loaded)
            return;
        hero.Loaded = true;
        ReplayField(hero);
        Rules.Loaded(this, hero);
        if (hero.Rejoined)
        {
            hero.Rejoined = false;
            SendPlaying(NETKIND.STC_ROOM_JOIN_NOTICE, BattleWire.User(hero.UserId), except: hero.UserId);
        }
    }

    /// <summary>
    /// A player left the match, for good, or lost the connection and may come back. The hero stays, driven by the battle master's AI; the
    /// others are told, and when the master left, the first player still here takes over with a fresh roster.
    /// </summary>
    public void Leave(uint userId, bool forGood)
    {
        if (!byId.TryGetValue(userId, out var hero))
            return;
        hero.Gone |= forGood;
        if (!hero.Connected)
            return;
        hero.Connected = false;
        hero.Loaded = false;
        if (Phase != MatchPhase.Playing)
        {
            hero.Gone = true;
            CloseWhenEmpty();
            return;
        }
        SendPlaying(NETKIND.STC_ROOM_OUT_USER, BattleWire.User(userId));
        if (userId == MasterId)
            HandOverMaster();
        CloseWhenEmpty();
    }

    void HandOverMaster()
    {
        MasterId = FirstConnectedPlayer()?.UserId ?? 0;
        if (MasterId == 0)
            return;
        foreach (var hero in heroes)
            SendRoomInfo(hero, NETKIND.STC_BATTLEROOM_INFO);
    }

    /// <summary>
    /// With nobody connected the match closes, unless it still runs and a dropped player may come back: then its
    /// clock and field go on, the heroes idle with no master to drive them, and the first to come back drives them.
    /// </summary>
    void CloseWhenEmpty()
    {
        if (FirstConnectedPlayer() is not null || (Phase == MatchPhase.Playing && AnyMayComeBack()))
            return;
        Phase = MatchPhase.Closed;
    }

    bool AnyMayComeBack()
    {
        foreach (var hero in heroes)
            if (!hero.IsAi && !hero.Gone)
                return true;
        return false;
    }

    /// <summary>
    /// A dropped player logged in again while the match runs: the login answer says so, then the room
    /// information starts the join on the client, the snapshot restores the hero, and its game start gets
    /// the loadouts as in a first join. False when the player has no place to come back to.
    /// </summary>
    public bool Rejoin(uint userId)
    {
        if (Phase != MatchPhase.Playing || !byId.TryGetValue(userId, out var hero) || hero.IsAi || hero.Gone)
            return false;
        if (hero.Connected)
            return false;
        hero.Connected = true;
        hero.Rejoined = true;
        hero.Loaded = false;
        if (MasterId == 0)
            MasterId = userId;
        SendTo(hero, NETKIND.STC_LOGIN, FixedBody.ToBody(new LoginReply { Rejoin = true }));
        SendRoomInfo(hero, NETKIND.STC_BATTLEROOM_START_INFO);
        SendTo(hero, NETKIND.STC_RECONNECT_DATA, Snapshot(hero));
        return true;
    }

    ByteData Snapshot(MatchHero hero)
    {
        var units = 0;
        foreach (var summon in summons)
            if (summon.Owner == hero.UserId)
                units++;
        var loadout = hero.Player.Loadout;
        var snapshot = new RejoinSnapshot
        {
            User = hero.UserId,
            Hero = loadout.HeroIndex,
            Level = loadout.HeroLevel,
            Weapon = loadout.WeaponIndex,
            Shield = hero.Shield,
            Hp = hero.Hp,
            RespawnTicks = hero.Alive ? 0L : hero.RespawnAt.Ticks,
            Killer = hero.KillerId,
            Position = hero.Position,
            MoveX = hero.MoveX,
            MoveZ = hero.MoveZ,
            Yaw = hero.Yaw,
            Look = hero.LookDirection,
            UnitCount = (byte)units,
        };
        var body = new ByteData(FixedBody.Size<RejoinSnapshot>() + units * FixedBody.Size<SnapshotUnit>(), 0);
        FixedBody.Write(body, snapshot);
        foreach (var summon in summons)
        {
            if (summon.Owner != hero.UserId)
                continue;
            var unit = new SnapshotUnit
            {
                Owner = summon.Owner,
                Index = summon.Index,
                Type = summon.Type,
                Hp = summon.Hp,
                Position = summon.Position,
                Rotation = summon.Rotation,
            };
            FixedBody.Write(body, unit);
        }
        return body;
    }
}
