/*
 * Plays crown, boss, battle royal and base war matches to their end and checks the places, winners
 * and rewards that come out. Two players join, AI heroes fill the roster, and the tests set hero
 * state directly or send reports as player 1, the master, or as player 2. Advance then runs the
 * clock until the phase is Over, and ResultOf reads the result byte a player was sent. That byte
 * is a place in the first three modes but the winning team in base war.
 */
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Rules;

namespace Tallowick.Server.Tests.Matches;

/// <summary>Each mode's match played to its result: two players, AI heroes, the master speaking for them.</summary>
public class ModeMatchTests
{
    static Action<ByteData> User(uint user) => body => body.InPutByte(user);

    /// <summary>
    /// Hero first, then damage. BaseHit below writes damage first, so the two helpers cannot stand
    /// in for each other.
    /// </summary>
    static Action<ByteData> UserDamage(uint user, float damage) =>
        body =>
        {
            body.InPutByte(user);
            body.InPutByte(damage);
        };

    /// <summary>
    /// Fails unless the player got exactly one end message, so each call also checks that the end
    /// was not sent twice.
    /// </summary>
    static byte ResultOf(MatchRig rig, uint player) => Assert.Single(rig.To(player, NETKIND.STC_GAME_TIMEOVER)).Body[0];

    static MatchHero[] Ais(MatchRig rig) => rig.Match.Heroes.Where(hero => hero.IsAi).ToArray();

    [Theory]
    [InlineData(BattleKind.CROWN)]
    [InlineData(BattleKind.BIG_BOSS)]
    [InlineData(BattleKind.BATTLEROYAL)]
    public void Every_hero_is_a_side_of_its_own_so_any_two_may_hurt_each_other(BattleKind mode)
    {
        var rig = MatchRig.TwoPlayersLoaded(mode);
        rig.PlaceAll();
        Assert.Equal(rig.Match.Heroes.Count, rig.Match.Heroes.Select(hero => hero.Team).Distinct().Count());
        var target = Ais(rig)[0];
        rig.Send(
            1,
            NETKIND.CTS_SET_USER_ATKDMG,
            body =>
                FixedBody.Write(
                    body,
                    new AttackReport
                    {
                        Attacker = Ais(rig)[1].UserId,
                        Target = target.UserId,
                        Damage = 10,
                        HitType = 1,
                    }
                )
        );
        Assert.True(target.Hp < target.MaxHp);
    }

    [Fact]
    public void Crown_places_share_ties_and_a_king_who_lasts_the_reign_ends_the_match()
    {
        var rig = MatchRig.TwoPlayersLoaded(BattleKind.CROWN);
        var match = rig.Match;
        var rules = (CrownRules)match.Rules;
        var star = match.Items.First(item => item.IsStar);
        // The picker stands on the star's grid, where the server sees the star lie.
        match.Hero(2)!.Position = match.Arena.StarGrid(star.Spot) ?? match.Hero(2)!.Position;
        match.Hero(2)!.PoseAt = match.Now;
        // One star short, so the pick-up brings player 2 level with player 1, who already has
        // enough. That makes a tie at exactly the number the crown needs.
        match.Hero(2)!.StarsCarried = (uint)rig.Tables.StarsForCrown - 1;
        match.Hero(1)!.StarsCarried = (uint)rig.Tables.StarsForCrown;
        rig.Send(
            2,
            NETKIND.CTS_GET_HP_ITEM,
            body => FixedBody.Write(body, new ItemPickUp { User = 2, Item = star.Id })
        );
        // Both carry enough now, equally: the roster's first of them is crowned, and both share first place.
        var king = rig.To(2, NETKIND.STC_SET_KING)[^1].Reader();
        Assert.Equal(rules.King, king.Getuint());
        Assert.Equal((match.Now + rig.Tables.CrownReign).Ticks, king.Getlong());

        // Looked at one second before the reign is up and again when it is, so an early end and a
        // missed one both fail.
        rig.Advance(rig.Tables.CrownReign.TotalSeconds - 1);
        Assert.Equal(MatchPhase.Playing, match.Phase);
        rig.Advance(1);
        Assert.Equal(MatchPhase.Over, match.Phase);
        Assert.Equal((1, 1), (ResultOf(rig, 1), ResultOf(rig, 2)));
        Assert.All(rig.Committed, reward => Assert.True(reward.Won));
    }

    [Fact]
    public void Crown_places_by_stars_carried_rank_7_7_3_as_1_1_3()
    {
        var rig = MatchRig.TwoPlayersLoaded(BattleKind.CROWN);
        var match = rig.Match;
        match.Hero(1)!.StarsCarried = 3;
        match.Hero(2)!.StarsCarried = 7;
        Ais(rig)[0].StarsCarried = 7;
        // A place is one more than the number of heroes carrying more stars: nobody is above
        // either 7, two are above the 3, so no one is second.
        Assert.Equal((1, 1, 3), (match.Rank(match.Hero(2)!), match.Rank(Ais(rig)[0]), match.Rank(match.Hero(1)!)));
        rig.Advance(rig.Tables.Length(BattleKind.CROWN).TotalSeconds);
        Assert.Equal((3, 1), (ResultOf(rig, 1), ResultOf(rig, 2)));
        // Player 1's reward comes first. A shared first place counts as won, third does not.
        Assert.Equal([false, true], rig.Committed.Select(reward => reward.Won));
    }

