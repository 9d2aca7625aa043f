/*
 * Runs whole star-grab matches without sockets: a `MatchRig` joins players, feeds the match client
 * messages, moves the clock and records what is sent to each player. The static helpers build
 * message bodies, and the tests read recorded bodies back field by field, so unneeded fields must
 * still be read to reach the later ones. In the loaded two-player rig, player 1 plays for blue and
 * player 2 for red. Rule tests set hero fields directly and ask `match.Rules`, while the others go
 * through messages and the passing of time.
 */
using System.Numerics;
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Field;
using Tallowick.Server.Matches.Rules;

namespace Tallowick.Server.Tests.Matches;

/// <summary>A star-grab match on a driven clock, from the quick join to the rewards.</summary>
public class StarGrabMatchTests
{
    /// <summary>
    /// Reports one hit; the tests claim 100,000 damage so that a single report is enough to kill.
    /// </summary>
    static Action<ByteData> Attack(uint attacker, uint target, float damage) =>
        body =>
            FixedBody.Write(
                body,
                new AttackReport
                {
                    Attacker = attacker,
                    Target = target,
                    HeadShot = false,
                    Damage = damage,
                    End = Vector3.One,
                    HitType = 1,
                }
            );

    /// <summary>
    /// The static type of the second argument picks between this overload and the byte one below,
    /// and with it the type that is written. A caller with a literal has to cast it to get the
    /// intended field.
    /// </summary>
    internal static Action<ByteData> UserAnd(uint user, ushort item) =>
        body =>
        {
            body.InPutByte(user);
            body.InPutByte(item);
        };

    internal static Action<ByteData> UserAnd(uint user, byte value) =>
        body =>
        {
            body.InPutByte(user);
            body.InPutByte(value);
        };

    /// <summary>A hero's relayed move: head, then position, move parameters, yaw, look-at point and direction.</summary>
    public static Action<ByteData> Move(uint user, Vector3 at, float yaw) =>
        body =>
        {
            // The casts matter: the argument's type decides how the number is written, so a bare 0
            // or 1 would go out as an int and shift every field after it.
            body.InPutByte((byte)0);
            body.InPutByte(user);
            body.InPutByte(10001);
            body.InPutByte((byte)1);
            body.InPutByte((byte)0);
            body.InPutByte(20100);
            body.InPutByte(at);
            body.InPutByte(0.5f);
            body.InPutByte(1f);
            body.InPutByte(yaw);
            // The look-at point lies 50 units along Z from the hero and the direction is the same
            // axis, whatever `yaw` is passed.
            body.InPutByte(at + Vector3.UnitZ * 50);
            body.InPutByte(Vector3.UnitZ);
        };

    /// <summary>
    /// Reads the layout shared by the carried-stars message (`STC_GAME_MODE_POINT`) and the
    /// stored-stars message (`STC_SET_ROKET_POINT`): the user, then a ushort count.
    /// </summary>
    static (uint User, ushort Points) UserPoints(MatchRig.Sent sent)
    {
        var body = sent.Reader();
        return (body.Getuint(), body.Getushort());
    }

