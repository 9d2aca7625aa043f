using System.Text.Json.Nodes;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Store.Progress;

/// <summary>A mission table row: the kind it counts, its step, the count to reach and the reward it pays.</summary>
public sealed record MissionGoal(int Kind, int Step, long Target, ItemKind RewardKind, int RewardIndex, int RewardCount)
{
    public const string DailyTable = "daily_msns";
    public const string WeekTable = "week_msns";
    public const string AchievementTable = "achievements";

    /// <summary>The rows of a mission table in table order.</summary>
    public static List<MissionGoal> Read(IGameTables tables, string table, DateTime now)
    {
        var goals = new List<MissionGoal>();
        foreach (var row in tables.NamedRows(table, now))
            goals.Add(Of(row));
        return goals;
    }

    public static List<MissionGoal> Read(IGameTables tables, MissionPeriod period, DateTime now) =>
        Read(tables, period == MissionPeriod.Daily ? DailyTable : WeekTable, now);

    static MissionGoal Of(JsonObject row) =>
        new(
            UserLevels.Number(row, "MsnKnd"),
            UserLevels.Number(row, "MsnSubIdx"),
            UserLevels.Number(row, "MsnCnt"),
            (ItemKind)UserLevels.Number(row, "RwdItTp"),
            UserLevels.Number(row, "RwdItIdx"),
            UserLevels.Number(row, "RwdItNum")
        );
}
