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

    public virtual void SetView_ComboEffect(int Count)
    {
        // PENDING
    }

    /// <summary>Flashes the screen edge: the local hero was hit.</summary>
    public virtual void Damage_UI_View()
    {
        // PENDING
    }

    /// <summary>New side totals; the death counts are not shown.</summary>
    public virtual void SetView_Team_ScoreUI(
        ushort _Red_Kill_Count,
        ushort _Red_Dead_Count,
        ushort _Blue_Kill_Count,
        ushort _Blue_Dead_Count
    )
    {
        // PENDING
    }

    public virtual void Set_HeroLeftCount(int leftCount)
    {
        // PENDING
    }

    /// <summary>Starts a kill feed entry; a later kill replaces it.</summary>
    public virtual void Killer_Message(uint _Kill_UserId, uint _Death_Userid)
    {
        // PENDING
    }

    public virtual void Killer_Message_Operation()
    {
        // PENDING
    }

    public virtual void SetView_ItemEarnNotice(GameItemEarnKind type)
    {
        // PENDING
    }

    public virtual void SetView_TimesUpUI(bool isActive)
    {
        // PENDING
    }

    /// <summary>Refreshes the score texts on the frame after a setter marked them.</summary>
    public virtual void GameUI_Point_Operation()
    {
        // PENDING
    }

    /// <summary>Shows one banner of the mode, restarting it; <see cref="GameModeNoticeKind.None"/> hides them all.</summary>
    public virtual void Activate_GameNoticeOJ(BattleKind playMode, GameModeNoticeKind noticeKind)
    {
        // PENDING
    }

    /// <summary>Shows <paramref name="txt"/> on the notice line for three seconds.</summary>
    public virtual void Set_CustomNotice(string txt)
    {
        // PENDING
    }
}
