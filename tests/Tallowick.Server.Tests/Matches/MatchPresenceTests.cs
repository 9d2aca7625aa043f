/*
 * Follows players who leave a match for good, drop out and rejoin, or search again after the end.
 * MatchRig delivers their messages and moves the clock, and the tests read back what each player
 * was sent, in order, along with the match's own state. Leaving for good, by message or by Leave,
 * frees the player for another match, while a dropped player still belongs to the match and may
 * call Rejoin. A rejoin has two steps: Rejoin sends the room and a snapshot, and rig.Load then
 * answers as the client does, which brings the replayed field.
 */
using System.Numerics;
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Field;

namespace Tallowick.Server.Tests.Matches;

/// <summary>Leaving, the battle master's hand-over and the rejoin of a dropped player.</summary>
public class MatchPresenceTests
{
    /// <summary>The roster entries of a room information: (AI level, user id) in order.</summary>
    static List<(byte Ai, uint User)> Roster(MatchRig.Sent sent, out uint master)
    {
        // The reader moves forward with each call, so the values that are not needed must still be
        // read, with the right type and in the right order, or all later ones shift.
        var body = sent.Reader();
        master = body.Getuint();
        body.Getbyte();
        body.Getbyte();
        body.Getbyte();
        var entries = new List<(byte, uint)>();
        // The entry count is a byte in the message, read once as the loop starts.
        for (int i = 0, n = body.Getbyte(); i < n; i++)
        {
            var ai = body.Getbyte();
            var user = body.Getuint();
            body.Getbyte();
            body.Getstring();
            body.Getbyte();
            body.Getbyte();
            body.Getstring();
            body.Getbyte();
            body.Getbyte();
            entries.Add((ai, user));
        }
        return entries;
    }

    [Fact]
    public void A_master_who_leaves_hands_the_ai_to_the_next_player_with_a_fresh_roster()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        rig.Send(1, NETKIND.CTS_BATTLEROOM_OUT);

        Assert.Equal(1u, rig.To(2, NETKIND.STC_ROOM_OUT_USER).Single().Reader().Getuint());
        // The order matters too: player 2 learns who left before the roster that names the new
        // master.
        Assert.Equal([NETKIND.STC_ROOM_OUT_USER, NETKIND.STC_BATTLEROOM_INFO, NETKIND.STC_KILL_WORDS], rig.KindsTo(2));
        var roster = Roster(rig.To(2, NETKIND.STC_BATTLEROOM_INFO).Single(), out var master);
        Assert.Equal(2u, master);
        Assert.NotEqual(0, roster.Single(entry => entry.User == 1).Ai); // the leaver stays, as an AI hero
        Assert.Equal(0, roster.Single(entry => entry.User == 2).Ai);
        Assert.Empty(rig.To(1));

