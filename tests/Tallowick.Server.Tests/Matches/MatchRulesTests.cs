/*
 * Plays matches through client messages to check who may report a hit or a move, and how damage,
 * kills, revival, summons and boxes turn out. Each test builds its own MatchRig, sends bodies as
 * player 1 or 2, moves the clock with Advance, then looks at the match's state or at rig.Timeline,
 * which holds what was sent to whom. Player 1 is the master, so reports for AI heroes are accepted
 * from it and refused from player 2. Replies are read field by field through one Reader, so a
 * value of no interest must still be read to reach the next.
 */
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Field;
using Tallowick.Server.Matches.Rules;

namespace Tallowick.Server.Tests.Matches;

/// <summary>Who may speak for whom, damage and its limits, paid revival, summons and the team battle.</summary>
public class MatchRulesTests
{
    internal static Action<ByteData> Attack(uint attacker, uint target, float damage) =>
        body =>
            FixedBody.Write(
                body,
                new AttackReport
                {
                    Attacker = attacker,
                    Target = target,
                    HeadShot = true,
                    Damage = damage,
                    HitType = 1,
                }
            );

    /// <summary>
    /// Roles are relative to the sender: with sender 2, Self is player 2 and OtherPlayer is player
    /// 1. Public because the public theory below takes it as a parameter.
    /// </summary>
    public enum Actor
    {
        Self,
        OtherPlayer,
        RedAi,
        BlueAi,
    }

    /// <summary>Player 1 is the master on blue, player 2 on red; each case says who hits whom, sent by whom.</summary>
    [Theory]
    [InlineData(2u, Actor.Self, Actor.OtherPlayer, true)]
    [InlineData(2u, Actor.OtherPlayer, Actor.Self, false)] // naming the master as the attacker
    [InlineData(2u, Actor.RedAi, Actor.OtherPlayer, false)] // only the master speaks for AI heroes
    [InlineData(1u, Actor.RedAi, Actor.Self, true)]
    [InlineData(1u, Actor.OtherPlayer, Actor.BlueAi, false)] // the master naming another connected player
    [InlineData(1u, Actor.Self, Actor.BlueAi, false)] // a team-mate
    [InlineData(1u, Actor.BlueAi, Actor.RedAi, true)]
    public void Damage_counts_only_from_an_actor_the_sender_may_speak_for_on_another_side(
        uint sender,
        Actor attacker,
        Actor target,
        bool applied
    )
    {
        var rig = MatchRig.TwoPlayersLoaded();
        rig.PlaceAll();
        // The two players have ids 1 and 2, so 3 - sender gives the other one: 3 - 2 = 1 and 3 - 1
        // = 2. A third player would break this.
        uint Id(Actor actor) =>
            actor switch
            {
                Actor.Self => sender,
                Actor.OtherPlayer => 3 - sender,
                Actor.RedAi => rig.Ai(Match.RedTeam).UserId,
                _ => rig.Ai(Match.BlueTeam).UserId,
            };
        var hit = rig.Match.Hero(Id(target))!;
        rig.Send(sender, NETKIND.CTS_SET_USER_ATKDMG, Attack(Id(attacker), hit.UserId, 10));
        Assert.Equal(applied, hit.Hp < hit.MaxHp);
        // An applied hit sends the hit points once to each of the two players, hence 2. A refused
        // one must send nothing, not just leave the hit points alone.
        Assert.Equal(applied ? 2 : 0, rig.Timeline.Count(sent => sent.Kind == NETKIND.STC_SET_HP));
    }

