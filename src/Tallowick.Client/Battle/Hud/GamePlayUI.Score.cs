using System.Collections;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud;

/// <summary>What happens in the match: side scores, heroes left, kill feed, combo, hit flash, notices and banners.</summary>
public partial class GamePlayUI
{
    /// <summary>Seconds a kill feed entry stays.</summary>
    public const float KillMessageSeconds = 3;

    /// <summary>Seconds the custom notice line stays.</summary>
    public const float CustomNoticeSeconds = 3;

    /// <summary>The trigger that makes a side's score mark jump.</summary>
    public const string ScoreMarkTrigger = "Tigger_GamePointMark";

    /// <summary>The heroes-left count at which battle royale raises its last-two banner.</summary>
    const int LastTwoHeroes = 2;

    const string ComboSpritePrefix = "battle_text_";

    public Entity Damage_OJ = null!;
    public Entity XRay_OJ = null!;
    public Entity Headshot_OJ = null!;
    public Entity ComboCount_OJ = null!;
    public Image ComboCount_Num = null!;
    public float Kill_Message_View_Time;
    public uint Kill_UserId;
    public uint Death_UserId;
    public Entity Kill_Message_OJ = null!;
    public Label Kill_NickName_Text = null!;
    public Label Death_NickName_Text = null!;
    public Image Image_KillUserHeroIcon = null!;
    public Image Image_DeathUserHeroIcon = null!;
    public List<Entity> Lst_KillMessageBaseImageOJ = [];
    public List<Entity> Lst_ItemEarnNoticeOJ = [];
    public Label Text_ShieldItemEarnNotice = null!;
    public Label Text_RedGamePoint = null!;
    public Label Red_DeathCount_Text = null!;
    public UiAnimator AnimatorRedGamePoint = null!;
    public Label Text_BlueGamePoint = null!;
    public Label Blue_DeathCount_Text = null!;
    public UiAnimator AnimatorBlueGamePoint = null!;
    public List<Entity> Lst_GameTeamPointBackTwingkleOJ = [];
    public bool IsCheckedPoint;
    public int Red_Point;
    public int PrvRed_Point;
    public int Blue_Point;
    public int PrvBlue_Point;
    public int HeroLeftCount;
    public Label HeroLeft_Text = null!;
    public int MyStarCount;
    public Label Text_StarCount = null!;
    public List<Entity> Lst_StarGrapNotices = [];
    public List<Entity> Lst_CrownNotices = [];
    public List<Entity> Lst_BattleRoyalNotices = [];
    public List<Entity> Lst_BigbossNotices = [];
    public Entity CustomNoticeOJ = null!;
    public Label Text_CumtomNotice = null!;
    public Entity TimesUpOJ = null!;
    public Entity BossKilledOJ = null!;
    public float BossHp;

    /// <summary>The notice line's running timer; a later notice replaces it.</summary>
    Routine? customNotice;

    /// <summary>The set-up's notices: combo at 1 and hidden, no pick-up, no flashes, banners or marks.</summary>
    void ResetNoticeDisplays()
    {
        SetComboSprite(1);
        ComboCount_OJ.SetActive(false);
        SetView_ItemEarnNotice(GameItemEarnKind.None);
        Damage_OJ.SetActive(false);
        Headshot_OJ.SetActive(false);
        Kill_Message_OJ.SetActive(false);
        XRay_OJ.SetActive(false);
        CountDownOJ.SetActive(false);
        isViewCountDown = false;
        TimesUpOJ.SetActive(false);
        BossKilledOJ.SetActive(false);
        CustomNoticeOJ.SetActive(false);
        foreach (var twinkle in Lst_GameTeamPointBackTwingkleOJ)
            twinkle.SetActive(false);
    }

    public virtual void SetView_ComboEffect(int Count)
    {
        SetComboSprite(Count);
        Restart(ComboCount_OJ);
    }

    void SetComboSprite(int count)
    {
        if (ImageManager.Getsingleton.Get_Sprite(ComboSpritePrefix + Decimal(count)) is { } sprite)
            ComboCount_Num.Sprite = sprite;
    }

    /// <summary>Flashes the screen edge: the local hero was hit.</summary>
    public virtual void Damage_UI_View() => Restart(Damage_OJ);

    /// <summary>New side totals; the death counts are not shown.</summary>
    public virtual void SetView_Team_ScoreUI(
        ushort _Red_Kill_Count,
        ushort _Red_Dead_Count,
        ushort _Blue_Kill_Count,
        ushort _Blue_Dead_Count
    )
    {
        PrvRed_Point = Red_Point;
        PrvBlue_Point = Blue_Point;
        Red_Point = _Red_Kill_Count;
        Blue_Point = _Blue_Kill_Count;
        IsCheckedPoint = true;
    }

    public virtual void Set_HeroLeftCount(int leftCount)
    {
        HeroLeftCount = leftCount;
        IsCheckedPoint = true;
    }

    /// <summary>Starts a kill feed entry; a later kill replaces it.</summary>
    public virtual void Killer_Message(uint _Kill_UserId, uint _Death_Userid)
    {
        Kill_Message_View_Time = KillMessageSeconds;
        Kill_UserId = _Kill_UserId;
        Death_UserId = _Death_Userid;
    }

    public virtual void Killer_Message_Operation()
    {
        if (Kill_Message_View_Time == 0)
            return;
        if (Kill_Message_View_Time == KillMessageSeconds)
            FillKillMessage();
        Kill_Message_View_Time -= World.Clock.DeltaTime;
        if (Kill_Message_View_Time > 0)
            return;
        Kill_Message_View_Time = 0;
        Kill_Message_OJ.SetActive(false);
    }

