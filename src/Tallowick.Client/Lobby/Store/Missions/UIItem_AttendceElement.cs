/*
 * Draws one day of the attendance rewards and passes a press on to the popup that owns it.
 * Set_Config stores the day's row and the popup, then Apply_Attendence compares the row's AtdDay
 * with the day numbers from UI_Popup_Attendence to set the three marks.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Missions;

/// <summary>One day of the attendance week: its reward, its day, and whether it was taken, is today's or tomorrow's.</summary>
public sealed class UIItem_AttendceElement : UI_Base
{
    [Optional]
    public Infos_AttendReward? attendInfo;

    [Optional]
    public UI_Popup_Attendence? PopupAttendence;

    public Transform RewardTr = null!;
    public Label Text_Day = null!;
    public Entity ReceivedMarkOJ = null!;
    public Entity ArrowMarkOJ = null!;
    public Entity TomorrowMarkOJ = null!;

    public void Set_Config(Infos_AttendReward info, UI_Popup_Attendence popup)
    {
        attendInfo = info;
        PopupAttendence = popup;
        Apply_Attendence();
    }

    /// <summary>"DAY {0}": the day's number in the attendance run.</summary>
    public const int DayText = 14040;

    public void Apply_Attendence()
    {
        if (attendInfo is not { } row)
            return;
        Show(RewardTr, Of(row.RwdItTp, row.RwdItIdx, row.RwdItNum), 0.55f);
        // AtdDay counts from 0, so the first day's row is shown as day 1.
        Text_Day.Text = string.Format(
            CultureInfo.InvariantCulture,
            TextDataManager.GetTextData(DayText),
            row.AtdDay + 1
        );
        var attended = UI_Popup_Attendence.AttendedDays();
        var today = UI_Popup_Attendence.TodayDay();
        var takenToday = !Player.IsPossibleAttendToday();
        // Days before the attended count are received; today's day also counts once the player can
        // no longer attend today.
        ReceivedMarkOJ.SetActive(row.AtdDay < attended || (row.AtdDay == today && takenToday));
        // With today at 2, the arrow stands on the row with AtdDay 2, shown as day 3, and the
        // tomorrow mark on the row after it.
        ArrowMarkOJ.SetActive(row.AtdDay == today);
        TomorrowMarkOJ.SetActive(row.AtdDay == today + 1);
    }

    /// <summary>Only today's day takes the reward, and only while it may be taken.</summary>
    public void ResponseBtn_AttendReward()
    {
        // The day is compared with the player's stored ATDDAY, not with TodayDay. Without a popup
        // the press does nothing.
        if (
            attendInfo is { } row
            && row.AtdDay == Player.Get_user_goods(Web.Model.Account.ITEMTYPE.ATDDAY)
            && Player.IsPossibleAttendToday()
        )
            PopupAttendence?.ResponseBtn_ReceiptReward();
    }
}
