using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Field;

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
        Assert.Equal([1, 2], tables.Maps(BattleKind.STAR_GREP));
        Assert.Equal(1000f, tables.HeroHp(10001));
        Assert.Equal(MatchTables.FallbackHeroHp, tables.HeroHp(99999));
        Assert.Equal(8, tables.AiHeroes.Count);
        Assert.Contains((10001, 20600), tables.AiHeroes); // the weapon comes from the hero's note
        Assert.Equal(700f, tables.SummonHp(SummonKinds.Turret));
        Assert.Equal(TimeSpan.FromSeconds(4), tables.SearchTime);
        Assert.Equal(10, tables.RevivalPrice);
        Assert.Equal(150 + 20 + 9 + 4 + 1, tables.StarGrabScore(true, 2, 3, 2, 1));
        Assert.Equal(17, tables.CardSkills.Count);
    }
}
