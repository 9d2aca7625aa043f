/*
 * Pins down the rules object BattleRules.For returns for each battle kind, as tables of expected
 * answers. One test checks which kinds share the plain rules, one goes through the yes-or-no
 * properties by name, and one compares the answers that are numbers, enums or may be absent. The
 * first two run over all values of the enum, so a newly added kind is checked by them without
 * being listed. Changing a rule on purpose means changing its row here too.
 */
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Web.Model.Rooms;
using static Tallowick.Protocol.Battle.BattleKind;

namespace Tallowick.Client.Tests.Battle.Flow;

/// <summary>
/// Every battle kind has rules, and each answer is the one the battle gave that kind before it asked a rules
/// object: the rows below are those checks as the battle made them, kind by kind.
/// </summary>
public sealed class BattleRulesTests
{
    /// <summary>
    /// Read from the enum itself, so a new kind that falls back to the plain rules fails the first
    /// test until it is either given rules or listed as plain.
    /// </summary>
    static readonly BattleKind[] Kinds = Enum.GetValues<BattleKind>();

    [Fact]
    public void Every_kind_has_rules_and_only_the_played_ones_have_rules_of_their_own()
    {
        BattleKind[] plain = [NONE, DrivingDemo];
        foreach (var kind in Kinds)
            Assert.True(
                ReferenceEquals(BattleRules.For(kind), BattleRules.Plain) == plain.Contains(kind),
                $"{kind} has {BattleRules.For(kind).GetType().Name}"
            );
        // A value with no rules of its own gets the plain ones, so callers receive an object and
        // not null.
        Assert.Same(BattleRules.Plain, BattleRules.For((BattleKind)42));
        // The two kinds share one rules object, so a change to the rules of NORMAL reaches
        // BEGINNER_TEAM_BATTLE as well.
        Assert.Same(BattleRules.For(NORMAL), BattleRules.For(BEGINNER_TEAM_BATTLE));
    }

    /// <summary>
    /// Each row names a property and the kinds that answer true; every kind left out has to answer
    /// false. nameof ties a row to its property, so a renamed property cannot leave a stale name
    /// behind.
    /// </summary>
    public static TheoryData<string, BattleKind[]> YesIn =>
        new()
        {
            { nameof(BattleRules.UsesTrainingLoadout), [TRAINING] },
            { nameof(BattleRules.PlayedAlone), [TRAINING, TUTORIAL] },
            { nameof(BattleRules.FollowsTutorial), [TUTORIAL] },
            { nameof(BattleRules.CustomGameFixesSides), [STAR_GREP] },
            { nameof(BattleRules.HasTrainingDummies), [TRAINING] },
            { nameof(BattleRules.HasBases), [WAR_OF_POSITION] },
            { nameof(BattleRules.HasShrinkingField), [BATTLEROYAL] },
            { nameof(BattleRules.HasRocket), [STAR_GREP] },
            { nameof(BattleRules.CrownsKing), [CROWN] },
            { nameof(BattleRules.HasBoss), [BIG_BOSS] },
            { nameof(BattleRules.HasShields), [BATTLEROYAL] },
            { nameof(BattleRules.RaisesSpawnBarrier), AllBut(TUTORIAL) },
            { nameof(BattleRules.DeadStayOut), [BATTLEROYAL] },
            { nameof(BattleRules.HurtAiFallsBack), AllBut(BATTLEROYAL, TUTORIAL) },
            { nameof(BattleRules.CarriesTeamTotals), [NORMAL, BEGINNER_TEAM_BATTLE, TRAINING] },
            { nameof(BattleRules.CarriesHeroesLeft), [BATTLEROYAL] },
            { nameof(BattleRules.CountsModePoints), [STAR_GREP, CROWN, BIG_BOSS] },
            { nameof(BattleRules.PointsAreStars), [STAR_GREP, CROWN] },
            { nameof(BattleRules.HasTeamScorePanel), [NORMAL, BEGINNER_TEAM_BATTLE, TRAINING, STAR_GREP] },
            { nameof(BattleRules.PlaysOnAfterTimeOver), [BATTLEROYAL] },
            { nameof(BattleRules.ResultIsRank), [BATTLEROYAL, CROWN, BIG_BOSS] },
            { nameof(BattleRules.ShowsTimesUp), [STAR_GREP, CROWN, BIG_BOSS] },
            { nameof(BattleRules.OffersInstantRevival), [STAR_GREP, CROWN, BIG_BOSS] },
            { nameof(BattleRules.LeavesRoomAtRewardEnd), [STAR_GREP, CROWN, BIG_BOSS] },
            { nameof(BattleRules.OffersRewardBoosts), AllBut(TUTORIAL) },
            { nameof(BattleRules.ShowsTeamScoreButton), [STAR_GREP] },
            { nameof(BattleRules.ShowsStarCount), [STAR_GREP, CROWN, TUTORIAL] },
            { nameof(BattleRules.ShowsClock), AllBut(BATTLEROYAL) },
            { nameof(BattleRules.ClockBesideStars), [STAR_GREP, CROWN, TUTORIAL] },
            { nameof(BattleRules.SidesCountStars), [STAR_GREP, TUTORIAL] },
            { nameof(BattleRules.SidesScoreBases), [WAR_OF_POSITION] },
            { nameof(BattleRules.ShowsKillsInOneColour), [BATTLEROYAL] },
            { nameof(BattleRules.HidesOthersHeadInfo), [BATTLEROYAL] },
        };

