/*
 * Fills the tabbed settings pages from the stored options and carries the player's changes back.
 * set_Open and set_refresh run SetUp, which copies OptionSetting into the widgets without raising
 * their events. The slider and language handlers then write to OptionSetting directly, while the
 * two toggle pairs reach it only through Save_SettingValues. nowTapType and nowTapIdx hold the
 * current tab and must change together: the page, the top bar and the game list link follow from
 * them. Set_Account serves both SetUp and a finished account link, and LogOut ends the session and
 * returns to the title.
 */
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Frame.Platform.SignIn;
using Tallowick.Client.Lobby.Frame.Title;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Net.Chat;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Frame.Settings;

/// <summary>
/// The settings screen: the game's controls and sound, the language, the account and its services, the
/// push messages, and on its own tab the battle HUD layout editor. Sliders and the language take effect at
/// once; everything is written to the device when the screen closes, or when the window closes over it.
/// </summary>
public sealed partial class UI_Setting : UI_Base
{
    /// <summary>
    /// The number of a tab is also its index in Lst_TapToggle and Lst_Obj and the argument of
    /// ResponseButton_Tap, so renumbering a value means reordering those lists. Keybatch shows
    /// KeybatchPanel instead of an entry of Lst_Obj.
    /// </summary>
    public enum SettingUIType
    {
        Game = 0,
        Language = 1,
        Service = 2,
        Push = 3,
        Keybatch = 4,
        None = 99,
    }

    public const int LogOutTitleText = 45;
    public const int LogOutText = 219;
    public const int SignInFailedText = 57;
    /// <summary>
    /// This text and PushOffText are format strings; ResponseToggle_Push fills them with year,
    /// month and day, in that order.
    /// </summary>
    public const int PushOnText = 255;
    public const int PushOffText = 256;
    public const int SuicidePhraseText = 438;
    public const int LinkedText = 226;

    const string LogOutNote = "로그아웃 의한 서버끊기";

    static UI_Setting? _instance;

    /// <summary>
    /// False until the first set_Open has finished, and not reset on closing. Until then
    /// ResponseButton_Language does nothing and quitting saves nothing.
    /// </summary>
    public bool isInit;
    public OptionSetting? option_Setting;
    public SettingUIType nowTapType = SettingUIType.Game;
    /// <summary>
    /// The number of nowTapType, kept so that a second tap on the open tab can be ignored. Whoever
    /// sets one sets the other.
    /// </summary>
    public int nowTapIdx;
    /// <summary>
    /// The language last applied, which ResponseButton_Language compares with the tapped one; SetUp
    /// reloads it from the stored option.
    /// </summary>
    public LanguageCode nowLanguage = LanguageCode.NONE;
    public PlatformKind nowUsePlatform;

    public UI_Popup_CustomInterface? KeybatchPanel;
    public List<Toggle> Lst_TapToggle = [];
    public List<Toggle> Toggle_Languages = [];
    public List<Toggle> Toggle_AttackType = [];
    public List<Toggle> Toggle_PushNotification = [];
    public Slider? Slider_viewSens;
    public Slider? Slider_ZoomViewSens;
    public Slider? Slider_BGM;
    public Slider? Slider_effect;
    public List<Entity> Lst_Obj = [];
    public Label? text_userID;
    public Label? text_Version;
    public Image? image_PlatformIcon;
    public Entity? DisableAccountLinkingOJ;
    /// <summary>
    /// Two variants of the privacy button: entry 1 for players in Europe, entry 0 for the others.
    /// </summary>
    public List<Entity> Lst_PrivacyPolicyBtnOJ = [];
    public Entity? CooponOJ;
    public Entity? FacebookLinkOJ;
    public Entity? privacyObj;

    /// <summary>The buttons of pages and mail that only show when their address is set.</summary>
    public Entity? ServiceTermsOJ;
    public Entity? PersonalInfoOJ;
    public Entity? QuestionOJ;

    /// <summary>The scene's settings screen, or a new object named after it carrying one.</summary>
    public static UI_Setting Getinstance =>
        Singleton.Ensure(ref _instance, static () => new Entity(nameof(UI_Setting)).AddComponent<UI_Setting>());

    protected override void Awake() => _instance = this;

    static User Player => UserDataManager.instance.user;

    public override void set_Open()
    {
        base.set_Open();
        option_Setting = OptionSetting.instance;
        SetUp();
        // Set last, so a language event raised while the widgets are first being filled changes
        // nothing.
        isInit = true;
    }

    public override void set_refresh()
    {
        base.set_refresh();
        SetUp();
    }

    public override void set_Close()
    {
        base.set_Close();
        Save_SettingValues();
    }

