/*
 * Pins down the results of StaticMethod's helpers with small, hand-checkable inputs. Tests that
 * depend on game tables first load a few rows through GlobalTables.Read, and the helpers then take
 * their numbers from those rows. The constructor makes a new world current for each test case, so
 * rows loaded by one case do not reach the next. Most expected values can be worked out from the
 * inputs beside them.
 */
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Tests.Tables;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Utility;

/// <summary>Rounding, card and option levels, option effects, icons, draws and the frame timer.</summary>
public sealed class StaticMethodTests
{
    /// <summary>The tables and texts a test fills are those of its own world.</summary>
    public StaticMethodTests() => new World(new Random(1)).MakeCurrent();

    /// <summary>
    /// The digits argument counts from the units place: 1 rounds to whole numbers and 2 keeps one
    /// decimal. So 2.45 with 2 gives 2.5, while 2.5 with 1 gives 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1, 3f)]
    [InlineData(2.4f, 1, 2f)]
    [InlineData(2.44f, 2, 2.4f)]
    [InlineData(2.45f, 2, 2.5f)]
    [InlineData(1.25f, 2, 1.3f)]
    [InlineData(84f, 1, 84f)]
    [InlineData(0f, 1, 0f)]
    public void The_client_rounding_rounds_halves_up(float value, int digits, float expected) =>
        Assert.Equal(expected, StaticMethod.roundFloat(value, digits), 5);

    [Fact]
    public void The_frame_timer_fires_once_the_total_reaches_the_limit()
    {
        float time = 0f;
        // The timer adds the step to the caller's variable and compares the total with the limit.
        // 0.6 stays below 1, then 0.4 more reaches it, which returns true and sets the variable
        // back to zero. A limit of zero fires at once.
        Assert.False(StaticMethod.TimeCount(ref time, 1f, 0.6f));
        Assert.Equal(0.6f, time);
        Assert.True(StaticMethod.TimeCount(ref time, 1f, 0.4f));
        Assert.Equal(0f, time);
        Assert.True(StaticMethod.TimeCount(ref time, 0f, 0f));
        Assert.Equal(0f, time);
    }

    [Fact]
    public void Card_values_grow_with_the_level_only_for_the_chosen_bits()
    {
        // Growth counts the levels above the first: 100 * (1 + 10 * 0.03) is 130, and 5 * (1 + 3 *
        // 0.1) is 6.5.
        Assert.Equal(130f, StaticMethod.Get_nextSpec(100f, 11, true, 0.03f, 1));
        Assert.Equal(6.5f, StaticMethod.Get_nextSpec(5f, 4, false, 0.1f, 1));
        // 5 is binary 101, so it holds the bit 4 but not the bit 2.
        Assert.Equal(CalShiftBinaryResultType.BelongTo, StaticMethod.IsBelongToBinary(5, 4));
        Assert.Equal(CalShiftBinaryResultType.NotBelongTo, StaticMethod.IsBelongToBinary(5, 2));
        // A value that does not belong keeps its base of 100, whereas an undefined result type
        // yields 0 and not the base.
        Assert.Equal(100f, StaticMethod.Get_nextSpec(CalShiftBinaryResultType.NotBelongTo, 100f, 11, true, 0.03f, 1));
        Assert.Equal(0f, StaticMethod.Get_nextSpec((CalShiftBinaryResultType)7, 100f, 11, true, 0.03f, 1));
    }

    [Fact]
    public void Accumulated_levels()
    {
        GlobalTables.Read("""{"6":[[22,20]]}""");
        Assert.Equal(1, StaticMethod.GetCardAbltyAccumulatedLv(1, 0));
        // With 20 from the loaded row as the levels per rank, rank 3 at level 5 is 2 * 20 + 5 =
        // 45. The cases around it show that the result does not drop below 1 for a zero level or
        // rank.
        Assert.Equal(45, StaticMethod.GetCardAbltyAccumulatedLv(3, 5));
        Assert.Equal(1, StaticMethod.GetCardAbltyAccumulatedLv(0, 1));
        Assert.Equal(3, StaticMethod.GetOptionItemAccumulatedLv(1, 3));
        Assert.Equal(10, StaticMethod.GetOptionItemAccumulatedLv(3, 2));
        // One level above the first adds 10 to 50, and the 60 is divided by 10 to give 6.
        Assert.Equal(6f, StaticMethod.GetAbilityValueOptionItem(50, 10, 2));
    }

