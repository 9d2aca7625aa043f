/*
 * Lets the player pick a built-in icon, delete an uploaded picture or start uploading one. Opening
 * creates the icon rows, which report a choice through SetSelectProfileIcon; nothing reaches
 * UI_Profile until the player confirms. Deleting and uploading each ask first in another popup,
 * whose yes callback closes this one before going on.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Profile;

/// <summary>The 16 built-in profile icons, removing an uploaded picture, and uploading one from a file.</summary>
public sealed class UI_Popup_ProfileIconList : PopupBase
{
    public const int IconCount = 16;
    const int DeleteQuestion = 963;
    const int UploadTitle = 960;
    const int UploadLine1 = 964;
    const int UploadLine2 = 965;

    /// <summary>Nothing chosen yet; an uploaded picture as the current icon leaves it so.</summary>
    public const int NoChoice = -1;

    public ToggleGroup IconListToggleGroup = null!;
    public Transform ListContentTr = null!;
    public Entity DeleteBtnOJ = null!;
    public int SelectProfileIconIdx = NoChoice;

    public override void Set_Open()
    {
        base.Set_Open();
        Set_ProfileIconList();
    }

    void Set_ProfileIconList()
    {
        // The loop counter is itself the icon index, 0 to 15, so it must match the numbering of
        // the avatar sprites. An item that is not the expected type is skipped.
        for (var i = 0; i < IconCount; i++)
            (
                UI_Manager.Getsingleton.InstantiateUI(UIITEM.ITEM_PROFILEICONELEMENT, ListContentTr)
                as UIItem_ProfileIconElement
            )?.Set_Config(i, this);
        Show(DeleteBtnOJ, UserDataManager.instance.user.user_Users.IconIdx >= ProfileImageResolver.UploadedIconStart);
    }

    public void SetSelectProfileIcon(int index) => SelectProfileIconIdx = index;

    /// <summary>Confirming without an icon chosen keeps the picture as it is, uploaded one included.</summary>
    public override void ResponseButtonYes()
    {
        // Without a profile screen there is nobody to take the choice, so that case also just
        // closes.
        if (SelectProfileIconIdx == NoChoice || UI_Profile.Getsingleton is not { } profile)
        {
            Set_Close();
            return;
        }
        // Written before the base handler runs, so that whatever confirming sets off already finds
        // the new index on the profile.
        profile.ChangingProfileIconIdx = SelectProfileIconIdx;
        base.ResponseButtonYes();
    }

    /// <summary>
    /// Only asks the question; the deletion waits in callbackNextYes, so declining changes nothing.
    /// </summary>
    public void ResponseBtn_DeleteMyPicture() =>
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPNOTICESELECTIVE,
            new UIPopupData("", Text(DeleteQuestion), [NoticeSelectiveConfirmBtnKind.BtnDelete])
            {
                callbackNextYes = Callback_DeleteMyPicture,
            }
        );

    void Callback_DeleteMyPicture()
    {
        Set_Close();
        // The profile screen does the deleting; if it is gone, the popup has closed and nothing
        // else happens.
        UI_Profile.Getsingleton?.DeleteProfileImage();
    }

    public void ReponsetBtn_GetMyPicture() =>
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPNOTICEDETAILSELECTIVE,
            new UIPopupData(Text(UploadTitle), "", [Text(UploadLine1), Text(UploadLine2)])
            {
                callbackNextYes = ChkPictureUploadPermission,
            }
        );

    /// <summary>A desktop reads files freely: the file picker opens at once.</summary>
    void ChkPictureUploadPermission()
    {
        // This list is no longer needed once the picker opens, because the picker hands its
        // cropped picture directly to UI_Profile.
        Set_Close();
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPPICTUREPICK, new UIPopupData(null));
    }
}