    /// <summary>Closing the window over the screen keeps what was set, as closing the screen does.</summary>
    protected override void OnApplicationQuit()
    {
        // A hidden screen was already saved by set_Close. One that was never opened has toggles
        // that SetUp never filled, and saving would put their state over the stored options.
        if (isInit && Entity.ActiveInHierarchy)
            Save_SettingValues();
    }

    public override void ResponseBtn_Back() => UI_Manager.Getsingleton.BackUI(null);

    /// <summary>Takes the two toggle pairs and writes every setting to the device.</summary>
    public void Save_SettingValues()
    {
        // Takes the shared options itself if set_Open has not run yet; the handlers below do the
        // same.
        var setting = option_Setting ??= OptionSetting.instance;
        // Entry 0 alone decides, as SetPair arranges it. A screen without these toggles leaves the
        // stored value as it is.
        if (Toggle_AttackType.Count > 0)
            setting.AttackType = Toggle_AttackType[0].IsOn;
        if (Toggle_PushNotification.Count > 0)
            setting.Notice_pushMsg = Toggle_PushNotification[0].IsOn;
        setting.Save_SettingValues();
    }

    void SetUp()
    {
        var setting = option_Setting ??= OptionSetting.instance;
        nowLanguage = (LanguageCode)setting.usingLangueage;
        // The tab survives closing, so the screen reopens on the one last shown. With the editor
        // tab this opens the layout editor as well.
        Set_ListObject(nowTapType);
        // Options are whole hundredths of the slider's value: a stored 75 puts the slider at 0.75.
        // ToSetting is the way back. Setting without notice keeps the handlers from writing the
        // value again.
        Slider_viewSens?.SetValueWithoutNotify(setting.Sensitive / 100f);
        Slider_ZoomViewSens?.SetValueWithoutNotify(setting.SensitiveZoomIn / 100f);
        Slider_BGM?.SetValueWithoutNotify(setting.VolumBGM / 100f);
        Slider_effect?.SetValueWithoutNotify(setting.VolumEffect / 100f);
        SetPair(Toggle_AttackType, setting.AttackType);
        if (Toggle_Languages.Count >= setting.usingLangueage)
            for (var i = 0; i < Toggle_Languages.Count; i++)
                Toggle_Languages[i].SetIsOnWithoutNotify(i == setting.usingLangueage);
        SetPair(Toggle_PushNotification, setting.Notice_pushMsg);
        HideTopOnEditor();
        Set_Account();
        CooponOJ?.SetActive(true);
        ShowGameListLink();
    }

    /// <summary>Entry 0 of a pair is "on", entry 1 "off".</summary>
    static void SetPair(List<Toggle> pair, bool on)
    {
        for (var i = 0; i < pair.Count; i++)
            pair[i].SetIsOnWithoutNotify(on ? i == 0 : i == 1);
    }

    void HideTopOnEditor()
    {
        // Only hides the bar. ResponseBtn_KeybatchPanelOff, which the editor calls after saving or
        // closing, shows it again.
        if (nowTapType == SettingUIType.Keybatch)
            UI_Top.Getsingleton.Active_TopUI(false);
    }

    /// <summary>
    /// Depends on the current tab as well as on the host, so it has to run after each change of
    /// nowTapType.
    /// </summary>
    void ShowGameListLink() =>
        FacebookLinkOJ?.SetActive(
            nowTapType is not (SettingUIType.Language or SettingUIType.Keybatch) && SettingsLinks.HasMakerHost
        );

    void Set_Account()
    {
        var inEurope = StaticMethod.IsEUContry(User.CtCd);
        for (var i = 0; i < Lst_PrivacyPolicyBtnOJ.Count; i++)
            Lst_PrivacyPolicyBtnOJ[i].SetActive(i == (inEurope ? 1 : 0));
        ServiceTermsOJ?.SetActive(SettingsLinks.HasMakerHost);
        QuestionOJ?.SetActive(SystemBrowser.IsMailAddress(SettingsLinks.SupportMail));
        // Can only hide the button: one that is already inactive stays so. The page is empty when
        // the host for the player's country is not set.
        if (PersonalInfoOJ is not null && PersonalInfoOJ.ActiveSelf)
            PersonalInfoOJ.SetActive(PersonalInfoPage().Length > 0);
        Set_Version();
        if (text_userID is not null)
            text_userID.Text = Player.user_Users.UserID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        nowUsePlatform = PlatformManager.Getsingleton.GetBeforeUsePlatformKnd();
        Set_PlatformIcon(nowUsePlatform);
        // Only a guest account can be moved to another sign-in, so this object shows for every
        // kind except guest.
        DisableAccountLinkingOJ?.SetActive(nowUsePlatform != PlatformKind.GUEST);
    }

