/*
 * Checks the HUD's notices and mode banners, and the pure functions behind the clock text, the
 * stand-by count and the head panel scale. The notice tests set a text and let the rig run whole
 * frames past chosen moments, because hiding depends on elapsed time. The theories call static
 * GamePlayUI and GameUI_HeadInfo methods with plain numbers.
 */
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.HeadInfo;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Tests.Hud;

public sealed class NoticeTests : IDisposable
{
    readonly HudRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_notice_shows_its_text_for_three_seconds()
    {
        rig.Hud.Set_CustomNotice("Rocket ready");
        rig.Wait(0.1f);
        Assert.True(rig.Hud.CustomNoticeOJ.ActiveSelf);
        Assert.Equal("Rocket ready", rig.Hud.Text_CumtomNotice.Text);
        // Together with the 0.1 seconds above this passes the full duration, so the notice must be
        // gone.
        rig.Wait(GamePlayUI.CustomNoticeSeconds);
        Assert.False(rig.Hud.CustomNoticeOJ.ActiveSelf);
    }

    [Fact]
    public void A_store_notice_reads_its_colour_markup_and_shows_a_name_with_markup_as_typed()
    {
        // The player's name here starts with a closing colour tag. The zero-width space after its
        // bracket stops it from being read as a tag, so it stays in PlainText while the real tags
        // disappear.
        rig.Hud.Set_CustomNotice(
            "Enemy <color=#EF4331><\u200B/color>Kim</color> stored <color=#FFFFFF>6</color> stars!"
        );
        rig.Wait(0.1f);

        Assert.Equal("Enemy <\u200B/color>Kim stored 6 stars!", rig.Hud.Text_CumtomNotice.PlainText);
    }

    [Fact]
    public void A_later_notice_gets_its_full_three_seconds_though_an_earlier_one_is_still_counting()
    {
        rig.Hud.Set_CustomNotice("first");
        rig.Wait(2);
        rig.Hud.Set_CustomNotice("second");
        // Now 3.5 seconds in: the first notice would have ended at 3, but the second, set at 2,
        // runs until 5. The last wait reaches 5.1.
        rig.Wait(1.5f);
        Assert.True(rig.Hud.CustomNoticeOJ.ActiveSelf, "the first notice's end must not hide the second");
        Assert.Equal("second", rig.Hud.Text_CumtomNotice.Text);
        rig.Wait(1.6f);
        Assert.False(rig.Hud.CustomNoticeOJ.ActiveSelf);
    }

    [Fact]
    public void A_mode_banner_shows_alone_and_none_hides_them_all_while_other_modes_have_none()
    {
        var crown = rig.Hud.Lst_CrownNotices;
        rig.Hud.Activate_GameNoticeOJ(BattleKind.CROWN, GameModeNoticeKind.ChaningStutaion2);
        // The flags come in list order, so this also fixes the list at three banners with
        // ChaningStutaion2 lighting the third.
        Assert.Equal([false, false, true], crown.ConvertAll(b => b.ActiveSelf));
        rig.Hud.Activate_GameNoticeOJ(BattleKind.CROWN, GameModeNoticeKind.None);
        Assert.All(crown, b => Assert.False(b.ActiveSelf));
        rig.Hud.Activate_GameNoticeOJ(BattleKind.NORMAL, GameModeNoticeKind.GameStart);
        Assert.All(rig.Hud.Lst_StarGrapNotices, b => Assert.False(b.ActiveSelf));
    }

    [Theory]
    [InlineData(65, "1:05")]
    [InlineData(600, "10:00")]
    [InlineData(0, "0:00")]
    [InlineData(-3, "0:00")]
    public void The_clock_reads_minutes_and_two_digit_seconds(int seconds, string shown) =>
        Assert.Equal(shown, GamePlayUI.ClockText(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The rows fit rounding the time left to the nearest second: 4.8 left reads 5 and 1.4 left
    /// reads 1. From one second left the text is "Go!".
    /// </summary>
    [Theory]
    [InlineData(0.2, "5")]
    [InlineData(3.6, "1")]
    [InlineData(4.0, "Go!")]
    [InlineData(4.9, "Go!")]
    public void The_stand_by_count_reads_whole_seconds_then_go(double passed, string shown) =>
        Assert.Equal(shown, GamePlayUI.StandbyText(5, passed));

    /// <summary>
    /// The rows fit a loss of 0.015 per metre, 0.3 over 20 metres, until the scale stops at 0.4.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 0.7)]
    [InlineData(40, 0.4)]
    [InlineData(90, 0.4)]
    public void Head_panels_shrink_with_distance_to_a_floor(float metres, float scale) =>
        Assert.Equal(scale, GameUI_HeadInfo.ScaleAt(metres), 3);
}
