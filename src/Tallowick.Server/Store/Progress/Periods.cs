namespace Tallowick.Server.Store.Progress;

/// <summary>The spans missions count in: a calendar day, and a week from Monday.</summary>
public enum MissionPeriod
{
    Daily = 0,
    Week = 1,
}

/// <summary>Where the day and the week of a moment begin and end, across month and year ends alike.</summary>
public static class Periods
{
    public static DateTime StartOf(MissionPeriod period, DateTime now) =>
        period == MissionPeriod.Daily ? now.Date : now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7));

    /// <summary>The first moment of the next span.</summary>
    public static DateTime EndOf(MissionPeriod period, DateTime now) =>
        StartOf(period, now).AddDays(period == MissionPeriod.Daily ? 1 : 7);
}