    [Fact]
    public void A_relay_goes_to_everyone_else_only_when_it_names_an_actor_the_sender_drives()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var ai = rig.Ai(Match.BlueTeam).UserId;
        rig.Send(2, NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(2, default, 0));
        rig.Send(2, NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(1, default, 0));
        rig.Send(2, NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(ai, default, 0));
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(ai, default, 0));
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, body => body.InPutByte((byte)14)); // a kind nobody reads

        var relayed = rig.Timeline.FindAll(sent => sent.Kind == NETKIND.STC_GAMEDATA_RELAY);
        // Only the first and fourth relays pass, and each goes to the one player who did not send
        // it: player 2's own move to 1, the master's AI move to 2. A copy to the sender would show
        // up as a further entry.
        Assert.Equal([1u, 2u], relayed.ConvertAll(sent => sent.To));
        Assert.Equal(2u, BitConverter.ToUInt32(relayed[0].Body, 1));
        Assert.Equal(ai, BitConverter.ToUInt32(relayed[1].Body, 1));
    }

    /// <summary>A hero's move, or a summon's, cut short: every other player would read past its end.</summary>
    [Theory]
    [InlineData(RELAY_PROTOCOL.MOVE)]
    [InlineData(RELAY_PROTOCOL.CREATION_MOVE)]
    public void A_move_cut_short_is_not_relayed(RELAY_PROTOCOL kind)
    {
        var rig = MatchRig.TwoPlayersLoaded();
        rig.Send(
            2,
            NETKIND.CTS_GAMEDATA_RELAY,
            body =>
            {
                // InPutByte writes as many bytes as its argument's type has, so 2u and 1f add four
                // each. The id is the sender's own, so the refusal comes from the missing rest and
                // not from naming somebody else's hero.
                body.InPutByte((byte)kind);
                if (kind == RELAY_PROTOCOL.CREATION_MOVE)
                    body.InPutByte(7);
                body.InPutByte(2u);
                if (kind == RELAY_PROTOCOL.MOVE)
                    body.InPutByte(1f);
            }
        );
        Assert.DoesNotContain(rig.Timeline, sent => sent.Kind == NETKIND.STC_GAMEDATA_RELAY);
    }

    [Fact]
    public void Shields_take_damage_first_and_one_report_deals_at_most_the_table_limit()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        rig.PlaceAll();
        var target = rig.Match.Hero(2)!;
        // Twice the limit leaves room for a full hit without a kill. With a limit of M, the hit of
        // 150 takes the shield's 100 and 50 hit points, leaving 2M - 50; float.MaxValue is cut to
        // M, leaving M - 50; NaN changes nothing. If NaN were subtracted, the hit points would
        // stay NaN from then on.
        target.MaxHp = target.Hp = rig.Tables.MaxHitDamage * 2;
        target.Shield = 100;
        rig.Send(1, NETKIND.CTS_SET_USER_ATKDMG, Attack(1, 2, 150));
        Assert.Equal((0, rig.Tables.MaxHitDamage * 2 - 50), (target.Shield, target.Hp));
        rig.Send(1, NETKIND.CTS_SET_USER_ATKDMG, Attack(1, 2, float.MaxValue));
        Assert.Equal(rig.Tables.MaxHitDamage - 50, target.Hp);
        rig.Send(1, NETKIND.CTS_SET_USER_ATKDMG, Attack(1, 2, float.NaN));
        Assert.Equal(rig.Tables.MaxHitDamage - 50, target.Hp);
    }

    [Fact]
    public void Kill_messages_carry_each_recipients_own_counts_and_team_totals_in_team_battle()
    {
        var rig = MatchRig.TwoPlayersLoaded(BattleKind.NORMAL);
        rig.PlaceAll();
        Assert.Equal(rig.Tables.KillLimit, rig.Match.Rules.KillLimit(rig.Tables));
        rig.Send(1, NETKIND.CTS_SET_USER_ATKDMG, Attack(1, 2, 100_000));
        // Both players get the same message up to its last pair, which holds the recipient's own
        // kills and deaths: 1 and 0 for the killer, 0 and 1 for the victim.
        foreach (var (recipient, kills, deaths) in new[] { (1u, 1, 0), (2u, 0, 1) })
        {
            var body = rig.To(recipient, NETKIND.STC_SET_USERKILL).Single().Reader();
            Assert.Equal((1u, 2u, true), (body.Getuint(), body.Getuint(), body.Getbool()));
            // Team figures, equal for both recipients. Player 1 is on blue and killed a red hero,
            // so the second number is blue's one kill.
            Assert.Equal((0, 1, 1, 0), (body.Getushort(), body.Getushort(), body.Getushort(), body.Getushort()));
            body.Getlong();
            Assert.Equal((kills, deaths), (body.Getushort(), body.Getushort()));
        }
        // The kill sends the board by itself; asking sends it again.
        rig.Send(2, NETKIND.CTS_GAME_SCORE);
        var boards = rig.To(2, NETKIND.STC_GAME_SCORE);
        Assert.Equal(2, boards.Count);
        var score = boards[^1].Reader();
        Assert.Equal((0, 1), (score.Getushort(), score.Getushort())); // red, then blue kills lead the team-battle board
    }

    [Fact]
    public void The_battle_royal_board_counts_the_heroes_left_from_the_start()
    {
        var rig = MatchRig.TwoPlayersLoaded(BattleKind.BATTLEROYAL);
        rig.Send(1, NETKIND.CTS_GAME_SCORE);
        // The board opens with the number still standing. Heroes keeps the fallen, so its Count
        // does not drop and one death makes the expected value Count - 1.
        Assert.Equal(rig.Match.Heroes.Count, rig.To(1, NETKIND.STC_GAME_SCORE)[^1].Reader().Getint());
        rig.Send(2, NETKIND.CTS_SET_SUICIDE, body => body.InPutByte(2u));
        rig.Send(1, NETKIND.CTS_GAME_SCORE);
        Assert.Equal(rig.Match.Heroes.Count - 1, rig.To(1, NETKIND.STC_GAME_SCORE)[^1].Reader().Getint());
    }

    [Fact]
    public void Team_battle_ends_at_the_kill_limit()
    {
        var rig = MatchRig.TwoPlayersLoaded(BattleKind.BEGINNER_TEAM_BATTLE);
        rig.PlaceAll();
        var match = rig.Match;
        // One kill short of the limit, so the first tick must leave the match running and the next
        // kill must end it.
        match.Hero(1)!.Kills = (ushort)(rig.Tables.KillLimit - 1);
        rig.Advance(0.1);
        Assert.Equal(MatchPhase.Playing, match.Phase);
        rig.Send(1, NETKIND.CTS_SET_USER_ATKDMG, Attack(1, 2, 100_000));
        rig.Advance(0.1);
        Assert.Equal(MatchPhase.Over, match.Phase);
        Assert.Equal(MatchRules.BlueWins, rig.To(2, NETKIND.STC_GAME_TIMEOVER).Single().Body[0]);
    }

    /// <summary>
    /// Two heroes put on one spot push each other apart, one of them through the floor: a hero comes back only on
    /// a spot of its side that no living team-mate still stands on, whether it has not moved since it came in
    /// or its driver has not yet placed it. A team-mate that walked off frees its spot.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hero_comes_back_on_a_spot_no_living_team_mate_stands_on(bool oneMateWalkedOff)
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var own = rig.Match.Hero(1)!;
        // These are AI heroes, since player 2 is on the other team, which is why player 1 may send
        // their moves. The first one is skipped below, so in the false case it stays a mate whose
        // driver has not placed it.
        var mates = rig.Match.Heroes.Where(hero => hero.Team == own.Team && hero != own).ToList();
        foreach (var mate in mates.Skip(1))
            rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(mate.UserId, SpotAt(mate.Spot), 0));
        // The hero is dead when its next spot is chosen, so its own spot counts as free. A walker
        // adds a second one.
        var free = new HashSet<byte> { own.Spot };
        if (oneMateWalkedOff)
        {
            var walker = mates[0];
            rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(walker.UserId, SpotAt(walker.Spot), 0));
            // Six units off along z, while the spots lie along x, so the walker does not end up on
            // another spot.
            var off = SpotAt(walker.Spot) + new System.Numerics.Vector3(0, 0, 6);
            rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(walker.UserId, off, 0));
            free.Add(walker.Spot);
        }

        var given = new HashSet<byte>();
        // The final assert wants the full set of free spots, not just the absence of a taken one,
        // so there must be enough lives for each free spot to come up.
        for (var life = 0; life < 12; life++)
        {
            // Without this, Single below would also find the revivals of earlier lives.
            rig.Timeline.Clear();
            rig.Send(1, NETKIND.CTS_SET_SUICIDE, body => body.InPutByte(1u));
            rig.Advance(rig.Tables.RespawnTime.TotalSeconds);
            var body = rig.To(2, NETKIND.STC_REVIVAL).Single().Reader();
            Assert.Equal(1u, body.Getuint());
            body.Getint(); // hero
            body.Getbyte(); // level
            body.Getint(); // weapon
            body.Getfloat(); // hit points
            var spot = body.Getbyte();
            given.Add(spot);
            rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(1, SpotAt(spot), 0));
        }
        Assert.Equal(free.Order(), given.Order());
    }

    /// <summary>
    /// Spots lie three units apart along x: spot 2 is at (6, 0, -24.5).
    /// </summary>
    static System.Numerics.Vector3 SpotAt(byte spot) => new(spot * 3f, 0, -24.5f);

    [Fact]
    public void A_paid_revival_costs_gems_and_tells_every_player_their_own_goods()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        // The price plus 3 pays for one revival and leaves the 3 expected below. Player 2's
        // different balance shows that each player is sent its own gems and not the payer's.
        rig.Gems[1] = rig.Tables.RevivalPrice + 3;
        rig.Gems[2] = 42;
        rig.Send(1, NETKIND.CTS_INSTANT_REVIVAL, body => body.InPutByte((byte)1));
        Assert.Empty(rig.Timeline); // alive: nothing to pay for

        rig.Send(1, NETKIND.CTS_SET_SUICIDE, body => body.InPutByte(1u));
        rig.Send(1, NETKIND.CTS_INSTANT_REVIVAL, body => body.InPutByte((byte)1));
        // No Advance has run since the death, so the ordinary respawn wait cannot be what brought
        // the hero back.
        Assert.True(rig.Match.Hero(1)!.Alive);
        foreach (var (recipient, gems) in new[] { (1u, 3), (2u, 42) })
        {
            var body = rig.To(recipient, NETKIND.STC_INSTANT_REVIVAL).Single().Reader();
            Assert.Equal((100, gems, (byte)1, 1u), (body.Getint(), body.Getint(), body.Getbyte(), body.Getuint()));
        }
        Assert.Single(rig.To(2, NETKIND.STC_REVIVAL));

        rig.Send(1, NETKIND.CTS_SET_SUICIDE, body => body.InPutByte(1u));
        rig.Send(1, NETKIND.CTS_INSTANT_REVIVAL, body => body.InPutByte((byte)1));
        Assert.False(rig.Match.Hero(1)!.Alive); // 3 gems are not enough
    }

    [Fact]
    public void Summon_indexes_are_unique_across_owners_and_never_the_reserved_one()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        rig.PlaceAll();
        var ai = rig.Ai(Match.RedTeam).UserId;
        // Each life brings the skills back, so many deaths allow many summons: enough to run out of indexes.
        rig.Match.Hero(1)!.Deaths = rig.Match.Hero(2)!.Deaths = 200;
        // The four pairs of owner and kind take turns: 2 turret, 1 turret, 2 robot, 1 robot. The
        // 300 requests outnumber the indexes, and those that find none left must create nothing.
        for (var i = 0; i < 300; i++)
            rig.Send(
                i % 2 == 0 ? 2u : 1u,
                NETKIND.CTS_USE_SKILL,
                body =>
                {
                    body.InPutByte(i % 2 == 0 ? 2u : 1u);
                    body.InPutByte(i % 4 < 2 ? SummonKinds.Turret : SummonKinds.Robot);
                }
            );
        var indexes = rig.Match.Summons.Select(summon => summon.Index).ToList();
        Assert.Equal(Match.ReservedSummonIndex - 1, indexes.Count);
        Assert.Equal(indexes.Count, indexes.Distinct().Count());
        Assert.DoesNotContain(Match.ReservedSummonIndex, indexes);

        // Request 0 made this unit for player 2, so player 1 hits an enemy's unit here.
        var summon = rig.Match.Summons[0];
        rig.Send(
            1,
            NETKIND.CTS_ATK_ETC_OBJ,
            body =>
            {
                body.InPutByte(1u);
                body.InPutByte(summon.Index);
                body.InPutByte(100_000f);
            }
        );
        Assert.DoesNotContain(summon, rig.Match.Summons);
        var destroyed = rig.To(2, NETKIND.STC_ETC_OBJ)[^1].Reader();
        Assert.Equal((2u, summon.Index), (destroyed.Getuint(), destroyed.Getbyte()));

        // The freed index is the only one left, and the next unit of anyone takes it.
        rig.Send(1, NETKIND.CTS_USE_SKILL, Summon(1, SummonKinds.Robot));
        Assert.Equal(summon.Index, rig.Match.Summons[^1].Index);
        Assert.Equal(1u, rig.Match.Summons[^1].Owner);
    }

    static Action<ByteData> Summon(uint owner, byte type) =>
        body =>
        {
            body.InPutByte(owner);
            body.InPutByte(type);
        };

    [Fact]
    public void A_summon_ends_at_the_skills_running_time_even_after_its_owner_died_and_its_hit_points_grow_with_level()
    {
        // Set up by hand because the turret's skill must be at level 3. Nobody else joins, so the
        // match is made once the search time has passed.
        var rig = new MatchRig();
        var levelled = MatchRig.Player(1) with
        {
            Loadout = new Tallowick.Server.Sockets.Loadout(10001, 1, 20100, 1, 30202, 3, 30104, 1),
        };
        Assert.True(rig.Maker.Join(levelled, BattleKind.STAR_GREP, rig.Now));
        rig.Advance(rig.Tables.SearchTime.TotalSeconds);
        rig.Load(1);
        rig.Send(1, NETKIND.CTS_USE_SKILL, Summon(1, SummonKinds.Turret)); // level 3: 700 × 1.06
        rig.Send(1, NETKIND.CTS_USE_SKILL, Summon(1, SummonKinds.Shield)); // its hit points do not grow: 600
        Assert.Equal([742f, 600f], rig.Match.Summons.Select(summon => summon.Hp));

        rig.Send(1, NETKIND.CTS_SET_SUICIDE, body => body.InPutByte(1u));
        rig.Advance(4.9); // the shield's five seconds are not up yet
        Assert.Equal(2, rig.Match.Summons.Count);
        // Now 5.1 seconds in: the shield is over and the turret stands. The 7 seconds further down
        // make 12.1, past the turret's twelve, so the owner's death shortened neither.
        rig.Advance(0.2);
        var turret = Assert.Single(rig.Match.Summons);
        Assert.Equal(SummonKinds.Turret, turret.Type);
        var ended = rig.To(1, NETKIND.STC_ETC_OBJ)[^1].Reader();
        Assert.Equal(
            (1u, (byte)2, SummonKinds.Shield, 0f),
            (ended.Getuint(), ended.Getbyte(), ended.Getbyte(), ended.Getfloat())
        );
        rig.Advance(7);
        Assert.Empty(rig.Match.Summons);
    }

    [Fact]
    public void A_units_late_shells_count_for_a_while_after_its_time_ran_out_and_then_no_more()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        rig.PlaceAll();
        rig.Send(1, NETKIND.CTS_USE_SKILL, Summon(1, SummonKinds.Turret));
        Assert.Single(rig.Match.Summons);
        rig.Advance(12.5); // the turret's twelve seconds are up
        Assert.Empty(rig.Match.Summons);
        var target = rig.Match.Hero(2)!;
        var full = target.Hp;
        // Half a second after the unit's end its shell still hurts. Six seconds later the same
        // report changes nothing and counts as a refusal, so the time allowed for late shells ends
        // somewhere between 0.5 and 6.5 seconds after the unit's own.
        rig.Send(1, NETKIND.CTS_SET_USER_ATKDMG, UnitShot(1, 2, 30));
        Assert.Equal(full - 30, target.Hp);
        Assert.Equal(0, rig.Match.Refusals);
        rig.Advance(6);
        rig.Send(1, NETKIND.CTS_SET_USER_ATKDMG, UnitShot(1, 2, 30));
        Assert.Equal(full - 30, target.Hp);
        Assert.Equal(1, rig.Match.Refusals);
    }

    static Action<ByteData> UnitShot(uint attacker, uint target, float damage) =>
        body =>
            FixedBody.Write(
                body,
                new AttackReport
                {
                    Attacker = attacker,
                    Target = target,
                    Damage = damage,
                    HitType = 2,
                    UnitType = 1,
                }
            );

    [Fact]
    public void A_box_opens_into_its_item_under_the_same_id_which_then_heals_its_taker()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        rig.PlaceAll();
        // Value is the hit points a closed box has left, and at 0 its item can be taken. Asking
        // for Value > 0 therefore picks a box still closed.
        var box = rig.Match.Items.First(item => item.Value > 0 && item.Kind == GameStuffKind.Recovery);
        var hero = rig.Match.Hero(1)!;
        // The hero must be hurt first, or its full hit points at the end would prove nothing.
        rig.Send(2, NETKIND.CTS_SET_USER_ATKDMG, Attack(2, 1, 200));
        rig.Send(
            1,
            NETKIND.CTS_GET_HP_ITEM,
            body =>
            {
                body.InPutByte(1u);
                body.InPutByte(box.Id);
            }
        );
        Assert.Equal(0u, box.Taker); // still closed
        rig.Send(
            1,
            NETKIND.CTS_BOX_ATK,
            body =>
            {
                body.InPutByte(box.Id);
                body.InPutByte(byte.MaxValue);
            }
        );
        Assert.Equal(0, box.Value);
        rig.Take(1, box);
        Assert.Equal(hero.MaxHp, hero.Hp);
        Assert.DoesNotContain(box, rig.Match.Items);
        rig.Advance(rig.Tables.ItemRefillTime.TotalSeconds);
        // The refill is a closed box with full hit points. It is found by Spot because the box
        // that was taken has left the list.
        Assert.Contains(rig.Match.Items, item => item.Spot == box.Spot && item.Value == rig.Tables.BoxHp);
    }
}
