/*
 * Checks that `MatchRules.Serves` and `MatchRules.For` agree for each listed mode: a served mode
 * yields its rules object, and one that is not served makes `For` throw.
 */
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Rules;

namespace Tallowick.Server.Tests.Matches;

/// <summary>Which rules a match of each mode gets, and which quick joins are served.</summary>
public class RulesChoiceTests
{
    [Theory]
    [InlineData(BattleKind.STAR_GREP, typeof(StarGrabRules))]
    [InlineData(BattleKind.NORMAL, typeof(TeamBattleRules))]
    [InlineData(BattleKind.BEGINNER_TEAM_BATTLE, typeof(TeamBattleRules))]
    [InlineData(BattleKind.NONE, null)]
    [InlineData(BattleKind.TRAINING, null)]
    [InlineData(BattleKind.BATTLEROYAL, typeof(BattleRoyalRules))]
    [InlineData(BattleKind.CROWN, typeof(CrownRules))]
    [InlineData(BattleKind.BIG_BOSS, typeof(BigBossRules))]
    [InlineData(BattleKind.WAR_OF_POSITION, typeof(BaseWarRules))]
    [InlineData(BattleKind.TUTORIAL, null)]
    public void A_mode_is_served_exactly_when_a_rules_class_names_it(BattleKind mode, Type? rules)
    {
        Assert.Equal(rules is not null, MatchRules.Serves(mode));
        // `For` must throw here instead of returning null, and `IsType` below wants the exact
        // class, so a subclass of the expected rules fails too.
        if (rules is null)
            Assert.Throws<ArgumentOutOfRangeException>(() => MatchRules.For(mode));
        else
            Assert.IsType(rules, MatchRules.For(mode));
    }

    /// <summary>
    /// `NotSame` compares references, so caching one rules object per mode inside `For` would fail
    /// here.
    /// </summary>
    [Fact]
    public void Each_match_gets_rules_of_its_own_since_they_keep_its_star_refills() =>
        Assert.NotSame(MatchRules.For(BattleKind.STAR_GREP), MatchRules.For(BattleKind.STAR_GREP));
}
