/*
 * Builds the settings screen in code and hands its widgets to a UI_Setting component, whose
 * Response methods answer the clicks and slider moves. Register only stores a factory; Build does
 * the work. Inside Screen.For, Tabs and Pages fill the component's lists and fields, and only then
 * can Build hide the parts that start hidden and add the layout editor as a last, separate layer.
 * Tabs and pages are matched by position alone, so their orders must agree.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Settings;
using Tallowick.Content.Frame;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Settings;

/// <summary>
/// The settings screen: tabs along the top of the panel for the game's controls and sound, the language,
/// the account, the notifications and the HUD layout, whose editor covers the whole screen.
/// </summary>
public static partial class SettingsScreen
{
    /// <summary>
    /// These numbers are text indexes, not positions: T turns one into words, and Keep or
    /// Text_translate ties a label to the same number.
    /// </summary>
    public const int GameTab = 12000;
    public const int LanguageTab = 12001;
    public const int AccountTab = 12002;
    public const int PushTab = 12003;
    public const int LayoutTab = 12004;
    const int UserIdName = 12005;
    const int LinkAccount = 12006;
    const int Privacy = 12007;
    const int Terms = 12008;
    const int PersonalInfo = 12009;
    const int Support = 12010;
    const int Notices = 12011;
    const int Coupon = 12012;
    const int MoreGames = 12013;
    const int PushLine = 12014;
    const int On = 12015;
    const int Off = 12016;
    const int KoreanPrivacy = 12017;
    const int GuestOnly = 12023;
    const int SignedInWith = 12024;

    const int Attack = 9701;
    const int AutoAttack = 9702;
    const int ManualAttack = 9703;
    const int CameraSpeed = 9704;
    const int ScopeSpeed = 9705;
    const int Music = 9706;
    const int Effects = 9707;

    /// <summary>
    /// Shared by the rows that start with Name, so that their controls begin at the same distance
    /// from the left edge.
    /// </summary>
    const float NameWidth = 260;
    const float RowHeight = 44;
    const float ButtonWidth = 300;
    const float IconSize = 48;

    /// <summary>Each language's own name, by its code.</summary>
    static readonly string[] LanguageNames =
    [
        "한국어",
        "English",
        "日本語",
        "简体中文",
        "繁體中文",
        "Français",
        "Español",
        "Português",
        "Deutsch",
        "Tiếng Việt",
        "ไทย",
        "Bahasa Indonesia",
    ];

    /// <summary>
    /// The lambda delays building until the factory is called, and unwraps the component that Build
    /// returns into its entity.
    /// </summary>
    public static void Register() => Screen.Register(UI.SETTING, () => Build().Entity);

    /// <summary>
    /// Returns a plain string, which holds no link to its index; a label that should follow the
    /// language has to be given the index as well.
    /// </summary>
    static string T(int index) => PopupWords.Of(index);

    public static UI_Setting Build()
    {
        // The lambda receives the new component while the screen is being put together. Everything
        // after this call relies on it having run, since it fills Lst_Obj and sets privacyObj.
        var root = Screen.For<UI_Setting>(
            UI.SETTING,
            FrameTexts.Settings,
            "settings",
            ScreenBody.Panel,
            screen => [Tabs(screen), Pages(screen)]
        );
        // The loop below starts at 1, so page 0, the game page, stays shown and agrees with the
        // tab that Tabs selects at the start; pages 1 to 3 are hidden.
        var screen = root.GetComponent<UI_Setting>()!;
        // Built shown, so that every label joins the language's list, then put to rest.
        for (var i = 1; i < screen.Lst_Obj.Count; i++)
            screen.Lst_Obj[i].SetActive(false);
        // Set by LanguagePage, so it exists only after Screen.For. The note has its own active
        // state, apart from its page's: showing the language page does not bring it back.
        screen.privacyObj!.SetActive(false);
        // Attached to the root and not to a page, so that it can cover the whole screen and page
        // switching leaves it alone. It is hidden last, once it is built and in place.
        var editor = LayoutEditor(screen);
        editor.Transform.SetParent(root.Transform, false);
        editor.SetActive(false);
        return screen;
    }

    static RowLayout Tabs(UI_Setting screen)
    {
        // The 0 selects the first tab at the start. The words given here set the order of the
        // toggles that the loop below walks through.
        var group = Toggles.Tabs(
            screen.ResponseButton_Tap,
            0,
            T(GameTab),
            T(LanguageTab),
            T(AccountTab),
            T(PushTab),
            T(LayoutTab)
        );
        // Must repeat the indexes above in the same order, because the toggle found at place i
        // gets texts[i]. A tab added above but not here would run past the end of this array.
        int[] texts = [GameTab, LanguageTab, AccountTab, PushTab, LayoutTab];
        var row = group.Entity.GetComponent<RowLayout>()!;
        var i = 0;
        foreach (var child in row.Transform.Children)
            if (child.Entity.GetComponent<Toggle>() is { } tab)
            {
                screen.Lst_TapToggle.Add(tab);
                // The tab itself stays shown while one of its two faces hides: it keeps both faces' words.
                foreach (var label in tab.Entity.GetComponentsInChildren<Label>(true))
                    tab.Entity.Add(new Text_translate { Text_Index = texts[i], text = label });
                // Advances only for a child that carries a toggle, so any other child in the row
                // would not shift the pairing of tabs and texts.
                i++;
            }
        row.Entity.Name = "Tabs";
        return row.Height(48);
    }

    /// <summary>
    /// Lays the pages over one another in a single area that takes the space left in the panel;
    /// which one is seen depends on their active states alone.
    /// </summary>
    static Component Pages(UI_Setting screen)
    {
        var pages = Compose.Node("Pages").AddComponent<LayoutElement>();
        pages.FlexibleHeight = 1;
        pages.FlexibleWidth = 1;
        // The order follows the tabs: place 2 is the account page, as tab 2 is the account tab.
        // The layout tab, at 4, has no entry here, because its content is the editor and not a
        // page.
        Component[] all = [GamePage(screen), LanguagePage(screen), AccountPage(screen), PushPage(screen)];
        foreach (var page in all)
        {
            page.In(pages).Fill();
            screen.Lst_Obj.Add(page.Entity);
        }
        return pages;
    }

    static ColumnLayout Page(string name, params Component[] rows)
    {
        var column = Layouts.Column(Space.Of(2), rows).Padded(Space.Of(2));
        column.Entity.Name = name;
        return column;
    }

    static Label Name(int index) => Labels.Text(T(index)).Keep(index).Width(NameWidth);

    static ColumnLayout GamePage(UI_Setting screen)
    {
        // The row is made empty first, because the toggle group sits on its entity and both radio
        // buttons need that group when they are created.
        var attack = Layouts.Row(Space.Of(3));
        var group = attack.Entity.AddComponent<ToggleGroup>();
        Name(Attack).In(attack);
        var auto = Toggles.Radio(T(AutoAttack), group, true, static () => { });
        auto.In(attack).Flexible();
        var manual = Toggles.Radio(T(ManualAttack), group, false, static () => { });
        manual.In(attack).Flexible();
        // Order carries the meaning in this list: 0 is automatic attack, 1 is manual. The radio
        // buttons' own click actions are empty, so the list is how the screen reaches the choice.
        screen.Toggle_AttackType.Add(auto);
        screen.Toggle_AttackType.Add(manual);
        // Each slider is stored on the screen and passed to its row in one expression. Without the
        // assignment the row would still appear, but the screen's field would not be set to it.
        return Page(
            "Game",
            attack.Height(RowHeight),
            SliderRow(CameraSpeed, screen.Slider_viewSens = Sliders.Slider(0.5f, screen.ResponseSlide_viewSensitive)),
            SliderRow(
                ScopeSpeed,
                screen.Slider_ZoomViewSens = Sliders.Slider(0.5f, screen.ResponseSlide_ZoomViewSensitive)
            ),
            SliderRow(Music, screen.Slider_BGM = Sliders.Slider(0.5f, screen.ResponseSlide_soundBGM)),
            SliderRow(Effects, screen.Slider_effect = Sliders.Slider(1f, screen.ResponseSlide_soundEffect))
        );
    }

    static RowLayout SliderRow(int name, Slider slider) =>
        Layouts.Row(Space.Of(3), Name(name), slider.Flexible()).Height(RowHeight);

    static ColumnLayout LanguagePage(UI_Setting screen)
    {
        // The position in LanguageNames is the language code sent to the screen, so reordering the
        // names would make a choice select another language.
        var cells = new Component[LanguageNames.Length];
        var holder = Compose.Node("Languages").AddComponent<ToggleGroup>();
        for (var code = 0; code < LanguageNames.Length; code++)
        {
            // The copy is needed: a for loop has one variable for all its rounds, so without it
            // each button would send 12, the value left when the loop ends.
            var lang = code;
            var choice = Toggles.Radio(LanguageNames[code], holder, false, () => screen.ResponseButton_Language(lang));
            choice.Entity.Name = "Language " + code;
            screen.Toggle_Languages.Add(choice);
            cells[code] = choice;
        }
        var grid = Layouts.Grid(320, RowHeight, Space.Of(2), cells);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        // The group was made before the grid, since the choices needed it; joining the grid makes
        // it part of the page, to live and go with it.
        holder.Transform.SetParent(grid.Transform, false);
        var korean = Labels.Caption(T(KoreanPrivacy)).Keep(KoreanPrivacy);
        korean.Color = Palette.Muted;
        // Handed over so that the note can be shown or hidden apart from the page; Build hides it
        // at first.
        screen.privacyObj = korean.Entity;
        return Page("Language", grid.Flexible(1, 1), korean.Height(32));
    }

    static ColumnLayout PushPage(UI_Setting screen)
    {
        var row = Layouts.Row(Space.Of(3));
        var group = row.Entity.AddComponent<ToggleGroup>();
        var line = Labels.Text(T(PushLine)).Keep(PushLine).Flexible();
        line.In(row);
        var on = Toggles.Radio(T(On), group, true, static () => { });
        var off = Toggles.Radio(T(Off), group, false, static () => { });
        // Both toggles call the same handler, so a change of either reaches it. The listeners are
        // added after the starting values are given.
        on.OnValueChanged.AddListener(screen.ResponseToggle_Push);
        off.OnValueChanged.AddListener(screen.ResponseToggle_Push);
        on.In(row).Width(140);
        off.In(row).Width(140);
        // Place 0 is on and place 1 is off.
        screen.Toggle_PushNotification.Add(on);
        screen.Toggle_PushNotification.Add(off);
        return Page("Push", row.Height(RowHeight), Layouts.Spring());
    }

    static ColumnLayout AccountPage(UI_Setting screen)
    {
        var id = Labels.Text("0", TypeSize.Heading, Palette.Text);
        screen.text_userID = id;
        var icon = Compose.Picture(Compose.Node("Platform"), "loginicon_guest", Color.White, false);
        icon.PreserveAspect = true;
        icon.Sized(IconSize, IconSize);
        screen.image_PlatformIcon = icon;
        var version = Labels.Caption("version : 1.0.000", Alignment.MiddleRight);
        version.Color = Palette.Muted;
        screen.text_Version = version;
        var who = Layouts.Row(
            Space.Of(2),
            Name(UserIdName),
            id.Flexible(),
            Labels.Caption(T(SignedInWith)).Keep(SignedInWith),
            icon,
            version.Width(220)
        );

        // The cover is a child of the button, so it moves with it. It must be added after Action
        // returns: Action ties every label under the button to its own text, and would otherwise
        // give the cover's note the linking text too.
        var link = Action(LinkAccount, ButtonKind.Secondary, screen.ResponseButton_AccountLinking);
        var cover = Compose.Layer(link.Transform, "Covered", SpriteNames.PanelDark, Color.White);
        var coverNote = Labels.Caption(T(GuestOnly), Alignment.MiddleCenter).Keep(GuestOnly);
        coverNote.In(cover).Fill(8, 0, 8, 0);
        coverNote.Wrap = true;
        screen.DisableAccountLinkingOJ = cover.Entity;

        var personal = Action(PersonalInfo, ButtonKind.Quiet, screen.ResponseButton_Comfirm_PersonalInfoProvision);
        var gdpr = Action(Privacy, ButtonKind.Quiet, screen.ReseponseButton_GDPR);
        // The personal information button is reachable twice, through this list and through
        // PersonalInfoOJ below, so hiding it by one way affects the other.
        screen.Lst_PrivacyPolicyBtnOJ.Add(personal.Entity);
        screen.Lst_PrivacyPolicyBtnOJ.Add(gdpr.Entity);
        var terms = Action(Terms, ButtonKind.Quiet, screen.ResponseButton_Comfirm_ServiceProvision);
        var support = Action(Support, ButtonKind.Quiet, screen.ResposeButton_Question);
        var coupon = Action(Coupon, ButtonKind.Quiet, screen.ReponseBtn_Coopon);
        screen.CooponOJ = coupon.Entity;
        var games = Action(MoreGames, ButtonKind.Quiet, screen.ReponseBtn_FacebookLink);
        screen.FacebookLinkOJ = games.Entity;
        screen.ServiceTermsOJ = terms.Entity;
        screen.PersonalInfoOJ = personal.Entity;
        screen.QuestionOJ = support.Entity;

        // Nine buttons in three columns make three rows; adding one starts a fourth.
        var grid = Layouts.Grid(
            ButtonWidth,
            Buttons.Height,
            Space.Of(2),
            link,
            Action(45, ButtonKind.Danger, screen.ResponseButton_LogOut),
            Action(Notices, ButtonKind.Quiet, screen.ResponseBtn_ShowNotice),
            coupon,
            personal,
            gdpr,
            terms,
            support,
            games
        );
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        return Page("Account", who.Height(56), grid.Flexible(1, 1));
    }

    /// <summary>
    /// Shares its name with the delegate type of its last parameter, which C# keeps apart because a
    /// type is expected there. Labels are searched with inactive ones included, so a hidden face is
    /// tied to the text too.
    /// </summary>
    static Button Action(int text, ButtonKind kind, Action onClick)
    {
        var button = Buttons.Text(kind, T(text), onClick);
        foreach (var label in button.Entity.GetComponentsInChildren<Label>(true))
            label.Keep(text);
        button.Entity.Name = "Button " + text;
        return button;
    }
}
