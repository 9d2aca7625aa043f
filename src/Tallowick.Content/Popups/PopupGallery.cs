/*
 * Registers gallery pages that show popups over the lobby. Register gives GalleryPages a name and
 * a build callback per page. For a page made through Page, that callback sets up the lobby, makes
 * the popup's data and hands both to Open, which instantiates the template and starts the popup.
 * BoxTotal and Toasts call Lobby and Open themselves, because one drives its popup further and the
 * other needs two popups at once. The item factories at the end also feed RewardSheet.
 */
using System.Text.Json;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Content.Gallery;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Popups;

/// <summary>Gallery pages of the common popups over the lobby, each opened with the data a player would see.</summary>
public sealed class PopupGallery : IContentModule
{
    /// <summary>
    /// These numbers are text indices: Text turns them into wording, and the popup data carries the
    /// wording, not the index.
    /// </summary>
    const int NetworkError = 514;
    const int QuitQuestion = 290;
    const int FullStorage = 119;

    /// <summary>The wording the profile picture and the store give these popups in the game.</summary>
    const int DeletePictureQuestion = 963;
    const int UploadTitle = 960;
    const int UploadLine1 = 964;
    const int UploadLine2 = 965;
    const int AdsRemoved = 64;

    public static void Register()
    {
        Page("popup-notice", UIPOPUP.POPUPNOTICENORMAL, () => Data("", Text(NetworkError)));
        Page("popup-question", UIPOPUP.POPUPNOTICESELECTIVE, () => Data("", Text(QuitQuestion)));
        Page(
            "popup-question-delete",
            UIPOPUP.POPUPNOTICESELECTIVE,
            () => Data("", Text(DeletePictureQuestion), NoticeSelectiveConfirmBtnKind.BtnDelete)
        );
        // Here the title is used and the main text stays empty; the two lines travel as extras, in
        // reading order.
        Page(
            "popup-detail",
            UIPOPUP.POPUPNOTICEDETAILSELECTIVE,
            () => Data(Text(UploadTitle), "", Text(UploadLine1), Text(UploadLine2))
        );
        Page(
            "popup-gain-item",
            UIPOPUP.POPUPNOTICEGAINITEM,
            () => Data("", Text(AdsRemoved), new GainItem(ITEMTYPE.AD_REMOVE, 0))
        );
        Page("popup-permission", UIPOPUP.POPUPNOTICEPERMISSION, () => Data("", "", PermissionTxtKind.Ask));
        Page("popup-permission-denied", UIPOPUP.POPUPNOTICEPERMISSION, () => Data("", "", PermissionTxtKind.Denied));
        Page("popup-change-name", UIPOPUP.POPUPCONFIRMCHANGENAME, ChangeName);
        // The extras are positional: the showing kind comes first, then the rewards in the order
        // given.
        Page(
            "popup-showing",
            UIPOPUP.POPUPSHOWING,
            () => Data("", "", ShowingKind.BoxOpen, Hero(), Weapon(), Gold(1200))
        );
        Page("popup-showing-level-up", UIPOPUP.POPUPSHOWING, () => Data("", "", ShowingKind.UserlvUp, Gems(50)));
        GalleryPages.Register(new GalleryPage("popup-showing-all", BoxTotal));
        GalleryPages.Register(new GalleryPage("popup-toasts", Toasts));
        GalleryPages.Register(new GalleryPage("reward-elements", RewardSheet.Build));
    }

    /// <summary>
    /// The data comes as a callback because C# evaluates arguments from left to right: Lobby(root)
    /// runs first and loads the texts if there are none, and then data() looks its wording up. Data
    /// built at registration could miss those texts.
    /// </summary>
    static void Page(string name, UIPOPUP kind, Func<UIPopupData> data) =>
        GalleryPages.Register(new GalleryPage(name, root => Open(Lobby(root), kind, data())));

    /// <summary>The lobby with its top bar, as the screen a popup interrupts.</summary>
    public static Transform Lobby(Transform root)
    {
        // English is loaded when the text table is empty, so a language that is already loaded
        // stays.
        if (TextDataManager.Dic_TranslateText.Count == 0)
            TextDataManager.AssignTextData(LanguageCode.EN);
        foreach (var screen in new[] { UI.LOBBY, UI.TOP })
            World
                .Current.Instantiate(ObjectPoolManager.TemplatePathOf(screen.ToString()))!
                .Transform.SetParent(root, false);
        return root;
    }

