using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>
/// The clan screen: without a clan, the list of clans to join with a search, founding and the own requests;
/// with one, the clan's header, buffs and the members, board and mission tabs. It draws the user model only.
/// </summary>
public sealed partial class UI_Clan : UI_Base
{
    public enum ClanUIKind
    {
        Info = 0,
        List = 1,
    }

    public enum ClanContentKind
    {
        Manage = 0,
        Message = 1,
        Mission = 2,
    }

    public const string LastMemberNumKey = "LastClanMemberNum";
    public const string LastMessageNumKey = "LastClanMessageNum ";
    const byte NoMember = 255;

    public ClanUIKind NowClanUI = ClanUIKind.List;
    public ClanContentKind nowClanContent = ClanContentKind.Manage;
    public byte userMemberIdx = NoMember;
    public byte clanRank;
    public bool isMaster;
    public List<Clan_Lists> Lst_ClanLists = [];
    public string changedClanIntroTxt = "";
    public string ChangesName = "";
    public string KickClanMemberName = "";

    public List<Entity> Lst_ClanUIOJ = [];
    public List<Entity> Lst_ClanContentOJ = [];
    public List<RecyclingList> Lst_LoopScrollRect = [];
    public RecyclingList LoopScrollRect = null!;
    public Entity NoClanListOJ = null!;
    public InputField input_ClanSearching = null!;
    public Image image_clanMark = null!;
    public Label text_clanName = null!;
    public Label text_clanTag = null!;
    public Label text_clanRanking = null!;
    public Label text_numOfClan = null!;
    public InputField Input_ClanNotice = null!;
    public Entity EditClanNoticeBtnOJ = null!;
    public List<Entity> Lst_ClanMarkNotice = [];

    /// <summary>The members, board and mission tabs, lit to follow the page shown.</summary>
    public List<Toggle> Lst_ClanTabs = [];

    /// <summary>The registered clan screen, when it is open in this world.</summary>
    public static UI_Clan? Getinstance =>
        UI_Manager.Getsingleton.Dic_UILst.TryGetValue(UI.CLAN, out var screen) ? screen.Live() as UI_Clan : null;

    static User Player => UserDataManager.instance.user;
    static UI_Manager Frame => UI_Manager.Getsingleton;

    public override void set_Open()
    {
        base.set_Open();
        LoopScrollRect.Bind = Set_ScrollItemDataClanList;
        foreach (var list in Lst_LoopScrollRect)
            list.Bind = Set_ScrollItemDataClanInfo;
        Judge_ClanState();
    }

    public override void set_refresh()
    {
        base.set_refresh();
        Judge_ClanState();
    }

    public override void set_Close()
    {
        base.set_Close();
        UI_Top.Getsingleton.Active_TopUI(true);
    }

    public override void ResponseBtn_Back() => Frame.BackUI(null);

    public void Judge_ClanState()
    {
        if (Player.user_Clans.ClanID != 0)
        {
            NowClanUI = ClanUIKind.Info;
            Set_Clan();
        }
        else
        {
            NowClanUI = ClanUIKind.List;
            Set_Clanlist();
        }
        ShowOnly(Lst_ClanUIOJ, (int)NowClanUI);
        UI_Top.Getsingleton.Active_TopUI(false);
    }

    /// <summary>The clan panel from the user model: the shown tab's table, the header, the marks and the tab.</summary>
    public void Set_Clan()
    {
        ShowOnly(Lst_ClanContentOJ, (int)nowClanContent);
        for (var i = 0; i < Lst_ClanTabs.Count; i++)
            Lst_ClanTabs[i].SetIsOnWithoutNotify(i == (int)nowClanContent);
        Get_ClanInfomationFilter();
        userMemberIdx = NoMember;
        foreach (var (idx, member) in Dic_ExistClanMember)
            if (member.UserID == Player.user_Users.UserID)
                userMemberIdx = idx;
        Set_ClanMainInfo();
        Set_ClanNoticeMark();
        Set_ClanView();
    }

    void Get_ClanInfomationFilter()
    {
        if (nowClanContent == ClanContentKind.Manage)
            FilterMembers();
        else if (nowClanContent == ClanContentKind.Message)
            FilterBoard();
    }

    void Set_ClanView()
    {
        switch (nowClanContent)
        {
            case ClanContentKind.Manage:
                Set_ClanMemberView();
                break;
            case ClanContentKind.Message:
                Set_ClanMessageView();
                break;
            default:
                Set_ClanMissionView();
                break;
        }
    }

