using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>The set-up messages, joining and leaving, the battle master's hand-over and the rejoin.</summary>
public sealed partial class Match
{
    /// <summary>Room information head: master, mode, map, kill limit, count.</summary>
    const int RoomHeadBytes = 4 + 1 + 1 + 1 + 1;

    /// <summary>A roster entry without its two texts: AI level, id, icon, two string counts, team, spot, country.</summary>
    const int RosterEntryBytes = 1 + 4 + 1 + 4 + 1 + 1 + 4 + 2;

    /// <summary>A loadout: id, hero, level, weapon, level, two skills with levels.</summary>
    const int LoadoutBytes = 4 + 4 + 1 + 4 + 1 + 4 + 1 + 4 + 1;

    /// <summary>The rejoin snapshot without its units.</summary>
    const int SnapshotBytes = 4 + 4 + 1 + 4 + 2 + 4 + 8 + 4 + 12 + 4 + 4 + 4 + 12 + 1;
    const int SnapshotUnitBytes = 4 + 1 + 1 + 4 + 12 + 12;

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
        var body = new ByteData(RoomHeadBytes + heroes.Count * (RosterEntryBytes + 2 * MaxTextBytes), 0);
        body.InPutByte(MasterId);
        body.InPutByte((byte)Mode);
        body.InPutByte(Map);
        body.InPutByte(Rules.KillLimit(Tables));
        body.InPutByte((byte)heroes.Count);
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
    void SendLoadouts(MatchHero to)
    {
        var body = new ByteData(1 + heroes.Count * LoadoutBytes, 0);
        body.InPutByte((byte)heroes.Count);
        foreach (var hero in heroes)
        {
            var loadout = hero.Player.Loadout;
            body.InPutByte(hero.UserId);
            body.InPutByte(loadout.HeroIndex);
            body.InPutByte(loadout.HeroLevel);
            body.InPutByte(loadout.WeaponIndex);
            body.InPutByte(loadout.WeaponLevel);
            body.InPutByte(loadout.FirstSkill);
            body.InPutByte(loadout.FirstSkillLevel);
            body.InPutByte(loadout.SecondSkill);
            body.InPutByte(loadout.SecondSkillLevel);
        }
        SendTo(to, NETKIND.STC_GAME_START, body);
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
        if (hero.Rejoined)
        {
            hero.Rejoined = false;
            SendPlaying(NETKIND.STC_ROOM_JOIN_NOTICE, UserBody(hero.UserId), except: hero.UserId);
        }
    }

    static ByteData UserBody(uint userId)
    {
        var body = new ByteData(sizeof(uint), 0);
        body.InPutByte(userId);
        return body;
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
        SendPlaying(NETKIND.STC_ROOM_OUT_USER, UserBody(userId));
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
        var answer = new ByteData(1, 0);
        answer.InPutByte(true);
        SendTo(hero, NETKIND.STC_LOGIN, answer);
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
        var body = new ByteData(SnapshotBytes + units * SnapshotUnitBytes, 0);
        body.InPutByte(hero.UserId);
        body.InPutByte(loadout.HeroIndex);
        body.InPutByte(loadout.HeroLevel);
        body.InPutByte(loadout.WeaponIndex);
        body.InPutByte(hero.Shield);
        body.InPutByte(hero.Hp);
        body.InPutByte(hero.Alive ? 0L : hero.RespawnAt.Ticks);
        body.InPutByte(hero.KillerId);
        body.InPutByte(hero.Position);
        body.InPutByte(hero.MoveX);
        body.InPutByte(hero.MoveZ);
        body.InPutByte(hero.Yaw);
        body.InPutByte(hero.LookDirection);
        body.InPutByte((byte)units);
        foreach (var summon in summons)
        {
            if (summon.Owner != hero.UserId)
                continue;
            body.InPutByte(summon.Owner);
            body.InPutByte(summon.Index);
            body.InPutByte(summon.Type);
            body.InPutByte(summon.Hp);
            body.InPutByte(summon.Position);
            body.InPutByte(summon.Rotation);
        }
        return body;
    }
}