    [Fact]
    public void Quick_joins_fill_with_ai_after_the_search_and_set_up_in_order()
    {
        var rig = new MatchRig();
        rig.Join(1);
        rig.Join(2);
        // One second short of the search time no match may exist yet; the next advance of one
        // second reaches the limit exactly.
        rig.Advance(rig.Tables.SearchTime.TotalSeconds - 1);
        Assert.Empty(rig.Maker.Matches);

        rig.Advance(1);
        var match = rig.Match;
        Assert.Equal(10, match.Heroes.Count);
        // Two of the ten places went to the players who joined, which leaves eight for the AI.
        Assert.Equal(8, match.Heroes.Count(hero => hero.IsAi));
        Assert.Equal(5, match.Heroes.Count(hero => hero.Team == Match.RedTeam));
        Assert.Equal([NETKIND.STC_BATTLEROOM_INFO, NETKIND.STC_KILL_WORDS], rig.KindsTo(1));
        var room = rig.To(1)[0].Reader();
        Assert.Equal(1u, room.Getuint()); // the first player is the battle master
        Assert.Equal((byte)BattleKind.STAR_GREP, room.Getbyte());
        Assert.Contains(room.Getbyte(), rig.Tables.Maps(BattleKind.STAR_GREP));
        Assert.Equal(0, room.Getbyte()); // no kill limit
        Assert.Equal(10, room.Getbyte());

        // Only player 1 reports loaded. The first two messages were the room info and kill words
        // checked above, so they are skipped.
        rig.Load(1);
        Assert.Equal(
            [NETKIND.STC_GAME_START, NETKIND.STC_GAME_ROOM_TIME, NETKIND.STC_HP_ITEM_INFO],
            rig.KindsTo(1).Skip(2).Take(3)
        );
        var items = rig.To(1, NETKIND.STC_HP_ITEM_INFO)[0].Reader();
        // The item count covers the field stars and the item spots together in one message.
        Assert.Equal(rig.Tables.FieldStars + rig.Tables.ItemSpots, items.Getbyte());
        var times = rig.To(1, NETKIND.STC_GAME_ROOM_TIME)[0].Reader();
        // The message holds two tick values, the current time and then the end of the match, so
        // they must be read in this order.
        Assert.Equal(rig.Now.Ticks, times.Getlong());
        Assert.Equal((rig.Now + rig.Tables.Length(BattleKind.STAR_GREP)).Ticks, times.Getlong());
        Assert.Empty(rig.To(2, NETKIND.STC_HP_ITEM_INFO)); // not built yet, so not sent the field
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_set_fill_and_map_give_a_match_of_that_size_there_and_a_map_of_no_such_mode_is_drawn_over(bool ofMode)
    {
        var rig = new MatchRig();
        var maps = rig.Tables.Maps(BattleKind.STAR_GREP);
        rig.Maker.Fill = 2;
        // `byte.MaxValue` plays the map that is not in the mode's list; the match must then still
        // get one from that list.
        rig.Maker.Map = ofMode ? maps[^1] : byte.MaxValue;
        rig.Join(1);
        rig.Advance(rig.Tables.SearchTime.TotalSeconds);

        var match = rig.Match;
        // A fill of 2 with one joined player leaves room for one AI, listed after the player and
        // put on the other team.
        Assert.Equal([false, true], match.Heroes.Select(hero => hero.IsAi));
        Assert.NotEqual(match.Heroes[0].Team, match.Heroes[1].Team);
        if (ofMode)
            Assert.Equal(maps[^1], match.Map);
        else
            Assert.Contains(match.Map, maps);
    }

    [Fact]
    public void Players_building_the_battle_at_the_start_are_told_no_star_counts_of_none()
    {
        // A stored total of 0 would still read on the client as a store and post its notice.
        var rig = MatchRig.TwoPlayersLoaded();
        Assert.Empty(rig.To(1, NETKIND.STC_SET_ROKET_POINT));
        Assert.Empty(rig.To(2, NETKIND.STC_GAME_MODE_POINT));
    }

    [Fact]
    public void Stars_are_carried_stored_once_dropped_on_death_and_scored_to_the_rewards()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var match = rig.Match;
        rig.PlaceAll();
        // `ToList` fixes the three stars up front, so taking them cannot disturb a query still
        // running over `match.Items`.
        var stars = match.Items.Where(item => item.Kind == GameStuffKind.NormalStar).Take(3).ToList();
        foreach (var star in stars)
            rig.Take(1, star);
        // The star is gone, so this must neither give player 2 a star nor send a newer count: the
        // last message still shows player 1 with 3.
        rig.Take(2, stars[0]); // already taken
        Assert.Equal((1u, (ushort)3), UserPoints(rig.To(2, NETKIND.STC_GAME_MODE_POINT)[^1]));
        Assert.Equal(0u, match.Hero(2)!.StarsCarried);

        // The stars are handed in only after the rocket has landed. Storing 2 and then 1 must add
        // up to 3 stored and bring the carried count down to 0.
        rig.UntilRocketLanded();
        rig.Store(1, 2);
        rig.Store(1, 1);
        Assert.Equal((1u, (ushort)3), UserPoints(rig.To(2, NETKIND.STC_SET_ROKET_POINT)[^1]));
        Assert.Equal((1u, (ushort)0), UserPoints(rig.To(2, NETKIND.STC_GAME_MODE_POINT)[^1]));
        Assert.Equal(3u, StoredOnBoard(rig.To(2, NETKIND.STC_GAME_SCORE)[^1], 1)); // every store sends the board

        // Two fresh stars give the coming death something to drop; the three already stored are
        // not at stake.
        foreach (var star in match.Items.Where(i => i.Kind == GameStuffKind.NormalStar).Take(2).ToList())
            rig.Take(1, star);
        // Sets the hero's last known position, which the drop message is checked against below.
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Move(1, new Vector3(3, 0, 4), 90));
        var killer = rig.Ai(Match.RedTeam);
        rig.Send(1, NETKIND.CTS_SET_USER_ATKDMG, Attack(killer.UserId, 1, 100_000)); // the master speaks for the AI
        var hero = match.Hero(1)!;
        Assert.False(hero.Alive);
        Assert.Equal(0u, hero.StarsCarried);
        // `Single` also proves that the kill was announced to this player just once.
        var kill = rig.To(1, NETKIND.STC_SET_USERKILL).Single().Reader();
        Assert.Equal(killer.UserId, kill.Getuint());
        Assert.Equal(1u, kill.Getuint());
        kill.Getbool();
        Assert.Equal((rig.Now + rig.Tables.RespawnTime).Ticks, kill.Getlong()); // no team totals in star grab
        Assert.Equal(0, kill.Getushort());
        Assert.Equal(1, kill.Getushort()); // the recipient's own deaths
        var drop = rig.To(2, NETKIND.STC_HP_ITEM_INFO)[^1].Reader();
        Assert.Equal(2, drop.Getbyte()); // one ring in one message: the client spaces it by the count
        drop.Getushort();
        Assert.Equal((byte)GameStuffKind.NormalStar, drop.Getbyte());
        drop.Getbyte();
        drop.Getbyte();
        Assert.Equal(new Vector3(3, 0, 4), drop.GetVector3()); // dropped where the hero last stood
        // The killer is credited with the two stars its victim dropped.
        Assert.Equal(2, killer.StarsStolen);

