using System.Collections;
using System.Globalization;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Chat;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Game;

/// <summary>The lobby operation machine: a match search from the mode button to the battle scene, and room making.</summary>
public sealed partial class Network_MainMenuSoketManager
{
    /// <summary>How long a search watches for its match before it checks whether it was dropped.</summary>
    public const float QuickJoinWatchSeconds = 17f;

    /// <summary>How often a search waiting for the connection logs and re-arms its request.</summary>
    public const float QuickJoinRetrySeconds = 3f;

    const int RoomMakeBody = 512;

    public Routine? CO_QuickJoin;
    public bool isCompleteQuickjoin;
    public float tryQuickJoin_Time;
    public byte MapIdx;

    void Behaviour_Operation()
    {
        switch (Operation_State)
        {
            case SOKETSERVER_STATE.TRY_QUICKJOIN:
                isCompleteQuickjoin = false;
                StartTryQuickJoin();
                Operation_State = SOKETSERVER_STATE.START_STANDBY_QUICKJOIN;
                break;
            case SOKETSERVER_STATE.START_STANDBY_QUICKJOIN:
                Operation_State = SOKETSERVER_STATE.STANDBY_QUICKJOIN;
                RecieveStartStandby_QuickJoin();
                break;
            case SOKETSERVER_STATE.COMPLETE_QUICKJOIN:
                isCompleteQuickjoin = true;
                tryQuickJoin_Time = 0f;
                Operation_State = SOKETSERVER_STATE.Play_QUICKJOIN;
                RecieveComplete_QuickJoin();
                break;
            case SOKETSERVER_STATE.CANCLE_QUICKJOIN:
                tryQuickJoin_Time = 0f;
                StopQuickJoin();
                BattleNetworkIdle();
                Operation_State = SOKETSERVER_STATE.IDEL;
                break;
            case SOKETSERVER_STATE.ERROR:
                ReceiveError_Process();
                break;
            case SOKETSERVER_STATE.ERROR_CHECKING:
                RecieveError_CheckingProcess();
                break;
        }
    }

    public void StartTryQuickJoin()
    {
        StopRoutine(CO_QuickJoin);
        CO_QuickJoin = StartRoutine(Co_TryQuickjoin());
    }

    public void StopQuickJoin()
    {
        StopRoutine(CO_QuickJoin);
        CO_QuickJoin = null;
    }

    /// <summary>The match was found: battle scene for <paramref name="mapIdx"/>.</summary>
    public void Complete_QuickJoin(byte mapIdx)
    {
        MapIdx = mapIdx;
        Operation_State = SOKETSERVER_STATE.COMPLETE_QUICKJOIN;
    }

    public void RecieveStartStandby_QuickJoin()
    {
        Loadmanager.instance.LoadingUI(false);
        if (Ui.m_UI == UI.GAMEFINDPLAYER)
            UI_GameFindPlayer.Getsingleton.set_refresh();
        else
            Ui.CreatUI(UI.GAMEFINDPLAYER, Ui.CanvasTr, null);
    }

    public void RecieveComplete_QuickJoin()
    {
        // A map this client has no battle scene for (a damaged message) cannot be loaded: the search is put down
        // with the notice, rather than leaving a loading screen that never fills.
        if (!SceneCatalog.Exists(SendManager.BattleSceneName(MapIdx)))
        {
            DebugX.LogWarning("The match found is on map " + MapIdx + ", which has no battle scene");
            QuickJoinDropped();
            return;
        }
        Loadmanager.instance.LoadingUI(false);
        NetworkChatSoketManager.Getsingleton.DisconnectChatSoket(CHATDISCONNECT_KIND.Force);
        SendManager.Instance.Load_Scene(MapIdx);
    }

