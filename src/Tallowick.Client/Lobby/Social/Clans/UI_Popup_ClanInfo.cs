/*
 * Runs one popup in two modes, founding a clan or showing one, with editing for the clan's master.
 * Set_Open picks the mode from the popup data, and Apply_ClanInfo redraws everything from clans,
 * Dic_clanMembers and the choice fields, including which button appears. The button handlers send
 * web requests, whose completions close the popup or take the clan from the user data again and
 * redraw. While founding, the mark and join rule live only in nowSelectClanMark and RegistTypeIdx
 * until ResponseBtn_CreateClan sends them.
 */
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Net.Chat;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using Tallowick.Protocol.Tables;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>
/// Founding a clan, showing one (with a join button for another clan), and, for its master, changing its name,
/// tag, mark, introduction and join rule and promoting it.
/// </summary>
public sealed partial class UI_Popup_ClanInfo : PopupBase
{
    public enum ClanInfoKnd
    {
        Create = 0,
        Info = 1,
    }

    /// <summary>
    /// The values are positions in Lst_PromoteClanBtnTypeOJ, so the numbers and the order of that
    /// list must agree.
    /// </summary>
    public enum ClanPromoteKind
    {
        Buy = 0,
        Free = 1,
    }

    /// <summary>
    /// The values are passed to ShowOnly as positions in Lst_BtnOJ, so reordering either one shows
    /// the wrong button.
    /// </summary>
    public enum ClanInfoButtonKind
    {
        Create = 0,
        Request = 1,
        Promote = 2,
        None = 3,
    }

    /// <summary>
    /// Member places shown while founding, when there is no clan whose PersonCnt could be read.
    /// </summary>
    const int StartCapacity = 10;

    /// <summary>
    /// Must be set whenever clanInfoKnd is Info, because Apply_ClanInfo then reads it without a
    /// null check.
    /// </summary>
    [Optional]
    public Web.Model.Clan.Clans? clans;
    public OrderedDictionary<byte, Clan_members> Dic_clanMembers = [];
    public ClanInfoKnd clanInfoKnd;
    public ClanPromoteKind clanPromoteKnd;
    /// <summary>
    /// UI_Popup_ClanMarkList writes the chosen mark here. It starts at 1, the first mark in that
    /// list, so a clan can be founded without opening the list.
    /// </summary>
    public int nowSelectClanMark = 1;
    /// <summary>
    /// 0 is free joining and 1 is joining by approval. For an existing clan each redraw overwrites
    /// it with JoinRule; while founding it holds the user's choice.
    /// </summary>
    public int RegistTypeIdx;
    public int OpenTypeIdx;
    /// <summary>
    /// Also true while founding, so that the founder passes the same check as a master when
    /// changing the mark.
    /// </summary>
    public bool IsMaster;

    public Label Text_PopupName = null!;
    public Image Image_ClanMark = null!;
    public Label Text_ClanMedalCount = null!;
    public Label Text_ClanRanking = null!;
    public Label Text_ClanMemberNum = null!;
    public Label Text_ClanMasterName = null!;
    public InputField Input_ClanName = null!;
    public InputField Input_ClanTag = null!;
    public InputField Input_ClanIntroduce = null!;
    public List<Entity> Lst_RegistTypeBg = [];
    public List<Entity> Lst_OpenTypeBg = [];
    public Label Text_RegistType = null!;
    public Label Text_OpenType = null!;
    public Label Text_CreatePrice = null!;
    public Label Text_PromotePrice = null!;
    public List<Entity> Lst_EditClanOJ = [];
    public List<Entity> Lst_BtnOJ = [];
    public List<Entity> Lst_PromoteClanBtnTypeOJ = [];
    public UI_Popup_ConfirmChangeName PopupConfirmName = null!;

    static User Player => UserDataManager.instance.user;
    static TableDataManager Tables => TableDataManager.instance;

    bool Creating => clanInfoKnd == ClanInfoKnd.Create;

    /// <summary>This popup shows the signed-in user's own clan.</summary>
    bool OwnClan => clans is { } c && c.ClanID != 0 && c.ClanID == Player.clan_Clans.ClanID;

    public override void Set_Open()
    {
        base.Set_Open();
        // A clan as the first entry selects showing it; no data, or anything else there, selects
        // founding.
        if (IsAvailablePopupData() && PopupData!.m_Datas![0] is Web.Model.Clan.Clans shown)
        {
            clans = shown;
            // The members are an optional second entry. Without them the member count shows 0 and
            // the master's name stays empty.
            Dic_clanMembers =
                PopupData.m_Datas.Count > 1 && PopupData.m_Datas[1] is OrderedDictionary<byte, Clan_members> m ? m : [];
            clanInfoKnd = ClanInfoKnd.Info;
        }
        else
            clanInfoKnd = ClanInfoKnd.Create;
        // Hidden on each opening, so a name confirmation left from an earlier use does not appear;
        // EndNameOrTag opens it when needed.
        PopupConfirmName.Set_Hide();
        Apply_ClanInfo();
    }

