using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>Double-reward event kinds.</summary>
public enum EVENT_KIND
{
    NONE = 0,
    EXP = 1,
    GOLD = 2,
}

/// <summary>A double-reward window: on a weekday, from hour SHour (included) to EHour (excluded).</summary>
public sealed class Infos_doubleEventsReward
{
    public DayOfWeek EvtWeek;
    public EVENT_KIND EvtKind;
    public byte SHour;
    public byte EHour;
    public DateTime mtime;
    public DateTime ctime;
}
