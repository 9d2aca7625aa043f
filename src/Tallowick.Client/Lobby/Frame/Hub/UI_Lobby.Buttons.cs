using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Hub;

/// <summary>What the hub's controls do; the lobby template binds each of them to its button.</summary>
public sealed partial class UI_Lobby
{
    /// <summary>Text shown before starting with a full card inventory.</summary>
    public const int FullInventoryQuestion = 118;

    static UI_Manager Frame => UI_Manager.Getsingleton;
    static Network_MainMenuSoketManager GameServer => Network_MainMenuSoketManager.Getsingleton;

    /// <summary>Starts a quick join of the saved mode; a full inventory asks first.</summary>
    public void ResponseButton_StartGame(int battleIdx)
    {
        if (Player.GetNowTutorialKind() is TutorialKind.ItemEquipTuto or TutorialKind.ChangeNameTuto)
            return;
        var action = ModeAction(Player.SavedBattleEnterKnd);
        if (Player.IsMaxCardHaving())
        {
            var question = new UIPopupData("", Core.Texts.TextDataManager.GetTextData(FullInventoryQuestion), null)
            {
                callbackNextYes = () => action?.Invoke(WebResultType.Success),
            };
            Frame.CreatePopup(UIPOPUP.POPUPNOTICESELECTIVE, question);
            return;
        }
        action?.Invoke(WebResultType.Success);
        AnalysisManager.TrackEvt_Gamemode(Player.SavedBattleEnterKnd);
    }

    /// <summary>The start button's binding: the argument is not used.</summary>
    public void ResponseButton_StartGame() => ResponseButton_StartGame(0);

    Next_WebProcess? ModeAction(BattleEnteranceKind kind) =>
        kind switch
        {
            BattleEnteranceKind.QuickJoin => ResponseButton_QuickJoin,
            BattleEnteranceKind.Battleroyal => ResponseButton_Battleroyal,
            BattleEnteranceKind.Stargrep => ResponseButton_StarGrep,
            BattleEnteranceKind.Crown => ResponseButton_Crown,
            BattleEnteranceKind.BigBoss => ResponseButton_BigBoss,
            BattleEnteranceKind.Trainning => ResponseButton_Traning,
            _ => null,
        };

    public void ResponseButton_QuickJoin(WebResultType result) => QuickJoin(BattleKind.NORMAL);

    public void ResponseButton_Battleroyal(WebResultType result) => QuickJoin(BattleKind.BATTLEROYAL);

    public void ResponseButton_StarGrep(WebResultType result) => QuickJoin(BattleKind.STAR_GREP);

    public void ResponseButton_Crown(WebResultType result) => QuickJoin(BattleKind.CROWN);

    public void ResponseButton_BigBoss(WebResultType result) => QuickJoin(BattleKind.BIG_BOSS);

    /// <summary>Training from the lobby plays the equipped loadout, not a card tried earlier from its detail view.</summary>
    public void ResponseButton_Traning(WebResultType result)
    {
        Player.User_TrainingUnitInfo = default;
        QuickJoin(BattleKind.TRAINING);
    }

    static void QuickJoin(BattleKind kind)
    {
        GameServer.Operation_State = SOKETSERVER_STATE.TRY_QUICKJOIN;
        Player.user_Games.battleGameKind = kind;
    }

    /// <summary>Saves the loadout, then asks the game server for a star-grab room.</summary>
    public void ResponseButton_CreateRoom()
    {
        var use = Player.User_useUnit;
        webRequest.SetEquipItem(
            use.GainUnitidx,
            use.GainWpnidex,
            use.GainSkillIndexies[0],
            use.GainSkillIndexies[1],
            complte_createRoom
        );
    }

    void complte_createRoom(WebResultType result) => GameServer.Send_CTS_RoomMake(BattleKind.STAR_GREP);

    /// <summary>Joins the shown invitation's party; the invitation is answered, so it leaves the pending ones.</summary>
    public void ResponseButton_AcceptInvite()
    {
        Activate_publicLobbyObj(EumLobbyObj.InviteMsg, false);
        GameServer.Send_CTS_InvitePartyResponse(true);
        var sender = inviterUserID;
        Player.User_LstIniviteParties.RemoveAll(p => p.UserId == sender);
        inviterUserID = 0;
    }

    /// <summary>Declines the shown invitation and shows the next pending one, if any.</summary>
    public void ResponseButton_CloseInviteMsg()
    {
        GameServer.Send_CTS_InvitePartyResponse(false);
        var invites = Player.User_LstIniviteParties;
        if (invites.Count == 0)
            return;
        var sender = inviterUserID;
        if (invites.RemoveAll(p => p.UserId == sender) == 0)
            invites.Clear();
        inviterUserID = 0;
        if (invites.Count > 0)
            Show_InviteMessage();
        else
            Activate_publicLobbyObj(EumLobbyObj.InviteMsg, false);
    }

