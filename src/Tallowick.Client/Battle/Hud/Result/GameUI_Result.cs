using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Result;

/// <summary>
/// The result screen at the end of a match, and again in the lobby for a match that ended while the player
/// was away: the rewards with their buffs, the medal change, a league rise, then the way back.
/// </summary>
public sealed partial class GameUI_Result : Component
{
    /// <summary>Win flag of a won match, a first place or a training match.</summary>
    public const byte WinFlagWin = 0;

    public ResultViewKind NowResultViewKnd;
    public ResultMedalChangesKind MedalChangesViewKnd;
    public ResultShowSituationKind ShowSituationKnd;

    public Entity winEffect = null!;

    /// <summary>The defeat banner; shown when the victory effect is not.</summary>
    public Entity loseBanner = null!;

    /// <summary>One page object per <see cref="ResultViewKind"/>.</summary>
    public List<Entity> Lst_ViewResultOJ = [];

    /// <summary>One sub-page object per <see cref="ResultMedalChangesKind"/>.</summary>
    public List<Entity> Lst_ViewChangesOJ = [];

    public readonly Queue<GainItem> Que_ResultGain = new();
    public readonly List<GainItem> willSndGainItems = [];
    public readonly List<GainItem> Lst_AdRewardGainItems = [];

    public ResultRwdType TargetAdditionalRewardType = ResultRwdType.EXP;
    public int OrinRewardGoodsNum;
    public int LvUpValue;
    public int MedalValue;
    public bool IsRiseTier;
    public int GoldBuffUseItemDiff;
    public int ExpBuffUseItemDiff;

    static User Player => UserDataManager.instance.user;

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Engine.Input.Key.Escape) || World.Input.GetKeyDown(Engine.Input.Key.Enter))
            ResponseButton_OK();
    }

    /// <summary>Opens on the reward page with the match's gains; only a win shows the victory effect.</summary>
    public void showResult(byte winFlag, Queue<GainItem> resultGainDatas, ResultShowSituationKind showSituKnd)
    {
        NowResultViewKnd = ResultViewKind.Reward;
        MedalChangesViewKnd = ResultMedalChangesKind.Medal;
        ShowSituationKnd = showSituKnd;
        IsRiseTier = false;
        winEffect.SetActive(winFlag == WinFlagWin);
        loseBanner.SetActive(winFlag != WinFlagWin);
        ShowVerdict(winFlag);
        Set_PlayerRows(
            showSituKnd == ResultShowSituationKind.InBattle ? GamePlay_Script.Getsingleton?.Progress_InfoLst ?? [] : []
        );
        if (!ReferenceEquals(resultGainDatas, Que_ResultGain))
            foreach (var gain in resultGainDatas)
                Que_ResultGain.Enqueue(gain);
        Set_Result();
    }

    /// <summary>Draws the current page and shows only its object.</summary>
    public void Set_Result()
    {
        if (NowResultViewKnd == ResultViewKind.Reward)
        {
            Apply_Items();
            Apply_Buff();
        }
        else
            Apply_MedalChanges();
        Activate_ViewResultOJ(NowResultViewKnd);
    }

    public void Activate_ViewResultOJ(ResultViewKind kind) => ShowOnly(Lst_ViewResultOJ, (int)kind);

    public void Activate_ViewMedalChangesOJ(ResultMedalChangesKind kind) => ShowOnly(Lst_ViewChangesOJ, (int)kind);

    /// <summary>The OK button and the back key: rewards, medal change, a league rise once, then away.</summary>
    public void ResponseButton_OK()
    {
        if (NowResultViewKnd == ResultViewKind.Reward)
        {
            if (Link_Script.i.IsCustomBattleGame())
            {
                BacktoLobby();
                return;
            }
            NowResultViewKnd = ResultViewKind.MedalChanges;
            Set_Result();
            return;
        }
        if (IsRiseTier && MedalChangesViewKnd == ResultMedalChangesKind.Medal)
        {
            MedalChangesViewKnd = ResultMedalChangesKind.RiseTier;
            Set_Result();
            return;
        }
        MedalChangesViewKnd = ResultMedalChangesKind.Medal;
        BacktoLobby();
    }

    /// <summary>Leaves the screen: from the lobby it only closes; from a battle it loads the lobby scene.</summary>
    public void BacktoLobby()
    {
        if (ShowSituationKnd == ResultShowSituationKind.InLobby)
        {
            if (UI_Manager.Getsingleton.m_UI == UI.LOBBY)
                UI_Lobby.Current?.set_refresh();
            World.Destroy(Entity);
            return;
        }
        GamePlay_Script.Getsingleton?.GameOver_Exit(false);
        var frame = UI_Manager.Getsingleton;
        frame.ClearALLPopup();
        frame.ClearALL_UI();
        if (Link_Script.i.IsCustomBattleGame())
            frame.m_UI = UI.CUSTOMMODE;
        else
        {
            frame.m_UI = UI.LOBBY;
            Player.ShopPopOpenConditionKnd = ShopPopupOpenKind.EnterLobbyAfterBattle;
        }
        if (World.Scenes.Active.Name == DefineKey.Main)
            return;
        AdManager.Getsingleton.isIntterstitialShow = Player.IsPossibleShowIntertitialAd();
        World.Scenes.Load(DefineKey.Main);
    }

    /// <summary>Shows the entry at <paramref name="index"/> and hides the rest; an index past the list hides all.</summary>
    static void ShowOnly(List<Entity> list, int index)
    {
        for (var i = 0; i < list.Count; i++)
            list[i].SetActive(i == index);
    }

    static void ShowOnly(List<Label> list, int index)
    {
        for (var i = 0; i < list.Count; i++)
            list[i].Entity.SetActive(i == index);
    }

    static string Decimal(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
