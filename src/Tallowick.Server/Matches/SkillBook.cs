using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Matches;

/// <summary>What the server knows of the skills: each skill's kind and cool time, and the skill each hero brings.</summary>
public sealed class SkillBook
{
    readonly Dictionary<uint, (byte Kind, TimeSpan Cool)> skills = [];
    readonly Dictionary<int, uint> heroSkills = [];

    public static SkillBook Read(IGameTables tables, DateTime now)
    {
        var book = new SkillBook();
        foreach (var row in tables.NamedRows("skill_infos", now))
            book.skills[(uint)Int(row, "SkillIndex")] = (
                (byte)Int(row, "SkillKnd"),
                TimeSpan.FromMilliseconds(Int(row, "CoolTime"))
            );
        foreach (var row in tables.NamedRows("unit_infos", now))
            book.heroSkills[Int(row, "UnitIdx")] = (uint)Int(row, "UnitSkillIdx");
        return book;
    }

    /// <summary>A skill's kind and cool time; null for a skill the tables do not list.</summary>
    public (byte Kind, TimeSpan Cool)? Of(uint skill) => skills.TryGetValue(skill, out var row) ? row : null;

    /// <summary>The skills of a loadout by slot: the hero's own, then its two cards.</summary>
    public uint[] SlotsOf(int hero, uint first, uint second) => [heroSkills.GetValueOrDefault(hero), first, second];

    static int Int(JsonObject row, string column) =>
        row[column] switch
        {
            JsonValue value when value.TryGetValue(out int number) => number,
            JsonValue value when value.TryGetValue(out double real) => (int)real,
            JsonValue value when value.TryGetValue(out string? text) => int.Parse(text, CultureInfo.InvariantCulture),
            _ => 0,
        };
}
