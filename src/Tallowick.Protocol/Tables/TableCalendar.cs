using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallowick.Protocol.Tables;

/// <summary>
/// Dates of the table content worked out from "now", so that seasons, events and sales never expire.
/// A text cell beginning with "@" is a token: "@now", "@today", "@week" (this Monday), "@month" (the 1st),
/// each with optional offsets such as "+7d", "-2h", "+30min", "+1w", "+1mo"; "@season" (the current
/// battle-pass season number, "@season+1" the next) and "@season.start" / "@season-1.end" (its window);
/// "@daynumber" is the number of the day since the epoch, a value that changes at every midnight.
/// </summary>
public static partial class TableCalendar
{
    /// <summary>The wire form of dates: local, no time zone.</summary>
    public const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Seasons and league cycles count from this Monday.</summary>
    public static readonly DateTime Epoch = new(2020, 1, 6, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Length of one battle-pass season.</summary>
    public static readonly TimeSpan SeasonLength = TimeSpan.FromDays(28);

    /// <summary>The battle-pass season that holds the time, counted from 1 at the epoch.</summary>
    public static int SeasonOf(DateTime now) => (int)Math.Floor((now - Epoch).TotalDays / SeasonLength.TotalDays) + 1;

    public static DateTime SeasonStart(int season) => Epoch + SeasonLength * (season - 1);

    public static string Format(DateTime date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>True when a text cell is a token to work out.</summary>
    public static bool IsToken(string text) => text.StartsWith('@');

    /// <summary>Works out a token: a season number gives an int, everything else a date text.</summary>
    public static object Resolve(string token, DateTime now)
    {
        if (token == DayNumberToken)
            return (int)(now.Date - Epoch).TotalDays;
        var season = SeasonToken().Match(token);
        if (season.Success)
            return ResolveSeason(season, now);
        var date = DateToken().Match(token);
        if (!date.Success)
            throw new TableContentException($"\"{token}\" is not a date token");
        var at = date.Groups["base"].Value switch
        {
            "now" => now,
            "today" => now.Date,
            "week" => now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7)),
            _ => new DateTime(now.Year, now.Month, 1),
        };
        foreach (Capture offset in date.Groups["offset"].Captures)
            at = ApplyOffset(at, offset.Value);
        return Format(at);
    }

    const string DayNumberToken = "@daynumber";

    static object ResolveSeason(Match season, DateTime now)
    {
        int number = SeasonOf(now) + (season.Groups["shift"].Success ? ParseInt(season.Groups["shift"].Value) : 0);
        return season.Groups["edge"].Value switch
        {
            "start" => Format(SeasonStart(number)),
            "end" => Format(SeasonStart(number + 1)),
            _ => number,
        };
    }

    static DateTime ApplyOffset(DateTime at, string offset)
    {
        var parts = OffsetParts().Match(offset);
        int amount = ParseInt(parts.Groups["amount"].Value);
        if (parts.Groups["sign"].Value == "-")
            amount = -amount;
        return parts.Groups["unit"].Value switch
        {
            "min" => at.AddMinutes(amount),
            "h" => at.AddHours(amount),
            "d" => at.AddDays(amount),
            "w" => at.AddDays(7 * amount),
            _ => at.AddMonths(amount),
        };
    }

    static int ParseInt(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^@season(?<shift>[+-]\d+)?(\.(?<edge>start|end))?$")]
    private static partial Regex SeasonToken();

    [GeneratedRegex(@"^@(?<base>now|today|week|month)(?<offset>[+-]\d+(min|mo|h|d|w))*$")]
    private static partial Regex DateToken();

    [GeneratedRegex(@"^(?<sign>[+-])(?<amount>\d+)(?<unit>min|mo|h|d|w)$")]
    private static partial Regex OffsetParts();
}
