using System.Globalization;
using Tallowick.Client.Core.Clock;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud;

/// <summary>The match clock and the countdowns beside it: the king's, the stand-by and the rocket's.</summary>
public partial class GamePlayUI
{
    /// <summary>Seconds before the end when star grab lights the leading side and counts the rocket down.</summary>
    public const double FinalSeconds = 10;

    /// <summary>The stand-by countdown reads "Go!" from this many seconds before its end.</summary>
    const double GoSeconds = 1;

    public const string GoText = "Go!";

    /// <summary>What each countdown last showed, so its text is rebuilt only when it changes.</summary>
    int shownClock = -1;
    int shownKing = -1;
    int shownRocket = -1;
    int shownStandby = int.MinValue;

    /// <summary>Clock and countdowns, once a frame.</summary>
    public virtual void GameTime_Operation()
    {
        if (GamePlay.Live() is { } play)
            Play_GameRamain_Time = play.Play_GameRamain_Time;
        var clock = Play_GameRamain_Time.Minutes * 60 + Math.Max(0, Play_GameRamain_Time.Seconds);
        if (clock != shownClock)
        {
            shownClock = clock;
            Time_Text.Text = ClockText(Play_GameRamain_Time);
        }
        KingCountDown_Operation();
        StandbyCountDown_Operation();
        RocketDepartureCountDown_Operation();
        BossDamageEventCountDown_Operation();
    }

    /// <summary>"m:ss" of what is left; "0:00" once nothing is.</summary>
    public static string ClockText(TimeSpan left) =>
        left.Minutes <= 0 && left.Seconds <= 0
            ? "0:00"
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1,2:D2}", left.Minutes, left.Seconds);

    /// <summary>The leading side's twinkle in star grab's last seconds, then the crown king's countdown.</summary>
    void KingCountDown_Operation()
    {
        var total = Play_GameRamain_Time.TotalSeconds;
        if (Rules.HasRocket && total > 0 && total <= FinalSeconds)
            LightTwinkle(Red_Point > Blue_Point ? 1 : 0);
        var left = KingEndTime - BattleNow();
        var shown = IsActKingProcessTime && left.TotalSeconds >= 0;
        if (shown && left.Seconds != shownKing)
        {
            shownKing = left.Seconds;
            Text_CountDown.Text = Decimal(left.Seconds);
        }
        if (shown != isViewCountDown)
        {
            isViewCountDown = shown;
            CountDownOJ.SetActive(shown);
        }
    }

    void LightTwinkle(int lit)
    {
        for (var i = 0; i < Lst_GameTeamPointBackTwingkleOJ.Count; i++)
            SetShown(Lst_GameTeamPointBackTwingkleOJ[i], i == lit);
    }

    /// <summary>The seconds before play in the modes that wait for everyone; the aim comes back after "Go!".</summary>
    void StandbyCountDown_Operation()
    {
        var stand = Match.GetStandByTimeForGameMode();
        if (stand <= 0)
            return;
        var passed = GamePlay.Live()?.ChkPassedStandbyTime ?? 0;
        if (passed > 0 && passed <= stand)
        {
            if (!isViewStandbyCount)
            {
                isViewStandbyCount = true;
                GamePlayStandByCountOJ.SetActive(true);
                AimOJ.SetActive(false);
            }
            ShowStandby(StandbyWhole(stand, passed));
        }
        else if (isViewStandbyCount)
        {
            isViewStandbyCount = false;
            GamePlayStandByCountOJ.SetActive(false);
            AimOJ.SetActive(true);
        }
    }

    /// <summary>Whole seconds left of the stand-by, or "Go!" in its last second.</summary>
    public static string StandbyText(double stand, double passed) =>
        StandbyWhole(stand, passed) is var whole and >= 0 ? whole.ToString(CultureInfo.InvariantCulture) : GoText;

    /// <summary>The stand-by's whole seconds left, rounded; -1 in its last second, which reads "Go!".</summary>
    static int StandbyWhole(double stand, double passed) =>
        passed >= stand - GoSeconds ? -1 : (int)Math.Round(stand - passed, MidpointRounding.AwayFromZero);

    void ShowStandby(int whole)
    {
        if (whole == shownStandby)
            return;
        shownStandby = whole;
        Text_GamePlayStandbyCount.Text = whole < 0 ? GoText : Decimal(whole);
    }

    /// <summary>The storage rocket leaves at the end: 9 down to 0 over the last ten seconds.</summary>
    void RocketDepartureCountDown_Operation()
    {
        if (!Rules.HasRocket)
            return;
        var total = Play_GameRamain_Time.TotalSeconds;
        var n = total <= FinalSeconds ? (int)total - 1 : -1;
        var shown = n >= 0;
        if (shown && n != shownRocket)
        {
            shownRocket = n;
            Text_RocketDepartureCountDown.Text = Decimal(n);
        }
        if (shown != isViewRocketDepartCountDown)
        {
            isViewRocketDepartCountDown = shown;
            RocketDepartureCountDownOJ.SetActive(shown);
        }
    }

    /// <summary>The battle's now: the device's clock moved by the battle's offset from the server.</summary>
    protected DateTime BattleNow() =>
        TimeManager.DeviceNow() + (GamePlay.Live()?.Play_PassedGameStartTime ?? TimeSpan.Zero);
}
