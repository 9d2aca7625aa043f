/*
 * Registers gallery pages that show the title screen alone or with one popup opened over it. Each
 * page holds a function that runs with the page's root: it instantiates the title template under
 * that root, writes the progress line, and for popup pages hands the same root to the popup
 * gallery with the popup's data. Texts come from the shared text table, which is filled on first
 * need. The server page also rewrites the shared user's server list before its popup opens.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Title;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Content.Gallery;
using Tallowick.Content.Popups;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Title;

/// <summary>Gallery pages of the title screen and of each popup on the way in, over the title as a player sees them.</summary>
public sealed class TitleGallery : IContentModule
{
    public static void Register()
    {
        GalleryPages.Register(new GalleryPage("title", root => Title(root, "Try Request CheckServer...")));
        Page("title-privacy", UIPOPUP.POPUPGDPR, () => new UIPopupData([GDPRPopupSelectKind.AgreeAlone]));
        Page("title-privacy-review", UIPOPUP.POPUPGDPR, () => new UIPopupData([GDPRPopupSelectKind.SelectAgreement]));
        Page("title-terms", UIPOPUP.POPUPPROVISION, () => new UIPopupData(null));
        Page("title-sign-in", UIPOPUP.POPUPPLATFORM, () => new UIPopupData([PlatformPopupShowKind.WhenPlatformLogin]));
        Page(
            "title-link-account",
            UIPOPUP.POPUPPLATFORM,
            () => new UIPopupData([PlatformPopupShowKind.WhenAccountLinking])
        );
        Page("title-server-choice", UIPOPUP.POPUPSERVERSELECT, Servers);
        Page("title-pre-notice", UIPOPUP.POPUPPAVOTICKETNOTICE, () => new UIPopupData(null));
        Page(
            "title-server-down",
            UIPOPUP.POPUPNOTICENORMAL,
            () => new UIPopupData(Text(UI_Title.FailureTitleText), Text(UI_Title.CheckServerFailedText), null)
        );
    }

    /// <summary>
    /// The data comes as a function so that it is made when the page is built, not at registration.
    /// Arguments are evaluated left to right, so Title has filled an empty text table before data()
    /// runs; the server-down page relies on this, as its data looks up two texts.
    /// </summary>
    static void Page(string name, UIPOPUP kind, Func<UIPopupData> data) =>
        GalleryPages.Register(new GalleryPage(name, root => PopupGallery.Open(Title(root, ""), kind, data())));

    static string Text(int index) => TextDataManager.GetTextData(index);

    /// <summary>The title screen as it stands during the login, with a progress line.</summary>
    static Transform Title(Transform root, string progress)
    {
        // Loads English only when the table is empty, so a language loaded earlier stays in use.
        if (TextDataManager.Dic_TranslateText.Count == 0)
            TextDataManager.AssignTextData(LanguageCode.EN);
        var title = World.Current.Instantiate(ObjectPoolManager.TemplatePathOf(UI.TITLE.ToString()))!;
        title.Transform.SetParent(root, false);
        title.GetComponent<UI_Title>()!.Write_TitleLog(progress);
        // Hands back the root, not the title, so that the caller opens its popup on the root that
        // already holds the title.
        return root;
    }

    /// <summary>Three game servers of different loads, the second the default.</summary>
    static UIPopupData Servers()
    {
        var user = UserDataManager.instance.user;
        // The user is shared and outlives the page, so old entries go first; opening the page
        // again still gives exactly the indexes 0, 1 and 2.
        user.User_GameServerInfos.Clear();
        byte idx = 0;
        foreach (var (name, load) in new[] { ("Asia", 72), ("Europe", 35), ("Americas", 90) })
        {
            user.User_GameServerInfos[idx] = new GameServer_Info
            {
                SubIdx = idx,
                ServerName = name,
                ConPer = (byte)load,
            };
            idx++;
        }
        // Index 1 is Europe, at load 35. The popup data carries nothing, so the list and this
        // default reach the popup only through the user.
        user.DefaultConnectServerIdx = 1;
        return new UIPopupData(null);
    }
}