        // The new master now speaks for the leaver's hero, and the leaver earns nothing at the end.
        rig.Send(2, NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(1, Vector3.One, 0));
        Assert.Equal(Vector3.One, rig.Match.Hero(1)!.Position);
        rig.Advance(rig.Tables.Length(BattleKind.STAR_GREP).TotalSeconds);
        // Running the full length ends the match and commits the rewards; the list holds player 2
        // alone, neither the leaver nor an AI hero.
        Assert.Equal([2u], rig.Committed.ConvertAll(reward => reward.UserId));
    }

    [Fact]
    public void A_dropped_player_is_pushed_back_in_with_the_snapshot_and_replayed_field()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var match = rig.Match;
        // Taking and storing are checked against positions, so the heroes have to be on the field
        // first.
        rig.PlaceAll();
        var star = match.Items.First(item => item.Kind == GameStuffKind.NormalStar);
        rig.Take(1, star);
        // Must come between taking and storing, because a store before the rocket has landed is
        // refused.
        rig.UntilRocketLanded();
        rig.Store(1, 1);
        // This pose is what the snapshot has to give back below, as position (7, 1, -2) and the
        // 45.
        rig.Send(2, NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(2, new Vector3(7, 1, -2), 45));
        rig.Send(
            2,
            NETKIND.CTS_USE_SKILL,
            body =>
            {
                body.InPutByte(2u);
                body.InPutByte(SummonKinds.Turret);
            }
        );
        match.Leave(2, forGood: false);
        Assert.Equal(2u, rig.To(1, NETKIND.STC_ROOM_OUT_USER).Single().Reader().Getuint());
        // A dropped player is still mapped to the match, which is what makes the rejoin possible.
        Assert.Same(match, rig.Maker.MatchOf(2));

        // From here the timeline holds only what the rejoin causes; the Skip(4) further down
        // relies on it.
        rig.Timeline.Clear();
        Assert.True(match.Rejoin(2));
        Assert.Equal(
            [NETKIND.STC_LOGIN, NETKIND.STC_BATTLEROOM_START_INFO, NETKIND.STC_KILL_WORDS, NETKIND.STC_RECONNECT_DATA],
            rig.KindsTo(2)
        );
        Assert.True(rig.To(2, NETKIND.STC_LOGIN).Single().Reader().Getbool());
        var snapshot = rig.To(2, NETKIND.STC_RECONNECT_DATA).Single().Reader();
        Assert.Equal(2u, snapshot.Getuint());
        // This and the 20100 below are the first and third values of the Loadout that
        // MatchRig.Player gives each player.
        Assert.Equal(10001, snapshot.Getint());
        snapshot.Getbyte();
        Assert.Equal(20100, snapshot.Getint());
        Assert.Equal(0, snapshot.Getushort()); // shield
        Assert.Equal(match.Hero(2)!.MaxHp, snapshot.Getfloat());
        Assert.Equal(0L, snapshot.Getlong()); // alive: no respawn time
        Assert.Equal(0u, snapshot.Getuint());
        Assert.Equal(new Vector3(7, 1, -2), snapshot.GetVector3());
        snapshot.Getfloat();
        snapshot.Getfloat();
        Assert.Equal(45f, snapshot.Getfloat());
        snapshot.GetVector3();
        Assert.Equal(1, snapshot.Getbyte()); // the turret
        Assert.Equal(2u, snapshot.Getuint());
        Assert.Empty(rig.To(1, NETKIND.STC_ROOM_JOIN_NOTICE)); // not before the rejoiner has built the battle

        rig.Load(2);
        // Skips the four messages Rejoin already sent and checks the first three that loading
        // brings; the replayed field comes after them.
        Assert.Equal(
            [NETKIND.STC_GAME_START, NETKIND.STC_GAME_ROOM_TIME, NETKIND.STC_HP_ITEM_INFO],
            rig.KindsTo(2).Skip(4).Take(3)
        );
        var stored = rig.To(2, NETKIND.STC_SET_ROKET_POINT).Single().Reader();
        // The one star hero 1 stored before the drop is told again, as owner and stored count.
        Assert.Equal((1u, (ushort)1), (stored.Getuint(), stored.Getushort()));
        Assert.Equal(2u, rig.To(1, NETKIND.STC_ROOM_JOIN_NOTICE).Single().Reader().Getuint());
        Assert.False(match.Rejoin(2)); // already back
    }

    [Fact]
    public void A_dead_rejoiner_learns_the_respawn_time_on_the_server_clock()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var match = rig.Match;
        rig.Send(1, NETKIND.CTS_SET_SUICIDE, body => body.InPutByte(1u));
        // Noted before the drop, because the rejoin one second later must report this same moment
        // and not start the wait anew.
        var respawnAt = match.Hero(1)!.RespawnAt;
        match.Leave(1, forGood: false);
        rig.Advance(1);
        match.Rejoin(1);
        var snapshot = rig.To(1, NETKIND.STC_RECONNECT_DATA).Single().Reader();
        snapshot.Getuint();
        snapshot.Getint();
        snapshot.Getbyte();
        snapshot.Getint();
        snapshot.Getushort();
        // Zero hit points mark the hero as dead; for a living one the time that follows is 0, as
        // the test above shows.
        Assert.Equal(0f, snapshot.Getfloat());
        Assert.Equal(respawnAt.Ticks, snapshot.Getlong());
    }

    [Fact]
    public void A_player_who_leaves_for_good_cannot_come_back_and_the_last_to_leave_for_good_closes_the_match()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var match = rig.Match;
        rig.Send(2, NETKIND.CTS_BATTLEROOM_OUT);
        Assert.False(match.Rejoin(2));
        Assert.Null(rig.Maker.MatchOf(2));
        match.Leave(1, forGood: true);
        // Leaving does not itself step the maker; Advance does, and the list is checked after that
        // step.
        rig.Advance(0.1);
        Assert.Empty(rig.Maker.Matches);
    }

    [Fact]
    public void A_player_who_left_for_good_and_searched_again_is_found_in_the_new_match_also_once_the_old_one_closes()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        // Kept now because rig.Match demands a single match and would fail once the second one
        // exists.
        var old = rig.Match;
        rig.Send(2, NETKIND.CTS_BATTLEROOM_OUT);
        rig.Join(2);
        // The full search time lets player 2 get a match without another player searching.
        rig.Advance(rig.Tables.SearchTime.TotalSeconds);
        var next = rig.Maker.MatchOf(2);
        Assert.NotNull(next);
        Assert.NotSame(old, next);
        Assert.Same(old, rig.Maker.MatchOf(1));

        old.Leave(1, forGood: true);
        rig.Advance(0.1);
        Assert.Same(next, Assert.Single(rig.Maker.Matches));
        // Closing the old match must clear only its own players: player 2 once belonged to it but
        // is now mapped to the new one.
        Assert.Same(next, rig.Maker.MatchOf(2));
        Assert.Null(rig.Maker.MatchOf(1));
    }

    /// <summary>
    /// The only player still in drops: the match runs on with its clock and field and no master, and the player
    /// who comes back drives the AI heroes and sees the others' hit points as the server holds them.
    /// </summary>
    [Fact]
    public void A_match_whose_only_player_dropped_runs_on_until_that_player_comes_back_as_master()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var match = rig.Match;
        rig.PlaceAll();
        var ai = rig.Ai(Match.RedTeam);
        rig.Send(1, NETKIND.CTS_SET_USER_ATKDMG, MatchRulesTests.Attack(1, ai.UserId, 100));
        rig.Send(2, NETKIND.CTS_BATTLEROOM_OUT);
        match.Leave(1, forGood: false);
        // No connected player is left to drive the AI heroes, and 0 stands for having no master.
        Assert.Equal(0u, match.MasterId);

        rig.Advance(rig.Tables.SpecialStarTime.TotalSeconds + 1);
        Assert.Same(match, Assert.Single(rig.Maker.Matches));
        Assert.Equal(MatchPhase.Playing, match.Phase);
        Assert.Contains(match.Items, item => item.Kind == GameStuffKind.SpecialStar); // the field went on

        // Drops everything sent before the rejoin, so the Single calls below count only what
        // player 1 is told on coming back.
        rig.Timeline.Clear();
        Assert.True(match.Rejoin(1));
        Assert.Equal(1u, match.MasterId);
        var room = rig.To(1, NETKIND.STC_BATTLEROOM_START_INFO).Single().Reader();
        Assert.Equal(1u, room.Getuint());
        rig.Load(1);
        // Exactly one such message is expected, for the one hero that was hurt; it carries the 100
        // points lost before the drop.
        var told = rig.To(1, NETKIND.STC_SET_HP).Single().Reader();
        told.Getuint();
        Assert.Equal(ai.UserId, told.Getuint());
        told.Getushort();
        Assert.Equal(ai.MaxHp - 100, told.Getfloat());
        rig.Place(ai.UserId, Vector3.One); // the rejoiner drives the AI heroes now
        Assert.Equal(Vector3.One, ai.Position);
    }

    [Fact]
    public void After_the_end_players_may_search_again_and_the_match_closes_when_all_have_left()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var ended = rig.Match;
        rig.Advance(rig.Tables.Length(BattleKind.STAR_GREP).TotalSeconds);
        Assert.Equal(MatchPhase.Over, ended.Phase);

        rig.Send(1, NETKIND.CTS_BATTLEROOM_OUT);
        // Join asserts that the maker accepts the player, so the ended match must no longer hold
        // on to player 1.
        rig.Join(1);
        Assert.True(rig.Maker.IsWaiting(1));
        rig.Join(2); // without leaving first: the ended match lets go of the player
        Assert.False(ended.Holds(2));
        // With both players gone, one short step is enough to close the match and take it off the
        // maker's list.
        rig.Advance(0.1);
        Assert.Equal(MatchPhase.Closed, ended.Phase);
        Assert.DoesNotContain(ended, rig.Maker.Matches);
    }
}
