using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud.Markers;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud;

/// <summary>The star-grab and crown displays: the sides' stars with the special star, the crown's king, the rocket gauge.</summary>
public partial class GamePlayUI
{
    /// <summary>The rocket gauge's text; {0} is the stars on their way.</summary>
    public const int StarsToRocketText = 141;

    /// <summary>The special-star notices: a custom room's red and blue, then other matches' red and blue.</summary>
    public const int CustomRedSpecialStarText = 238;
    public const int CustomBlueSpecialStarText = 237;
    public const int RedSpecialStarText = 211;
    public const int BlueSpecialStarText = 210;

    /// <summary>Star pointers the HUD keeps at most.</summary>
    public int MaxCreatStarPointer = 4;
    public TeamSideKind specialStarMarkTeamKind = TeamSideKind.None;

    /// <summary>The side marks of the special star, by <see cref="TeamSideKind"/>.</summary>
    public List<Entity> Lst_TeamSpecialStarMarkOJ = [];

    public Label Text_KingUserName = null!;
    public Image Image_KingUserHeroIcon = null!;
    public Entity KingMarkOJ = null!;

    /// <summary>A crown king's timer is running; it ends at <see cref="KingEndTime"/> in the battle's clock.</summary>
    public bool IsActKingProcessTime;
    public DateTime KingEndTime;
    public TimeSpan KingRemain_Time;
    public bool IsCheckedKing;
    public bool IsKing;

    /// <summary>The crown's king; 0 while there is none.</summary>
    public uint KingUserId;

    public Entity GaugeWaitStarMoveToRocketOJ = null!;
    public Image Image_GaugeWaitStartMoveToFill = null!;
    public Label Text_MoveToStarCount = null!;

    /// <summary>The side scores are worth half as much again for the side holding the special star.</summary>
    public static int WithSpecialStar(int stored, bool held) =>
        held ? (int)(stored * DefineKey.SPECIALSTAR_POINTRATE) : stored;

    /// <summary>A hero's carried stars changed: the side scores where sides count stars, the own count for the local hero.</summary>
    void OnStarCountChanged(uint userid, int count)
    {
        if (Rules.SidesCountStars)
            Cal_TeamStarpoint();
        if (userid == Match.User_ID)
            MyStarCount = count;
        IsCheckedPoint = true;
    }

    /// <summary>Each side's stored stars, the special star's side getting half as many again.</summary>
    public virtual void Cal_TeamStarpoint()
    {
        PrvRed_Point = Red_Point;
        PrvBlue_Point = Blue_Point;
        var blue = 0;
        var red = 0;
        if (GamePlay.Live() is { } play)
            foreach (var hero in play.Char_Players.Values)
            {
                if (hero.Live() is not { } live)
                    continue;
                if (Match.GetTeamState(live.User_Team) == CHAR_TEAM_SATAE.PLAYER_TEAM)
                    blue += live.GameSavedPoint;
                else
                    red += live.GameSavedPoint;
            }
        Red_Point = WithSpecialStar(red, specialStarMarkTeamKind == TeamSideKind.Red);
        Blue_Point = WithSpecialStar(blue, specialStarMarkTeamKind == TeamSideKind.Blue);
    }

    /// <summary>The special star changed hands; 0 means nobody holds it.</summary>
    public virtual void Set_PlayerSpecialStar(uint userid)
    {
        if (userid == 0)
            specialStarMarkTeamKind = TeamSideKind.None;
        else if (
            GamePlay.Live() is { } play
            && play.Char_Players.TryGetValue(userid, out var holder)
            && holder.Live() is { } hero
        )
        {
            var red = Match.GetTeamState(hero.User_Team) == CHAR_TEAM_SATAE.ENEMY_TEAM;
            specialStarMarkTeamKind = red ? TeamSideKind.Red : TeamSideKind.Blue;
            Set_CustomNotice(TextDataManager.GetTextData(SpecialStarNotice(red, Match.IsCustomBattleGame())));
        }
        Activate_TeamSpecialStarMarkOJ(specialStarMarkTeamKind);
        ActivationHeadSpecialStar(userid);
        Cal_TeamStarpoint();
        IsCheckedPoint = true;
    }

    static int SpecialStarNotice(bool red, bool custom) =>
        (red, custom) switch
        {
            (true, true) => CustomRedSpecialStarText,
            (false, true) => CustomBlueSpecialStarText,
            (true, false) => RedSpecialStarText,
            (false, false) => BlueSpecialStarText,
        };

    public void Activate_TeamSpecialStarMarkOJ(TeamSideKind specialTeamKnd)
    {
        for (var i = 0; i < Lst_TeamSpecialStarMarkOJ.Count; i++)
            SetShown(Lst_TeamSpecialStarMarkOJ[i], i == (int)specialTeamKnd);
    }

    public void ActivationHeadSpecialStar(uint gainuserid)
    {
        foreach (var (id, panel) in Dic_PlayerHeadInfos)
            panel.Live()?.Set_HeadSpeacialStar(id == gainuserid);
    }

    /// <summary>The crown's king changed; an unknown id or 0 leaves the crown unworn.</summary>
    public virtual void Set_PlayerKnig(uint userid, long EndTicks)
    {
        var end = new DateTime(Math.Clamp(EndTicks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
        if (GamePlay.Live() is { } play && end > play.Play_GameEnd_Time)
            end = play.Play_GameEnd_Time;
        KingEndTime = end;
        // Only one hero wears the crown: the old king's mark goes before the new king's shows.
        foreach (var panel in Dic_PlayerHeadInfos.Values)
            panel.Live()?.Set_HeadKing(false);
        if (userid != 0 && Dic_PlayerHeadInfos.TryGetValue(userid, out var kept) && kept.Live() is { } king)
        {
            king.Set_HeadKing(true);
            IsKing = true;
            IsActKingProcessTime = true;
            KingUserId = userid;
        }
        else
        {
            IsKing = false;
            IsActKingProcessTime = false;
            KingUserId = 0;
        }
        IsCheckedKing = true;
    }

    /// <summary>The gauge of stars on their way into the rocket; shown or hidden only on a change.</summary>
    public virtual void StarGrepGauge_StarMovetoRocket(bool isActive, float rate, int movotoStarCount)
    {
        if (GaugeWaitStarMoveToRocketOJ.ActiveSelf != isActive)
        {
            GaugeWaitStarMoveToRocketOJ.SetActive(isActive);
            Text_MoveToStarCount.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                TextDataManager.GetTextData(StarsToRocketText),
                movotoStarCount
            );
        }
        Image_GaugeWaitStartMoveToFill.FillAmount = rate;
    }

    /// <summary>Refreshes the king panel once after a change of king.</summary>
    void RefreshKingPanel()
    {
        if (!IsCheckedKing)
            return;
        IsCheckedKing = false;
        SetShown(KingMarkOJ, IsKing);
        if (IsKing && Match.User_Data.TryGetValue(KingUserId, out var user))
            Text_KingUserName.Text = user.User_NickName;
        if (IsKing && Match.Dic_PlayerGameDatas.TryGetValue(KingUserId, out var game))
            if (ImageManager.Getsingleton.Get_Sprite(DefineKey.BattleThumnail + Decimal(game.Char_Index)) is { } icon)
                Image_KingUserHeroIcon.Sprite = icon;
        var banner =
            !IsKing ? GameModeNoticeKind.None
            : KingUserId == Match.User_ID ? GameModeNoticeKind.ChaningStutaion2
            : GameModeNoticeKind.ChaningStutaion1;
        Activate_GameNoticeOJ(PlayGameMode, banner);
    }
}
