using System.Globalization;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>
/// Local reminders of the connection reward at noon and at six in the evening, today, tomorrow and the day
/// after. The desktop has no notification service, so they wait in a pending list, and each one due while
/// the game runs is shown as a toast.
/// </summary>
public sealed class NotificationManager : Component
{
    public const string channelId = "VARUDERUPUSH01";
    public const int TitleText = 830;
    public const int NoonText = 840;
    public const int EveningText = 841;

    /// <summary>The local hours of the reminders, picked by the tens digit of a reminder's kind.</summary>
    public static readonly int[] NOTI_CONNECT_REWARD_HOURS = [12, 18];

    static NotificationManager? _instance;

    public static NotificationManager Getsingleton =>
        Singleton.Ensure(
            ref _instance,
            static () => Singleton.CreatePersistent<NotificationManager>("NotificationManager")
        );

    /// <summary>The reminders waiting for their time, in the order scheduled.</summary>
    public readonly List<Reminder> Pending = [];

    static DateTime LocalNow => TimeManager.DeviceNow();

    /// <summary>The fire time of a reminder kind from a moment: its day and hour, the date counted as a calendar date.</summary>
    public static DateTime FireTime(NotificationKind kind, DateTime now) =>
        now.Date.AddDays((int)kind % 10 - 1).AddHours(NOTI_CONNECT_REWARD_HOURS[(int)kind / 10]);

    public void AddNotification_ConnectReward() => Schedule(LocalNow, OptionSetting.instance.Notice_pushMsg);

    /// <summary>Schedules every reminder still ahead of <paramref name="now"/>, when reminders are on.</summary>
    public void Schedule(DateTime now, bool enabled)
    {
        if (!enabled)
            return;
        foreach (var kind in Enum.GetValues<NotificationKind>())
        {
            var fire = FireTime(kind, now);
            if (fire > now)
                AddNotification(
                    (int)kind,
                    TextDataManager.GetTextData(TitleText),
                    TextDataManager.GetTextData((int)kind <= 9 ? NoonText : EveningText),
                    fire
                );
        }
    }

    public void AddNotification(int id, string title, string text, DateTime firetime)
    {
        Pending.Add(new Reminder(id, title, text, firetime));
        DebugX.Log(
            string.Format(
                CultureInfo.InvariantCulture,
                "reminder {0} \"{1}\" at {2:yyyy-MM-dd HH:mm}",
                id,
                title,
                firetime
            )
        );
    }

    public void CancelNotification()
    {
        Pending.Clear();
        DebugX.Log("All reminders cancelled");
    }

    protected override void Update() => ShowDue(LocalNow);

    /// <summary>Shows, once each, the reminders whose time has come.</summary>
    public void ShowDue(DateTime now)
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            var reminder = Pending[i];
            if (reminder.FireTime > now)
                continue;
            Pending.RemoveAt(i--);
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPTOAST,
                new UIPopupData(reminder.Title, reminder.Title + ": " + reminder.Text, null)
            );
        }
    }
}

/// <summary>One reminder waiting for its time.</summary>
public sealed record Reminder(int Id, string Title, string Text, DateTime FireTime);

/// <summary>The reminders: the tens digit picks the hour, the units digit the day.</summary>
public enum NotificationKind
{
    AfternoonRwd1 = 1,
    AfternoonRwd2 = 2,
    AfternoonRwd3 = 3,
    Night1 = 11,
    Night2 = 12,
    Night3 = 13,
}
