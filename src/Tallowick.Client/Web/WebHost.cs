using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Web;

/// <summary>
/// What the web layer and the user model need from the clock, the tables, the local store, the developer
/// switches and the screens. Each member is wired to its owner at start; tests replace them.
/// </summary>
public static class WebHost
{
    // PENDING: TimeManager.Get_nowTime.
    /// <summary>The server-corrected clock.</summary>
    public static Func<DateTime> NowTime { get; set; } = static () => DateTime.Now;

    // PENDING: TimeManager, from the server-time reply.
    /// <summary>Tells the clock the server's time.</summary>
    public static Action<DateTime> SetServerTime { get; set; } = static _ => { };

    // PENDING: TableDataManager.Get_ConstValue.
    /// <summary>A constant of the constants table by name; 0 when absent.</summary>
    public static Func<string, float> ConstValue { get; set; } = static _ => 0;

    // PENDING: TableDataManager.Infos_DailyMissions / Infos_WeekMissions (target count by mission kind).
    /// <summary>The target count of a daily (week false) or weekly mission kind, or null without a row.</summary>
    public static Func<bool, byte, uint?> MissionTarget { get; set; } = static (_, _) => null;

    // PENDING: TableDataManager.Infos_Achievements (steps by sub-index with their target counts).
    /// <summary>The steps of an achievement kind as (sub-index, target) pairs, in table order; empty without a row.</summary>
    public static Func<byte, IReadOnlyList<(int SubIdx, uint Target)>> AchievementSteps { get; set; } = static _ => [];

    // PENDING: TableDataManager.Infos_Ranks[rank].RkVal.
    /// <summary>The rank value of a card rank, or null without a row.</summary>
    public static Func<int, int?> RankValue { get; set; } = static _ => null;

    // PENDING: TableDataManager.GetValueFromFormulas.
    /// <summary>A server formula by its kind, with its two variables.</summary>
    public static Func<int, int, int, float> FormulaValue { get; set; } = static (_, _, _) => 0;

    // PENDING: TextDataManager.Dic_CategoryTranslateText under OptionSetting.usingLangueage.
    /// <summary>Stores one server text (text type, index, text) for the language now in use.</summary>
    public static Action<int, int, string> StoreServerText { get; set; } = static (_, _, _) => { };

    // PENDING: TableDataManager.Applydata_QuizTxts.
    public static Action<System.Text.Json.Nodes.JsonNode?> ApplyQuizTexts { get; set; } = static _ => { };

    // PENDING: TableDataManager.Infos_ImgNotices, emptied and refilled.
    public static Action<IReadOnlyList<ImageNotice>> SetImageNotices { get; set; } = static _ => { };

    // PENDING: TableDataManager.Set_tableData.
    /// <summary>Reads the game data tables from the whole reference-data reply.</summary>
    public static Action<System.Text.Json.Nodes.JsonObject> ReadTables { get; set; } = static _ => { };

    // PENDING: StaticMethod.Probability.
    /// <summary>True when the value is at least a random integer drawn from 0 to range - 1.</summary>
    public static Func<int, int, bool> Probability { get; set; } =
        static (value, range) => value >= World.Current.Random.Next(range);

    // PENDING: the key-value store.
    /// <summary>The local key-value store.</summary>
    public static IWebStore Store { get; set; } = new MemoryWebStore();

    // PENDING: UserEditor switches and TutorialManager.ProgressTutoKnd.
    /// <summary>The developer switches the web layer reads.</summary>
    public static IWebSwitches Switches { get; set; } = new ShippedSwitches();

    // PENDING: UI_Manager.CreatePopup with UIPopupData.
    /// <summary>Opens a notice popup.</summary>
    public static Action<WebPopup> ShowPopup { get; set; } = static _ => { };

    // PENDING: UI_Manager.m_UI compared with TITLE and CLAN.
    /// <summary>The screen that is current, as far as the error answers care.</summary>
    public static Func<WebScreen> CurrentScreen { get; set; } = static () => WebScreen.Other;

    // PENDING: TextDataManager.GetErrorTextData.
    /// <summary>The error text of a kind; "" when the table has none.</summary>
    public static Func<int, string> ErrorText { get; set; } = static _ => "";

    // PENDING: TextDataManager.GetTextData.
    /// <summary>A localised text by index.</summary>
    public static Func<int, string> Text { get; set; } = static _ => "";

    // PENDING: Loadmanager.LoadingUI.
    /// <summary>Shows or hides the shared loading screen.</summary>
    public static Action<bool> LoadingUI { get; set; } = static _ => { };

    // PENDING: UI_Title.startRoutine_TryServerCheck.
    public static Action RestartServerCheck { get; set; } = static () => { };

    // PENDING: Application quit.
    public static Action Quit { get; set; } = static () => World.Current.App.Quit();

    // PENDING: close UI_Popup_ClanInfo when the clan screen is current, then UI_Manager.CreatUI(STORE, tab).
    /// <summary>Opens the store on a tab, first closing an open clan-info popup on the clan screen.</summary>
    public static Action<Model.Shop.ShopTitleKind> OpenStore { get; set; } = static _ => { };

    // PENDING: UI_Clan.Getinstance().set_refresh.
    public static Action RefreshClanScreen { get; set; } = static () => { };

    // PENDING: UI_Clan.CompleteRefreshClan.
    public static Action CompleteRefreshClan { get; set; } = static () => { };

    // PENDING: Network_MainMenuSoketManager.Disconnect(NORMALITY, note) and UI_Manager.Init.
    /// <summary>Drops the game-server connection with a note and resets every screen.</summary>
    public static Action<string> ResetConnectionAndScreens { get; set; } = static _ => { };

    // PENDING: NotificationManager.AddNotification_ConnectReward / CancelNotification.
    public static Action ScheduleReminders { get; set; } = static () => { };
    public static Action CancelReminders { get; set; } = static () => { };

    // PENDING: UI_Lobby.Set_newsMark, only once the lobby hub has been shown.
    public static Action RefreshLobbyBadges { get; set; } = static () => { };

    // PENDING: DefineKey.CheckServerURL.
    public static Func<string> CheckServerUrl { get; set; } = static () => "";

    /// <summary>The name of the active scene.</summary>
    public static Func<string> ActiveSceneName { get; set; } = static () => World.Current.Scenes.Active.Name;
}