    void Set_ClanMainInfo()
    {
        var clan = Player.clan_Clans;
        clanRank = Dic_ExistClanMember.TryGetValue(userMemberIdx, out var me) ? me.CnRank : (byte)0;
        isMaster = clanRank == (byte)CLAN_MEMBER_TYPE.MASTER;
        Sprite(image_clanMark, ClanMarkPrefix, clan.ClanMark);
        text_clanName.Text = clan.ClanName;
        text_clanTag.Text = Format("[{0}]", clan.ClanTag);
        var rank = Player.Get_user_goods(ITEMTYPE.CLANRANK);
        text_clanRanking.Text = rank <= 0 ? "-" : Number(rank);
        // Counted from the model, not the members tab's table, which another tab leaves as it was.
        text_numOfClan.Text = Format("{0}/{1}", Player.GetClanMemberCount(), clan.PersonCnt);
        Input_ClanNotice.SetTextWithoutNotify(clan.ClanNoti);
        Input_ClanNotice.Interactable = false;
        Show(EditClanNoticeBtnOJ, isMaster);
        Set_BuffPanel();
    }

    /// <summary>The new-content marks of the three tabs.</summary>
    void Set_ClanNoticeMark()
    {
        var store = KeyValueStore.Shared;
        var members = Player.GetClanMemberCount();
        var memberMark = store.HasKey(LastMemberNumKey) && store.GetInt(LastMemberNumKey) != members;
        store.SetInt(LastMemberNumKey, members);
        var boardMark = store.HasKey(LastMessageNumKey) && store.GetInt(LastMessageNumKey) != Lst_ClanBoard.Count;
        store.SetInt(LastMessageNumKey, Lst_ClanBoard.Count);
        store.Save();
        bool[] marks = [memberMark, boardMark, MissionReady()];
        for (var i = 0; i < Lst_ClanMarkNotice.Count && i < marks.Length; i++)
            Show(Lst_ClanMarkNotice[i], marks[i]);
    }

    /// <summary>A mission with a step reached and none of its steps rewarded yet.</summary>
    static bool MissionReady()
    {
        var missions = Player.Clan_MissionLists;
        var rewarded = Player.User_ClanMission.RwdIdxies;
        for (var i = 0; i < missions.MsnKnds.Length; i++)
        {
            if (!TableDataManager.instance.Infos_ClanMissions.TryGetValue((byte)missions.MsnKnds[i], out var steps))
                continue;
            foreach (var step in steps.Values)
                if (i < rewarded.Length && rewarded[i] == 0 && missions.MsnCnts[i] >= step.MsnCnt)
                    return true;
        }
        return false;
    }

    /// <summary>Asks for the clan again; the reply redraws the screen.</summary>
    public void CompleteRefreshClan()
    {
        webRequest.ClanInfo(callback_claninfoRefreshClan);
        if (Frame.Dic_UILst.ContainsKey(UI.TOP))
            UI_Top.Getsingleton.set_refresh();
    }

    void callback_claninfoRefreshClan(WebResultType result)
    {
        if (result == WebResultType.Success)
            set_refresh();
    }

    public void ResponseButton_Tap(int tab)
    {
        if ((ClanContentKind)tab == nowClanContent)
            return;
        nowClanContent = (ClanContentKind)tab;
        Set_Clan();
    }

    public void ResponseBtn_OwnClanInfo() =>
        Frame.CreatePopup(UIPOPUP.POPUPCLANINFO, new UIPopupData([Player.clan_Clans, Player.Clan_members]));

    public void ResponseButton_ClanCreate() => Frame.CreatePopup(UIPOPUP.POPUPCLANINFO, new UIPopupData([]));

    /// <summary>The master opens the notice for editing.</summary>
    public void ResponseButton_ChangeClanNotice()
    {
        if (!isMaster || Input_ClanNotice.IsFocused)
            return;
        Input_ClanNotice.Interactable = true;
        Input_ClanNotice.Focus();
    }

    /// <summary>The notice's editing ended: a refused text is emptied on the spot, an accepted one sent.</summary>
    public void ResponseInput_End_ChangeNotice(string text)
    {
        changedClanIntroTxt = text;
        Input_ClanNotice.Interactable = false;
        var checkedText = text;
        if (TextDataManager.Chk_BannedLetter(ref checkedText))
        {
            Toast(TextDataManager.GetErrorTextData(WebErrorKindBanned));
            Input_ClanNotice.SetTextWithoutNotify("");
            return;
        }
        webRequest.ClanSetOption(ClanSetOpionKind.ClanNoti, text, Complete_ChangeNotice);
    }

    /// <summary>A notice the server refused goes back to the clan's own.</summary>
    void Complete_ChangeNotice(WebResultType result)
    {
        if (result != WebResultType.Success)
            Input_ClanNotice.SetTextWithoutNotify(Player.clan_Clans.ClanNoti);
    }

    /// <summary>The error kind of a text with a banned word.</summary>
    public const int WebErrorKindBanned = (int)Protocol.Web.WebErrorKind.IncludeImpossibleString;
}
