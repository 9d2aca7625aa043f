/*
 * Takes the title screen from a reachable server to a logged-in member as a chain of callbacks:
 * each step sends one web or platform request, and its reply handler starts the next.
 * CheckServerInfo enters at Start_CheckVersion; version and server time lead to Init_Login, which
 * reuses the stored platform or opens the choice popup. A successful sign-in fills
 * user.user_logins, which both the login and the join request read, so it has to come before
 * Start_login. A login reply of Noting leads through one join back to the login, with
 * joinedThisAttempt limiting the loop, and other replies except Fail end in Get_necessaryInfo.
 */
using System.Globalization;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Frame.Platform.SignIn;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Client.Web.Transport;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>The login road from an open server: version, server time, sign-in, member login or join, and the data requests.</summary>
public sealed partial class UI_Title
{
    /// <summary>
    /// Keys into user.Market_versions: the first is read by RequiredVersion, the second by
    /// Callback_GotoMarketPlace.
    /// </summary>
    public const string MarketVersionKey = DefineKey.Ver;
    public const string MarketUrlKey = DefineKey.MktUrl;

    /// <summary>The required version when the server names none: every client passes.</summary>
    public const int DefaultRequiredVersion = 99;

    public const int NewerVersionText = 229;

    /// <summary>A free card in the card shop has this discount or more.</summary>
    const int FreeCardDiscount = 100;

    /// <summary>The sign-in failure text of each kind.</summary>
    public static readonly IReadOnlyDictionary<PlatformKind, int> SignInFailureTexts = new Dictionary<PlatformKind, int>
    {
        [PlatformKind.GUEST] = 70,
        [PlatformKind.GOOGLE] = 220,
        [PlatformKind.FACEBOOK] = 221,
        [PlatformKind.GAMECENTER] = 273,
        [PlatformKind.APPLE] = 217,
    };

    /// <summary>True after a join in the current login attempt; a second "no such member" then stops the loop.</summary>
    bool joinedThisAttempt;

    static PlatformManager Platforms => PlatformManager.Getsingleton;

    public void Start_CheckVersion()
    {
        Write_TitleLog("Try Request CheckVersion...");
        webRequest.GetVersion(MarketIdx, GetVersion);
    }

