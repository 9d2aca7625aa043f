using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Web;

/// <summary>
/// What the web layer and the user model use of the clock, the tables, the store, the switches and the
/// screens, each in one replaceable place so that tests can stand in for them.
/// </summary>
public static class WebHost
{
    /// <summary>The server-corrected clock.</summary>
    public static Func<DateTime> NowTime
    {
        get => State.NowTime;
        set => State.NowTime = value;
    }

    /// <summary>Tells the clock the server's time.</summary>
    public static Action<DateTime> SetServerTime
    {
        get => State.SetServerTime;
        set => State.SetServerTime = value;
    }

    /// <summary>A constant of the constants table by its kind's name; 0 when absent.</summary>
    public static Func<string, float> ConstValue
    {
        get => State.ConstValue;
        set => State.ConstValue = value;
    }

    /// <summary>The target count of a daily (week false) or weekly mission kind, or null without a row.</summary>
    public static Func<bool, byte, uint?> MissionTarget
    {
        get => State.MissionTarget;
        set => State.MissionTarget = value;
    }

    /// <summary>The steps of an achievement kind as (sub-index, target) pairs, in table order.</summary>
    public static Func<byte, IReadOnlyList<(int SubIdx, uint Target)>> AchievementSteps
    {
        get => State.AchievementSteps;
        set => State.AchievementSteps = value;
    }

    /// <summary>The rank value of a card rank, or null without a row.</summary>
    public static Func<int, int?> RankValue
    {
        get => State.RankValue;
        set => State.RankValue = value;
    }

    /// <summary>A server formula by its kind, with its two variables.</summary>
    public static Func<int, int, int, float> FormulaValue
    {
        get => State.FormulaValue;
        set => State.FormulaValue = value;
    }

    /// <summary>Reads the game data tables from the whole reference-data reply.</summary>
    public static Action<JsonObject> ReadTables
    {
        get => State.ReadTables;
        set => State.ReadTables = value;
    }

    /// <summary>Stores one server text (text type, index, text) under the language now in use.</summary>
    public static Action<int, int, string> StoreServerText
    {
        get => State.StoreServerText;
        set => State.StoreServerText = value;
    }

    public static Action<JsonNode?> ApplyQuizTexts
    {
        get => State.ApplyQuizTexts;
        set => State.ApplyQuizTexts = value;
    }

    /// <summary>Replaces the image notices.</summary>
    public static Action<IReadOnlyList<ImageNotice>> SetImageNotices
    {
        get => State.SetImageNotices;
        set => State.SetImageNotices = value;
    }

    /// <summary>True when the value is at least a random integer drawn from 0 to range - 1.</summary>
    public static Func<int, int, bool> Probability
    {
        get => State.Probability;
        set => State.Probability = value;
    }

    /// <summary>The local key-value store.</summary>
    public static IWebStore Store
    {
        get => State.Store;
        set => State.Store = value;
    }

    /// <summary>The developer switches the web layer reads.</summary>
    public static IWebSwitches Switches
    {
        get => State.Switches;
        set => State.Switches = value;
    }

    /// <summary>Opens a notice popup.</summary>
    public static Action<WebPopup> ShowPopup
    {
        get => State.ShowPopup;
        set => State.ShowPopup = value;
    }

    /// <summary>The screen that is current, as far as the error answers care.</summary>
    public static Func<WebScreen> CurrentScreen
    {
        get => State.CurrentScreen;
        set => State.CurrentScreen = value;
    }

    /// <summary>The error text of a kind; "" when the table has none.</summary>
    public static Func<int, string> ErrorText
    {
        get => State.ErrorText;
        set => State.ErrorText = value;
    }

    /// <summary>A localised text by index.</summary>
    public static Func<int, string> Text
    {
        get => State.Text;
        set => State.Text = value;
    }

    /// <summary>Shows or hides the shared loading screen.</summary>
    public static Action<bool> LoadingUI
    {
        get => State.LoadingUI;
        set => State.LoadingUI = value;
    }

