using System.Collections;
using System.Numerics;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>
/// The server check: a series that sends at once and every 2 s while no reply has come, and offers another
/// try when none comes. The reply gives the web server's address and whether it is open.
/// </summary>
public sealed partial class UI_Title
{
    public const float CheckServerResendSeconds = 2f;

    /// <summary>Resends of one series; the next tick without a reply shows the failure popup.</summary>
    public const int MaxResendsPerSeries = 4;

    /// <summary>Series in a row; the next one shows the failure popup without sending.</summary>
    public const int MaxSeries = 3;

    public const int FailureTitleText = 145;
    public const int CheckServerFailedText = 433;

    /// <summary>The desktop key for the switch to the development server (the four-corner touch on phones).</summary>
    public const Key DevServerKey = Key.F5;

    const int CornerTouches = 4;
    const int BottomLeft = 1;
    const int BottomRight = 2;
    const int TopLeft = 4;
    const int TopRight = 8;

    /// <summary>
    /// Starts a series of server checks unless one runs. A series' first step sends at once, inside this call:
    /// a web that fails as soon as asked answers before the series is held, and its restart must find the
    /// series running rather than start another inside it, each of which would start one more.
    /// </summary>
    public void startRoutine_TryServerCheck()
    {
        isCompleteLogin = false;
        isCompleteServerChk = false;
        if (ct_CheckServer is { IsDone: false } || startingServerCheck)
            return;
        startingServerCheck = true;
        try
        {
            ct_CheckServer = StartRoutine(tryServerCheck());
        }
        finally
        {
            startingServerCheck = false;
        }
    }

    bool startingServerCheck;

    IEnumerator tryServerCheck()
    {
        if (TotalTryCheckServerCount > MaxSeries)
        {
            TotalTryCheckServerCount = 0;
            tryWebCheckServerCount = 0;
            // Started from the failure popup's Yes, that popup is still open now: wait until it has closed,
            // so that the player is offered another try instead of a title that waits for ever.
            yield return null;
            ct_CheckServer = null;
            if (UI_Manager.Getsingleton.GetPopupLastest() is null)
                OpenCheckServerFailure();
            yield break;
        }
        TotalTryCheckServerCount += 1;
        Start_ServerCheck();
        while (true)
        {
            yield return null;
            if (!Loadmanager.instance.IsRunningLoadingUI())
                Loadmanager.instance.LoadingUI(true);
            if (isCompleteServerChk)
            {
                ct_CheckServer = null;
                yield break;
            }
            if (!StaticMethod.TimeCount(ref TryWebCheckServerPassedTime, CheckServerResendSeconds))
                continue;
            if (tryWebCheckServerCount > MaxResendsPerSeries)
            {
                Loadmanager.instance.LoadingUI(false);
                OpenCheckServerFailure();
                tryWebCheckServerCount = 0;
                ct_CheckServer = null;
                yield break;
            }
            UI_Manager.Getsingleton.ClearALLPopup();
            tryWebCheckServerCount += 1;
            Start_ServerCheck();
        }
    }

    /// <summary>The popup that says the server could not be reached; its Yes starts a fresh series.</summary>
    void OpenCheckServerFailure() => OpenRetry(startRoutine_TryServerCheck);

    /// <summary>Both the button and the popup's close (or Esc) try again, so that no way out leaves the title waiting.</summary>
    static void OfferRetry(UIPopupData data, del_NextProcess retry)
    {
        data.Set_CallbackNext(retry, PopupButton.Yes);
        data.Set_CallbackNext(retry, PopupButton.Close);
    }

    public void Start_ServerCheck()
    {
        DevCheatServerChange();
        var version = DefineKey.ReleaseVersion();
        MarketIdx = 1;
        Write_TitleLog("Try Request CheckServer...");
        if (!isCompleteServerChk)
            webRequest.CheckServer(MarketIdx, version, (byte)OptionSetting.instance.usingLangueage, CheckServerInfo);
    }

    /// <summary>Switches to the development server: three corner touches of four, or the developer key.</summary>
    public void DevCheatServerChange()
    {
        var editor = UserEditor.Getsingleton;
        var input = World.Input;
        var byKey = editor.DebugKind == ServerKind.Developer && input.GetKey(DevServerKey);
        if (byKey || CornersTouched(input) is var corners && (corners & (BottomLeft | BottomRight | TopLeft)) == 7)
            editor.ConnectServer = ServerKind.Developer;
    }

    /// <summary>The corner bits of exactly four touches; 0 for any other count.</summary>
    int CornersTouched(InputState input)
    {
        if (input.TouchCount != CornerTouches)
            return 0;
        var w = World.Screen.Width;
        var h = World.Screen.Height;
        var bits = 0;
        foreach (var touch in input.Touches)
            bits |= Corner(touch.Position, w, h);
        return bits;
    }

    static int Corner(Vector2 p, int w, int h)
    {
        int qw = w / 4,
            qh = h / 4;
        if (p.X < qw && p.Y < qh)
            return BottomLeft;
        if (p.X > w - qw && p.Y < qh)
            return BottomRight;
        if (p.X < qw && p.Y > h - qh)
            return TopLeft;
        if (p.X > w - qw && p.Y > h - qh)
            return TopRight;
        return 0;
    }

    public void CheckServerInfo(WebResultType result)
    {
        if (isCompleteServerChk)
            return;
        isCompleteServerChk = true;
        StopRoutine(ct_CheckServer);
        ct_CheckServer = null;
        tryWebCheckServerCount = 0;
        UI_Manager.Getsingleton.ClearALLPopup();
        if (result != WebResultType.Success)
        {
            // An error reply ends the series; without an offer to try again the title would wait for ever.
            OpenCheckServerFailure();
            return;
        }
        var info = user.server_Info;
        web_Manager.Getsingleton.URL = $"{info.WebSvIp}/";
        Write_TitleLog("CheckServer Complete...");
        if (info.SvStatus != 0)
        {
            UseCheatWhenChkServer();
            var data = new UIPopupData("", MaintenanceMessage.Compose(info, TextDataManager.GetTextData), null);
            data.Set_CallbackNext(() => World.App.Quit(), PopupButton.Yes);
            UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPNOTICENORMAL, data);
            return;
        }
        Start_CheckVersion();
    }
}