    /// <summary>The tab's page shows; the editor tab opens the HUD layout editor over the pages instead.</summary>
    public void Set_ListObject(SettingUIType _nowType)
    {
        if (_nowType == SettingUIType.Keybatch)
        {
            // Returns without touching Lst_Obj, so the page of the previous tab stays active
            // beneath the editor.
            KeybatchPanel?.Set_Open();
            return;
        }
        // A value with no entry in the list, such as None, hides every page.
        for (var i = 0; i < Lst_Obj.Count; i++)
            Lst_Obj[i].SetActive(i == (int)_nowType);
        if (KeybatchPanel is not null && KeybatchPanel.Entity.ActiveSelf)
            KeybatchPanel.Set_Close();
    }

    public void ResponseButton_Tap(int tapIdx)
    {
        if (tapIdx == nowTapIdx)
            return;
        nowTapIdx = tapIdx;
        // Must be set before the calls below, since HideTopOnEditor and ShowGameListLink read it.
        nowTapType = (SettingUIType)tapIdx;
        Set_ListObject(nowTapType);
        HideTopOnEditor();
        ShowGameListLink();
    }

    public void ForceTapToggle(SettingUIType _nowType)
    {
        // Moves the marks without raising events, so ResponseButton_Tap does not run and the
        // caller has to set the tab fields itself.
        for (var i = 0; i < Lst_TapToggle.Count; i++)
            Lst_TapToggle[i].SetIsOnWithoutNotify(i == (int)_nowType);
    }

    /// <summary>The editor closed: back on the game tab with the top bar.</summary>
    public void ResponseBtn_KeybatchPanelOff()
    {
        ForceTapToggle(SettingUIType.Game);
        // If the index stayed on the editor, the next tap on the editor tab would count as a
        // repeat and be ignored.
        nowTapIdx = (int)SettingUIType.Game;
        nowTapType = SettingUIType.Game;
        Set_ListObject(nowTapType);
        ShowGameListLink();
        UI_Top.Getsingleton.Active_TopUI(true);
    }

    /// <summary>"version : 1.0.002" from the client's version 10002, with "DEV" on the development server.</summary>
    public void Set_Version()
    {
        if (text_Version is not null)
            text_Version.Text = VersionText(
                DefineKey.GetVersion(),
                UserEditor.Getsingleton.ConnectServer == ServerKind.Developer
            );
    }

    public static string VersionText(int version, bool developer)
    {
        // Padding to five digits guarantees that the five positions exist: 2 becomes "00002" and
        // shows as 0.0.002. Only the last five digits are shown, so 123456 would read 2.3.456.
        var d = version.ToString("D5", System.Globalization.CultureInfo.InvariantCulture);
        var shown = $"{d[^5]}.{d[^4]}.{d[^3]}{d[^2]}{d[^1]}";
        return developer ? $"version : {shown} DEV" : $"version : {shown}";
    }

    public void Set_PlatformIcon(PlatformKind kind)
    {
        // A kind without an icon, such as none, gives null and leaves the current picture in
        // place.
        var sprite = kind switch
        {
            PlatformKind.GUEST => "loginicon_guest",
            PlatformKind.GOOGLE => "loginicon_google",
            PlatformKind.FACEBOOK => "loginicon_facebook",
            PlatformKind.GAMECENTER => "loginicon_gamecenter",
            PlatformKind.APPLE => "loginicon_apple",
            _ => null,
        };
        if (sprite is not null && image_PlatformIcon is not null)
            image_PlatformIcon.Sprite = ImageManager.Getsingleton.Get_Sprite(sprite);
    }

    /// <summary>
    /// Cuts off the fraction instead of rounding: 0.758 gives 75.
    /// </summary>
    static int ToSetting(float slider) => (int)(slider * 100);

    public void ResponseSlide_viewSensitive(float value) =>
        (option_Setting ??= OptionSetting.instance).Sensitive = ToSetting(value);

    public void ResponseSlide_ZoomViewSensitive(float value) =>
        (option_Setting ??= OptionSetting.instance).SensitiveZoomIn = ToSetting(value);

    public void ResponseSlide_soundBGM(float value) =>
        (option_Setting ??= OptionSetting.instance).VolumBGM = ToSetting(value);

    public void ResponseSlide_soundEffect(float value) =>
        (option_Setting ??= OptionSetting.instance).VolumEffect = ToSetting(value);