    [Fact]
    public void The_boss_falls_to_the_damage_reported_and_places_follow_the_damage_each_dealt()
    {
        // Joining, searching and loading are spelled out so that the timeline still holds the boss
        // message sent at the start, which is read below.
        var rig = new MatchRig();
        rig.Join(1, BattleKind.BIG_BOSS);
        rig.Join(2, BattleKind.BIG_BOSS);
        rig.Advance(rig.Tables.SearchTime.TotalSeconds);
        rig.Load(1);
        rig.Load(2);
        var match = rig.Match;
        var rules = (BigBossRules)match.Rules;
        // Every loadout of the rig is at level 1: a reference level of 4 / 4 = 1, and the boss has 10 % more.
        Assert.Equal(1, BigBossRules.ReferenceLevel(match.Heroes));
        Assert.Equal(132_000f, rules.BossHp, 1f);
        var built = Assert.Single(rig.To(2, NETKIND.STC_BIGBOSS_HP)).Reader();
        Assert.Equal((1u, (ushort)9, 132_000f), (built.Getuint(), built.Getushort(), built.Getfloat()));

        var ai = Ais(rig)[0].UserId;
        rig.Send(2, NETKIND.CTS_BIGBOSS_ATK, UserDamage(ai, 100)); // only the master speaks for the AI
        rig.Send(1, NETKIND.CTS_BIGBOSS_ATK, UserDamage(ai, 100));
        rig.Send(2, NETKIND.CTS_BIGBOSS_ATK, UserDamage(2, float.NaN));
        // Of the three reports only the master's 100 counts. NaN has to be dropped, or the damage
        // and the boss's hit points would become NaN and never reach 0.
        Assert.Equal(100f, Ais(rig)[0].BossDamage);
        var hp = rig.To(2, NETKIND.STC_BIGBOSS_HP)[^1].Reader();
        Assert.Equal((match.MasterId, (ushort)9, rules.BossMaxHp - 100), (hp.Getuint(), hp.Getushort(), hp.Getfloat()));

        // This relies on the cut: if 1,000,000 landed whole, the boss's 132,000 would be gone
        // before player 1 dealt anything, and player 1 could not come second, ahead of the AI
        // hero's 100.
        while (match.Phase == MatchPhase.Playing)
        {
            rig.Send(2, NETKIND.CTS_BIGBOSS_ATK, UserDamage(2, 1_000_000)); // cut to one hit's most
            rig.Send(1, NETKIND.CTS_BIGBOSS_ATK, UserDamage(1, 1000));
            rig.Advance(0.1);
        }
        Assert.Equal(0f, rules.BossHp);
        // The last hit is credited only with what the boss had left, so the shares add up to its
        // full hit points and overshoot cannot lift a place.
        Assert.Equal(rules.BossMaxHp, match.Heroes.Sum(hero => hero.BossDamage), 1f);
        Assert.Equal((2, 1), (ResultOf(rig, 1), ResultOf(rig, 2)));
        Assert.True(match.Now < match.Start + rig.Tables.Length(BattleKind.BIG_BOSS));
    }

    [Fact]
    public void A_battle_royal_player_who_falls_gets_its_own_end_and_the_last_one_standing_ends_the_match()
    {
        var rig = MatchRig.TwoPlayersLoaded(BattleKind.BATTLEROYAL);
        var match = rig.Match;
        var ais = Ais(rig);
        rig.Send(1, NETKIND.CTS_SET_SUICIDE, User(ais[0].UserId));
        rig.Send(2, NETKIND.CTS_SET_SUICIDE, User(2));

        // Ten heroes, two down: the player placed ninth is told at once, with its reward end, and stays out.
        var kill = rig.To(1, NETKIND.STC_SET_USERKILL)[^1].Reader();
        // Killer, victim and head shot are read past to reach the number of heroes left: 10 - 2 =
        // 8. Player 2's place follows from it, 8 + 1 = 9.
        kill.Getuint();
        kill.Getuint();
        kill.Getbool();
        Assert.Equal(8, kill.Getint());
        Assert.Equal((match.Now + BattleRoyalRules.DeathToRespawn).Ticks, kill.Getlong());
        Assert.Equal(9, ResultOf(rig, 2));
        Assert.Single(rig.To(2, NETKIND.STC_GAME_REWRDEND));
        Assert.Single(rig.Committed);
        rig.Advance(rig.Tables.RespawnTime.TotalSeconds + 1);
        Assert.False(match.Hero(2)!.Alive);
        Assert.Empty(rig.To(1, NETKIND.STC_GAME_TIMEOVER));

        // Past its time the match plays on while more than one stands.
        rig.Advance(rig.Tables.Length(BattleKind.BATTLEROYAL).TotalSeconds);
        Assert.Equal(MatchPhase.Playing, match.Phase);
        // The first AI hero is already down. With the others gone, player 1 stands alone.
        foreach (var ai in ais.Skip(1))
            rig.Send(1, NETKIND.CTS_SET_SUICIDE, User(ai.UserId));
        rig.Advance(0.1);
        Assert.Equal(MatchPhase.Over, match.Phase);
        Assert.Equal(1, ResultOf(rig, 1));
        // Still one of each: the end of the match must not send the fallen player a second result
        // or reward end.
        Assert.Single(rig.To(2, NETKIND.STC_GAME_TIMEOVER));
        Assert.Single(rig.To(2, NETKIND.STC_GAME_REWRDEND));
        // Player 2's reward was committed when it fell, player 1's when the match ended, hence
        // this order.
        Assert.Equal([2u, 1u], rig.Committed.Select(reward => reward.UserId));
        Assert.Equal(1u, match.ScoreBoard().Entries[0].User);
    }