    [Fact]
    public void A_stat_keeps_one_entry_under_the_larger_side_of_its_sum()
    {
        GlobalTables.Read(
            """{"47":[[41901,0,0,0,0,0,1101,50,10],[41902,0,0,0,0,0,1201,-80,0],[41903,0,0,0,0,0,1101,10,0,2133,20,0]]}"""
        );
        var sums = new Dictionary<OptionEffectKind, float>();
        // The row's 50 at level 1 becomes 0.05, so a table value is in thousandths.
        StaticMethod.SetUserOptionItemValue(sums, 41901, 1, [1, 0, 0]);
        Assert.Equal(0.05f, sums[OptionEffectKind.MaxHP_P], 5);

        // 0.05 - 0.08 leaves -0.03. The sum has turned negative, so it moves to the MaxHP_N key
        // and the MaxHP_P entry is removed.
        StaticMethod.SetUserOptionItemValue(sums, 41902, 1, [1, 0, 0]);
        Assert.False(sums.ContainsKey(OptionEffectKind.MaxHP_P));
        Assert.Equal(-0.03f, sums[OptionEffectKind.MaxHP_N], 5);

        // This row's first effect is the positive kind, yet adding 0.01 to -0.03 is still
        // negative, so the total stays under MaxHP_N. The second effect starts an entry of its
        // own.
        StaticMethod.SetUserOptionItemValue(sums, 41903, 1, [1, 1, 0]);
        Assert.Equal(-0.02f, sums[OptionEffectKind.MaxHP_N], 5);
        Assert.Equal(0.02f, sums[OptionEffectKind.WpnPower_P], 5);
        Assert.Equal(2, sums.Count);

        // An index without a table row must leave the sums as they are.
        StaticMethod.SetUserOptionItemValue(sums, 49999, 1, [1]);
        Assert.Equal(2, sums.Count);
    }

    /// <summary>
    /// The value is a share added to the base, then fitted to the stat. 80 * 1.5 is capped at 100,
    /// 80 * -1 is raised to 0, and 84.4 is rounded to 84 for MaxHP_P but kept for MoveSpeed_P. The
    /// last three effects give 0, not the base.
    /// </summary>
    [Theory]
    [InlineData(80f, OptionEffectKind.WpnAimInit_P, 0.5f, 100f)]
    [InlineData(80f, OptionEffectKind.WpnMobility_N, -2f, 0f)]
    [InlineData(80f, OptionEffectKind.MaxHP_P, 0.055f, 84f)]
    [InlineData(80f, OptionEffectKind.MoveSpeed_P, 0.055f, 84.4f)]
    [InlineData(80f, OptionEffectKind.AimScope2_P, 0.5f, 0f)]
    [InlineData(80f, OptionEffectKind.RepawnTime_P, 0.5f, 0f)]
    [InlineData(80f, (OptionEffectKind)9999, 0.5f, 0f)]
    public void Option_effects_on_a_base_value(float baseValue, OptionEffectKind effect, float value, float expected) =>
        Assert.Equal(expected, StaticMethod.GetCalcOptionItemEffectValue(baseValue, effect, value), 4);

    /// <summary>
    /// The index matters for boxes, whose name ends in it. An undefined size and a unit both give
    /// an empty name instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(ITEMTYPE.GEM, ItemIconSizeType.Normal, 0, "reward_1")]
    [InlineData(ITEMTYPE.GOLD, ItemIconSizeType.Small, 0, "icon_glod_small")]
    [InlineData(ITEMTYPE.BLACKCOIN, ItemIconSizeType.Small, 0, "icon_blackcoin_small")]
    [InlineData(ITEMTYPE.EXP, ItemIconSizeType.Small, 0, "icon_exp")]
    [InlineData(ITEMTYPE.BOX, ItemIconSizeType.Small, 7, "drawbox_7")]
    [InlineData(ITEMTYPE.GEM, (ItemIconSizeType)5, 0, "")]
    [InlineData(ITEMTYPE.UNIT, ItemIconSizeType.Normal, 10001, "")]
    public void Item_icon_names(ITEMTYPE type, ItemIconSizeType size, int index, string name) =>
        Assert.Equal(name, StaticMethod.GetItemTypeIconName(type, size, index));

    [Fact]
    public void Store_tabs_countries_and_draws()
    {
        Assert.Equal(ShopTitleKind.Gold, StaticMethod.GetShopKind(305));
        Assert.Equal(31, StaticMethod.EU_Country.Length);
        // Country codes are matched in lower case exactly, so a caller has to lower them first.
        Assert.True(StaticMethod.IsEUContry("de"));
        Assert.False(StaticMethod.IsEUContry("DE"));
        Assert.False(StaticMethod.IsEUContry("ch"));
        // These inputs sit at the limits, where the outcome must not depend on the random draw;
        // repeating them makes a wrong comparison likely to show.
        for (int i = 0; i < 50; i++)
        {
            Assert.True(StaticMethod.Probability(0, 1));
            Assert.True(StaticMethod.Probability(0, 0));
            Assert.True(StaticMethod.IsRightRamdom(10f, 10f));
            Assert.False(StaticMethod.Probability(-1, 100));
        }
    }
}