    IEnumerator Co_TryQuickjoin()
    {
        var PassedWailQuickJoinTime = 0f;
        tryQuickJoin_Time = QuickJoinRetrySeconds;
        var isSendedQuickjoin = false;
        Loadmanager.instance.LoadingUI(true);
        while (true)
        {
            PassedWailQuickJoinTime += World.Clock.DeltaTime;
            if (PassedWailQuickJoinTime >= QuickJoinWatchSeconds)
                break;
            if (IsNetConnected)
            {
                if (isCompleteQuickjoin)
                    yield break;
                // A search begun while the connection was down sends its request once it is back.
                if (!isSendedQuickjoin)
                {
                    isSendedQuickjoin = true;
                    Link_Script.i.GamePlay_Send_Quick_Join(user.user_Games.battleGameKind);
                }
                if (Operation_State == SOKETSERVER_STATE.STANDBY_QUICKJOIN)
                    Loadmanager.instance.LoadingUI(false);
            }
            else if (TimeCount(ref tryQuickJoin_Time, QuickJoinRetrySeconds))
            {
                isSendedQuickjoin = false;
                DebugX.Log(
                    "Quick join waits for the connection: "
                        + ConnectLogin_State
                        + ", "
                        + Operation_State
                        + ", connected "
                        + IsConnect()
                );
            }
            yield return null;
        }
        if (Operation_State != SOKETSERVER_STATE.IDEL && isSendedQuickjoin)
            yield break;
        QuickJoinDropped();
    }

    /// <summary>The search was dropped or never reached the server: a notice tells the player, who stays in the lobby.</summary>
    void QuickJoinDropped()
    {
        Loadmanager.instance.LoadingUI(false);
        var text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}\n{1}",
            TextDataManager.GetTextData(ConnectFailLine1),
            TextDataManager.GetTextData(ConnectFailLine2)
        );
        Ui.CreatePopup(UIPOPUP.POPUPNOTICENORMAL, new UIPopupData("", text, null));
        if (Ui.m_UI == UI.GAMEFINDPLAYER)
            UI_GameFindPlayer.Getsingleton.ResponseBtn_Back();
        Operation_State = SOKETSERVER_STATE.CANCLE_QUICKJOIN;
    }

    /// <summary>Makes a room once the socket login is complete; a connection that is not up ends in a popup that offers another try.</summary>
    public IEnumerator Chk_RoomMake(BattleKind battleknd)
    {
        Loadmanager.instance.LoadingUI(true);
        while (ConnectLogin_State != SOKETSERVER_STATE.LOGIN_COMPLETE)
        {
            if (ConnectLogin_State == SOKETSERVER_STATE.CONNECT_FAIL)
            {
                Loadmanager.instance.LoadingUI(false);
                yield break;
            }
            yield return null;
        }
        Loadmanager.instance.LoadingUI(false);
        if (IsConnect())
        {
            Send_CTS_RoomMake(battleknd);
            yield break;
        }
        var popup = new UIPopupData(
            TextDataManager.GetTextData(ConnectFailTitle),
            TextDataManager.GetTextData(ConnectFailLine1),
            null
        );
        popup.Set_CallbackNext(() => StartRoutine(Chk_RoomMake(BattleKind.STAR_GREP)), PopupButton.Yes);
        Ui.CreatePopup(UIPOPUP.POPUPNOTICENORMAL, popup);
    }

    /// <summary>The equipped hero, its level, main weapon and two skills, into the send buffer.</summary>
    public void SetSendBuffer_roomMake()
    {
        var body = Body(RoomMakeBody);
        var set = user.User_useUnit;
        var hero = user.User_Units.GetValueOrDefault(set.GainUnitidx);
        body.InPutByte(hero is null ? 0 : (int)hero.Unitidx);
        body.InPutByte(hero?.RefLv ?? 0);
        body.InPutByte(hero is null ? 0 : (int)hero.MainWpnIdx);
        body.InPutByte(user.Get_SubSkillIndex(set.GainSkillIndexies[0]));
        body.InPutByte(user.Get_SubSkillIndex(set.GainSkillIndexies[1]));
    }
}
