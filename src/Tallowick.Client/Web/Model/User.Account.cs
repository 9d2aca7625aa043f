using Tallowick.Client.Core.Debug;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web.Model;

/// <summary>Goods counters, servers, the tutorial stage and the saved battle entrance.</summary>
public sealed partial class User
{
    const int PlayCountWrap = 1_000_000_000;
    const int DaysInWeek = 7;
    const string LastSelectModeKey = "LastSelectMode";

    /// <summary>Makes sure a goods record of the kind exists; an existing one is never changed.</summary>
    public void check_Init_goods(ITEMTYPE kind)
    {
        if (User_Goods.ContainsKey(kind))
            return;
        var good = new User_Good(kind);
        good.ItNum = kind switch
        {
            ITEMTYPE.LV or ITEMTYPE.LV_REWARD => 1,
            ITEMTYPE.INITIAL_ATDDAY => AttendanceBeforeToday(),
            _ => 0,
        };
        User_Goods[kind] = good;
    }

    int AttendanceBeforeToday()
    {
        if (!User_Goods.TryGetValue(ITEMTYPE.ATDDAY, out var days))
            return 0;
        return IsPossibleAttendToday() ? days.ItNum : days.ItNum - 1;
    }

    /// <summary>The counter of a kind. A completed attendance week reads one less until the next day.</summary>
    public int Get_user_goods(ITEMTYPE kind)
    {
        check_Init_goods(kind);
        var n = User_Goods[kind].ItNum;
        if (kind == ITEMTYPE.ATDDAY && n >= 1 && n % DaysInWeek == 0 && !IsPossibleAttendToday())
            return n - 1;
        return n;
    }

    public int Get_ChkPlayCount() =>
        (Get_user_goods(ITEMTYPE.WIN) + Get_user_goods(ITEMTYPE.LOSE) + Get_user_goods(ITEMTYPE.DRAW)) % PlayCountWrap;

    /// <summary>Bit (bitIdx - 1) of the tutorial counter.</summary>
    public bool chk_tuto_bit(byte bitIdx) => IsIncludeBitFlag(Get_user_goods(ITEMTYPE.TUTO_BIT), bitIdx);

    /// <summary>The tutorial stage to run: the own user's tutorial counter + 1, unless a developer switch says otherwise.</summary>
    public TutorialKind GetNowTutorialKind()
    {
        var switches = WebHost.Switches;
        if (switches.IsLiveServer)
            switches.TutorialTest = false;
        else if (switches.TutorialTest)
            return switches.RunningTutorial;
        if (switches.IsLiveServer)
            switches.SkipTutorial = false;
        else if (switches.SkipTutorial)
            return TutorialKind.TutoEnd;
        var stage = UserDataManager.instance.user.Get_user_goods(ITEMTYPE.TUTO_BIT) + 1;
        return (TutorialKind)Math.Clamp(stage, (int)TutorialKind.BattleTuto, (int)TutorialKind.TutoEnd);
    }

    /// <summary>Chooses the game server by sub-index, else the first listed one.</summary>
    public void Set_useGameServer(byte subIdx)
    {
        if (User_GameServerInfos.TryGetValue(subIdx, out var server))
            User_userGameServer = server;
        else if (User_GameServerInfos.Count > 0)
            User_userGameServer = User_GameServerInfos.GetAt(0).Value;
        DebugX.Log("game server " + User_userGameServer.ServerName + ", index " + User_userGameServer.SubIdx);
    }

    /// <summary>The battle entrance last chosen on the mode-select screen; the screen stores the key itself.</summary>
    public BattleEnteranceKind SavedBattleEnterKnd
    {
        get
        {
            var store = WebHost.Store;
            EnterBattleMode = store.HasKey(LastSelectModeKey)
                ? (BattleEnteranceKind)store.GetInt(LastSelectModeKey)
                : BattleEnteranceKind.Stargrep;
            return EnterBattleMode;
        }
        set => EnterBattleMode = value;
    }

    public string GetBatchTxt(BatchType batch) =>
        batch switch
        {
            BatchType.First => "1st",
            BatchType.Second => "2nd",
            BatchType.Third => "3rd",
            _ => "",
        };
}