    /// <summary>A language toggle: the texts switch at once and the game server hears of it.</summary>
    public void ResponseButton_Language(int lang)
    {
        // The widgets may raise this before the screen has been opened; such a call must not
        // switch the language.
        if (!isInit)
            return;
        var setting = option_Setting ??= OptionSetting.instance;
        var code = (LanguageCode)lang;
        // A tap on the language already in use skips the switch and the message to the server, and
        // only refreshes privacyObj below.
        if (code != nowLanguage)
        {
            nowLanguage = code;
            setting.usingLangueage = lang;
            var languages = LanguageManager.Getsingleton;
            languages.language = code;
            languages.SetLanguage(code);
            languages.SetLanguageRefresh();
            if (!Player.User_Words.TryGetValue(USERWORD_TYPE.WRD_SUICIDE, out var phrase))
            {
                phrase = new User_Word { UserID = Player.user_Users.UserID, WrdKind = USERWORD_TYPE.WRD_SUICIDE };
                Player.User_Words[USERWORD_TYPE.WRD_SUICIDE] = phrase;
            }
            // Comes after SetLanguage so that the phrase is taken in the new language. It replaces
            // the words of an existing entry too, not just of one created here.
            phrase.Words = TextDataManager.GetTextData(SuicidePhraseText);
            // Sent last, when the language and the phrase are both in place.
            Network_MainMenuSoketManager.Getsingleton.Send_CTS_Login();
        }
        privacyObj?.SetActive(setting.usingLangueage == (int)LanguageCode.KR);
    }

    /// <summary>Each toggle of the pair calls this; only the one that now agrees with the pair acts.</summary>
    public void ResponseToggle_Push(bool _ispush)
    {
        // With the pair reading "off", a call with false goes on and one with true returns, so a
        // change that raises both toggles gives one toast. An empty pair reads as "off".
        var reading = Toggle_PushNotification.Count > 0 && Toggle_PushNotification[0].IsOn;
        if (_ispush != reading)
            return;
        var today = DateTime.Now;
        var text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            TextDataManager.GetTextData(_ispush ? PushOnText : PushOffText),
            today.Year,
            today.Month,
            today.Day
        );
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPTOAST, new UIPopupData("", text, null));
        // Switching off cancels notifications at once, but the choice itself is stored only by
        // Save_SettingValues.
        if (!_ispush)
            NotificationManager.Getsingleton.CancelNotification();
    }

    public void ReseponseButton_GDPR() =>
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPGDPR, new UIPopupData([GDPRPopupSelectKind.SelectAgreement]));

    /// <summary>
    /// Without a maker host the page is an empty string, which SystemBrowser.Open refuses and logs;
    /// Set_Account hides the button in that case.
    /// </summary>
    public void ResponseButton_Comfirm_ServiceProvision() =>
        SystemBrowser.Open(SettingsLinks.MakerPage("GetAgree1.php"));

    public void ResponseButton_Comfirm_PersonalInfoProvision() => SystemBrowser.Open(PersonalInfoPage());

    /// <summary>
    /// Korean players, matched in either letter case, get the maker's page and all others the
    /// web-view host's. The result is empty when that host is not set, which Set_Account uses to
    /// hide the button.
    /// </summary>
    static string PersonalInfoPage() =>
        string.Equals(User.CtCd, "kr", StringComparison.OrdinalIgnoreCase)
            ? SettingsLinks.MakerPage("GetAgree2.php")
            : SettingsLinks.WebViewPage("/WebView/iosdesc");

    /// <summary>
    /// The user id in the subject tells support which account is writing. Mail escapes the subject
    /// and refuses an address that is not a single mailbox, the same test that shows the button.
    /// </summary>
    public void ResposeButton_Question() =>
        SystemBrowser.Mail(SettingsLinks.SupportMail, $"TALLOWICK_(UserID:{Player.user_Users.UserID})");

    public void ResponseBtn_ShowNotice() => UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPNOTICEPAGE, null);

    public void ReponseBtn_Coopon() => UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPCOOPONINPUT, null);

    public void ReponseBtn_FacebookLink() => SystemBrowser.Open(SettingsLinks.MakerPage("GameList.php"));

    public void ResponseButton_LogOut()
    {
        var data = new UIPopupData(
            TextDataManager.GetTextData(LogOutTitleText),
            TextDataManager.GetTextData(LogOutText),
            null
        );
        // Nothing is signed out until the player answers Yes.
        data.Set_CallbackNext(LogOut, PopupButton.Yes);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPNOTICESELECTIVE, data);
    }

    /// <summary>Signs out, closes both sockets and goes back to the title, which then offers the sign-in.</summary>
    void LogOut()
    {
        var platforms = PlatformManager.Getsingleton;
        // The kind comes from the last completed login. No callback is given, so the steps below
        // go on without looking at how the sign-out ended.
        platforms.LogOut(platforms.GetBeforeUsePlatformKnd(), null);
        Network_MainMenuSoketManager.Getsingleton.Disconnect(DISCONNECT_STATE.LOGOUT, LogOutNote);
        NetworkChatSoketManager.Getsingleton.DisconnectChatSoket(CHATDISCONNECT_KIND.Logout);
        // The reset puts the sign-in state back to normal; the title must still see that the player left.
        Player.Init();
        Player.LogInState = Login_State.LogOut;
        var frame = UI_Manager.Getsingleton;
        frame.ClearUI(UI.TOP);
        frame.CreatUI(UI.TITLE, null, null);
    }
}