    public override void Set_Refresh()
    {
        base.Set_Refresh();
        Apply_ClanInfo();
    }

    /// <summary>
    /// Redraws the whole popup. For an existing clan the three input fields are overwritten with
    /// the saved text, without raising their change events. While founding they are not touched, so
    /// changing the mark keeps what has been typed.
    /// </summary>
    public void Apply_ClanInfo()
    {
        int mark,
            capacity;
        string master;
        if (Creating)
        {
            mark = nowSelectClanMark;
            master = Player.user_Users.NkNm;
            IsMaster = true;
            capacity = StartCapacity;
            Text_PopupName.Text = Text(ClanTexts.CreateTitle);
        }
        else
        {
            var clan = clans!;
            // The master's rights come from the clan's MstUserID, while the name shown comes from
            // the member list, so a missing list does not take the rights away.
            IsMaster = clan.MstUserID == Player.user_Users.UserID;
            master = "";
            foreach (var member in Dic_clanMembers.Values)
                if (member.CnRank == (byte)CLAN_MEMBER_TYPE.MASTER)
                    master = member.NkNm;
            mark = clan.ClanMark;
            RegistTypeIdx = clan.JoinRule;
            capacity = clan.PersonCnt;
            Input_ClanName.SetTextWithoutNotify(clan.ClanName);
            Input_ClanTag.SetTextWithoutNotify(clan.ClanTag);
            Input_ClanIntroduce.SetTextWithoutNotify(clan.ClanInfoTxt);
            Text_PopupName.Text = Text(ClanTexts.SettingsTitle);
        }
        Sprite(Image_ClanMark, ClanMarkPrefix, mark);
        Text_ClanRanking.Text = RankText();
        Text_ClanMedalCount.Text = "0";
        // Entries with user ID 0 do not count as members: 12 entries, two of them with ID 0, in a
        // clan of 30 places show "10/30".
        var members = Dic_clanMembers.Values.Count(m => m.UserID != 0);
        Text_ClanMemberNum.Text = Format("{0}/{1}", members, capacity);
        Text_ClanMasterName.Text = master;
        ApplyClanSetting();
        ApplyBtnClan();
        foreach (var edit in Lst_EditClanOJ)
            Show(edit, Creating || IsMaster);
    }

    /// <summary>The own clan's rank, another clan's rank as the clan ranking last gave it, else "-".</summary>
    string RankText()
    {
        long rank = 0;
        if (OwnClan)
            rank = Player.Get_user_goods(ITEMTYPE.CLANRANK);
        else if (clans is { } c && Player.Dic_ClanRankingDatas.TryGetValue(c.ClanID, out var row))
            rank = row.Rank;
        return rank <= 0 ? "-" : Number(rank);
    }

    void ApplyClanSetting()
    {
        Text_RegistType.Text = Text(RegistTypeIdx == 0 ? ClanTexts.FreeJoin : ClanTexts.ApprovalJoin);
        Text_OpenType.Text = Text(OpenTypeIdx == 0 ? ClanTexts.OpenState : ClanTexts.ClosedState);
        // Someone who is not the master sees the two settings as text only, with no option
        // highlighted.
        var hideAll = !Creating && !IsMaster;
        for (var i = 0; i < Lst_RegistTypeBg.Count; i++)
            Show(Lst_RegistTypeBg[i], !hideAll && i == RegistTypeIdx);
        for (var i = 0; i < Lst_OpenTypeBg.Count; i++)
            Show(Lst_OpenTypeBg[i], !hideAll && i == OpenTypeIdx);
    }

    /// <summary>
    /// Chooses the one main button: create while founding, promote for the master, none for an
    /// ordinary member and request for an outsider. It reads IsMaster, so Apply_ClanInfo has to set
    /// that first.
    /// </summary>
    void ApplyBtnClan()
    {
        ClanInfoButtonKind kind;
        if (Creating)
        {
            Text_CreatePrice.Text = Number(Tables.Get_ConstValue(ConstValue_TYPE.Const_CreateClanPrice));
            kind = ClanInfoButtonKind.Create;
        }
        else if (IsMaster)
        {
            // Kept in a field because ResponseBtn_PromoteClan takes its price from it, as of the
            // last redraw. The calendar date decides, not the hours passed: promoted at 23:50, it
            // is free again at 00:10.
            clanPromoteKnd = PromotionKind(clans!.PrmtTm, TimeManager.Instance.Get_nowTime());
            Text_PromotePrice.Text = Number(Tables.Get_ConstValue(ConstValue_TYPE.Const_ClanPromotePrice));
            ShowOnly(Lst_PromoteClanBtnTypeOJ, (int)clanPromoteKnd);
            kind = ClanInfoButtonKind.Promote;
        }
        else
            kind = OwnClan ? ClanInfoButtonKind.None : ClanInfoButtonKind.Request;
        ShowOnly(Lst_BtnOJ, (int)kind);
    }

    /// <summary>Free when never promoted or last promoted on another date; paid on the same date.</summary>
    public static ClanPromoteKind PromotionKind(DateTime promoted, DateTime now) =>
        promoted <= DateTime.MinValue || promoted.Date != now.Date ? ClanPromoteKind.Free : ClanPromoteKind.Buy;

