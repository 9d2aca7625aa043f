/*
 * Looks the starter cards up in the shipped tables and checks that a new player can use them and
 * that the equipped skills do not repeat the hero's own.
 */
using Tallowick.Protocol.Tables;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Tests.Store;

/// <summary>The starter kit names cards the shipped tables have, and a new player may use them at once.</summary>
public sealed class StarterKitTests
{
    const int FirstLevel = 1;

    [Theory]
    [InlineData("unit_infos", "UnitIdx", StarterKit.Hero)]
    [InlineData("weapon_infos", "WpnIdx", StarterKit.Weapon)]
    [InlineData("skill_infos", "SkillIndex", StarterKit.FirstSkill)]
    [InlineData("skill_infos", "SkillIndex", StarterKit.SecondSkill)]
    public void EachStarterCardIsAShippedRowUnlockedAtTheFirstLevel(string table, string key, uint index)
    {
        var content = TableContent.Load(ShippedGameTables.DefaultFolder);

        // Single throws when the index is missing or listed twice, so the lookup is itself part of
        // the check.
        var row = content.Rows(table).Single(r => (uint)r[key]! == index);

        Assert.True((int)row["UnlockLv"]! <= FirstLevel, $"{table} {index} unlocks at {row["UnlockLv"]}");
    }

    [Fact]
    public void TheTwoEquippedSkillsDifferFromEachOtherAndFromTheHerosOwn()
    {
        var content = TableContent.Load(ShippedGameTables.DefaultFolder);
        var hero = content.Rows("unit_infos").Single(r => (uint)r["UnitIdx"]! == StarterKit.Hero);
        var own = (uint)hero["UnitSkillIdx"]!;

        // A set drops duplicates, so the count is 3 only if the three skills differ; one equal
        // pair would give 2.
        Assert.Equal(3, new HashSet<uint> { own, StarterKit.FirstSkill, StarterKit.SecondSkill }.Count);
    }
}
