using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches.Rules;

/// <summary>
/// Base war: each team has a base that the other side's guns wear down. A side's score is what is left of its
/// base; the match ends when a base falls, or at time, and the side with the sounder base wins. Players rank
/// by kills.
/// </summary>
public sealed class BaseWarRules : MatchRules
{
    public override IReadOnlyList<BattleKind> Modes => [BattleKind.WAR_OF_POSITION];

    /// <summary>
    /// A base's hit points at the start: enough that a side's five heroes at the other base take some two
    /// minutes or more to bring it down, so that the match is not over as soon as they arrive.
    /// </summary>
    public const float BaseMaxHp = 100000f;

    readonly float[] baseHp = [BaseMaxHp, BaseMaxHp];

    /// <summary>A team's base hit points as they stand.</summary>
    public float BaseHp(byte team) => baseHp[team];

    public override void Loaded(Match match, MatchHero hero) => match.SendTo(hero, NETKIND.STC_MAINBASE_HP, HpBody());

    public override void BaseHit(Match match, MatchHero attacker, float damage)
    {
        var enemy = attacker.Team == Match.RedTeam ? Match.BlueTeam : Match.RedTeam;
        if (baseHp[enemy] <= 0)
            return;
        baseHp[enemy] = Math.Max(0f, baseHp[enemy] - damage);
        match.SendPlaying(NETKIND.STC_MAINBASE_HP, HpBody());
    }

    ByteData HpBody() =>
        FixedBody.ToBody(
            new BaseHp
            {
                MaxHp = BaseMaxHp,
                RedHp = baseHp[Match.RedTeam],
                BlueHp = baseHp[Match.BlueTeam],
            }
        );

    public override bool EndsEarly(Match match) => baseHp[Match.RedTeam] <= 0 || baseHp[Match.BlueTeam] <= 0;

    public override long TeamScore(Match match, byte team) => (long)baseHp[team];

    public override long Score(Match match, MatchHero hero) => hero.Kills;
}
