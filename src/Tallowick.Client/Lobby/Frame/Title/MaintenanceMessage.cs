/*
 * Builds the maintenance notice as one string: the server's message, then a lead-in and the time
 * left. The time runs from the server's own clock value in the same reply, so a wrong device clock
 * does not change it. Unit words come from the caller's text lookup.
 */
using System.Globalization;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>The maintenance notice: the server's message and, when it names an end, the time left in its two largest units.</summary>
public static class MaintenanceMessage
{
    public const int LeadInText = 176;
    public const int DaysText = 181;
    public const int HoursText = 180;
    public const int MinutesText = 179;

    public static string Compose(Server_infos info, Func<int, string> text)
    {
        // An end at the minimum date means none was named, so the message goes out alone.
        if (info.SvChkTm <= DateTime.MinValue)
            return info.SvChkMsg;
        var left = info.SvChkTm - info.ServerTime;
        var lead = text(LeadInText);
        // Days, Hours and Minutes are whole parts, not totals: 1 day 5 h 40 min gives 1 and 5, and
        // the minutes are dropped.
        if (left.Days >= 1)
            return Two(info.SvChkMsg, lead, left.Days, text(DaysText), left.Hours, text(HoursText));
        if (left.Hours >= 1)
            return Two(info.SvChkMsg, lead, left.Hours, text(HoursText), left.Minutes, text(MinutesText));
        if (left.Minutes >= 1)
            return string.Format(
                CultureInfo.InvariantCulture,
                "{0}\n\n {1} {2}{3}",
                info.SvChkMsg,
                lead,
                left.Minutes,
                text(MinutesText)
            );
        // Reached when no part is 1 or more, for example 40 seconds left: the unit is written
        // without a number.
        return string.Format(CultureInfo.InvariantCulture, "{0}\n\n {1}  {2}", info.SvChkMsg, lead, text(MinutesText));
    }

    static string Two(string message, string lead, int big, string bigUnit, int small, string smallUnit) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}\n\n {1} {2}{3} {4}{5}",
            message,
            lead,
            big,
            bigUnit,
            small,
            smallUnit
        );
}
