using System.Collections;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Net.Latency;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>The end of the login road: the fastest game server, then the lobby (or the first tutorial battle).</summary>
public sealed partial class UI_Title
{
    public const string SecretPanelTemplate = "Prefebs/TestSecret";
    public const string SecretPanelName = "TestSecret";

    /// <summary>Waits for the login and the data requests, races the game servers and enters the lobby with the fastest.</summary>
    IEnumerator Complete_Login()
    {
        var model = user;
        byte subIdx = 0;
        while (true)
        {
            var web = web_Manager.Getsingleton;
            if (web.IsWebConnecting || !isCompleteLogin || web.Que_NetData.Count > 0)
            {
                yield return null;
                continue;
            }
            Write_TitleLog("Processing to Find Server Ip ...");
            if (SlExecuter is null)
            {
                Loadmanager.instance.LoadingUI(true);
                SlExecuter = new SocketLatencyExecuter();
                SlExecuter.Init_SocketLatency([.. model.User_GameServerInfos.Values]);
                yield return null;
                continue;
            }
            if (SlExecuter.GetFastestLatencyIp(out subIdx))
                break;
            if (SlExecuter.IsGivenUp)
            {
                // No game server answered: offer another race instead of a loading screen for ever.
                DropProbe();
                Loadmanager.instance.LoadingUI(false);
                OpenRetry(() => StartRoutine(Complete_Login()));
                yield break;
            }
            yield return null;
        }
        Write_TitleLog("Complete Login processing");
        Loadmanager.instance.LoadingUI(false);
        isCompleteLogin = false;
        DropProbe();
        model.Set_useGameServer(subIdx);
        GotoLobby();
    }

    void DropProbe()
    {
        SlExecuter?.DisconnectLatencySockets();
        SlExecuter = null;
    }

    public void GotoLobby()
    {
        user.LogInState = Login_State.LogedIn;
        Network_MainMenuSoketManager.Getsingleton.ConnectForLobby();
        var kind = GetTutorialKind();
        if (kind == TutorialKind.TutoEnd)
            user.ShopPopOpenConditionKnd = ShopPopupOpenKind.EnterLobbyFirstly;
        if (kind == TutorialKind.BattleTuto)
        {
            // A new player goes straight into the first battle, set up on this client; the lobby waits.
            user.user_Games.battleGameKind = BattleKind.TUTORIAL;
            Link_Script.i.GamePlay_Send_Quick_Join(BattleKind.TUTORIAL);
            AnalysisManager.TrackEvt_TutoStart();
            return;
        }
        var frame = UI_Manager.Getsingleton;
        frame.CreatUI(UI.TOP, frame.CanvasTr, null);
        frame.CreatUI(UI.LOBBY, frame.CanvasTr, null);
    }

    public TutorialKind GetTutorialKind()
    {
        var editor = UserEditor.Getsingleton;
        if (editor.IsSkipTuto)
            return TutorialKind.TutoEnd;
        var kind = editor.IsOnTestTuto
            ? editor.TestTutorialKnd
            : (TutorialKind)(user.Get_user_goods(ITEMTYPE.TUTO_BIT) + 1);
        if (kind >= TutorialKind.TutoEnd)
            return TutorialKind.TutoEnd;
        TutorialManager.Getsingleton.Init(kind, user.user_Users.UserID);
        return kind;
    }

    /// <summary>
    /// The choice of server after the lobby's back. Closing it goes back to the lobby on the server in use:
    /// a title without the popup would offer no way on.
    /// </summary>
    public void Activate_SelectServerPopup()
    {
        var data = new UIPopupData(null);
        data.Set_CallbackNext(GotoLobby, PopupButton.Yes);
        data.Set_CallbackNext(GotoLobby, PopupButton.Close);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPSERVERSELECT, data);
    }

    /// <summary>Moves the account to the sign-in kind just used, then logs in again.</summary>
    public void ChangePlatform()
    {
        Write_TitleLog("Try ChangePlatform...");
        var logins = user.user_logins;
        webRequest.SetMemeberChange(logins.PlfID, logins.Lgnkey, logins.Email, complete_ChangeMember);
    }

    public void complete_ChangeMember(WebResultType result) => Start_login();

    /// <summary>Puts the hidden test panel on the title while the server is under maintenance.</summary>
    public void UseCheatWhenChkServer()
    {
        if (!TitleSecret.IsEnabled || World.Instantiate(SecretPanelTemplate, Transform) is not { } panel)
            return;
        panel.Name = SecretPanelName;
    }
}
