/*
 * Draws the gold and experience buffs and handles two purchases. Set_BuffPanel runs with each
 * redraw of the clan header, and Buff replaces the countdown it started earlier under the same
 * key. Both purchases take the same path: a popup asks, its yes callback sends the request, and
 * the reply handler redraws the panel and, if registered, the top bar.
 */
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Tables;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>The buff panel, buying a buff, and buying one more member place.</summary>
public sealed partial class UI_Clan
{
    /// <summary>
    /// Positions handed to ShowOnly for a buff's background list, so each of those lists has to
    /// keep this order.
    /// </summary>
    public enum BuffActiveKind
    {
        Active = 0,
        Deactive = 1,
    }

    const string GoldBuffKey = "GoldBuff";
    const string ExpBuffKey = "ExpBuff";

    /// <summary>Shown as the whole hours and minutes left.</summary>
    const int HoursAndMinutes = 1;

    /// <summary>
    /// The countdown last started for each buff, kept so that the next redraw can stop it. A buff
    /// found to have ended has no entry.
    /// </summary>
    public Dictionary<string, Routine> Dic_BuffRoutines = [];

    /// <summary>Per buff, indexed by <see cref="ClanBuffKind"/>.</summary>
    public List<Label> Lst_textClanBuffTm = [];
    public List<Label> Lst_textClanBuffPrice = [];
    public List<Label> Lst_textClanBuffRateValue = [];
    public List<Entity> Lst_GoldBuffBackOJ = [];
    public List<Entity> Lst_ExpBuffBackOJ = [];

    static TableDataManager Tables => TableDataManager.instance;

    void Set_BuffPanel()
    {
        var clan = Player.clan_Clans;
        Buff(
            ClanBuffKind.CLANGOLD,
            ConstValue_TYPE.Const_ClanGoldBuffRateValue,
            clan.GoldBufTm,
            GoldBuffKey,
            Lst_GoldBuffBackOJ
        );
        Buff(
            ClanBuffKind.CLANEXP,
            ConstValue_TYPE.Const_ClanExpBuffRateValue,
            clan.ExpBufTm,
            ExpBuffKey,
            Lst_ExpBuffBackOJ
        );
    }

    void Buff(ClanBuffKind kind, ConstValue_TYPE rate, DateTime end, string key, List<Entity> backs)
    {
        var i = (int)kind;
        // Skips a buff that has no time label. The price and rate lists are indexed by the same
        // number without a test, so they must be at least as long as this one.
        if (i >= Lst_textClanBuffTm.Count)
            return;
        Lst_textClanBuffPrice[i].Text = Number(Tables.Get_ConstValue(ConstValue_TYPE.Const_ClanBuffPrice));
        // The table holds the total rate in percent and the label shows the gain over 100: 150
        // becomes +50%.
        Lst_textClanBuffRateValue[i].Text = Format("+{0}%", Tables.Get_ConstValue(rate) - 100);
        // The old countdown has to stop first, or two routines would write to the same label after
        // a redraw.
        if (Dic_BuffRoutines.Remove(key, out var old))
            StopRoutine(old);
        // An end time equal to the current time still counts as running.
        var running = end >= TimeManager.Instance.Get_nowTime();
        if (running)
            Dic_BuffRoutines[key] = StartRoutine(
                StaticMethod.routine_GetLeftTime(end, Lst_textClanBuffTm[i], HoursAndMinutes)
            );
        else
            Lst_textClanBuffTm[i].Text = Text(ClanTexts.BuffEnded);
        ShowOnly(backs, (int)(running ? BuffActiveKind.Active : BuffActiveKind.Deactive));
    }

    public void ResponseButton_Buff(int buffType) =>
        Frame.CreatePopup(
            UIPOPUP.POPUPBUYCLANBUFF,
            new UIPopupData([(ClanBuffKind)buffType]) { callbackNextYes = () => BuyBuff((ClanBuffKind)buffType) }
        );

    /// <summary>
    /// CLANEXP sends webRequest.ClanExpBuff; any other kind sends 1.
    /// </summary>
    void BuyBuff(ClanBuffKind kind) =>
        webRequest.ClanSetBuf(kind == ClanBuffKind.CLANEXP ? webRequest.ClanExpBuff : 1, Complete_BuyBuff);

    void Complete_BuyBuff(WebResultType result)
    {
        // Redraws whatever the result, so the panel shows what the user model holds at that point.
        Set_Clan();
        // The top bar is refreshed only while it is registered with the UI manager.
        if (Frame.Dic_UILst.ContainsKey(UI.TOP))
            UI_Top.Getsingleton.set_refresh();
    }

    public void ResponseBtn_IncreseMemberCnt()
    {
        // The minimum level itself is enough: with a minimum of 10, level 9 gets the toast and
        // level 10 the popup.
        if (
            Player.Get_user_goods(ITEMTYPE.LV)
            < Tables.Get_ConstValue(ConstValue_TYPE.Const_MinLvForBuyClanBuffAndClanPeople)
        )
        {
            Toast(ClanTexts.LevelTooLow);
            return;
        }
        // The popup receives the current PersonCnt, while the request carries 1, the number of
        // places to add and not the new total. Nothing is sent unless the player confirms.
        Frame.CreatePopup(
            UIPOPUP.POPUPCLANEXPANDPEOPLE,
            new UIPopupData([(int)Player.clan_Clans.PersonCnt])
            {
                callbackNextYes = () =>
                    webRequest.ClanSetOption(ClanSetOpionKind.PersonsCnt, 1, Complete_IncreaseMemberCnt),
            }
        );
    }

    void Complete_IncreaseMemberCnt(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        Set_Clan();
        if (Frame.Dic_UILst.ContainsKey(UI.TOP))
            UI_Top.Getsingleton.set_refresh();
        Toast(ClanTexts.CapacityGrown);
    }
}