    /// <summary>Portraits, names and the plate of a fresh kill feed entry.</summary>
    void FillKillMessage()
    {
        var killerOurs = FillKillSide(Kill_UserId, Image_KillUserHeroIcon, Kill_NickName_Text);
        FillKillSide(Death_UserId, Image_DeathUserHeroIcon, Death_NickName_Text);
        if (killerOurs is { } ours)
        {
            var plate =
                ours ? KillMessageBaseKind.BlueToRed
                : Rules.ShowsKillsInOneColour ? KillMessageBaseKind.AllRed
                : KillMessageBaseKind.RedToBlue;
            for (var i = 0; i < Lst_KillMessageBaseImageOJ.Count; i++)
                Lst_KillMessageBaseImageOJ[i].SetActive(i == (int)plate);
        }
        Restart(Kill_Message_OJ);
    }

    /// <summary>One side of the entry; whether the hero is on the local side, or null without its user data.</summary>
    static bool? FillKillSide(uint userId, Image icon, Label name)
    {
        if (Match.Dic_PlayerGameDatas.TryGetValue(userId, out var game))
            SetSprite(icon, DefineKey.BattleThumnail + Decimal(game.Char_Index));
        if (!Match.User_Data.TryGetValue(userId, out var user))
            return null;
        var ours = user.User_Team == Match.User_Team;
        name.Text = user.User_NickName;
        name.Color = ours ? DefineKey.DarkBlue : DefineKey.Red;
        return ours;
    }

    static void SetSprite(Image image, string name)
    {
        if (ImageManager.Getsingleton.Get_Sprite(name) is { } sprite)
            image.Sprite = sprite;
    }

    public virtual void SetView_ItemEarnNotice(GameItemEarnKind type)
    {
        if (type == GameItemEarnKind.None)
        {
            foreach (var notice in Lst_ItemEarnNoticeOJ)
                notice.SetActive(false);
            return;
        }
        if ((int)type < Lst_ItemEarnNoticeOJ.Count)
            Restart(Lst_ItemEarnNoticeOJ[(int)type]);
    }

    public virtual void SetView_TimesUpUI(bool isActive)
    {
        var rules = Rules;
        if (!rules.ShowsTimesUp)
            return;
        (rules.HasBoss && BossHp <= 0 ? BossKilledOJ : TimesUpOJ).SetActive(isActive);
    }

    /// <summary>Refreshes the score texts on the frame after a setter marked them.</summary>
    public virtual void GameUI_Point_Operation()
    {
        if (Rules.SidesScoreBases)
            TakeBaseShares();
        if (!IsCheckedPoint)
            return;
        IsCheckedPoint = false;
        var bases = Rules.SidesScoreBases;
        RefreshScore(Text_RedGamePoint, AnimatorRedGamePoint, PrvRed_Point, Red_Point, bases);
        RefreshScore(Text_BlueGamePoint, AnimatorBlueGamePoint, PrvBlue_Point, Blue_Point, bases);
        Text_StarCount.Text = Decimal(MyStarCount);
        HeroLeft_Text.Text = Decimal(HeroLeftCount);
        if (HeroLeftCount == LastTwoHeroes)
            Activate_GameNoticeOJ(PlayGameMode, GameModeNoticeKind.ChaningStutaion1);
    }

    static void RefreshScore(Label text, UiAnimator mark, int before, int now, bool bases)
    {
        text.Text = bases ? TeamBase.ShareText(now) : Decimal(now);
        if (before < now)
            mark.SetTrigger(ScoreMarkTrigger);
    }

    /// <summary>
    /// The sides' scores are the shares left of their bases, read from the match context, which the
    /// server's figures reach with or without a battle; a changed share refreshes the scores.
    /// </summary>
    void TakeBaseShares()
    {
        var blue = TeamBase.ShareLeft(Match, CHAR_TEAM_SATAE.PLAYER_TEAM);
        var red = TeamBase.ShareLeft(Match, CHAR_TEAM_SATAE.ENEMY_TEAM);
        if (blue == Blue_Point && red == Red_Point && !IsCheckedPoint)
            return;
        PrvBlue_Point = Blue_Point;
        PrvRed_Point = Red_Point;
        Blue_Point = blue;
        Red_Point = red;
        IsCheckedPoint = true;
    }

    /// <summary>Shows one banner of the mode, restarting it; <see cref="GameModeNoticeKind.None"/> hides them all.</summary>
    public virtual void Activate_GameNoticeOJ(BattleKind playMode, GameModeNoticeKind noticeKind)
    {
        if (BannersOf(playMode) is not { } banners)
            return;
        for (var i = 0; i < banners.Count; i++)
            if (i == (int)noticeKind)
                Restart(banners[i]);
            else
                banners[i].SetActive(false);
    }

    List<Entity>? BannersOf(BattleKind mode) =>
        mode switch
        {
            BattleKind.BATTLEROYAL => Lst_BattleRoyalNotices,
            BattleKind.STAR_GREP => Lst_StarGrapNotices,
            BattleKind.CROWN => Lst_CrownNotices,
            BattleKind.BIG_BOSS => Lst_BigbossNotices,
            _ => null,
        };

    /// <summary>
    /// Shows <paramref name="txt"/> on the notice line for three seconds. A later notice restarts the three
    /// seconds, so an earlier notice's end never cuts it short.
    /// </summary>
    public virtual void Set_CustomNotice(string txt)
    {
        StopRoutine(customNotice);
        customNotice = StartRoutine(ShowCustomNotice(txt));
    }

    IEnumerator ShowCustomNotice(string txt)
    {
        CustomNoticeOJ.SetActive(true);
        Text_CumtomNotice.Text = txt;
        yield return Wait.Seconds(CustomNoticeSeconds);
        CustomNoticeOJ.SetActive(false);
        customNotice = null;
    }
}
