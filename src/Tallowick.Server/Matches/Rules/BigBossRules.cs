using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches.Rules;

/// <summary>
/// Big boss: every hero for itself against one boss, whose hit points the server keeps. Each hero scores the
/// damage it dealt to the boss, as its clients counted it (twice over during the boss's damage event), and
/// the match ends when the boss falls or at time. Places follow the damage dealt.
/// </summary>
public sealed class BigBossRules : FreeForAllRules
{
    public override IReadOnlyList<BattleKind> Modes => [BattleKind.BIG_BOSS];

    /// <summary>The boss kind the hit-point message names.</summary>
    const ushort GolemKind = (ushort)CreationType.BossGolem;

    public float BossMaxHp { get; private set; }
    public float BossHp { get; private set; }

    /// <summary>
    /// The boss's hit points follow the heroes' levels as the clients work them out: the heroes' levels of
    /// hero, weapon and both skills, summed, divided by the heroes and then by four, in whole numbers.
    /// </summary>
    public static int ReferenceLevel(IReadOnlyList<MatchHero> heroes)
    {
        if (heroes.Count == 0)
            return 0;
        var sum = 0;
        foreach (var hero in heroes)
        {
            var loadout = hero.Player.Loadout;
            sum += loadout.HeroLevel + loadout.WeaponLevel + loadout.FirstSkillLevel + loadout.SecondSkillLevel;
        }
        return sum / heroes.Count / 4;
    }

    public override void Started(Match match) => BossMaxHp = BossHp = match.Tables.BossHp(ReferenceLevel(match.Heroes));

    public override void Loaded(Match match, MatchHero hero)
    {
        match.SendTo(hero, NETKIND.STC_BIGBOSS_HP, HpBody(match));
        foreach (var other in match.Heroes)
            if (other.BossDamage > 0)
                match.SendTo(hero, NETKIND.STC_GAME_MODE_POINT, PointsBody(other));
    }

    public override void BossHit(Match match, MatchHero attacker, float damage)
    {
        if (BossHp <= 0)
            return;
        var dealt = Math.Min(damage, BossHp);
        BossHp -= dealt;
        attacker.BossDamage += dealt;
        match.SendPlaying(NETKIND.STC_BIGBOSS_HP, HpBody(match));
        match.SendPlaying(NETKIND.STC_GAME_MODE_POINT, PointsBody(attacker));
    }

    ByteData HpBody(Match match) =>
        FixedBody.ToBody(
            new BossHp
            {
                Owner = match.MasterId,
                BossKind = GolemKind,
                Hp = BossHp,
            }
        );

    static ByteData PointsBody(MatchHero hero) =>
        FixedBody.ToBody(
            new UserPoints { User = hero.UserId, Points = (ushort)Math.Min(Points(hero), ushort.MaxValue) }
        );

    static uint Points(MatchHero hero) => (uint)hero.BossDamage;

    public override bool EndsEarly(Match match) => BossHp <= 0;

    public override long Score(Match match, MatchHero hero) => Points(hero);

    public override uint Carried(Match match, MatchHero hero) => Points(hero);
}
