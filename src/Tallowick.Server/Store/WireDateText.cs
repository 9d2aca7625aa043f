using System.Globalization;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Store;

/// <summary>Dates as the store keeps them and the wire carries them: "yyyy-MM-dd HH:mm:ss", no time zone.</summary>
public static class WireDateText
{
    /// <summary>The text that stands for no date.</summary>
    public const string Unset = WebDate.Unset;

    const string Format = WebDate.Format;

    public static string Of(DateTime date) =>
        date == DateTime.MinValue ? Unset : date.ToString(Format, CultureInfo.InvariantCulture);

    public static string Now() => Of(DateTime.Now);

    /// <summary>Reads a stored date back; the unset text and unreadable text give the least date.</summary>
    public static DateTime Parse(string text) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : DateTime.MinValue;
}
