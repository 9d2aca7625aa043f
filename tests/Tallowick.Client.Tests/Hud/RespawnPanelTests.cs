/*
 * Checks the respawn panel: the instant revival offer with its gem price, and the ring and count
 * that run down to the respawn. The constructor fixes the clock and writes a known price into the
 * shared constants table before building the panel; Dispose puts the table back. Tests set mode
 * and gems first, then call Panel_Init with the respawn time, because the panel shows what it
 * finds at that call.
 */
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hud.Panels;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Hud;

namespace Tallowick.Client.Tests.Hud;

public sealed class RespawnPanelTests : IDisposable
{
    /// <summary>
    /// Must stay a constant, because the InlineData attributes below compute their gem counts from
    /// it.
    /// </summary>
    const int Price = 10;
    static readonly DateTime Now = new(2026, 5, 1, 12, 0, 0);

    readonly HudRig rig = new();
    readonly Respawn_UI_Script panel;
    readonly Infos_constValue? pricedBefore;

    public RespawnPanelTests()
    {
        // The clock stands still until a test assigns another function, so the time left is exact
        // and does not depend on how fast the test runs.
        TimeManager.DeviceNow = static () => Now;
        var constants = TableDataManager.instance.Infos_ConstValues;
        pricedBefore = constants.GetValueOrDefault((byte)ConstValue_TYPE.Const_InstantRevivalPrice);
        constants[(byte)ConstValue_TYPE.Const_InstantRevivalPrice] = new Infos_constValue
        {
            ConsIdx = (byte)ConstValue_TYPE.Const_InstantRevivalPrice,
            ConsVal = Price,
        };
        panel = RespawnTemplate.Build();
        panel.Entity.SetActive(true);
    }

    public void Dispose()
    {
        var constants = TableDataManager.instance.Infos_ConstValues;
        // Removing first matters when the table had no price before: nothing is put back then, and
        // the test's entry must not stay for other tests sharing the table.
        constants.Remove((byte)ConstValue_TYPE.Const_InstantRevivalPrice);
        if (pricedBefore is not null)
            constants[pricedBefore.ConsIdx] = pricedBefore;
        rig.Dispose();
    }

    static void Gems(int count) =>
        UserDataManager.instance.user.User_Goods[ITEMTYPE.GEM] = new User_Good(ITEMTYPE.GEM) { ItNum = count };

    /// <summary>
    /// One gem below, at and above the price of 10: the boundary is inclusive, so exactly 10 clears
    /// the cover. The offer itself shows in all three rows.
    /// </summary>
    [Theory]
    [InlineData(Price - 1, true)]
    [InlineData(Price, false)]
    [InlineData(Price + 1, false)]
    public void Owning_the_price_in_gems_is_enough_for_an_instant_revival(int gems, bool covered)
    {
        Link_Script.i.Play_Mode = BattleKind.STAR_GREP;
        Gems(gems);
        panel.Panel_Init(Now.AddSeconds(5));
        Assert.True(panel.InstantRevivalOJ.ActiveSelf);
        Assert.Equal(covered, panel.DisableInstantRevivalOJ.ActiveSelf);
        Assert.Equal(
            ("10", gems.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (panel.Text_RevivalNeedNum.Text, panel.Text_NowGemNum.Text)
        );
    }

    [Theory]
    [InlineData(BattleKind.NORMAL)]
    [InlineData(BattleKind.TRAINING)]
    [InlineData(BattleKind.BATTLEROYAL)]
    public void Modes_without_revival_never_offer_it(BattleKind mode)
    {
        Link_Script.i.Play_Mode = mode;
        // Fifty times the price, so a lack of gems cannot be why the offer is hidden.
        Gems(500);
        panel.Panel_Init(Now.AddSeconds(5));
        Assert.False(panel.InstantRevivalOJ.ActiveSelf);
    }

    [Fact]
    public void The_ring_starts_at_the_share_gone_by_and_the_count_stops_at_zero()
    {
        panel.Panel_Init(Now.AddSeconds(5));
        // Five seconds left with the ring at half means a full wait of ten seconds. At 0.7 seconds
        // 4.3 are left and the plain ratio is 0.57. At 7 the respawn is two seconds past, and both
        // values stay at their ends instead of reading -2 and 1.2.
        Assert.Equal(0.5f, panel.Image_RespawnFill.FillAmount, 3);
        TimeManager.DeviceNow = static () => Now.AddSeconds(0.7);
        panel.Respawn_Time_Operation();
        Assert.Equal("4", panel.Respawn_Time_Text.Text);
        Assert.True(panel.Image_RespawnFill.FillAmount > 0.57f, "the ring runs a step ahead of the plain ratio");
        TimeManager.DeviceNow = static () => Now.AddSeconds(7);
        panel.Respawn_Time_Operation();
        Assert.Equal(("0", 1f), (panel.Respawn_Time_Text.Text, panel.Image_RespawnFill.FillAmount));
    }
}