    static Action<ByteData> BaseHit(uint attacker, float damage) =>
        body =>
        {
            body.InPutByte(damage);
            body.InPutByte(attacker);
        };

    [Fact]
    public void Base_war_ends_when_a_base_falls_and_the_side_whose_base_stands_wins()
    {
        var rig = MatchRig.TwoPlayersLoaded(BattleKind.WAR_OF_POSITION);
        var match = rig.Match;
        var rules = (BaseWarRules)match.Rules;
        var attacker = match.Hero(2)!;
        var enemy = attacker.Team == Match.RedTeam ? Match.BlueTeam : Match.RedTeam;
        rig.Send(2, NETKIND.CTS_SET_ATK_MAINBASE, BaseHit(2, 500f));
        // Subtracted as it stands, a negative hit would give back the 500 just taken.
        rig.Send(2, NETKIND.CTS_SET_ATK_MAINBASE, BaseHit(2, -500f));
        Assert.Equal(BaseWarRules.BaseMaxHp - 500, rules.BaseHp(enemy));
        Assert.Equal(BaseWarRules.BaseMaxHp, rules.BaseHp(attacker.Team));
        var hp = rig.To(1, NETKIND.STC_MAINBASE_HP)[^1].Reader();
        Assert.Equal(BaseWarRules.BaseMaxHp, hp.Getfloat());

        while (match.Phase == MatchPhase.Playing)
        {
            rig.Send(2, NETKIND.CTS_SET_ATK_MAINBASE, BaseHit(2, 1_000_000f));
            rig.Advance(0.1);
        }
        Assert.Equal(0f, rules.BaseHp(enemy));
        Assert.Equal(attacker.Team, ResultOf(rig, 2));
        // Player 1 wins only if it shares player 2's team: the reward follows the side, not who
        // hit the base.
        Assert.Equal(attacker.Team == match.Hero(1)!.Team, rig.Committed.Single(reward => reward.UserId == 1).Won);
    }

    [Fact]
    public void A_base_hit_wears_down_the_named_heros_enemy_base_and_only_from_who_drives_that_hero()
    {
        var rig = MatchRig.TwoPlayersLoaded(BattleKind.WAR_OF_POSITION);
        var match = rig.Match;
        var rules = (BaseWarRules)match.Rules;
        var master = match.MasterId;
        var other = master == 1 ? 2u : 1u;
        var masterTeam = match.Hero(master)!.Team;
        // Heroes that are not connected are driven by the master. One is taken from each side
        // because the named hero's side, not the sender's, decides which base is hit.
        var rivalAi = match.Heroes.First(hero => !hero.Connected && hero.Team != masterTeam);
        var mateAi = match.Heroes.First(hero => !hero.Connected && hero.Team == masterTeam);
        float Hp(byte team) => rules.BaseHp(team);
        var masterBase = masterTeam;
        // Works because the two teams are numbered 0 and 1.
        var rivalBase = (byte)(1 - masterTeam);

        // The master's client reports its AI heroes' hits: each wears down its own enemy's base.
        rig.Send(master, NETKIND.CTS_SET_ATK_MAINBASE, BaseHit(rivalAi.UserId, 300f));
        // The master's own base loses the 300 although the master sent the report, because the
        // hero named is a rival.
        Assert.Equal(BaseWarRules.BaseMaxHp - 300, Hp(masterBase));
        rig.Send(master, NETKIND.CTS_SET_ATK_MAINBASE, BaseHit(mateAi.UserId, 200f));
        Assert.Equal(BaseWarRules.BaseMaxHp - 200, Hp(rivalBase));

        // Nobody else may speak for an AI hero or another player, and an unknown hero counts for nobody.
        foreach (var named in new[] { rivalAi.UserId, master, 999u })
            rig.Send(other, NETKIND.CTS_SET_ATK_MAINBASE, BaseHit(named, 100f));
        rig.Send(master, NETKIND.CTS_SET_ATK_MAINBASE, BaseHit(other, 100f));
        Assert.Equal(BaseWarRules.BaseMaxHp - 300, Hp(masterBase));
        Assert.Equal(BaseWarRules.BaseMaxHp - 200, Hp(rivalBase));
    }
}
