/*
 * Draws the board and mission pages and sends what the player does on them. For the board,
 * FilterBoard has to run before Set_ClanMessageView, because the row count and the rows come from
 * Lst_ClanBoard. Missions have no such copy: their rows are read from the user model once the list
 * reply is in. A successful post or claim ends in Set_Clan, which redraws the whole panel.
 */
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model.Clan;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>The board and mission tabs: posts oldest first, writing a post, the week's missions and their claims.</summary>
public sealed partial class UI_Clan
{
    /// <summary>
    /// Refilled only while the board tab is shown; its count also feeds the new-post mark in
    /// Set_ClanNoticeMark.
    /// </summary>
    public List<Clan_Boards> Lst_ClanBoard = [];
    public InputField input_Message = null!;
    public Label Text_ClanMissionLeftTime = null!;

    void FilterBoard() => Lst_ClanBoard = [.. Player.Clan_boards.Values.OrderBy(p => p.mtime)];

    void Set_ClanMessageView()
    {
        var list = Lst_LoopScrollRect[(int)ClanContentKind.Message];
        list.SetCount(Lst_ClanBoard.Count);
        list.Refresh();
        // The newest post is last, so the view jumps to the end: 5 posts give index 4. An empty
        // board would give -1, hence the test.
        if (Lst_ClanBoard.Count > 0)
            list.ScrollToIndex(Lst_ClanBoard.Count - 1);
    }

    /// <summary>The board input's editing ended.</summary>
    public void ReseponseInput_writeEnd(string text)
    {
        if (text.Length == 0)
            return;
        // The check takes its argument by reference, so it works on a copy and the text sent stays
        // as typed.
        var checkedText = text;
        if (TextDataManager.Chk_BannedLetter(ref checkedText))
            Toast(TextDataManager.GetErrorTextData(WebErrorKindBanned));
        else
            webRequest.ClanBodWrite(text, Complete_WriteBoard);
        input_Message.SetTextWithoutNotify("");
    }

    void Complete_WriteBoard(WebResultType result)
    {
        if (result == WebResultType.Success)
            Set_Clan();
    }

    void Set_ClanMissionView()
    {
        webRequest.ClanMsnList(Complete_GetClanMissionList);
        StaticMethod.SetRemainTime(
            Text_ClanMissionLeftTime,
            StaticMethod.GetCurrentWeeklyEndTime() - Core.Clock.TimeManager.Instance.Get_nowTime()
        );
    }

    /// <summary>
    /// Redraws the rows only. Calling Set_Clan from here would request the list again through
    /// Set_ClanMissionView and never settle.
    /// </summary>
    public void Complete_GetClanMissionList(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        var list = Lst_LoopScrollRect[(int)ClanContentKind.Mission];
        list.SetCount(Player.Clan_MissionLists.MsnKnds.Length, true);
        list.Refresh();
    }

    public void ResponseBtn_CompleteMission(Protocol.Battle.MissionKind kind, int step) =>
        webRequest.ClanMsnRwd((int)kind, step, Complete_ClanMsnRwd);

    void Complete_ClanMsnRwd(WebResultType result)
    {
        if (result != WebResultType.Success)
            return;
        Toast(ClanTexts.MissionClaimed);
        UI_Top.Getsingleton.set_refresh();
        Set_Clan();
    }
}
