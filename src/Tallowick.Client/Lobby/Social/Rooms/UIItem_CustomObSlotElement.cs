/*
 * Draws one observer seat of a custom room and handles presses on it. Set_Config stores the seat's
 * record and Apply_ObSlot draws it; a roomUserID of 0 marks an empty seat throughout. Pressing a
 * taken seat opens that user's info, while an empty one may lead through a question popup to a
 * move request on the game socket. The request does not touch the stored record, so the seat is
 * redrawn when Set_Config or Apply_ObSlot is called again.
 */
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>One observer seat of the custom room's observer panel.</summary>
public sealed class UIItem_CustomObSlotElement : UI_Base
{
    public RoomObUserInfo ObUserInfo { get; private set; } = new();

    /// <summary>
    /// These widgets may be absent; drawing goes through Live(), so a missing one is skipped while
    /// the rest are still drawn.
    /// </summary>
    public Image? Image_Back;
    public Image? Image_Profile;
    public Label? Text_ClanTag;
    public Label? Text_Name;
    public Entity? ChangeBtnOJ;

    static User Own => UserDataManager.instance.user;

    public void Set_Config(RoomObUserInfo record)
    {
        ObUserInfo = record;
        Apply_ObSlot();
    }

    public void Apply_ObSlot()
    {
        var record = ObUserInfo;
        var taken = record.roomUserID != 0;
        // Yellow marks the player's own seat; other seats, taken or empty, return to white, so an
        // earlier mark does not linger.
        if (Image_Back.Live() is { } back)
            back.Color = taken && record.roomUserID == Own.user_Users.UserID ? DefineKey.Yellow : Color.White;
        Image_Profile.Live()?.Entity.SetActive(taken);
        if (taken)
            ProfileImageResolver.SetProfileImage(Image_Profile, record.roomUserID, record.roomUserProfilIdx);
        if (Text_ClanTag.Live() is { } tag)
        {
            tag.Text = record.roomUserClanTag.Length == 0 ? "" : "[" + record.roomUserClanTag + "]";
            tag.Entity.SetActive(record.roomUserClanTag.Length > 0);
        }
        if (Text_Name.Live() is { } name)
            name.Text = taken ? record.roomUserNkNm : TextDataManager.GetTextData(UIItem_CustomSlotElement.EmptyText);
        // The change button appears for the room master alone, and only where there is an observer
        // to move.
        ChangeBtnOJ.Live()?.SetActive(taken && Own.IsCustomModeMaster());
    }

    /// <summary>
    /// The order of the checks decides the answer: a taken seat shows its user even to the master,
    /// an empty one refuses the master with a toast, does nothing for someone already observing and
    /// refuses a player who is ready. Whoever is left gets the question.
    /// </summary>
    public void ResponseBtn_Click()
    {
        if (ObUserInfo.roomUserID != 0)
        {
            UI_CustomMode.OpenUserInfo(ObUserInfo.roomUserID);
            return;
        }
        var screen = UI_CustomMode.Getsingleton;
        if (Own.IsCustomModeMaster())
            UI_CustomMode.Toast(UI_CustomMode.MasterSeatText);
        else if (UI_CustomMode.IsObserverMyself())
            return;
        else if (screen.GetMyReadyFlg())
            UI_CustomMode.Toast(UI_CustomMode.ReadyRefusalText);
        else
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPNOTICESELECTIVE,
                new UIPopupData("", TextDataManager.GetTextData(UI_CustomMode.ObserveQuestionText), null)
                {
                    callbackNextYes = Callback_MoveObserver,
                }
            );
    }

    /// <summary>
    /// Runs when the question is answered with yes, and sends the player's own id, not the seat
    /// that was pressed.
    /// </summary>
    public void Callback_MoveObserver() =>
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_WatchMove(Own.user_Users.UserID);

    /// <summary>
    /// Passes the seat's record on, so the popup knows which observer the change is about.
    /// </summary>
    public void ResponseBtn_Changes() =>
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPCUSTOMGAMEPLAYERCHANGE, new UIPopupData([ObUserInfo]));
}
