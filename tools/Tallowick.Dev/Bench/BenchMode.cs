using Tallowick.Client.Web.Model.Account;
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Rules;

namespace Tallowick.Dev.Bench;

/// <summary>
/// A mode the bench plays: how the lobby starts it (a mode with no lobby entry is searched the way the
/// entries search theirs), the suffix of its figures, how long its measured match may play, and the figures
/// of its own score that show the match was played.
/// </summary>
public sealed record BenchMode(
    BattleKind Kind,
    string Suffix,
    BattleEnteranceKind? Entry,
    int MeasuredSteps,
    Func<Match, IReadOnlyList<BenchMode.Score>> Scores
)
{
    /// <summary>Whether the mode's heroes must kill to score, so that a measured match without a kill was not played.</summary>
    public bool FightsToScore { get; init; } = true;

    /// <summary>One figure of the mode's score and what it means when it stays 0.</summary>
    public readonly record struct Score(string Name, long Value, string Missing);

    const int StepsPerSecond = 60;

    /// <summary>A whole star-grab match: three minutes, with room to spare.</summary>
    public const int WholeMatch = StepsPerSecond * 60 * 5;

    /// <summary>The other modes are measured over this much of a match, or until it ends, to keep the bench short.</summary>
    const int PartMatch = StepsPerSecond * 75;

    /// <summary>Star grab first: its whole match is also the bench's warm-up and the measure of step growth and heap.</summary>
    public static readonly BenchMode[] All =
    [
        new(BattleKind.STAR_GREP, "_star_grab", BattleEnteranceKind.Stargrep, WholeMatch, StarGrab),
        new(BattleKind.NORMAL, "_team_battle", BattleEnteranceKind.QuickJoin, PartMatch, TeamBattle),
        new(BattleKind.BATTLEROYAL, "_battle_royal", BattleEnteranceKind.Battleroyal, PartMatch, BattleRoyal),
        new(BattleKind.CROWN, "_crown", BattleEnteranceKind.Crown, PartMatch, Crown),
        new(BattleKind.BIG_BOSS, "_big_boss", BattleEnteranceKind.BigBoss, PartMatch, BigBoss),
        new(BattleKind.WAR_OF_POSITION, "_base_war", null, WholeMatch, BaseWar) { FightsToScore = false },
    ];

    static long StarsPicked(Match match)
    {
        long picked = 0;
        foreach (var hero in match.Heroes)
            picked += hero.Missions.GetValueOrDefault((byte)MissionKind.ToGetStars);
        return picked;
    }

    static IReadOnlyList<Score> StarGrab(Match match)
    {
        var final = match.Final();
        return
        [
            new("stars_picked", StarsPicked(match), "no star was picked up"),
            new("stars_stored_blue", final.BlueStored, "blue stored no star"),
            new("stars_stored_red", final.RedStored, "red stored no star"),
        ];
    }

    static IReadOnlyList<Score> TeamBattle(Match match) =>
        [
            new("kills_blue", match.TeamKills(Match.BlueTeam), "blue killed nobody"),
            new("kills_red", match.TeamKills(Match.RedTeam), "red killed nobody"),
        ];

    static IReadOnlyList<Score> BattleRoyal(Match match)
    {
        var fallen = match.Heroes.Count - match.HeroesAlive();
        return [new("heroes_fallen", fallen, "no hero fell for good")];
    }

    static IReadOnlyList<Score> Crown(Match match) =>
        [
            new("stars_picked", StarsPicked(match), "no star was picked up"),
            new("crownings", ((CrownRules)match.Rules).Crownings, "no hero was crowned"),
        ];

    static IReadOnlyList<Score> BigBoss(Match match)
    {
        var rules = (BigBossRules)match.Rules;
        return [new("boss_damage", (long)(rules.BossMaxHp - rules.BossHp), "the boss took no damage")];
    }

    /// <summary>
    /// What both bases lost: each side's AI heroes wear the other's base down, and the bench counts the two
    /// together.
    /// </summary>
    static IReadOnlyList<Score> BaseWar(Match match)
    {
        var rules = (BaseWarRules)match.Rules;
        var lost = 2 * BaseWarRules.BaseMaxHp - rules.BaseHp(Match.BlueTeam) - rules.BaseHp(Match.RedTeam);
        return [new("base_damage", (long)lost, "no base took damage")];
    }
}
