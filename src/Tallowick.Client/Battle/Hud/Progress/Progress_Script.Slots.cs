using System.Globalization;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Progress;

/// <summary>Filling the slots: each player in the next slot of its side, the sides' totals, highest score first.</summary>
public sealed partial class Progress_Script
{
    /// <summary>Icon indexes from here up name a picture the player uploaded.</summary>
    public const int UploadedIconStart = 100;

    /// <summary>The avatar shown when a profile picture is missing.</summary>
    public const string FallbackAvatar = DefineKey.ProfileIcon + "1";

    /// <summary>Remembered (slot, score) pairs of each side, reused between refills.</summary>
    readonly List<(int Slot, int Score)>[] ranked =
    [
        [],
        [],
    ];

    /// <summary>Rebuilds every slot, both totals and the order from the battle's score rows.</summary>
    public void Panel_Play_Init()
    {
        EnsureCreated();
        Fill(
            Play_Script.Live()?.Progress_InfoLst ?? [],
            Play_Script.Live()?.GotSpecialStarUserId ?? 0,
            SpecialStarSide()
        );
    }

    /// <summary>
    /// Rebuilds the panel from <paramref name="rows"/>; <paramref name="specialSide"/> is the side (0 or 1)
    /// whose total the special star raises, -1 for none.
    /// </summary>
    public void Fill(PROGRESS_PANEL_INFO[] rows, uint specialUser, int specialSide)
    {
        HideAll(Lst_B_SlotOJ);
        HideAll(Lst_R_SlotOJ);
        long saveB = 0,
            saveR = 0,
            carryB = 0,
            carryR = 0;
        var top = int.MinValue;
        foreach (var row in rows)
        {
            if (SideOf(row.User_Team) == 0)
            {
                saveB += row.Save_Num;
                carryB += row.Carry_Num;
            }
            else
            {
                saveR += row.Save_Num;
                carryR += row.Carry_Num;
            }
            top = Math.Max(top, row.ScorePt);
        }
        FillSlots(rows, top, specialUser);
        if (Match.Rules.SidesScoreBases)
            ShowBasesLeft();
        else
        {
            ShowTotal(Text_B_TotalSavePoint, saveB, specialSide == 0);
            ShowTotal(Text_R_TotalSavePoint, saveR, specialSide == 1);
            Text_B_TotalCarryPoint.Text = "(" + Decimal(carryB) + ")";
            Text_R_TotalCarryPoint.Text = "(" + Decimal(carryR) + ")";
        }
        ShowTotalsFor(Match.Rules.SidesScoreBases);
        Active_ScoreTitleOJ(NowScoreType);
        Reorder(ranked[0], Lst_B_SlotOJ);
        Reorder(ranked[1], Lst_R_SlotOJ);
    }

    /// <summary>Each side's total is the share left of its base.</summary>
    void ShowBasesLeft()
    {
        Text_B_TotalSavePoint.Text = TeamBase.ShareText(TeamBase.ShareLeft(Match, CHAR_TEAM_SATAE.PLAYER_TEAM));
        Text_R_TotalSavePoint.Text = TeamBase.ShareText(TeamBase.ShareLeft(Match, CHAR_TEAM_SATAE.ENEMY_TEAM));
    }

    /// <summary>
    /// The totals' marks and the carried stars follow what the sides score; where they score bases there
    /// are no other counts to switch to.
    /// </summary>
    void ShowTotalsFor(bool bases)
    {
        foreach (var mark in Lst_Image_TotalMark)
            SetSprite(mark, bases ? BaseMark : StarMark);
        Text_B_TotalCarryPoint.Entity.SetActive(!bases);
        Text_R_TotalCarryPoint.Entity.SetActive(!bases);
        ScoreType_Button.SetActive(!bases);
    }

    public const string StarMark = "hud_star";
    public const string BaseMark = "mode_bases";

    /// <summary>The side whose hero holds the special star; -1 when nobody known does.</summary>
    int SpecialStarSide()
    {
        var play = Play_Script.Live();
        if (play is null || !play.Char_Players.TryGetValue(play.GotSpecialStarUserId, out var holder))
            return -1;
        return holder.Live() is { } hero ? SideOf(hero.User_Team) : -1;
    }

    void FillSlots(PROGRESS_PANEL_INFO[] rows, int top, uint special)
    {
        ranked[0].Clear();
        ranked[1].Clear();
        foreach (var row in rows)
        {
            if (row.User_ID == 0)
                continue;
            var side = SideOf(row.User_Team);
            var slot = ranked[side].Count;
            // A side with more players than slots shows the first ones it has room for.
            if (slot >= SlotsOf(side).Count)
                continue;
            FillSlot(side, slot, row, top, special);
            ranked[side].Add((slot, row.ScorePt));
        }
    }