    /// <summary>
    /// Takes the rest from Kinds, so a new kind is expected to say yes in these rows and no in the
    /// rows that list their kinds.
    /// </summary>
    static BattleKind[] AllBut(params BattleKind[] kinds) => [.. Kinds.Where(kind => !kinds.Contains(kind))];

    [Theory]
    [MemberData(nameof(YesIn))]
    public void A_question_is_answered_yes_in_exactly_the_kinds_the_battle_named_for_it(
        string question,
        BattleKind[] yes
    )
    {
        // The property is looked up by name, so it has to be public and of type bool; otherwise
        // the null or the cast below would throw.
        var ask = typeof(BattleRules).GetProperty(question)!;
        // Collects kinds wrong in either direction, a missing yes as well as an extra one, so that
        // a failure names them all and not just the first.
        var wrong = Kinds.Where(kind => (bool)ask.GetValue(BattleRules.For(kind))! != yes.Contains(kind)).ToList();
        Assert.True(wrong.Count == 0, $"{question} answered wrongly in {string.Join(", ", wrong)}");
    }

    /// <summary>
    /// After the kind, the columns follow the order of the parameters. A null means that the rules
    /// give no answer, which differs from false: BATTLEROYAL says false to kill counts, while
    /// TUTORIAL leaves them open. TRAINING reads as no stand-by, local map 2, no sides, the dummy
    /// count panel, a wait of 1, no kill counts, no star icon and an exit button.
    /// </summary>
    [Theory]
    [InlineData(NONE, 0, null, HeroSides.None, ResultPanel.TeamScores, 1, true, null, null)]
    [InlineData(NORMAL, 0, null, HeroSides.Teams, ResultPanel.TeamScores, 1, true, null, null)]
    [InlineData(BEGINNER_TEAM_BATTLE, 0, null, HeroSides.Teams, ResultPanel.TeamScores, 1, true, null, null)]
    [InlineData(BATTLEROYAL, 5, null, HeroSides.EachAlone, ResultPanel.Ranking, 1, false, null, false)]
    [InlineData(WAR_OF_POSITION, 0, null, HeroSides.None, ResultPanel.TeamScores, 1, true, null, null)]
    [InlineData(TRAINING, 0, 2, HeroSides.None, ResultPanel.DummyCount, 1, false, null, true)]
    [InlineData(STAR_GREP, 0, null, HeroSides.Teams, ResultPanel.TeamScores, 3, true, 0, null)]
    [InlineData(CROWN, 5, null, HeroSides.EachAlone, ResultPanel.Ranking, 3, false, 1, null)]
    [InlineData(BIG_BOSS, 5, null, HeroSides.EachAlone, ResultPanel.Ranking, 3, false, null, null)]
    [InlineData(TUTORIAL, 0, 9, HeroSides.Teams, ResultPanel.TeamScores, 1, null, 0, null)]
    [InlineData(DrivingDemo, 0, null, HeroSides.None, ResultPanel.TeamScores, 1, true, null, null)]
    public void The_measured_answers_are_those_the_battle_gave_each_kind(
        BattleKind kind,
        double standBy,
        int? localMap,
        HeroSides sides,
        ResultPanel panel,
        float gameOverWait,
        bool? killCounts,
        int? starModeIcon,
        bool? exitButton
    )
    {
        var rules = BattleRules.For(kind);
        // Comparing one tuple puts all answers of a kind into a single failure message. LocalMap
        // is cast to int? to match the row's type, and an absent map stays null.
        Assert.Equal(
            (standBy, localMap, sides, panel, gameOverWait, killCounts, starModeIcon, exitButton),
            (
                rules.StandBySeconds,
                (int?)rules.LocalMap,
                rules.Sides,
                rules.ResultPanel,
                rules.GameOverWaitSeconds,
                rules.ShowsKillCounts,
                rules.StarModeIcon,
                rules.ShowsExitButton
            )
        );
    }
}
