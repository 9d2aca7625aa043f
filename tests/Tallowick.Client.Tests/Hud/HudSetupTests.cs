/*
 * Checks how InitGamePlayUI lays out the battle HUD: which panels are on for a mode, where the
 * clock hangs and whether the kill limit shows. Each case writes its settings into the shared
 * Link_Script.i before calling InitGamePlayUI, then reads the HUD's objects. xUnit makes a new
 * instance for each case, so every row starts from its own HudRig.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Tests.Hud;

public sealed class HudSetupTests : IDisposable
{
    readonly HudRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(BattleKind.TRAINING, true, false, false, false, 1)]
    [InlineData(BattleKind.BATTLEROYAL, false, false, true, false, 1)]
    [InlineData(BattleKind.STAR_GREP, false, true, false, true, 0)]
    [InlineData(BattleKind.NORMAL, false, true, false, false, 1)]
    public void Each_mode_shows_its_own_panels_and_puts_the_clock_in_its_place(
        BattleKind mode,
        bool exit,
        bool kills,
        bool heroesLeft,
        bool stars,
        int clockPlace
    )
    {
        Link_Script.i.Play_Mode = mode;
        rig.Hud.InitGamePlayUI();
        var hud = rig.Hud;
        Assert.Equal(
            (exit, kills, heroesLeft, stars),
            (
                hud.Exit_Button_OJ.ActiveSelf,
                hud.Kill_Num_BG_OJ.ActiveSelf,
                hud.HeroLeft_OJ.ActiveSelf,
                hud.StarCountOJ.ActiveSelf
            )
        );
        // The clock changes place by changing parent; only the STAR_GREP row expects place 0, the
        // other three expect place 1.
        Assert.Same(hud.Lst_TimeLocationTr[clockPlace], hud.Time_OJ.Transform.Parent);
        Assert.Equal("0", hud.Main_Gun_RemainBullet.Text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    public void The_kill_limit_shows_under_both_scores_only_when_the_match_has_one(byte limit, bool shown)
    {
        Link_Script.i.Play_Mode = limit == 0 ? BattleKind.STAR_GREP : BattleKind.NORMAL;
        Link_Script.i.GameOver_Kill_Max = limit;
        rig.Hud.InitGamePlayUI();
        var hud = rig.Hud;
        Assert.Equal(
            (shown, shown),
            (hud.Red_DeathCount_Text.Entity.ActiveSelf, hud.Blue_DeathCount_Text.Entity.ActiveSelf)
        );
        // The text is set even while the label is hidden: the row with limit 0 expects "0" here.
        Assert.Equal($"{limit}", hud.Blue_DeathCount_Text.Text);
    }
}
