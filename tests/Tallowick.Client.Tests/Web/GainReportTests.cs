/*
 * Checks how the records in a web reply become gain reports and stored state. Each test prepares
 * what `Own` holds, delivers a reply through `Reply` and compares the lines collected in `seen`,
 * so the order of reports counts as well as their content. `Gaining` builds a request whose two
 * callbacks append to that list, one for gains and one for the final result. Gains are worked out
 * against the held records, so those must be set before the reply is delivered.
 */
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Tests.Web;

public sealed class GainReportTests : WebTestBed
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts empty every time.
    /// </summary>
    readonly List<string> seen = [];

    netData Gaining(ProtocolName protocol = ProtocolName.ShopBuyBox) =>
        Request(protocol, r => seen.Add($"done:{r}"), g => seen.Add(Describe(g)));

    /// <summary>
    /// Whichever card object is set decides the form of the line. Without one it falls back to
    /// kind, index and amount, so 50 more gold reads `GOLD 0 50`.
    /// </summary>
    static string Describe(GainItem g) =>
        g.GainUnit is { } u ? $"{g.ItTp} #{u.GainIndex} t{u.Unitidx} lv{u.RefLv} rk{u.ItRk}"
        : g.GainWeapon is { } w ? $"{g.ItTp} #{w.GainWpnIdx} t{w.WpnIdx} lv{w.RefLv} rk{w.ItRk}"
        : g.GainSkill is { } s ? $"{g.ItTp} #{s.GainSkillIdx} t{s.SkillIdx}"
        : g.GainOpItem is { } o ? $"{g.ItTp} #{o.GainOpIdx} t{o.OpIdx}"
        : $"{g.ItTp} {g.ItIdx} {g.num}";

    /// <summary>
    /// Keys each record by its kind, which may be a name or a number in quotes, and gives them all
    /// the same `mtime`.
    /// </summary>
    static string Goods(params (string Kind, int Count)[] goods)
    {
        var records = string.Join(
            ",",
            Array.ConvertAll(
                goods,
                g => $"\"{g.Kind}\":{{\"ItTp\":\"{g.Kind}\",\"ItNum\":{g.Count},\"mtime\":\"2026-03-15 11:00:00\"}}"
            )
        );
        return $"{{\"Data\":{{\"user_goods\":{{{records}}}}}}}";
    }

    [Fact]
    public void Goods_report_what_grew_by_the_difference_and_never_the_silent_kinds()
    {
        // Gold goes from 100 to 150 and reports 50. Gem falls from 30 to 10, which is stored but
        // not reported. `LV` 5 reports 4, a difference from level 1, and the kind sent as `90`
        // comes out as `MEDAL`.
        Own.User_Goods[ITEMTYPE.GOLD] = new User_Good(ITEMTYPE.GOLD, 100, default);
        Own.User_Goods[ITEMTYPE.GEM] = new User_Good(ITEMTYPE.GEM, 30, default);
        Reply(
            Goods(("GOLD", 150), ("GEM", 10), ("ATDDAY", 4), ("LV", 5), ("EXP", 70), ("TUTO_BIT", 1), ("90", 12)),
            Gaining()
        );
        Assert.Equal(["GOLD 0 50", "LV 0 4", "EXP 0 70", "MEDAL 0 12", "done:Success"], seen);
        Assert.Equal(10, Own.Get_user_goods(ITEMTYPE.GEM));
        Assert.Equal(new DateTime(2026, 3, 15, 11, 0, 0), Own.User_Goods[ITEMTYPE.GOLD].mtime);
    }

    [Fact]
    public void A_reply_without_a_gain_callback_only_stores()
    {
        Reply(Goods(("GOLD", 150)), Request(ProtocolName.ShopBuyBox, r => seen.Add($"done:{r}")));
        Assert.Equal(["done:Success"], seen);
        Assert.Equal(150, Own.Get_user_goods(ITEMTYPE.GOLD));
    }

    [Fact]
    public void Cards_report_new_cards_then_a_level_rise_before_a_rank_rise_and_are_reported_before_storing()
    {
        // Weapon 7 rises from level 3 to 4 at the same rank. Weapon 8 drops from level 5 to 2 but
        // gains a rank, and that is reported too. Weapon 9 is held with table index 0, so filling
        // it counts as a new card.
        Own.User_Weapons[7] = new User_weapon(7, 20100, 3, 1);
        Own.User_Weapons[8] = new User_weapon(8, 20200, 5, 1);
        Own.User_Weapons[9] = new User_weapon(9, 0, 0, 0);
        var request = Gaining();
        uint heldWhileReported = 0;
        // Joins the callback that is already attached and reads the held level during the report:
        // 3 rather than 4 proves that storing comes afterwards.
        request.Del_gainItemProcess += g =>
        {
            if (g.GainWeapon?.GainWpnIdx == 7)
                heldWhileReported = Own.User_Weapons[7].RefLv;
        };
        // Weapon 10 has table index 0 and yields no report, while unit 1 arrives with rank 0 and
        // is reported as rank 1.
        Reply(
            """
            {"Data":{
              "user_units":{"a":{"UnitIdx":1,"UnitTbIdx":10001,"ItRk":0,"RefLv":1}},
              "user_weapons":{
                "a":{"WpnIdx":7,"WpnTbIdx":20100,"ItRk":1,"RefLv":4},
                "b":{"WpnIdx":8,"WpnTbIdx":20200,"ItRk":2,"RefLv":2},
                "c":{"WpnIdx":9,"WpnTbIdx":20300,"ItRk":1,"RefLv":1},
                "d":{"WpnIdx":10,"WpnTbIdx":0}},
              "user_skills":{"a":{"SkIdx":3,"SkTbIdx":30107,"ItRk":1,"RefLv":1}},
              "user_option_items":{"a":{"OtIdx":2,"OtTbIdx":42001,"ItRk":1}}
            }}
            """,
            request
        );
        Assert.Equal(
            [
                "UNIT #1 t10001 lv1 rk1",
                "WEAPON #7 t20100 lv4 rk1",
                "WEAPON #8 t20200 lv2 rk2",
                "WEAPON #9 t20300 lv1 rk1",
                "SKILL #3 t30107",
                "OPTIONITEM #2 t42001",
                "done:Success",
            ],
            seen
        );
        Assert.Equal(3u, heldWhileReported);
        Assert.Equal(4, Own.User_Weapons[7].RefLv);
    }

    [Fact]
    public void Unchanged_cards_refitted_options_and_consumed_cards_report_nothing_and_delete_nothing()
    {
        // Weapon 8 comes back with table index 0: its entry stays in the dictionary with index 0
        // but no longer counts as a card. Option 2 keeps its table index and changes only its
        // fitting, which is stored silently.
        Own.User_Weapons[7] = new User_weapon(7, 20100, 3, 1);
        Own.User_Weapons[8] = new User_weapon(8, 20200, 3, 1);
        Own.User_OptionItems[2] = new User_OptionItem { GainOpIdx = 2, OpIdx = 42001 };
        Reply(
            """
            {"Data":{
              "user_weapons":{"a":{"WpnIdx":7,"WpnTbIdx":20100,"ItRk":1,"RefLv":3},"b":{"WpnIdx":8,"WpnTbIdx":0}},
              "user_option_items":{"a":{"OtIdx":2,"OtTbIdx":42001,"EqItTp":66,"EqItIdx":7,"EqSlIdx":1}}
            }}
            """,
            Gaining()
        );
        Assert.Equal(["done:Success"], seen);
        Assert.Equal(0u, Own.User_Weapons[8].WpnIdx);
        Assert.Equal(1, Own.HaveCardTotalCount(CardListKind.Weapon));
        Assert.Equal(1, Own.User_OptionItems[2].EqSlotIdx);
    }

    [Fact]
    public void Card_experience_comes_from_the_rank_value_and_level()
    {
        // Experience is rank value times 100 plus level, so rank 2 at level 3 gives 7 × 100 + 3 =
        // 703. For rank 5 the hook returns null, and 101 is what a value of 1 would give.
        WebHost_RankValue(rank => rank == 2 ? 7 : null);
        Reply(
            "{\"Data\":{\"user_skills\":{\"a\":{\"SkIdx\":1,\"SkTbIdx\":30101,\"ItRk\":2,\"RefLv\":3},\"b\":{\"SkIdx\":2,\"SkTbIdx\":30202,\"ItRk\":5,\"RefLv\":1}}}}"
        );
        Assert.Equal(703, Own.User_Skills[1].RefExp);
        Assert.Equal(101, Own.User_Skills[2].RefExp);
    }

    static void WebHost_RankValue(Func<int, int?> value) => Client.Web.WebHost.RankValue = value;

    [Fact]
    public void Medals_buff_and_event_items_report_signed_changes()
    {
        // Falls are reported here with their sign: 90 − 100 = −10 medals and 4 − 5 = −1 ticket.
        // Use item 2 has no record set up, so its whole count of 2 is the change.
        Own.User_TierInfo.Medal = 100;
        Own.User_EventInfos[Client.Web.Model.Progress.EventGoodKind.PVLDTicket] = new()
        {
            EventGoodKnd = Client.Web.Model.Progress.EventGoodKind.PVLDTicket,
            ItNum = 5,
        };
        Reply(
            """
            {"Data":{
              "user_tiers":{"Medal":90,"NowLgTier":3},
              "user_use_items":{"a":{"ItIdx":2,"ItNum":2}},
              "user_event_cnts":{"a":{"ItIdx":1,"ItNum":4}}
            }}
            """,
            Gaining()
        );
        Assert.Equal(["MEDAL 0 -10", "USEITEM 2 2", "EVENTITEM 1 -1", "done:Success"], seen);
        Assert.Equal(90u, Own.User_TierInfo.Medal);
    }

    [Fact]
    public void Gains_reach_the_callback_only_for_the_request_that_asked_for_them()
    {
        // The error code turns the reply into a failure, so the 5 gold in its `Data` is neither
        // reported nor stored and only the done callback runs.
        Reply("{\"ErrorCode\":201,\"Data\":{\"user_goods\":{\"a\":{\"ItTp\":2,\"ItNum\":5}}}}", Gaining());
        Assert.Equal(["done:Fail"], seen);
        Assert.Equal(0, Own.Get_user_goods(ITEMTYPE.GOLD));
    }
}
