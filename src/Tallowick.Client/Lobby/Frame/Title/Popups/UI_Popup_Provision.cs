/*
 * Collects the two agreements and moves on without a confirm button. Each toggle handler ends in
 * the same check; once all toggles are on, the agreement is saved and a short routine closes the
 * popup and runs the opener's Yes callback.
 */
using System.Collections;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Frame.Title.Popups;

/// <summary>The terms agreement of Korean devices: it closes by itself once both toggles are on.</summary>
public sealed class UI_Popup_Provision : PopupBase
{
    public const int PushAcceptedText = 255;
    public const int PushDeclinedText = 256;
    const float CloseDelaySeconds = 0.3f;

    /// <summary>The two agreements: the push-notification consent, then the terms.</summary>
    public enum ProvisionKind
    {
        LeftProvision = 0,
        RightProvision = 1,
    }

    public List<Toggle> Lst_ToggleProvision = [];

    /// <summary>
    /// Set once the closing routine is started, so further toggle events cannot start a second one
    /// and run the callback twice.
    /// </summary>
    bool closing;

    /// <summary>
    /// Runs on both switching on and off: the toast and the stored push setting follow the toggle's
    /// new state, with today's year, month and day filled into the text.
    /// </summary>
    public void ResponstToggle_ProvisionLeft()
    {
        var on = Lst_ToggleProvision[(int)ProvisionKind.LeftProvision].IsOn;
        var today = DateTime.Now;
        var text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            TextDataManager.GetTextData(on ? PushAcceptedText : PushDeclinedText),
            today.Year,
            today.Month,
            today.Day
        );
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPTOAST, new UIPopupData("", text, null));
        OptionSetting.instance.Notice_pushMsg = on;
        CheckAllAgreeAndGotoNext();
    }

    public void ResponstToggle_ProvisionRight() => CheckAllAgreeAndGotoNext();

    public void CheckAllAgreeAndGotoNext()
    {
        foreach (var toggle in Lst_ToggleProvision)
            if (!toggle.IsOn)
                return;
        if (closing)
            return;
        closing = true;
        // Saved before the delay, so the agreement stands even if a toggle is switched off again
        // while the popup waits to close.
        KeyValueStore.Shared.SetInt(UI_Title.AgreeProvisionKey, 1);
        KeyValueStore.Shared.Save();
        StartRoutine(Co_WaitToClose());
    }

    IEnumerator Co_WaitToClose()
    {
        yield return Wait.Seconds(CloseDelaySeconds);
        var next = PopupData?.callbackNextYes;
        Set_Close();
        next?.Invoke();
    }
}
