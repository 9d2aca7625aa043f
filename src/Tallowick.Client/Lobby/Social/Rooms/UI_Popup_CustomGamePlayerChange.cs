/*
 * Offers the moves, removal and master change for one room member and sends the chosen one to the
 * game server. Set_Open leads to SetPopupChange, which takes the member from the popup data, works
 * out whether it is a bot and shows only the buttons that fit the mode and the member. The button
 * methods then act on the stored CustomUserInfo, asking UI_CustomMode for a free seat before a
 * move. They change no room data themselves.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>The master's actions on one player or observer: move between sides or seats, remove, hand the room on.</summary>
public sealed class UI_Popup_CustomGamePlayerChange : PopupBase
{
    public const int NoRoomText = 6306;
    public const int ReadyTargetText = 6320;
    public const string BotPicture = "icon_resultskull";

    public RoomUserInfoBase? CustomUserInfo;
    public bool IsAI;

    public Image? Image_Profile;
    public Label? Text_ClanTag;
    public Label? Text_Name;
    public Entity? MoveBlueBtnOJ;
    public Entity? MoveRedBtnOJ;
    public Entity? MoveParticipantBtnOJ;
    public Entity? MoveObserveCoverOJ;
    public Entity? ChangeMasterBtnOJ;

    static User Own => UserDataManager.instance.user;
    static Network_MainMenuSoketManager GameServer => Network_MainMenuSoketManager.Getsingleton;

    public override void Set_Open()
    {
        base.Set_Open();
        SetPopupChange();
    }

    public void SetPopupChange()
    {
        // Without a record in the popup data the member set before stays in use.
        if (PopupData?.m_Datas is [RoomUserInfoBase record, ..])
            CustomUserInfo = record;
        if (CustomUserInfo is not { } target)
            return;
        // Must be set before SetProfileImage and the buttons below, which depend on it.
        IsAI = UI_CustomMode.IsBot(target.roomUserID);
        if (Text_ClanTag.Live() is { } tag)
        {
            tag.Text = target.roomUserClanTag.Length == 0 ? "" : "[" + target.roomUserClanTag + "]";
            tag.Entity.SetActive(target.roomUserClanTag.Length > 0);
        }
        if (Text_Name.Live() is { } name)
            name.Text = target.roomUserNkNm;
        SetProfileImage();
        // Star grab has two sides, so both side moves show. In other modes only an observer gets
        // the move to the players' seats.
        var starGrab = Own.ReadyRoomInfo.BattleKnd == BattleKind.STAR_GREP;
        var watching = Own.User_RoomObUserIfos.ContainsKey(target.roomUserID);
        MoveBlueBtnOJ.Live()?.SetActive(starGrab);
        MoveRedBtnOJ.Live()?.SetActive(starGrab);
        MoveParticipantBtnOJ.Live()?.SetActive(!starGrab && Own.IsCustomModeObserverUser(target.roomUserID));
        // The cover lies over the observer move for someone already watching and for bots.
        MoveObserveCoverOJ.Live()?.SetActive(watching || IsAI);
        ChangeMasterBtnOJ.Live()?.SetActive(!IsAI && !watching);
    }

    public void SetProfileImage()
    {
        if (CustomUserInfo is not { } target || Image_Profile.Live() is not { } picture)
            return;
        if (IsAI)
        {
            picture.Entity.SetActive(true);
            picture.Sprite = ImageManager.Getsingleton.Get_Sprite(BotPicture);
            return;
        }
        // User id 0 has no picture to look up, so the image is hidden.
        picture.Entity.SetActive(target.roomUserID != 0);
        if (target.roomUserID != 0)
            ProfileImageResolver.SetProfileImage(picture, target.roomUserID, target.roomUserProfilIdx);
    }

    /// <summary>
    /// Team 1 is blue and team 0 red; the move to an individual seat also sends 0.
    /// </summary>
    public void ReponseBtn_MoveBlueTeam() =>
        MoveTo(UI_CustomMode.Getsingleton.GetEmptyTeamSlot(SlotSectionKind.Blue), 1);

    public void ReponseBtn_MoveRedTeam() => MoveTo(UI_CustomMode.Getsingleton.GetEmptyTeamSlot(SlotSectionKind.Red), 0);

    public void ReponseBtn_MoveParticipant() => MoveTo(UI_CustomMode.Getsingleton.GetEmptyIndividualSlot(), 0);

    void MoveTo(byte slot, byte team)
    {
        if (CustomUserInfo is { } target)
        {
            // Slot 0 means no seat is free, so a toast replaces the request. The popup closes
            // either way.
            if (slot == 0)
                UI_CustomMode.Toast(NoRoomText);
            else
                GameServer.Send_CTS_TeamMove(target.roomUserID, team, slot);
        }
        Set_Close();
    }

    public void ReponseBtn_MoveObserve()
    {
        // For a bot nothing is sent and the popup stays open.
        if (CustomUserInfo is not { } target || IsAI)
            return;
        if (UI_CustomMode.Getsingleton.GetEmptyObserverSlot() <= 0)
            UI_CustomMode.Toast(NoRoomText);
        else
            GameServer.Send_CTS_WatchMove(target.roomUserID);
        Set_Close();
    }

    public void ReponseBtn_KicOut()
    {
        if (CustomUserInfo is { } target)
            GameServer.Send_CTS_RoomKick(target.roomUserID);
        Set_Close();
    }

    public void ReponseBtn_ChangeMaster()
    {
        if (CustomUserInfo is not { } target)
            return;
        // A player who is ready cannot be given the room: the toast says so and the popup stays
        // open for another choice. Someone not listed among the players passes this check.
        if (Own.User_RoomUserInfos.TryGetValue(target.roomUserID, out var player) && player.roomUserIsReady)
        {
            UI_CustomMode.Toast(ReadyTargetText);
            return;
        }
        GameServer.Send_CTS_MasterChange(target.roomUserID);
        Set_Close();
    }
}
