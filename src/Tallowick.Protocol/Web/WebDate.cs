namespace Tallowick.Protocol.Web;

/// <summary>Dates on the web: local date and time, no time zone.</summary>
public static class WebDate
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The text that stands for no date.</summary>
    public const string Unset = "0000-00-00 00:00:00";
}
