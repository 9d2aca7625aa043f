/*
 * Registers three gallery pages that show room screens with sample data. The first callback of a
 * page builds the screen under the canvas, and the second, where given, finds that screen in the
 * current world and opens it, so it depends on the build having run. The help page has no second
 * callback and opens its popup while building.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Gallery;
using Tallowick.Content.Hud;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Rooms;

/// <summary>Gallery pages of the road into a match: the mode select with training chosen, a mode's explanation, and the search wait.</summary>
public static class RoomsGallery
{
    /// <summary>The mode index of training.</summary>
    const int Training = 5;

    /// <summary>The crown's mode index, for the explanation page.</summary>
    const int Crown = 3;

    public static void Register()
    {
        GalleryPages.Register(new GalleryPage("mode-select", ModeSelect, OpenModeSelect));
        GalleryPages.Register(new GalleryPage("mode-select-help", ModeHelp));
        GalleryPages.Register(new GalleryPage("match-search", MatchSearch, OpenMatchSearch));
    }

    static void ModeSelect(Transform canvas)
    {
        // Texts must be filled first, because the builders look them up while they run.
        HudGallery.FillTexts();
        ModeSelectScreen.Build().Transform.SetParent(canvas, false);
    }

    static void OpenModeSelect()
    {
        var screen = World.Current.FindFirst<UI_ModeSelect>()!;
        // The data goes in before set_Open, so the screen opens with training already given as the
        // mode.
        screen.Set_BaseData(
            new UIData([ModeSelectProcessKind.CustomGame, (Client.Web.Model.Account.BattleEnteranceKind)Training])
        );
        screen.set_Open();
    }

    static void ModeHelp(Transform canvas)
    {
        HudGallery.FillTexts();
        ModeSelectScreen.Build().Transform.SetParent(canvas, false);
        var popup = ModeDescPopup.Build();
        // The popup is attached after the mode select, which puts it on top.
        popup.Transform.SetParent(canvas, false);
        var desc = popup.GetComponent<UI_Popup_ModeDesc>()!;
        // Crown is mode 3, whose panel is the third in the popup's list, at position 2.
        desc.Set_BaseData(new UIPopupData([Crown]));
        desc.Set_Open();
    }

    static void MatchSearch(Transform canvas)
    {
        HudGallery.FillTexts();
        FindPlayerScreen.Build().Transform.SetParent(canvas, false);
    }

    static void OpenMatchSearch()
    {
        var user = UserDataManager.instance.user;
        user.user_Games.battleGameKind = BattleKind.STAR_GREP;
        // Ids 1 to 4 give the wait four players to count. This is the shared user data, so the
        // entries outlast the page, and opening it again writes the same four keys.
        for (uint id = 1; id <= 4; id++)
            user.User_RoomUserInfos[id] = new RoomUserInfo();
        World.Current.FindFirst<UI_GameFindPlayer>()!.set_Open();
    }
}
