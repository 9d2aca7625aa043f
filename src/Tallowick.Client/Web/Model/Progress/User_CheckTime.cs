namespace Tallowick.Client.Web.Model.Progress;

/// <summary>When the missions of one kind reset.</summary>
public sealed class User_CheckTime
{
    public TIMEKIND ChkTmKnd;
    public DateTime CheckTime;
}

/// <summary>Kinds of mission reset.</summary>
public enum TIMEKIND
{
    DailyMsnInitTime = 1,
    WeekMsnInitTime = 2,
}
