/*
 * Keeps the game server connection alive as a state machine over ConnectLogin_State.
 * Connect_Operation goes from CONNECT_START through CONNECTING and LOGIN_START, rests in IDEL
 * until the login is answered, and settles in LOGIN_COMPLETE after LOGIN_OK. From there
 * Retention_Operation sends pings, measures the server's silence and sends the machine back
 * through RECONNECT_START. Repeated connect time-outs or an unanswered login end in
 * ConnetingRryFailProcess, whose popup leads to the title. Operation_State is a second, separate
 * state: it holds back a reconnect while it is busy and carries the recovery from a lost battle
 * connection.
 */
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Chat;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Transport;

namespace Tallowick.Client.Net.Game;

/// <summary>The connect and login machine, the retention ping and the recoveries.</summary>
public sealed partial class Network_MainMenuSoketManager
{
    /// <summary>
    /// Text ids of the failure popup; Recieve_STC_ERROR uses the title for its own notices too.
    /// </summary>
    public const int ConnectFailTitle = 145;
    public const int ConnectFailLine1 = 433;
    public const int ConnectFailLine2 = 434;

    /// <summary>
    /// Takes one step per call: a state set in one case is acted on at the next call.
    /// </summary>
    void Connect_Operation()
    {
        switch (ConnectLogin_State)
        {
            case SOKETSERVER_STATE.CONNECT_START:
                mainMenuServerConnect();
                break;
            case SOKETSERVER_STATE.CONNECTING:
                WaitForConnection();
                break;
            case SOKETSERVER_STATE.LOGIN_START:
                Send_CTS_Login();
                // Zero starts the clock of WaitForLoginReply. IDEL means both "waiting for the
                // login reply" and "nothing to do", and the sign of loginWait_Time tells them
                // apart: below zero, no reply is awaited.
                loginWait_Time = 0f;
                ConnectLogin_State = SOKETSERVER_STATE.IDEL;
                break;
            case SOKETSERVER_STATE.LOGIN_OK:
                // A full interval makes the first ping due at once, and the zero below keeps
                // silence counted on an earlier connection from ending this one.
                PassedRetentionTime = DefineKey.TRY_INMAIN_RETENTION_TIME;
                RecvRetentionTime = 0f;
                ConnectLogin_State = SOKETSERVER_STATE.LOGIN_COMPLETE;
                break;
            case SOKETSERVER_STATE.LOGIN_COMPLETE:
                // The tries are forgotten after a finished login, not when the socket opens, so a
                // server that accepts connections without completing logins gains no extra tries.
                connectingTry_Count = 0;
                break;
            case SOKETSERVER_STATE.RECONNECT_START:
                // CONNECT_START does not touch the timer, so it is cleared here to give the new
                // try its full time.
                connecting_Time = 0f;
                ConnectLogin_State = SOKETSERVER_STATE.CONNECT_START;
                break;
            case SOKETSERVER_STATE.IDEL:
                WaitForLoginReply();
                break;
        }
    }

    void mainMenuServerConnect()
    {
        // A reset or a logout clears the user; reconnecting then would log in as nobody.
        if (user.user_Users.UserID == 0)
        {
            DebugX.Log("No signed-in user: the game connection waits for the next login");
            ConnectLogin_State = SOKETSERVER_STATE.IDEL;
            return;
        }
        var server = user.User_userGameServer;
        DebugX.Log("Game server connect, IP : " + server.PubIp + " /Port: " + server.CnPort);
        // The connect finishes later; WaitForConnection polls IsConnected for the result.
        Net_Script.Connect_Start(server.PubIp, server.CnPort, 0);
        ConnectLogin_State = SOKETSERVER_STATE.CONNECTING;
    }

    void WaitForConnection()
    {
        if (Net_Script.IsConnected)
        {
            connecting_Time = 0f;
            ConnectLogin_State = SOKETSERVER_STATE.LOGIN_START;
            return;
        }
        if (!TimeCount(ref connecting_Time, ConnectTrySeconds))
            return;
        // The half-open try is closed before the next one starts, and the new state is written
        // after Disconnect so that it is the one the next call acts on. With ConnectTries at 2,
        // the first time-out makes the count 1 and tries again, the second makes it 2 and gives
        // up.
        Disconnect(DISCONNECT_STATE.NORMALITY, "game server connect timed out");
        connectingTry_Count++;
        if (connectingTry_Count >= ConnectTries)
            ConnetingRryFailProcess();
        else
            ConnectLogin_State = SOKETSERVER_STATE.CONNECT_START;
    }

    /// <summary>A login that is never answered ends like a connection that never came up.</summary>
    void WaitForLoginReply()
    {
        if (loginWait_Time < 0f)
            return;
        loginWait_Time += World.Clock.DeltaTime;
        if (loginWait_Time < LoginReplySeconds)
            return;
        // Ends the wait; left at its value, a later return to IDEL would count the same login as
        // failed once more.
        loginWait_Time = -1f;
        Disconnect(DISCONNECT_STATE.NORMALITY, "no answer to the socket login");
        ConnetingRryFailProcess();
    }