    /// <summary>
    /// The result is not read: the decision rests on what user.Market_versions holds when the reply
    /// arrives.
    /// </summary>
    public void GetVersion(WebResultType result)
    {
        // Set before the comparison and kept in the field, because Login_Process sends the same
        // number later.
        Ver = DefineKey.ReleaseVersion();
        var required = RequiredVersion(user.Market_versions);
        Write_TitleLog("Complete CheckVersion...");
        // Equal versions pass. With a required version of 120, a client at 119 gets the popup and
        // the login road stops there, while one at 120 goes on to the server time.
        if (Ver < required)
        {
            var data = new UIPopupData("", TextDataManager.GetTextData(NewerVersionText), null);
            data.Set_CallbackNext(Callback_GotoMarketPlace, PopupButton.Yes);
            UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPNOTICESELECTIVE, data);
            return;
        }
        Start_GetServerTime();
    }

    /// <summary>The lowest client version the server accepts; a missing or unreadable entry lets every client through.</summary>
    public static int RequiredVersion(IDictionary<string, string> versions) =>
        versions.TryGetValue(MarketVersionKey, out var text)
        && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var required)
            ? required
            : DefaultRequiredVersion;

    /// <summary>Opens the store page, when the server gave a web address, and quits.</summary>
    public void Callback_GotoMarketPlace()
    {
        SystemBrowser.Open(user.Market_versions.GetValueOrDefault(MarketUrlKey));
        World.App.Quit();
    }

    public void Start_GetServerTime()
    {
        Write_TitleLog("Try Request GetServerTime...");
        webRequest.GetServerTime(Complete_GetServerTime);
    }

    /// <summary>
    /// Goes on to the sign-in whatever the result is.
    /// </summary>
    public void Complete_GetServerTime(WebResultType result)
    {
        Write_TitleLog("Complete GetServerTime...");
        Init_Login();
    }

    /// <summary>Signs in with the kind used last, or asks for one.</summary>
    public void Init_Login()
    {
        var stored = Platforms.GetBeforeUsePlatformKnd();
        // After a log-out the platform is asked for again even when one is stored; without a
        // stored one there is nothing to reuse.
        if (user.LogInState != Login_State.LogOut && stored != PlatformKind.NONE)
        {
            // Has to be set before the call below, since Try_LoginPlatform takes the kind from
            // this property and not from an argument.
            Platforms.WillUsePlatformKnd = stored;
            Try_LoginPlatform();
            return;
        }
        Activate_SelectPlatformLoginPopup();
    }

    /// <summary>
    /// Also reached from set_refresh when the user is logged out. Yes runs Try_LoginPlatform, so
    /// WillUsePlatformKnd must hold the chosen kind by then.
    /// </summary>
    public void Activate_SelectPlatformLoginPopup()
    {
        var data = new UIPopupData([PlatformPopupShowKind.WhenPlatformLogin]);
        data.Set_CallbackNext(Try_LoginPlatform, PopupButton.Yes);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPPLATFORM, data);
    }

    public void Try_LoginPlatform() => Platforms.LogIn(Platforms.WillUsePlatformKnd, Callback_PlatformLoginResult);

    public void Callback_PlatformLoginResult(PlatformResultType result, PlatformKind knd, string param)
    {
        if (result != PlatformResultType.Success)
        {
            DebugX.LogError($"Sign-in {knd} ended with {result}: {param}");
            Platforms.Save_NowUsePlatformIndex((int)PlatformKind.NONE);
            // A kind without an entry in the table gives an empty body, so the popup then shows
            // only its title.
            var text = SignInFailureTexts.TryGetValue(knd, out var index) ? TextDataManager.GetTextData(index) : "";
            var data = new UIPopupData(TextDataManager.GetTextData(FailureTitleText), text, null);
            OfferRetry(data, Init_Login);
            UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPNOTICENORMAL, data);
            return;
        }
        var plugin = Platforms.GetPlatformPlugin();
        user.user_logins.Lgnkey = plugin.Platform_TokenID;
        user.user_logins.Email = plugin.Platform_UserEmail;
        // Get_necessaryInfo saves WillUsePlatformKnd rather than this kind, so the two have to
        // agree.
        user.user_logins.PlfID = (byte)knd;
        AnalysisManager.TrackEvt_Login(knd);
        Start_login();
    }

    public void Start_login()
    {
        // Cleared before the request goes out, because a reply can arrive inside the call and its
        // handler reads the flag.
        joinedThisAttempt = false;
        Login_Process();
        StartRoutine(Complete_Login());
    }

    /// <summary>
    /// Leaves joinedThisAttempt alone on purpose of the loop: it also runs after a join, and
    /// callback_LoginProcess must still see that the join took place.
    /// </summary>
    public void Login_Process()
    {
        Write_TitleLog("Try Requset SetMemberLogin...");
        var logins = user.user_logins;
        webRequest.SetMemberLogin(
            logins.PlfID,
            logins.Lgnkey,
            Ver,
            MarketIdx,
            (byte)OptionSetting.instance.usingLangueage,
            User.CtCd,
            "",
            callback_LoginProcess
        );
    }

    public void callback_LoginProcess(WebResultType result)
    {
        // For a new player the replies run: Noting, join sent and flag set, login again. A second
        // Noting then meets the guarded case, which has to stand before the plain one, and opens
        // the retry popup.
        switch (result)
        {
            case WebResultType.Fail:
                return;
            case WebResultType.Noting when joinedThisAttempt:
                // The join made no member that the login can find; joining again would loop for ever.
                OpenRetry(RetryLogin);
                return;
            case WebResultType.Noting:
                Write_TitleLog("Try to regist new user");
                Register_Process();
                return;
            default:
                Get_necessaryInfo(result);
                return;
        }
    }

    void RetryLogin()
    {
        // With the flag cleared, a Noting reply to this retry sends a join again instead of
        // reopening the popup at once.
        joinedThisAttempt = false;
        Login_Process();
    }

    public void Register_Process()
    {
        Write_TitleLog("Try Request SetMemeberJoin...");
        // Set before the join is sent, so that the login started by its reply already finds it.
        joinedThisAttempt = true;
        var logins = user.user_logins;
        webRequest.SetMemeberJoin(logins.PlfID, logins.Lgnkey, "", logins.Email, callback_RegisterProcess);
    }

    /// <summary>
    /// The join's result is not read; the login that follows shows whether the member now exists.
    /// </summary>
    public void callback_RegisterProcess(WebResultType result) => Login_Process();

    /// <summary>The login succeeded: the sign-in is remembered and the eight data requests are queued in order.</summary>
    public void Get_necessaryInfo(WebResultType result)
    {
        // Marks the requests as on their way, not answered. A new server check or ClearData resets
        // it.
        isCompleteLogin = true;
        var plugin = Platforms.GetPlatformPlugin();
        Platforms.Save_NowUsePlatformInfo(plugin.Platform_TokenID, plugin.Platform_UserEmail);
        Platforms.Save_NowUsePlatformIndex((int)Platforms.WillUsePlatformKnd);
        var language = (LanguageCode)OptionSetting.instance.usingLangueage;
        webRequest.GetReferenceDB(TableDataManager.instance.GetTableList(), callback_Log);
        // Called directly to put the current working text on the title at once; the argument is
        // not read.
        callback_Log(WebResultType.None);
        webRequest.GetUserInfos(user.user_Users.UserID, callback_Log);
        webRequest.PostGetList(callback_Log);
        webRequest.ClanInfo(callback_Log);
        webRequest.ShopItemList(false, Complete_ChkShopCard);
        webRequest.GetServerList(User.CtCd, callback_Log);
        webRequest.GetTextData(language, callback_Log);
        webRequest.GetImgNotices(language, user.user_Users.CtrCd, Complete_GetImgNotice);
    }

    public void callback_Log(WebResultType result) => Write_TitleLog(web_Manager.Getsingleton.webWorkingLog);

    /// <summary>The shop badge follows the last free card: on while it is not bought.</summary>
    public void Complete_ChkShopCard(WebResultType result)
    {
        // A failed request leaves the badge as it was.
        if (result != WebResultType.Success)
            return;
        // Each free card overwrites the value, so the last one decides: an unbought free card
        // followed by a bought one gives false. Without a card at 100 or more it stays false.
        var freeCardWaiting = false;
        foreach (var (_, card) in user.User_ShopCardItems)
            if (card.SalePer >= FreeCardDiscount)
                freeCardWaiting = !card.BuyFlag;
        user.MarkChanges[MarkTitleType.NewSomthingInShop] = freeCardWaiting;
    }

    public void Complete_GetImgNotice(WebResultType result)
    {
        // A failure only skips the images; the progress line below is written either way.
        if (result == WebResultType.Success)
            foreach (var notice in TableDataManager.instance.Infos_ImgNotices)
                if (!string.IsNullOrEmpty(notice.ImageName))
                    ImageManager.Getsingleton.GetNoticeImage(notice, null);
        Write_TitleLog("Get Notice Infomation");
    }

    /// <summary>The popup that says the server could not be reached, with another try.</summary>
    void OpenRetry(del_NextProcess retry)
    {
        // Shared by the login and the server check: the text is the same, and the delegate decides
        // what runs again, RetryLogin or startRoutine_TryServerCheck.
        var data = new UIPopupData(
            TextDataManager.GetTextData(FailureTitleText),
            TextDataManager.GetTextData(CheckServerFailedText),
            null
        );
        OfferRetry(data, retry);
        UI_Manager.Getsingleton.CreatePopup(UIPOPUP.POPUPNOTICENORMAL, data);
    }
}
