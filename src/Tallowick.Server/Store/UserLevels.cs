using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Store;

/// <summary>The player levels of the level table: the experience at which each begins and its reward.</summary>
public sealed class UserLevels
{
    readonly List<UserLevel> levels = [];

    UserLevels() { }

    public static UserLevels Read(IGameTables tables, DateTime now)
    {
        var read = new UserLevels();
        foreach (var row in tables.NamedRows("user_levels", now))
            read.levels.Add(
                new UserLevel(
                    Number(row, "UserLv"),
                    Number(row, "UserExp"),
                    (ItemKind)Number(row, "RwdItTp"),
                    Number(row, "RwdItIdx"),
                    Number(row, "RwdItNum")
                )
            );
        read.levels.Sort(static (a, b) => a.Level.CompareTo(b.Level));
        return read;
    }

    internal static int Number(JsonObject row, string column) =>
        row[column] switch
        {
            JsonValue value when value.TryGetValue(out int number) => number,
            JsonValue value when value.TryGetValue(out double real) => (int)real,
            JsonValue value when value.TryGetValue(out string? text) => int.Parse(text, CultureInfo.InvariantCulture),
            _ => 0,
        };

    /// <summary>The highest level whose experience has been reached, never below the level already held.</summary>
    public int LevelOf(long experience, int held)
    {
        var level = held;
        foreach (var row in levels)
            if (row.Experience <= experience && row.Level > level)
                level = row.Level;
        return level;
    }

    /// <summary>The levels above <paramref name="claimed"/> up to <paramref name="reached"/>, whose rewards are due.</summary>
    public List<UserLevel> Between(int claimed, int reached) =>
        levels.FindAll(row => row.Level > claimed && row.Level <= reached);
}

/// <summary>One level: where it begins and what reaching it gives.</summary>
public readonly record struct UserLevel(
    int Level,
    int Experience,
    ItemKind RewardKind,
    int RewardIndex,
    int RewardCount
);