    /// <summary>Starts the title's server check again; set by the title screen.</summary>
    public static Action RestartServerCheck
    {
        get => State.RestartServerCheck;
        set => State.RestartServerCheck = value;
    }

    public static Action Quit
    {
        get => State.Quit;
        set => State.Quit = value;
    }

    /// <summary>Opens the store on a tab, first closing an open clan-info popup on the clan screen.</summary>
    public static Action<ShopTitleKind> OpenStore
    {
        get => State.OpenStore;
        set => State.OpenStore = value;
    }

    /// <summary>Refreshes the clan screen after a clan-membership error.</summary>
    public static Action RefreshClanScreen
    {
        get => State.RefreshClanScreen;
        set => State.RefreshClanScreen = value;
    }

    /// <summary>Finishes a clan refresh on the clan screen.</summary>
    public static Action CompleteRefreshClan
    {
        get => State.CompleteRefreshClan;
        set => State.CompleteRefreshClan = value;
    }

    /// <summary>Drops the game-server and chat connections with a note and resets every screen.</summary>
    public static Action<string> ResetConnectionAndScreens
    {
        get => State.ResetConnectionAndScreens;
        set => State.ResetConnectionAndScreens = value;
    }

    /// <summary>Schedules the local reminders after a login.</summary>
    public static Action ScheduleReminders
    {
        get => State.ScheduleReminders;
        set => State.ScheduleReminders = value;
    }

    public static Action CancelReminders
    {
        get => State.CancelReminders;
        set => State.CancelReminders = value;
    }

    /// <summary>Redraws the lobby badges, once the lobby hub has been shown; set by the client's start-up.</summary>
    public static Action RefreshLobbyBadges
    {
        get => State.RefreshLobbyBadges;
        set => State.RefreshLobbyBadges = value;
    }

    public static Func<string> CheckServerUrl
    {
        get => State.CheckServerUrl;
        set => State.CheckServerUrl = value;
    }

    /// <summary>The name of the active scene.</summary>
    public static Func<string> ActiveSceneName
    {
        get => State.ActiveSceneName;
        set => State.ActiveSceneName = value;
    }

    static void StoreText(int type, int index, string text)
    {
        var language = (LanguageCode)OptionSetting.instance.usingLangueage;
        var byType = TextDataManager.Dic_CategoryTranslateText;
        if (!byType.TryGetValue(language, out var kinds))
            byType[language] = kinds = [];
        var kind = (TextType)type;
        if (!kinds.TryGetValue(kind, out var texts))
            kinds[kind] = texts = [];
        texts[index] = new Infos_Text
        {
            TxtTp = kind,
            TxtIdx = index,
            Txt = text,
        };
    }

    static void ReplaceNotices(IReadOnlyList<ImageNotice> notices)
    {
        var list = TableDataManager.instance.Infos_ImgNotices;
        list.Clear();
        foreach (var n in notices)
            list.Add(
                new Info_ImgNotice
                {
                    NotiIdx = n.NotiIdx,
                    NotiStime = n.NotiStime,
                    NotiEtime = n.NotiEtime,
                    LinkURL = n.LinkURL,
                    ImageName = n.ImageName,
                    ImageVersion = n.ImageVersion,
                }
            );
    }

    static void OpenPopup(WebPopup popup)
    {
        var data = new UIPopupData(popup.Title, popup.Text, null);
        if (popup.Yes is { } yes)
            data.Set_CallbackNext(() => yes(), PopupButton.Yes);
        UI_Manager.Getsingleton.CreatePopup(
            popup.Selective ? UIPOPUP.POPUPNOTICESELECTIVE : UIPOPUP.POPUPNOTICENORMAL,
            data
        );
    }

    static void OpenStoreTab(ShopTitleKind tab)
    {
        var frame = UI_Manager.Getsingleton;
        if (frame.m_UI == UI.CLAN && frame.GetPopup(UIPOPUP.POPUPCLANINFO) is { } clanInfo)
            frame.ClearPopup(clanInfo);
        frame.CreatUI(UI.STORE, null, new UIData([tab]));
    }