    void Retention_Operation()
    {
        if (ConnectLogin_State != SOKETSERVER_STATE.LOGIN_COMPLETE)
        {
            IsNetConnected = false;
            return;
        }
        // During a battle scene neither pings nor silence are counted here, and IsNetConnected
        // keeps its last value.
        if (!InLobbyScene)
            return;
        if (TimeCount(ref PassedRetentionTime, DefineKey.TRY_INMAIN_RETENTION_TIME))
            NetSendData(Protocol.Net.NETKIND.CTS_CONNECTION_RETENTION, null, false);
        RecvRetentionTime += World.Clock.DeltaTime;
        if (RecvRetentionTime < DefineKey.NETWORK_RETENTION_OVER_TIME)
        {
            IsNetConnected = true;
            return;
        }
        IsNetConnected = false;
        // Another operation is under way. The silence counter stays over the limit, so the check
        // comes back at each call and the reconnect follows once Operation_State is IDEL.
        if (Operation_State != SOKETSERVER_STATE.IDEL)
            return;
        Disconnect(DISCONNECT_STATE.NORMALITY, "game server silent: reconnecting");
        ConnectLogin_State = SOKETSERVER_STATE.RECONNECT_START;
    }

    /// <summary>
    /// Two connect tries failed: the player gets a popup that leads back to the title. Its close and Esc do
    /// what its Yes does, since a lobby left behind it would never connect again.
    /// </summary>
    public void ConnetingRryFailProcess()
    {
        Loadmanager.instance.LoadingUI(false);
        // Connect_Operation has no case for CONNECT_FAIL, so the machine stands still until other
        // code sets a new state.
        ConnectLogin_State = SOKETSERVER_STATE.CONNECT_FAIL;
        Operation_State = SOKETSERVER_STATE.CANCLE_QUICKJOIN;
        // The chat goes to IDEL as well; otherwise its own machine would go on connecting behind
        // the popup.
        NetworkChatSoketManager.Getsingleton.ClearDisconnectChatSocketServer();
        var text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0} \n {1}",
            TextDataManager.GetTextData(ConnectFailLine1),
            TextDataManager.GetTextData(ConnectFailLine2)
        );
        var popup = new UIPopupData(TextDataManager.GetTextData(ConnectFailTitle), text, null);
        popup.Set_CallbackNext(callback_connectingfail, PopupButton.Yes);
        popup.Set_CallbackNext(callback_connectingfail, PopupButton.Close);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPNOTICENORMAL, popup);
        // The next login starts with its full number of tries.
        connectingTry_Count = 0;
    }

    /// <summary>Yes of the connect-failure popup: reset and back to the title, where a server can be chosen again.</summary>
    public void callback_connectingfail()
    {
        web_Manager.Getsingleton.Reset_Process();
        UI_Manager.Getsingleton.CreatUI(UI.TITLE, UI_Manager.Getsingleton.CanvasTr, null);
    }

    /// <summary>A ready-made reset for an error popup.</summary>
    public void callback_ConfirmError()
    {
        RecvRetentionTime = 0f;
        Operation_State = SOKETSERVER_STATE.IDEL;
        BattleNetworkIdle();
        // The chat manager requires LogedIn, so an open chat closes itself at its next update.
        user.LogInState = Login_State.LogNormal;
        UI_Manager.Getsingleton.ClearUI(UI.TOP);
        UI_Manager.Getsingleton.CreatUI(UI.TITLE, UI_Manager.Getsingleton.CanvasTr, null);
    }

    /// <summary>The battle network layer, where one runs, goes back to its idle state.</summary>
    static void BattleNetworkIdle()
    {
        if (Network_Battle_Script.Getsingleton is { } battle)
            battle.Network_State = NETWORK_STATE.IDEL;
    }

    /// <summary>The battle connection was lost: a battle scene goes back to the lobby scene on the title.</summary>
    public void ReceiveError_Process()
    {
        // In the lobby scene there is no battle to leave, so releasing the operation state is
        // enough.
        if (InLobbyScene)
        {
            Operation_State = SOKETSERVER_STATE.IDEL;
            return;
        }
        BattleNetworkIdle();
        UI_Manager.Getsingleton.ClearALLPopup();
        UI_Manager.Getsingleton.ClearALL_UI();
        UI_Manager.Getsingleton.m_UI = UI.TITLE;
        user.LogInState = Login_State.LogNormal;
        World.Scenes.Load(DefineKey.Main);
        // Marks the recovery as unfinished; RecieveError_CheckingProcess is the step that puts
        // both states back to IDEL and takes the loading cover away.
        Operation_State = SOKETSERVER_STATE.ERROR_CHECKING;
    }

    public void RecieveError_CheckingProcess()
    {
        ConnectLogin_State = SOKETSERVER_STATE.IDEL;
        Operation_State = SOKETSERVER_STATE.IDEL;
        RecvRetentionTime = 0f;
        Loadmanager.instance.LoadingUI(false);
    }

    void ComeBackFromBackground()
    {
        PassedFocusOutTime = (float)(DateTime.Now - focusOutTime).TotalSeconds;
        // A shorter absence is within the silence the server is allowed anyway, so the counters
        // are left alone.
        if (PassedFocusOutTime < DefineKey.NETWORK_RETENTION_OVER_TIME)
            return;
        var chat = NetworkChatSoketManager.Getsingleton;
        if (AdManager.Getsingleton.IsFocusOutCauseShowAd)
        {
            // After an advert the connections are kept: a full ping interval makes both send a
            // ping at once, and the silence counted so far stays as it was.
            PassedRetentionTime = DefineKey.TRY_INMAIN_RETENTION_TIME;
            chat.PassedRetentionTime = DefineKey.TRY_INMAIN_RETENTION_TIME;
        }
        else
        {
            // After another absence both silence counters are put at the limit. The next retention
            // check in the lobby adds its frame time, finds the limit reached and reconnects
            // without waiting for the time to pass again.
            RecvRetentionTime = DefineKey.NETWORK_RETENTION_OVER_TIME;
            chat.RecvRetentionTime = DefineKey.NETWORK_RETENTION_OVER_TIME;
        }
    }
}