    public void ResponseBtn_CreateClan()
    {
        var name = Input_ClanName.Text;
        var tag = Input_ClanTag.Text;
        var intro = Input_ClanIntroduce.Text;
        if (name.Length == 0 || tag.Length == 0 || intro.Length == 0)
        {
            Toast(ClanTexts.FillEveryField);
            return;
        }
        // The whole form is checked again, because a banned introduction is left in its field
        // after editing.
        if (Banned(name) || Banned(tag) || Banned(intro))
        {
            Toast(TextDataManager.GetErrorTextData(UI_Clan.WebErrorKindBanned));
            return;
        }
        webRequest.ClanMake(name, tag, RegistTypeIdx, nowSelectClanMark, intro, Complete_CreateClan);
    }

    /// <summary>
    /// The ref goes to this method's own parameter, so the caller's text cannot be changed by the
    /// check.
    /// </summary>
    static bool Banned(string text) => TextDataManager.Chk_BannedLetter(ref text);

    /// <summary>
    /// On failure the popup stays open with its fields filled, so the user can try again.
    /// </summary>
    void Complete_CreateClan(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        Set_Close();
        UI_Clan.Getinstance?.CompleteRefreshClan();
    }

    public void ResponseBtn_JoinClan()
    {
        if (clans is { } clan)
            webRequest.ClanJoin(clan.ClanID, callback_JoinClan);
    }

    void callback_JoinClan(WebResultType result)
    {
        if (result != WebResultType.Success || clans is not { } clan)
            return;
        // Under join rule 1 the player has only asked, so a notice is enough. Otherwise the player
        // is now a member, and the clan screen is loaded again if it is the one open.
        if (clan.JoinRule == 1)
            Toast(Format(Text(ClanTexts.RequestSent), clan.ClanName));
        else
        {
            Toast(ClanTexts.Welcome);
            if (UI_Manager.Getsingleton.m_UI == UI.CLAN)
                UI_Clan.Getinstance?.CompleteRefreshClan();
        }
        Set_Close();
    }

    public void ResponseBtn_PromoteClan()
    {
        if (OpenTypeIdx != 0)
        {
            Toast(ClanTexts.AlreadyPromoting);
            return;
        }
        var price =
            clanPromoteKnd == ClanPromoteKind.Free ? 0 : Tables.Get_ConstValue(ConstValue_TYPE.Const_ClanPromotePrice);
        webRequest.ClanPromote(price, Complete_ClanPromote);
    }

    void Complete_ClanPromote(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        UI_Top.Getsingleton.set_refresh();
        Toast(ClanTexts.Promoted);
        Set_Close();
    }

    /// <summary>The join rule: chosen freely while founding, changed on the server by the clan's own master only.</summary>
    public void ResponseBtn_ChangeRegistType()
    {
        // Switches between 0 and 1: from 0 the next is 1, and from 1 the sum 2 is over the limit
        // and goes back to 0.
        var next = RegistTypeIdx + 1 > 1 ? 0 : RegistTypeIdx + 1;
        if (Creating)
        {
            RegistTypeIdx = next;
            ApplyClanSetting();
            return;
        }
        // RegistTypeIdx is not changed here. It follows JoinRule in the redraw after a success, so
        // a refusal leaves the shown rule as it was.
        if (IsMaster && OwnClan)
            webRequest.ClanSetOption(ClanSetOpionKind.JoinRule, next, Complete_ChangeRegistType);
    }

    void Complete_ChangeRegistType(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        clans = Player.clan_Clans;
        // The redraw comes before the toast, which quotes the new rule from Text_RegistType.
        Apply_ClanInfo();
        Toast(Format(Text(ClanTexts.JoinRuleChanged), Text_RegistType.Text));
    }

    public void ResponseBtn_ChangeOpenType()
    {
        OpenTypeIdx = OpenTypeIdx + 1 > 1 ? 0 : OpenTypeIdx + 1;
        ApplyClanSetting();
    }

    public void ResponseBtn_ChangeClanMark()
    {
        if (!IsMaster)
            return;
        var purchase = Creating ? ChangePurchaseType.Free : ChangePurchaseType.Pay;
        // The popup passes itself along so that the list can write nowSelectClanMark before
        // ChangeClanMark runs.
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPCLANMARKLIST,
            new UIPopupData([purchase, this]) { callbackNextYes = () => ChangeClanMark(purchase) }
        );
    }

    /// <summary>
    /// A paid change is sent to the server; a free one is only redrawn, since ClanMake will carry
    /// the mark. No restore is passed, because an existing clan's picture is drawn from ClanMark
    /// and has not changed yet.
    /// </summary>
    public void ChangeClanMark(ChangePurchaseType purchase)
    {
        if (purchase == ChangePurchaseType.Pay)
            webRequest.ClanSetOption(
                ClanSetOpionKind.ClanMark,
                nowSelectClanMark,
                done => Complete_Change(done, ClanTexts.MarkChanged, true)
            );
        else
            Apply_ClanInfo();
    }
}