    void FillSlot(int side, int slot, in PROGRESS_PANEL_INFO row, int top, uint special)
    {
        var b = side == 0;
        SlotsOf(side)[slot].SetActive(true);
        var bar = (b ? Lst_Image_B_ScoreFill : Lst_Image_R_ScoreFill)[slot];
        bar.Color = SideColor(side);
        bar.FillAmount = top >= 1 ? Math.Clamp((float)row.ScorePt / top, 0, 1) : 1;
        SetSprite(
            (b ? Lst_Image_B_HeroIcon : Lst_Image_R_HeroIcon)[slot],
            DefineKey.BattleThumnail + Decimal(row.CharIdx)
        );
        SetProfileImage((b ? Lst_Image_B_ProfileIcon : Lst_Image_R_ProfileIcon)[slot], row.User_ID, row.ProfileIconIdx);
        var clan = (b ? Lst_Text_B_ClanTag : Lst_Text_R_ClanTag)[slot];
        clan.Entity.SetActive(row.ClanTag.Length > 0);
        clan.Text = row.ClanTag;
        (b ? Lst_Text_B_UserName : Lst_Text_R_UserName)[slot].Text = row.NickName;
        (b ? Lst_Text_B_Point : Lst_Text_R_Point)[slot].Text = Decimal(row.ScorePt);
        (b ? Lst_Text_B_SavePt : Lst_Text_R_SavePt)[slot].Text = Decimal(row.Save_Num);
        (b ? Lst_Text_B_CarryPt : Lst_Text_R_CarryPt)[slot].Text = Decimal(row.Carry_Num);
        (b ? Lst_Text_B_StealPt : Lst_Text_R_StealPt)[slot].Text = Decimal(row.Steal_Num);
        (b ? Lst_Text_B_Kill : Lst_Text_R_Kill)[slot].Text = Decimal(row.Kill_Num);
        // Where sides score bases the stars' column holds the kills, beside the base damage.
        var bases = Match.Rules.SidesScoreBases;
        (b ? Lst_Text_B_Kill : Lst_Text_R_Kill)[slot].Entity.SetActive(!bases);
        if (bases)
            (b ? Lst_Text_B_SavePt : Lst_Text_R_SavePt)[slot].Text = Decimal(row.Kill_Num);
        (b ? Lst_B_SpStarMarkOJ : Lst_R_SpStarMarkOJ)[slot].SetActive(special != 0 && row.User_ID == special);
        (b ? Lst_B_ScoreSimpleOJ : Lst_R_ScoreSimpleOJ)[slot].SetActive(NowScoreType == ScoreType.Simple);
        (b ? Lst_B_ScoreDetailOJ : Lst_R_ScoreDetailOJ)[slot].SetActive(NowScoreType == ScoreType.Detail);
        (b ? Lst_B_OwnMarkOJ : Lst_R_OwnMarkOJ)[slot].SetActive(row.User_ID == Match.User_ID);
    }

    List<Entity> SlotsOf(int side) => side == 0 ? Lst_B_SlotOJ : Lst_R_SlotOJ;

    /// <summary>The stored stars of a side, half as many again while it holds the special star.</summary>
    static void ShowTotal(Label text, long stored, bool special) =>
        text.Text = Decimal(special ? (long)(stored * DefineKey.SPECIALSTAR_POINTRATE) : stored);

    /// <summary>Moves the slots to the end in score order, so they read from the highest score down.</summary>
    static void Reorder(List<(int Slot, int Score)> pairs, List<Entity> slots)
    {
        // Insertion sort: stable, and the lists hold a handful of entries.
        for (var i = 1; i < pairs.Count; i++)
        {
            var item = pairs[i];
            var j = i - 1;
            while (j >= 0 && pairs[j].Score < item.Score)
            {
                pairs[j + 1] = pairs[j];
                j--;
            }
            pairs[j + 1] = item;
        }
        foreach (var (slot, _) in pairs)
            slots[slot].Transform.SetAsLastSibling();
    }

    /// <summary>A built-in avatar at once, else the player's uploaded picture once it has been fetched.</summary>
    public void SetProfileImage(Image Image_ProfileIcon, uint userid, byte iconidx)
    {
        if (iconidx < UploadedIconStart)
        {
            AssignProfileImage(Image_ProfileIcon, DefineKey.ProfileIcon + Decimal(iconidx));
            return;
        }
        var name = UploadedName(userid);
        var address = string.Format(
            CultureInfo.InvariantCulture,
            UserDataManager.instance.user.ThumnailURL,
            Decimal(userid)
        );
        if (ImageManager.Getsingleton.GetExternalImage(name, address, false, CompleteGetProfileImage))
            AssignProfileImage(Image_ProfileIcon, name);
    }

    static string UploadedName(uint userid) => "UserProfileImg" + Decimal(userid);

    /// <summary>The named picture when it is loaded, else built-in avatar 1.</summary>
    public static void AssignProfileImage(Image profileImage, string imagename)
    {
        var images = ImageManager.Getsingleton;
        profileImage.Sprite = images.Get_Sprite(imagename) ?? images.Get_Sprite(FallbackAvatar) ?? profileImage.Sprite;
    }

    /// <summary>A download ended, well or not: every slot's profile picture is assigned again.</summary>
    public void CompleteGetProfileImage(WebResultType result, string imagename)
    {
        var rows = Play_Script.Live()?.Progress_InfoLst ?? [];
        Span<int> next = [0, 0];
        foreach (var row in rows)
        {
            if (row.User_ID == 0)
                continue;
            var side = SideOf(row.User_Team);
            var slot = next[side]++;
            var icons = side == 0 ? Lst_Image_B_ProfileIcon : Lst_Image_R_ProfileIcon;
            if (slot >= icons.Count)
                continue;
            var name =
                row.ProfileIconIdx < UploadedIconStart
                    ? DefineKey.ProfileIcon + Decimal(row.ProfileIconIdx)
                    : UploadedName(row.User_ID);
            AssignProfileImage(icons[slot], name);
        }
    }

    static void HideAll(List<Entity> items)
    {
        foreach (var item in items)
            item.SetActive(false);
    }

    static void SetSprite(Image image, string name)
    {
        if (ImageManager.Getsingleton.Get_Sprite(name) is { } sprite)
            image.Sprite = sprite;
    }

    static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
