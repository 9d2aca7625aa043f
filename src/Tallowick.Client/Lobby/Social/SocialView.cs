using System.Globalization;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social;

/// <summary>What the clan, friend, ranking and profile screens share: texts, toasts, sprites and the last-seen rule.</summary>
public static class SocialView
{
    public const string ClanMarkPrefix = "clanmark_";
    public const string TierPrefix = "Tier_";
    public const string LeaguePrefix = "LeagueType_";
    public const string AvatarPrefix = "playeravatar_";

    /// <summary>Units of the last-seen text, and the word after it.</summary>
    public const int MinuteText = 179;
    public const int HourText = 180;
    public const int DayText = 181;
    public const int SecondText = 245;
    public const int AgoText = 7173;

    const int MinutesPerHour = 60;
    const int MinutesPerDay = 1440;

    public static string Text(int index) => TextDataManager.GetTextData(index);

    public static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static void Toast(string text) =>
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPTOAST, new UIPopupData("", text, null));

    public static void Toast(int text) => Toast(Text(text));

    /// <summary>Sets the named sprite; a name no atlas holds empties the picture.</summary>
    public static void Sprite(Image? image, string name)
    {
        if (image.Live() is { } live)
            live.Sprite = ImageManager.Getsingleton.Get_Sprite(name);
    }

    public static void Sprite(Image? image, string prefix, long number) => Sprite(image, prefix + Number(number));

    public static void Show(Entity? entity, bool shown)
    {
        if (entity.Live() is { } live && live.ActiveSelf != shown)
            live.SetActive(shown);
    }

    /// <summary>Shows the entry at <paramref name="index"/> and hides the others.</summary>
    public static void ShowOnly(IReadOnlyList<Entity> entities, int index)
    {
        for (var i = 0; i < entities.Count; i++)
            Show(entities[i], i == index);
    }

    /// <summary>"[tag]", or nothing for an empty tag.</summary>
    public static string Tag(string tag) => tag.Length == 0 ? "" : Format("[{0}]", tag);

    /// <summary>
    /// How long ago a time was: whole days, hours or minutes, else seconds, with the unit and the word after it.
    /// A time in the future shows 0 seconds unless <paramref name="keepNegative"/>.
    /// </summary>
    public static string LastSeen(DateTime time, bool keepNegative = false) =>
        LastSeen(TimeManager.Instance.Get_nowTime() - time, keepNegative);

    public static string LastSeen(TimeSpan elapsed, bool keepNegative)
    {
        var minutes = (long)elapsed.TotalMinutes;
        var (value, unit) = minutes switch
        {
            >= MinutesPerDay => (minutes / MinutesPerDay, DayText),
            >= MinutesPerHour => (minutes / MinutesPerHour, HourText),
            >= 1 => (minutes, MinuteText),
            _ => (keepNegative ? elapsed.Seconds : Math.Max(0, elapsed.Seconds), SecondText),
        };
        return Format("{0} {1} {2}", value, Text(unit), Text(AgoText));
    }
}
