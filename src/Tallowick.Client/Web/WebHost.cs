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
    public static Func<DateTime> NowTime { get; set; } = static () => TimeManager.Instance.Get_nowTime();

    /// <summary>Tells the clock the server's time.</summary>
    public static Action<DateTime> SetServerTime { get; set; } = static t => TimeManager.Instance.SetServerTime(t);

    /// <summary>A constant of the constants table by its kind's name; 0 when absent.</summary>
    public static Func<string, float> ConstValue { get; set; } =
        static name =>
            Enum.TryParse<ConstValue_TYPE>(name, out var kind) ? TableDataManager.instance.Get_ConstValue(kind) : 0;

    /// <summary>The target count of a daily (week false) or weekly mission kind, or null without a row.</summary>
    public static Func<bool, byte, uint?> MissionTarget { get; set; } =
        static (weekly, kind) =>
        {
            var tables = TableDataManager.instance;
            Infos_BaseMission? row = weekly
                ? tables.Infos_WeekMissions.GetValueOrDefault(kind)
                : tables.Infos_DailyMissions.GetValueOrDefault(kind);
            return row?.MsnCnt;
        };

    /// <summary>The steps of an achievement kind as (sub-index, target) pairs, in table order.</summary>
    public static Func<byte, IReadOnlyList<(int SubIdx, uint Target)>> AchievementSteps { get; set; } =
        static kind =>
        {
            var steps = new List<(int, uint)>();
            if (TableDataManager.instance.Infos_Achievements.TryGetValue(kind, out var rows))
                foreach (var step in rows.Values)
                    steps.Add((step.MsnSubIdx, step.MsnCnt));
            return steps;
        };

    /// <summary>The rank value of a card rank, or null without a row.</summary>
    public static Func<int, int?> RankValue { get; set; } =
        static rank =>
            rank is >= byte.MinValue and <= byte.MaxValue
            && TableDataManager.instance.Infos_Ranks.TryGetValue((byte)rank, out var row)
                ? row.RkVal
                : null;

    /// <summary>A server formula by its kind, with its two variables.</summary>
    public static Func<int, int, int, float> FormulaValue { get; set; } =
        static (kind, a, b) => TableDataManager.instance.GetValueFromFormulas((FormulaType)kind, a, b);

    /// <summary>Reads the game data tables from the whole reference-data reply.</summary>
    public static Action<JsonObject> ReadTables { get; set; } =
        static reply => TableDataManager.instance.Set_tableData(reply);

    /// <summary>Stores one server text (text type, index, text) under the language now in use.</summary>
    public static Action<int, int, string> StoreServerText { get; set; } = StoreText;

    public static Action<JsonNode?> ApplyQuizTexts { get; set; } =
        static texts => TableDataManager.instance.Applydata_QuizTxts(JsonSerializer.SerializeToElement(texts));

    /// <summary>Replaces the image notices.</summary>
    public static Action<IReadOnlyList<ImageNotice>> SetImageNotices { get; set; } = ReplaceNotices;

    /// <summary>True when the value is at least a random integer drawn from 0 to range - 1.</summary>
    public static Func<int, int, bool> Probability { get; set; } = StaticMethod.Probability;

    /// <summary>The local key-value store.</summary>
    public static IWebStore Store { get; set; } = new SharedWebStore();

    /// <summary>The developer switches the web layer reads.</summary>
    public static IWebSwitches Switches { get; set; } = new UserEditorSwitches();

    /// <summary>Opens a notice popup.</summary>
    public static Action<WebPopup> ShowPopup { get; set; } = OpenPopup;

    /// <summary>The screen that is current, as far as the error answers care.</summary>
    public static Func<WebScreen> CurrentScreen { get; set; } =
        static () =>
            UI_Manager.Getsingleton.m_UI switch
            {
                UI.TITLE => WebScreen.Title,
                UI.CLAN => WebScreen.Clan,
                _ => WebScreen.Other,
            };

    /// <summary>The error text of a kind; "" when the table has none.</summary>
    public static Func<int, string> ErrorText { get; set; } = TextDataManager.GetErrorTextData;

    /// <summary>A localised text by index.</summary>
    public static Func<int, string> Text { get; set; } = TextDataManager.GetTextData;

    /// <summary>Shows or hides the shared loading screen.</summary>
    public static Action<bool> LoadingUI { get; set; } = static on => Loadmanager.instance.LoadingUI(on);

    /// <summary>Starts the title's server check again; set by the title screen.</summary>
    public static Action RestartServerCheck { get; set; } = static () => { };

    public static Action Quit { get; set; } = static () => World.Current.App.Quit();

    /// <summary>Opens the store on a tab, first closing an open clan-info popup on the clan screen.</summary>
    public static Action<ShopTitleKind> OpenStore { get; set; } = OpenStoreTab;

    /// <summary>Refreshes the clan screen after a clan-membership error.</summary>
    public static Action RefreshClanScreen { get; set; } = static () => { };

    /// <summary>Finishes a clan refresh on the clan screen.</summary>
    public static Action CompleteRefreshClan { get; set; } = static () => { };

    /// <summary>Drops the game-server and chat connections with a note and resets every screen.</summary>
    public static Action<string> ResetConnectionAndScreens { get; set; } = static _ => UI_Manager.Getsingleton.Init();

    /// <summary>Schedules the local reminders after a login.</summary>
    public static Action ScheduleReminders { get; set; } = static () => { };

    public static Action CancelReminders { get; set; } =
        static () => NotificationManager.Getsingleton.CancelNotification();

    /// <summary>Redraws the lobby badges, once the lobby hub has been shown; set by the client's start-up.</summary>
    public static Action RefreshLobbyBadges { get; set; } = static () => { };

    public static Func<string> CheckServerUrl { get; set; } = static () => DefineKey.CheckServerURL;

    /// <summary>The name of the active scene.</summary>
    public static Func<string> ActiveSceneName { get; set; } = static () => World.Current.Scenes.Active.Name;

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
}