    /// <summary>
    /// Finds the template by the enum's name, so one must be available under that path with a
    /// PopupBase on its root entity. Set_Open comes last, when kind and data are both in place. The
    /// component is returned so that a caller such as BoxTotal can go on driving it.
    /// </summary>
    public static PopupBase Open(Transform root, UIPOPUP kind, UIPopupData data)
    {
        var popup = World.Current.Instantiate(ObjectPoolManager.TemplatePathOf(kind.ToString()))!;
        popup.Transform.SetParent(root, false);
        var component = popup.GetComponent<PopupBase>()!;
        component.Init(kind);
        component.Set_BaseData(data);
        component.Set_Open();
        return component;
    }

    static UIPopupData Data(string title, string main, params object[] list) => new(title, main, [.. list]);

    static string Text(int index) => TextDataManager.GetTextData(index);

    /// <summary>
    /// The price must be in the constant table before the popup opens; Page calls this ahead of
    /// Open, so it is.
    /// </summary>
    static UIPopupData ChangeName()
    {
        KnownConstant(ConstValue_TYPE.Const_NickNameChangePrice);
        return Data("", "", ChangeNameKind.UserName, ChangePurchaseType.Pay, "BlazeRunner");
    }

    static void BoxTotal(Transform root)
    {
        var popup = (UI_Popup_Showing)Open(
            Lobby(root),
            UIPOPUP.POPUPSHOWING,
            Data("", "", ShowingKind.BoxOpen, Hero(), Weapon(), Skill(), Gold(1200))
        );
        // Four passes match the four rewards above, each pass standing for one tap. The skip flag
        // is set again before each tap, so the page need not wait for the popup to permit it.
        for (var i = 0; i < 4; i++)
        {
            popup.CanTouchSkipBtn = true;
            popup.ResponseButtonClose();
        }
    }

    static void Toasts(Transform root)
    {
        Lobby(root);
        // Both toasts are parented to the same root, where ToastMotion counts those already
        // placed: the first to start finds none, the second finds one and rests 68 units lower.
        Open(root, UIPOPUP.POPUPTOAST, Data("", "Clan buff active: +20% gold for 2 hours!"));
        Open(root, UIPOPUP.POPUPTOAST, Data("", "Server maintenance starts in 10 minutes.", ToastPopKind.Inspection));
    }

    /// <summary>The shipped value of a constant, so that the page shows the price players pay.</summary>
    static void KnownConstant(ConstValue_TYPE kind)
    {
        var tables = TableDataManager.instance;
        // A value already in the table wins, and the file is then not read.
        if (tables.Infos_ConstValues.ContainsKey((byte)kind))
            return;
        using var file = JsonDocument.Parse(File.ReadAllText(ContentFiles.PathOf("tables/const_values.json")));
        // The loop runs to the end, so with duplicate rows the last match stays; with no match the
        // table is left as it was. A matching number that is negative or does not fit a uint makes
        // GetUInt32 throw.
        foreach (var row in file.RootElement.EnumerateArray())
            // A value the server works out each day (a calendar token) is no number for a gallery page.
            if (
                row.GetProperty("ConsIdx").GetInt32() == (int)kind
                && row.GetProperty("ConsVal").ValueKind == JsonValueKind.Number
            )
                tables.Infos_ConstValues[(byte)kind] = new Infos_constValue
                {
                    ConsIdx = (byte)kind,
                    ConsVal = row.GetProperty("ConsVal").GetUInt32(),
                };
    }

    /// <summary>
    /// Plain rewards are given as type, index and count; gold and gems have no variants here and
    /// pass index 0.
    /// </summary>
    public static GainItem Gold(int n) => new(ITEMTYPE.GOLD, 0, n);

    public static GainItem Gems(int n) => new(ITEMTYPE.GEM, 0, n);

    public static GainItem Box(int index) => new(ITEMTYPE.BOX, index, 1);

    /// <summary>
    /// Card rewards wrap a card object and set num apart. The numbers 10003, 20301 and 30105 lie in
    /// the hero, weapon and skill ranges that RewardSprites covers.
    /// </summary>
    public static GainItem Hero() => new(ITEMTYPE.UNIT, new User_Units(0, 10003, 3, 5)) { num = 1 };

    public static GainItem Weapon() => new(ITEMTYPE.WEAPON, new User_weapon(0, 20301, 7, 4)) { num = 1 };

    public static GainItem Skill() => new(ITEMTYPE.SKILL, new User_Skill(0, 30105, 2, 4)) { num = 1 };
}
