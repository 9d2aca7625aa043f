using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;

namespace Tallowick.Client.Lobby.Frame.Hub;

/// <summary>The hub's hand-offs to the tutorial and to the adverts: the level-up reward before the equip lesson, the advert after a match.</summary>
public sealed partial class UI_Lobby
{
    /// <summary>Showing kind put first in the gained items: the level-up popup.</summary>
    const int UserLvUpShowing = 0;

    /// <summary>
    /// Reads the tutorial state; in the equip and nickname lessons the level reward is claimed first,
    /// then the lesson continues. A claim that does not succeed is tried again on the next refresh.
    /// </summary>
    void Set_ProcessTutorial()
    {
        TutoKnd = Player.GetNowTutorialKind();
        if (TutoKnd is not (TutorialKind.ItemEquipTuto or TutorialKind.ChangeNameTuto))
            return;
        if (Player.Get_user_goods(ITEMTYPE.LV_REWARD) >= Player.Get_user_goods(ITEMTYPE.LV))
        {
            StartEquipItemTuto();
            return;
        }
        Lst_Gain.Clear();
        Lst_Gain.Add(UserLvUpShowing);
        webRequest.UserLvRwd(Complete_UserLvUpRewardForTutorial, Callback_GainItemProcess);
    }

    /// <summary>Shows the claimed level rewards; closing them continues the lesson.</summary>
    public void Complete_UserLvUpRewardForTutorial(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        var data = new UIPopupData(Lst_Gain);
        data.Set_CallbackNext(StartEquipItemTuto, PopupButton.Close);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPSHOWING, data);
    }

    public void StartEquipItemTuto() => TutorialManager.Getsingleton.NextTutorialProcedure();

    /// <summary>The advert the result screen asked for when the last match ended.</summary>
    void Set_ShowIntertitialAd()
    {
        var ads = AdManager.Getsingleton;
        if (ads.isIntterstitialShow)
            ads.Interstitial_Show();
    }
}
