using System.Collections;
using System.Globalization;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Core.Utility;

/// <summary>Remaining-time texts, the league cycle end and the double-reward windows.</summary>
public static partial class StaticMethod
{
    const int MinuteText = 179;
    const int HourText = 180;
    const int DayText = 181;
    const int SecondText = 245;
    const int MinutesPerHour = 60;

    /// <summary>Duration formats of the text tables, so that each language writes its own units and order.</summary>
    public const int DaysHoursText = 14000;
    public const int DaysOnlyText = 14001;
    public const int HoursMinutesText = 14002;
    public const int HoursOnlyText = 14003;
    public const int MinutesSecondsText = 14004;
    public const int MinutesSecondsTightText = 14005;
    public const int MinutesShortText = 14006;
    public const int MinutesOnlyText = 14007;
    public const int SecondsOnlyText = 14008;
    const int MinutesPerDay = 1440;

    /// <summary>Keeps a label on the time left until a moment, every frame; its owner stops it.</summary>
    public static IEnumerator routine_GetLeftTime(DateTime lastestTime, Label text_leftTime, int showTxtType)
    {
        while (true)
        {
            var text = LeftTimeText(lastestTime - TimeManager.Instance.Get_nowTime(), showTxtType);
            if (text is not null)
                text_leftTime.Text = text;
            yield return null;
        }
    }

    /// <summary>The remaining-time label for a span, or null when the label stays as it is.</summary>
    public static string? LeftTimeText(TimeSpan left, int showTxtType)
    {
        int m = (int)left.TotalMinutes;
        int h = m / MinutesPerHour;
        int r = m % MinutesPerHour;
        return showTxtType switch
        {
            1 when m >= MinutesPerHour => Format("{0} {1} {2}{3}", h, Txt(HourText), r, Txt(MinuteText)),
            1 when r > 0 => Format("{0} {1}", r, Txt(MinuteText)),
            0 when m >= MinutesPerDay => Format("{0} {1}", m / MinutesPerDay, Txt(DayText)),
            0 when m >= MinutesPerHour => Format("{0} {1}", h, Txt(HourText)),
            0 when r > 0 => Format("{0} {1}", r, Txt(MinuteText)),
            0 => Format("{0} {1}", left.Seconds, Txt(SecondText)),
            _ => null,
        };
    }

    /// <summary>Writes a short remaining time: days and hours, else hours, else minutes.</summary>
    public static void SetRemainTime(Label text_leftTime, TimeSpan LeftTimeSpan) =>
        text_leftTime.Text = RemainTimeText(LeftTimeSpan);

    public static string RemainTimeText(TimeSpan span) =>
        span.Days >= 1 ? Duration(DaysHoursText, span.Days, span.Hours)
        : span.Hours >= 1 ? Duration(HoursOnlyText, span.Hours)
        : Duration(MinutesOnlyText, span.Minutes);

    /// <summary>A duration in the language's own format (one of the duration texts above) with its numbers.</summary>
    public static string Duration(int format, params object[] numbers) => Format(Txt(format), numbers);

    public static DateTime GetCurrentWeeklyEndTime() => GetCurrentWeeklyEndTime(TimeManager.Instance.Get_nowTime());

    /// <summary>The end of the league cycle that holds the time: the calendar start plus a whole number of cycles.</summary>
    public static DateTime GetCurrentWeeklyEndTime(DateTime now)
    {
        var league = TableDataManager.instance.Infos_LeagueTimes;
        if (league.LgCycleMin == 0)
            return now;
        double elapsed = (now - league.LgSTm).TotalMinutes;
        double cycles = Math.Ceiling(elapsed / league.LgCycleMin);
        return now.AddMinutes(cycles * league.LgCycleMin - elapsed);
    }

    public static bool Chk_EventBuff(EVENT_KIND eventKind) =>
        Chk_EventBuff(eventKind, TimeManager.Instance.Get_nowTime());

    /// <summary>Whether a double-reward window of the kind holds the weekday and hour of the time.</summary>
    public static bool Chk_EventBuff(EVENT_KIND eventKind, DateTime now)
    {
        var events = TableDataManager.instance.Infos_DoubleEventReward;
        if (!events.TryGetValue(now.DayOfWeek, out var day) || !day.TryGetValue(eventKind, out var windows))
            return false;
        foreach (var window in windows.Values)
        {
            if (window.SHour <= now.Hour && now.Hour < window.EHour)
                return true;
        }
        return false;
    }

    static string Txt(int index) => TextDataManager.GetTextData(index);

    static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
