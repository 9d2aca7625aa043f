using System.Text.Json.Nodes;
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Field;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Tests.Matches;

/// <summary>The match numbers as read from the shipped tables, notes included.</summary>
public class MatchTablesTests
{
    [Fact]
    public void The_shipped_tables_give_the_modes_heroes_summons_and_score()
    {
        var tables = new MatchRig().Tables;
        Assert.Equal(TimeSpan.FromSeconds(180), tables.Length(BattleKind.STAR_GREP));
        Assert.Equal(10, tables.Players(BattleKind.NORMAL));
        Assert.Equal([1, 2, 4, 5, 8], tables.Maps(BattleKind.STAR_GREP));
        Assert.Equal(1000f, tables.HeroHp(10001));
        Assert.Equal(MatchTables.FallbackHeroHp, tables.HeroHp(99999));
        Assert.Equal(8, tables.AiHeroes.Count);
        Assert.Contains((10001, 20600), tables.AiHeroes); // the weapon comes from the hero's note
        Assert.Equal(700f, tables.Summon(SummonKinds.Turret).BaseHp);
        Assert.Equal(TimeSpan.FromSeconds(4), tables.SearchTime);
        Assert.Equal(10, tables.RevivalPrice);
        Assert.Equal(150 + 20 + 9 + 4 + 1, tables.StarGrabScore(true, 2, 3, 2, 1));
        Assert.Equal(17, tables.CardSkills.Count);
    }

    /// <summary>Only the score formula, under names that are not A to E.</summary>
    sealed class ScoreFormulaOnly(string formula) : IGameTables
    {
        public JsonObject All(DateTime now) => [];

        public IReadOnlyList<JsonObject> NamedRows(string name, DateTime now) =>
            name == "calculus_datas" ? [new JsonObject { ["CclsIdx"] = 11, ["CclsTxt"] = formula }] : [];
    }

    [Theory]
    [InlineData("Kills*1000+Special*100+Stored", 1000 + 200 + 3)] // in order, not by name: "Kills" takes the special star
    [InlineData("Special*1000+Stored*100+Carried*10+Stolen+Kills*0", 1000 + 200 + 30 + 4)]
    public void The_score_binds_the_figures_to_the_formulas_names_in_the_order_they_stand(string formula, long score)
    {
        var tables = MatchTables.Read(new ScoreFormulaOnly(formula), new DateTime(2026, 1, 1));
        // Special star held, 2 stored, 3 carried, 4 stolen, 5 kills.
        Assert.Equal(score, tables.StarGrabScore(true, 2, 3, 4, 5));
    }
}