    /// <summary>Leaves the game server and goes back to the title's server choice.</summary>
    public void ResponseButton_Back()
    {
        Player.LogInState = Login_State.LogSelectServer;
        GameServer.Disconnect(DISCONNECT_STATE.NORMALITY, "lobby back: logout to choose a server");
        Frame.CreatUI(UI.TITLE, null, null);
    }

    public void ResponseButton_Card() => Open(UI.CARD);

    public void ResponseButton_GuideBook() => Open(UI.GUIDEBOOK);

    public void ResponseButton_ModeSelect() => Open(UI.MODESELECT);

    public void ResponseButton_setting() => Open(UI.SETTING);

    public void ResponseButton_LevelReward() => Open(UI.LEVELREWARD);

    public void ResponseButton_BattlePass() => Open(UI.BATTLEPASS);

    public void ResponseButton_Ranking() => Open(UI.RANKING);

    public void ResponseButton_Friends() => Open(UI.FRIEND);

    public void ResponseButton_News() => Open(UI.NEWS);

    public void ResponseButton_Store() => Open(UI.STORE);

    public void ResponseButton_UserInfo() => Open(UI.PROFILE);

    public void ResponseBtn_DrawItem() => Open(UI.DRAWING);

    static void Open(UI kind) => Frame.CreatUI(kind, null, null);

    /// <summary>Starts a party: the invitation popup, whose first invitation makes the party.</summary>
    public void ResponseButton_Party() => Frame.CreatePopup(UIPOPUP.POPUPINVITE, new UIPopupData(null));

    public void ResponseButton_CustomMode() => Frame.CreatePopup(UIPOPUP.POPUPCUSTOMGAME, new UIPopupData(null));

    public void ResponseButton_Attend() => Frame.CreatePopup(UIPOPUP.POPUPATTENDENCE, new UIPopupData(null));

    public void ResponseButton_BoosterItem() => Frame.CreatePopup(UIPOPUP.POPUPBUFFITEMLIST, new UIPopupData(null));

    public void ResponseButton_Quiz() =>
        Frame.CreatePopup(
            UIPOPUP.POPUPQUIZ,
            new UIPopupData([Core.Tables.Progress.QuizKind.Quiz1]) { callbackNextYes = Callback_QuizEnd }
        );

    public void Callback_QuizEnd() => Set_QuizInfo();

    /// <summary>Shop indexes the developer switch offers at random instead of the live offer.</summary>
    static readonly ushort[] TestOfferShops = [601, 602, 603, 604, 605, 606, 611, 612, 621, 622, 623];

    /// <summary>The featured product's package popup.</summary>
    public void ResponseButton_MainShopPackage() =>
        Frame.CreatePopup(UIPOPUP.POPUPSTOREPACKAGEA, new UIPopupData([MainShopProductIndex]));

    /// <summary>The live store offer's popup; under the developer switch a random test offer.</summary>
    public void ResponseButton_PopupStore()
    {
        var shopIdx = UserEditor.Getsingleton.IsOnTestPopupShop
            ? TestOfferShops[World.Random.Next(TestOfferShops.Length)]
            : Player.User_ShopPopupInfo.ShopIdx;
        Frame.CreatePopup(UIPOPUP.POPUPSTOREEVENT, new UIPopupData([shopIdx]));
    }

    /// <summary>Opens the missions, resetting the daily ones first when a new day has begun.</summary>
    public void ResponseButton_Mission()
    {
        if (
            Player.User_CheckTimes.TryGetValue(TIMEKIND.DailyMsnInitTime, out var check)
            && IsDailyMissionResetDue(check.CheckTime, Now)
        )
            webRequest.MsnReset(GotoMission);
        else
            GotoMission(WebResultType.Success);
    }

    /// <summary>True once the calendar day of now lies after the day of the last reset, across month and year ends too.</summary>
    public static bool IsDailyMissionResetDue(DateTime lastReset, DateTime now) => now.Date > lastReset.Date;

    void GotoMission(WebResultType result)
    {
        if (result == WebResultType.Success)
            Open(UI.MISSION);
    }

    public void ResponseButton_Clan()
    {
        var clan = Player.clan_Clans;
        if (clan.ClanID != 0 && Player.user_Users.UserID == clan.MstUserID)
            webRequest.ClanJoinUserList(null);
        webRequest.ClanInfo(callback_complete_ClanInfo);
    }

    void callback_complete_ClanInfo(WebResultType result) => Open(UI.CLAN);

    /// <summary>Opens the lobby chat on the channel tab.</summary>
    public void ResponseButton_ChatOpen()
    {
        if (ChatUI.Live() is not { } chat)
            return;
        chat.Set_BaseData(new UIData([ChatKind.ChannelChat]));
        chat.set_Open();
    }

    /// <summary>Records play with the games service.</summary>
    public void ResponseButton_VideoRecord()
    {
        PlatformManager.Getsingleton.OpenGameVideoRecord();
        AnalysisManager.TrackEvt_Record();
    }
}