    static Hooks State => World.Current.Services.Get<Hooks>();

    /// <summary>The current world's hooks, each set to the shipped behaviour until wiring or a test replaces it.</summary>
    sealed class Hooks
    {
        public Func<DateTime> NowTime = static () => TimeManager.Instance.Get_nowTime();
        public Action<DateTime> SetServerTime = static t => TimeManager.Instance.SetServerTime(t);
        public Func<string, float> ConstValue = static name =>
            Enum.TryParse<ConstValue_TYPE>(name, out var kind) ? TableDataManager.instance.Get_ConstValue(kind) : 0;
        public Func<bool, byte, uint?> MissionTarget = static (weekly, kind) =>
        {
            var tables = TableDataManager.instance;
            Infos_BaseMission? row = weekly
                ? tables.Infos_WeekMissions.GetValueOrDefault(kind)
                : tables.Infos_DailyMissions.GetValueOrDefault(kind);
            return row?.MsnCnt;
        };
        public Func<byte, IReadOnlyList<(int SubIdx, uint Target)>> AchievementSteps = static kind =>
        {
            var steps = new List<(int, uint)>();
            if (TableDataManager.instance.Infos_Achievements.TryGetValue(kind, out var rows))
                foreach (var step in rows.Values)
                    steps.Add((step.MsnSubIdx, step.MsnCnt));
            return steps;
        };
        public Func<int, int?> RankValue = static rank =>
            rank is >= byte.MinValue and <= byte.MaxValue
            && TableDataManager.instance.Infos_Ranks.TryGetValue((byte)rank, out var row)
                ? row.RkVal
                : null;
        public Func<int, int, int, float> FormulaValue = static (kind, a, b) =>
            TableDataManager.instance.GetValueFromFormulas((FormulaType)kind, a, b);
        public Action<JsonObject> ReadTables = static reply => TableDataManager.instance.Set_tableData(reply);
        public Action<int, int, string> StoreServerText = StoreText;
        public Action<JsonNode?> ApplyQuizTexts = static texts =>
            TableDataManager.instance.Applydata_QuizTxts(JsonSerializer.SerializeToElement(texts));
        public Action<IReadOnlyList<ImageNotice>> SetImageNotices = ReplaceNotices;
        public Func<int, int, bool> Probability = StaticMethod.Probability;
        public IWebStore Store = new SharedWebStore();
        public IWebSwitches Switches = new UserEditorSwitches();
        public Action<WebPopup> ShowPopup = OpenPopup;
        public Func<WebScreen> CurrentScreen = static () =>
            UI_Manager.Getsingleton.m_UI switch
            {
                UI.TITLE => WebScreen.Title,
                UI.CLAN => WebScreen.Clan,
                _ => WebScreen.Other,
            };
        public Func<int, string> ErrorText = TextDataManager.GetErrorTextData;
        public Func<int, string> Text = TextDataManager.GetTextData;
        public Action<bool> LoadingUI = static on => Loadmanager.instance.LoadingUI(on);
        public Action RestartServerCheck = static () => { };
        public Action Quit = static () => World.Current.App.Quit();
        public Action<ShopTitleKind> OpenStore = OpenStoreTab;
        public Action RefreshClanScreen = static () => { };
        public Action CompleteRefreshClan = static () => { };
        public Action<string> ResetConnectionAndScreens = static _ => UI_Manager.Getsingleton.Init();
        public Action ScheduleReminders = static () => { };
        public Action CancelReminders = static () => NotificationManager.Getsingleton.CancelNotification();
        public Action RefreshLobbyBadges = static () => { };
        public Func<string> CheckServerUrl = static () => DefineKey.CheckServerURL;
        public Func<string> ActiveSceneName = static () => World.Current.Scenes.Active.Name;
    }
}
