using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Text;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Players who join or leave a running match: chat notices, and on the battle master the hand-back or take-over of their heroes.</summary>
public partial class GamePlay_Script
{
    /// <summary>Text of "has joined" and "has left" after a name in the battle chat.</summary>
    public const int JoinNoticeText = 503;
    public const int LeaveNoticeText = 504;

    const string NoticeColorOpen = "<color=#FFFF00FF>";
    const string NoticeColorClose = "</color>";
    const string NoticeGap = "  ";

    /// <summary>Applies every queued join, then every queued leave, each in arrival order.</summary>
    public void Network_In_Out_Operation()
    {
        ChkInOutGameUserData();
        while (User_InGame_List.Count > 0)
        {
            var joining = User_InGame_List[0];
            User_InGame_List.RemoveAt(0);
            ApplyJoin(joining);
        }
        while (User_OutGame_List.Count > 0)
        {
            var leaving = User_OutGame_List[0];
            User_OutGame_List.RemoveAt(0);
            ApplyLeave(leaving);
        }
    }

    /// <summary>A user who left and came back since the last run is handled as a join only.</summary>
    public void ChkInOutGameUserData()
    {
        foreach (var joining in User_InGame_List)
        foreach (var leaving in User_OutGame_List)
            if (leaving == joining)
                LstOutDuplicatAmongInUserData.Add(joining);
        while (LstOutDuplicatAmongInUserData.Count > 0)
        {
            var id = LstOutDuplicatAmongInUserData[0];
            LstOutDuplicatAmongInUserData.RemoveAt(0);
            if (User_OutGame_List.Remove(id))
                DebugX.Log("Left and came back: " + id);
        }
    }

    /// <summary>The chat notice of a join or leave; the name shows as typed, whatever markup it holds.</summary>
    public static string RosterNotice(string nickName, int text) =>
        NoticeColorOpen
        + TextMarkup.Escape(nickName)
        + NoticeGap
        + TextDataManager.GetTextData(text)
        + NoticeColorClose;

    void ApplyJoin(uint userId)
    {
        var link = Link_Script.i;
        if (!link.User_Data.TryGetValue(userId, out var user))
            return;
        SendManager.Instance.Send_NoticeMessage(RosterNotice(user.User_NickName, JoinNoticeText));
        if (IsObserverUser)
            return;
        if (IsBattleMaster)
            HandBack(userId);
        if (Destroyed_GrenadesInfo.TryGetValue(userId, out var finished))
            finished.Clear();
    }

    /// <summary>The returning user drives their hero and units again; here they become copies from where they stand.</summary>
    void HandBack(uint userId)
    {
        if (Char_Players.TryGetValue(userId, out var hero) && hero.Live() is not null)
        {
            var position = hero.Transform.Position;
            hero.Net_Target_Pos = position;
            hero.NC_Target_Start_Pos = position;
            ReInitOrRetag(hero, CHAR_USER_KIND.NETWORK);
            DebugX.Log("Hero handed back to " + userId + (hero.MY_HP > 0f ? "" : " (dead)"));
        }
        foreach (var unit in Creation_Datas.Values)
            if (unit.User_ID == userId)
                unit.DoChange_UserKind(CHAR_USER_KIND.NETWORK);
    }

    void ApplyLeave(uint userId)
    {
        if (!Char_Players.TryGetValue(userId, out var hero) || hero.Live() is null)
            return;
        SendManager.Instance.Send_NoticeMessage(RosterNotice(hero.User_NickName, LeaveNoticeText));
        if (IsObserverUser || !IsBattleMaster)
            return;
        // A dead leaver's hero stays as it is where the dead stay out: it is out of the match.
        if (hero.MY_HP > 0f || !Rules.DeadStayOut)
        {
            if (hero.MY_HP > 0f)
                hero.IsChangedPlayerRight = true;
            ReInitOrRetag(hero, CHAR_USER_KIND.AI);
        }
        SetGrenadesKind(userId, CHAR_USER_KIND.AI, endExplosion: true);
        foreach (var unit in Creation_Datas.Values)
        {
            if (unit.User_ID != userId)
                continue;
            var shield = unit.CreationType == (byte)CreationType.Shield;
            unit.DoChange_UserKind(shield ? CHAR_USER_KIND.AI : CHAR_USER_KIND.PLAYER);
        }
    }
}