        rig.Advance(rig.Tables.RespawnTime.TotalSeconds);
        var respawn = rig.To(2, NETKIND.STC_REVIVAL).Single().Reader();
        Assert.Equal(1u, respawn.Getuint());
        Assert.True(hero.Alive);

        // Forgets all that was sent so far, so the order checked below covers only the end of the
        // match.
        rig.Timeline.Clear();
        rig.Advance(rig.Tables.Length(BattleKind.STAR_GREP).TotalSeconds);
        Assert.Equal(MatchPhase.Over, match.Phase);
        // Entries addressed to 0 and those of kind `NONE` are kept as well, so their place among
        // the messages to player 1 is checked too.
        var order = rig
            .Timeline.FindAll(sent =>
                sent.To is 0 or 1
                && sent.Kind
                    is NETKIND.NONE
                        or NETKIND.STC_GAME_SCORE
                        or NETKIND.STC_GAME_TIMEOVER
                        or NETKIND.STC_GAME_REWRDEND
            )
            .ConvertAll(sent => sent.Kind);
        // The final board comes first, for the panel that shows it with the verdict.
        Assert.Equal(
            [NETKIND.STC_GAME_SCORE, NETKIND.STC_GAME_TIMEOVER, NETKIND.NONE, NETKIND.STC_GAME_REWRDEND],
            order
        );
        // The first byte of the time-over body is the result, and blue wins on the three stars
        // player 1 stored.
        Assert.Equal(MatchRules.BlueWins, rig.To(2, NETKIND.STC_GAME_TIMEOVER).Single().Body[0]);
        var mine = rig.Committed.Single(reward => reward.UserId == 1);
        Assert.True(mine.Won);
        Assert.Equal(rig.Tables.BasicGold + rig.Tables.WinGold, mine.Gold);
        // The mission counts stars picked up, 3 + 2 = 5; the two lost on death are not taken off
        // again.
        Assert.Equal(5, mine.Missions[(byte)MissionKind.ToGetStars]);
        Assert.Equal(rig.Tables.WinMedals, mine.Medals);
        var theirs = rig.Committed.Single(reward => reward.UserId == 2);
        Assert.False(theirs.Won);
        // The table holds the loss as an amount to subtract, so the reward carries it negated.
        Assert.Equal(-rig.Tables.LoseMedals, theirs.Medals);
        Assert.DoesNotContain(rig.Committed, reward => match.Hero(reward.UserId)!.IsAi);
    }

    /// <summary>The stars a player has stored by a star-grab board: entries of user, carried, kills, deaths, stolen, stored.</summary>
    static uint StoredOnBoard(MatchRig.Sent board, uint user)
    {
        var body = board.Reader();
        var count = body.Getbyte();
        for (var i = 0; i < count; i++)
        {
            // Entries have no length of their own, so every field is read even for other users;
            // leaving one out would misalign the next entry.
            var id = body.Getuint();
            body.Getuint();
            body.Getushort();
            body.Getushort();
            body.Getushort();
            var stored = body.Getuint();
            if (id == user)
                return stored;
        }
        // Marks a user missing from the board, so that it cannot pass for one who has stored 0
        // stars.
        return uint.MaxValue;
    }

    /// <summary>
    /// The last two cases differ only in the holder of the special star: the bonus lifts blue's 6
    /// level with red's 9, and without it the same 6 lose.
    /// </summary>
    [Theory]
    [InlineData(7u, 0u, true, MatchRules.BlueWins)] // 7 with the special star is 10
    [InlineData(6u, 9u, true, MatchRules.Draw)] // 6 x 1.5 = 9
    [InlineData(6u, 9u, false, MatchRules.RedWins)]
    public void The_special_star_scores_its_side_half_as_much_again(uint blue, uint red, bool blueHolds, byte result)
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var match = rig.Match;
        match.Hero(1)!.StarsStored = blue;
        match.Hero(2)!.StarsStored = red;
        if (blueHolds)
            match.SetSpecialStarHolder(1);
        Assert.Equal(result, match.Rules.Result(match, match.Hero(1)!));
    }

    [Fact]
    public void The_special_star_comes_once_and_falls_with_its_holder()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var match = rig.Match;
        rig.Advance(rig.Tables.SpecialStarTime.TotalSeconds);
        // The extra second gives a second star the chance to appear; `Single` fails on two as well
        // as on none.
        rig.Advance(1);
        var special = Assert.Single(match.Items, item => item.Kind == GameStuffKind.SpecialStar);
        rig.PlaceAll();
        rig.Take(2, special);
        Assert.Equal(2u, rig.To(1, NETKIND.STC_SET_SP_STAR).Single().Reader().Getuint());

        rig.Send(1, NETKIND.CTS_SET_USER_ATKDMG, Attack(1, 2, 100_000));
        // A holder of 0 means nobody has the star. It must be back among the items exactly once,
        // neither lost nor doubled.
        Assert.Equal(0u, match.SpecialStarHolder);
        Assert.Single(match.Items, item => item.Kind == GameStuffKind.SpecialStar);
    }

    [Fact]
    public void The_score_board_has_no_team_totals_and_ranks_by_the_tables_score()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var match = rig.Match;
        var ai = rig.Ai(Match.BlueTeam);
        // The scores work out at 10 for a stored star, 3 for a carried one and 1 for a kill. The
        // AI's 5 x 3 + 4 = 19 is just one point below player 2's 20, so a small change of weight
        // already changes the order.
        match.Hero(2)!.StarsStored = 2; // 20 by the shipped formula
        ai.StarsCarried = 5; // 15
        ai.Kills = 4; // and 4 more: 19
        match.SetSpecialStarHolder(1); // 150
        Assert.Equal(150, match.Rules.Score(match, match.Hero(1)!));

        rig.Send(2, NETKIND.CTS_GAME_SCORE);
        var board = rig.To(2, NETKIND.STC_GAME_SCORE).Single().Reader();
        // The hero count is the very first byte, which shows that no team totals stand before the
        // entries.
        Assert.Equal(match.Heroes.Count, board.Getbyte());
        var order = new List<uint>();
        // Only the three heroes given a score have a known rank, so reading stops after them. The
        // six reads cover one whole entry.
        for (var i = 0; i < 3; i++)
        {
            order.Add(board.Getuint());
            board.Getuint();
            board.Getushort();
            board.Getushort();
            board.Getushort();
            board.Getuint();
        }
        Assert.Equal([1u, 2u, ai.UserId], order);
    }
}
