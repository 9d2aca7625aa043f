/*
 * Routes each Escape press in the main scene to one receiver at most. CheckBackKey, run from
 * Update, gives an AdvertPanel first claim; without one, Process_BackUI tries the popups in
 * Lst_popup, then the screen in m_UI. In the lobby an open chat comes before the quit question,
 * which is itself a popup, so the next press goes to its Close button instead of quitting.
 */
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Frame;

/// <summary>The back key: closes the newest popup that takes it, else goes back on the current screen.</summary>
public sealed partial class UI_Manager
{
    void CheckBackKey()
    {
        if (!World.Input.GetKeyDown(Key.Escape) || World.Scenes.Active.Name != DefineKey.Main)
            return;
        if (World.FindFirst<AdvertPanel>() is { } advert)
            advert.TakeBackKey();
        else
            Process_BackUI(m_UI);
    }

    public void Process_BackUI(UI _nowUI)
    {
        if (!BackKeyAllowedByTutorial())
            return;
        // Runs before the screen checks, so an open popup still answers the key on the title or
        // while loading.
        var popupTookIt = ProcessBackPopupUI();
        if (popupTookIt || _nowUI == UI.TITLE || _nowUI == UI.TOP || Loadmanager.instance.IsRunningLoadingUI())
            return;
        if (_nowUI != UI.LOBBY)
        {
            // A registered screen may have been destroyed with its scene; then the press is used
            // up without effect.
            if (Dic_UILst.TryGetValue(_nowUI, out var screen) && EngineObject.Alive(screen))
                screen.ResponseBtn_Back();
            return;
        }
        var chat = UI_Lobby.Getsingleton.ChatUI;
        if (chat.Live() is { IsActiveChat: true } open)
            open.ResponseBtn_Back();
        else
            AskToQuit();
    }

    /// <summary>Closes the newest popup other than a toast or an agreement through its Close button.</summary>
    public bool ProcessBackPopupUI()
    {
        DropDestroyedPopups();
        for (var i = Lst_popup.Count - 1; i >= 0; i--)
        {
            var p = Lst_popup[i];
            // With a notice below a toast, the toast is skipped and the notice closes. Returning
            // right after that also ends the walk before a list changed by the close is read
            // again.
            if (p.PopupKind is UIPOPUP.POPUPTOAST or UIPOPUP.POPUPPROVISION or UIPOPUP.POPUPGDPR)
                continue;
            p.ResponseButtonClose();
            return true;
        }
        return false;
    }

    void AskToQuit()
    {
        var data = new UIPopupData("", TextDataManager.GetTextData(TextIndex.QuitQuestion), null);
        data.Set_CallbackNext(() => World.App.Quit(), PopupButton.Yes);
        CreatePopup(UIPOPUP.POPUPNOTICESELECTIVE, data);
    }

    /// <summary>The key is taken only outside the tutorial.</summary>
    static bool BackKeyAllowedByTutorial() =>
        UserDataManager.instance.user.GetNowTutorialKind() is TutorialKind.None or TutorialKind.TutoEnd;
}
