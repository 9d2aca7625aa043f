/*
 * Walks the player through the agreements that apply to the country code, then starts the server
 * check. SetAgreementCheck is the entry: it goes to the GDPR step or straight to the terms step.
 * Each step either passes on at once, when its stored key shows it is settled, or opens a popup
 * whose callback continues the chain.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>The agreements asked before anything is sent: GDPR consent on European devices, the terms on Korean ones.</summary>
public sealed partial class UI_Title
{
    public const string AgreeGdprKey = "IsAgreeGDPR";
    public const string AgreeProvisionKey = "IsAgreeProvision";
    public const string DontShowTicketNoticeKey = "DontShowTicketNotice";

    /// <summary>The only country code asked for the terms agreement, compared exactly.</summary>
    public const string TermsCountry = "kr";

    /// <summary>The agreements are done; the lobby screens are ready.</summary>
    public void SetAgreementCheck()
    {
        IsResourceLoadDone = true;
        if (StaticMethod.IsEUContry(User.CtCd))
            SetGDPR();
        else
            SetProvision();
    }

    public void SetGDPR()
    {
        var store = KeyValueStore.Shared;
        // Only a stored 1 counts as consent; a missing key or another value asks again.
        if (store.HasKey(AgreeGdprKey) && store.GetInt(AgreeGdprKey) == 1)
        {
            SetProvision();
            return;
        }
        var data = new UIPopupData([GDPRPopupSelectKind.AgreeAlone]);
        // Only Yes leads on to the terms step, which itself passes straight to the server check
        // for any country but the terms one.
        data.Set_CallbackNext(SetProvision, PopupButton.Yes);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPGDPR, data);
    }

    public void SetProvision()
    {
        // The key's presence is enough here; its value is not read.
        if (
            !string.Equals(User.CtCd, TermsCountry, StringComparison.Ordinal)
            || KeyValueStore.Shared.HasKey(AgreeProvisionKey)
        )
        {
            startRoutine_TryServerCheck();
            return;
        }
        var data = new UIPopupData(null);
        data.Set_CallbackNext(startRoutine_TryServerCheck, PopupButton.Yes);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPPROVISION, data);
    }

    public void SetPreNoticePopup()
    {
        if (KeyValueStore.Shared.HasKey(DontShowTicketNoticeKey))
        {
            startRoutine_TryServerCheck();
            return;
        }
        var data = new UIPopupData(null);
        // Hung on Close rather than Yes: the notice asks nothing, so dismissing it is what
        // continues to the server check.
        data.Set_CallbackNext(startRoutine_TryServerCheck, PopupButton.Close);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPPAVOTICKETNOTICE, data);
    }
}
