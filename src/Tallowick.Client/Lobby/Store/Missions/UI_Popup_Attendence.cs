using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Store.Missions;

/// <summary>
/// The seven daily rewards of the player's attendance week: the days already attended are marked, today's
/// and tomorrow's are pointed at, and today's reward can be taken once a day.
/// </summary>
public sealed class UI_Popup_Attendence : PopupBase
{
    public const string UserAttendDayKey = "UserAttendDay";
    public const int DaysInWeek = 7;

    public Transform ContentTr = null!;

    /// <summary>The button objects by <see cref="AttendBtnKind"/>.</summary>
    public List<Entity> Lst_BtnOJ = [];
    public readonly List<UIItem_AttendceElement> Lst_AttenceElement = [];
    public readonly List<object> Lst_Gain = [];

    public override void Set_Open()
    {
        base.Set_Open();
        Set_Attendence();
    }

    /// <summary>The attendance days; a completed week stays on screen for the rest of the day it was completed.</summary>
    public static int AttendedDays()
    {
        var days = Player.Get_user_goods(ITEMTYPE.ATDDAY);
        return days > 0 && days % DaysInWeek == 0 && !Player.IsPossibleAttendToday() ? days - 1 : days;
    }

    public static int TodayDay() => Player.Get_user_goods(ITEMTYPE.INITIAL_ATDDAY);

    public void Set_Attendence()
    {
        var week = AttendedDays() / DaysInWeek;
        var position = 0;
        foreach (var row in Tables.Infos_AttendRewards.Values)
        {
            if (row.AtdDay / DaysInWeek != week)
                continue;
            if (position >= Lst_AttenceElement.Count)
            {
                if (
                    UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_ATTENDENCEELEMENT, ContentTr)
                    is not UIItem_AttendceElement made
                )
                    break;
                Lst_AttenceElement.Add(made);
            }
            Lst_AttenceElement[position++].Set_Config(row, this);
        }
        ShowOnly(Lst_BtnOJ, (int)(Player.IsPossibleAttendToday() ? AttendBtnKind.Receipt : AttendBtnKind.Close));
    }

    public void ResponseBtn_ReceiptReward()
    {
        Lst_Gain.Add(ShowingKind.BoxOpen);
        webRequest.GetAttendDayRwd(Complete_AttendReward, Callback_GainItemProcess);
    }

    public void Callback_GainItemProcess(GainItem item) => Lst_Gain.Add(item);

    public void Complete_AttendReward(WebResultType result)
    {
        if (result == WebResultType.Success)
        {
            RefreshTop();
            Set_Attendence();
            var day = AttendedDays();
            KeyValueStore.Shared.SetInt(UserAttendDayKey, day);
            KeyValueStore.Shared.Save();
            if (Lst_Gain.Count > 1)
                Reveal(Lst_Gain, Set_Close);
            AnalysisManager.TrackEvt_Attandece(day);
        }
        Lst_Gain.Clear();
    }

    public void ResponseBtn_Back() => Set_Close();
}

/// <summary>The popup's two buttons: take today's reward, or close.</summary>
public enum AttendBtnKind
{
    Receipt = 0,
    Close = 1,
}
