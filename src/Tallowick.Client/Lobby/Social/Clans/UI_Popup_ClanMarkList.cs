/*
 * Shows the clan marks and hands the chosen one back to the clan info popup. The popup data gives
 * the kind of purchase, which sets the price shown, and the UI_Popup_ClanInfo to write to. Each
 * element is given its mark and this popup, and SelectClanMark records the choice until it is
 * confirmed with yes.
 */
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>The 47 clan marks to choose from: free while founding, at the mark price for a clan that exists.</summary>
public sealed class UI_Popup_ClanMarkList : PopupBase
{
    public const int MarkCount = 47;
    const int PaidPrice = 100;

    public ChangePurchaseType PuchaseType;

    [Optional]
    public UI_Popup_ClanInfo? PopupClanInfo;
    /// <summary>
    /// 0 means that nothing is chosen yet, which is why the marks are numbered from 1.
    /// </summary>
    public int NowSelectedClanMarkIdx;
    public Transform LstContent = null!;
    public ToggleGroup toggleGroup = null!;
    public Label Text_Price = null!;

    public override void Set_Open()
    {
        base.Set_Open();
        Set_ClanMarkList();
    }

    void Set_ClanMarkList()
    {
        if (IsAvailablePopupData())
        {
            PuchaseType = PopupArgs.Kind(PopupData!.m_Datas, 0, ChangePurchaseType.Free);
            // Without a second entry of that type there is no popup to write to, and confirming
            // skips that step.
            PopupClanInfo = PopupData.m_Datas!.Count > 1 ? PopupData.m_Datas[1] as UI_Popup_ClanInfo : null;
        }
        Text_Price.Text = Number(PuchaseType == ChangePurchaseType.Pay ? PaidPrice : 0);
        for (var mark = 1; mark <= MarkCount; mark++)
            (
                UI_Manager.Getsingleton.InstantiateUI(UIITEM.ITEM_CLANMARKELEMENT, LstContent) as UIItem_ClanMarkElement
            )?.Set_Config(mark, this);
    }

    public void SelectClanMark(int mark)
    {
        DebugX.Log("Mark : " + mark);
        NowSelectedClanMarkIdx = mark;
    }

    /// <summary>Confirming without a mark chosen changes nothing and costs nothing.</summary>
    public override void ResponseButtonYes()
    {
        if (NowSelectedClanMarkIdx == 0)
        {
            Set_Close();
            return;
        }
        // Written before the base call, because the info popup's yes callback, ChangeClanMark,
        // reads nowSelectClanMark.
        if (PopupClanInfo.Live() is { } info)
            info.nowSelectClanMark = NowSelectedClanMarkIdx;
        base.ResponseButtonYes();
    }
}
