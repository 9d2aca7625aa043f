using System.Text.Json.Nodes;
using Tallowick.Server.Store;

namespace Tallowick.Server.Tests.Web.Shop;

/// <summary>
/// The store's rules with the shipped tables: entry 304 sells 2000 gold for 35 gems, 5 a day; 104 a weekly box
/// pack for 150 gems, once a week; 102 the monthly pass for 300 gems, once a month; 206 10 gems for an advert,
/// 5 a day, 30 minutes apart; box 2 costs 100 gems, box 5 is free for an advert, 3 a day.
/// </summary>
public sealed class ShopRuleTests
{
    /// <summary>A Tuesday, at noon.</summary>
    static readonly DateTime Tuesday = new(2026, 3, 3, 12, 0, 0);

    static long Good(JsonNode data, ItemKind kind) => (long?)data["user_goods"]![((int)kind).ToString()]?["ItNum"] ?? 0;

    static int Error(JsonObject reply) => (int?)reply["ErrorCode"] ?? 0;

    sealed class Rig : IAsyncDisposable
    {
        public DateTime Now;
        public TestServer Server = null!;
        public Guest Guest = null!;

        public static async Task<Rig> StartAsync(DateTime now, long gems = 5000)
        {
            var rig = new Rig { Now = now };
            rig.Server = await TestServer.StartAsync(clock: () => rig.Now);
            rig.Guest = await Guest.SignInAsync(rig.Server, "shopper");
            rig.Seed(c => c.SetGood(ItemKind.Gem, gems, now));
            return rig;
        }

        public void Seed(Action<Collection> change)
        {
            using var db = StoreSnapshot.Open(Server.DataFolder);
            using var tx = db.BeginTransaction();
            change(new Collection(db, tx, Guest.UserId));
            tx.Commit();
        }

        public Task<JsonObject> Buy(int shopIdx) => Guest.PostAsync("Shop/ShopBuyItem", $"\"ShopIdx\":{shopIdx}");

        public Task<JsonObject> Box(int boxIdx) => Guest.PostAsync("Shop/ShopBuyBox", $"\"BoxIdx\":{boxIdx}");

        public async Task<JsonNode> State() =>
            (await Guest.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{Guest.UserId}"))["Data"]!;

        public ValueTask DisposeAsync() => Server.DisposeAsync();
    }

    [Fact]
    public async Task Each_tab_sells_for_its_own_price_and_goods_and_gives_what_it_names()
    {
        await using var rig = await Rig.StartAsync(Tuesday);
        rig.Seed(c => c.SetGood(ItemKind.Gold, 10000, Tuesday));

        var gold = (await rig.Buy(301))["Data"]!; // 1000 gold for 20 gems
        Assert.Equal(4980, Good(gold, ItemKind.Gem));
        Assert.Equal(11000, Good(gold, ItemKind.Gold));

        var gems = (await rig.Buy(201))["Data"]!; // 80 gems for 4000 gold, with 80 more the first time
        Assert.Equal(4980 + 160, Good(gems, ItemKind.Gem));
        Assert.Equal(7000, Good(gems, ItemKind.Gold));
        Assert.Equal(1, (long)gems["user_shop_firsts"]!["2"]!["SpBitFlg"]!);
        Assert.Equal(4980 + 240, Good((await rig.Buy(201))["Data"]!, ItemKind.Gem));

        var pack = (await rig.Buy(101))["Data"]!; // 300 gems, box 2, 5000 gold and a hero for 120 gems
        Assert.Equal(5220 - 120 + 300, Good(pack, ItemKind.Gem));
        Assert.NotNull(pack["user_units"]);

        var ranking = (await rig.Buy(402))["Data"]!; // 5000 gold for 60 gems
        Assert.Equal(5400 - 60, Good(ranking, ItemKind.Gem));
    }

    [Fact]
    public async Task An_event_ticket_issues_a_code_of_its_own_once_a_month_and_the_account_state_counts_it()
    {
        var monthEnd = new DateTime(2026, 3, 31, 23, 0, 0);
        await using var rig = await Rig.StartAsync(monthEnd);
        var ticket = (await rig.Buy(105))["Data"]!; // a partner ticket for 100 gems, once a month
        Assert.Equal(4900, Good(ticket, ItemKind.Gem));
        var code = (string)Assert.Single(ticket["pavo_coopons"]!.AsArray())!;
        Assert.Matches("^[A-Z2-9]{12}$", code);
        Assert.Equal(1, (int)ticket["user_event_cnts"]!["1"]!["ItNum"]!);

        Assert.NotEqual(0, Error(await rig.Buy(105)));
        rig.Now = monthEnd.AddHours(1);
        var next = (await rig.Buy(105))["Data"]!;
        var codes = next["pavo_coopons"]!.AsArray().Select(c => (string)c!).ToList();
        Assert.Equal(2, codes.Distinct().Count());
        Assert.Equal(code, codes[0]);
        Assert.Equal(2, (int)(await rig.State())["user_event_cnts"]!["1"]!["ItNum"]!);
        var listed = (await rig.Guest.PostAsync("Event/GetPavoCoopon", ""))["Data"]!["pavo_coopons"]!.AsArray();
        Assert.Equal(codes, listed.Select(c => (string)c!));
    }

    [Fact]
    public async Task A_purchase_with_too_little_is_refused_whole_and_nothing_goes_below_zero()
    {
        await using var rig = await Rig.StartAsync(Tuesday, gems: 30);
        Assert.Equal(201, Error(await rig.Buy(304)));
        Assert.Equal(201, Error(await rig.Box(2)));
        var state = await rig.State();
        Assert.Equal(30, Good(state, ItemKind.Gem));
        Assert.Equal(1000, Good(state, ItemKind.Gold));
        Assert.Empty(state["user_shop_limits"]!.AsObject());
    }

    [Fact]
    public async Task Requests_sent_side_by_side_for_the_last_purchase_pay_once()
    {
        await using var rig = await Rig.StartAsync(Tuesday, gems: 35 * 6);
        for (var i = 0; i < 4; i++)
            Assert.Equal(0, Error(await rig.Buy(304)));
        var replies = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => rig.Buy(304)));
        Assert.Single(replies, reply => Error(reply) == 0);
        Assert.All(replies.Where(reply => Error(reply) != 0), reply => Assert.Equal(505, Error(reply)));
        var state = await rig.State();
        Assert.Equal(35, Good(state, ItemKind.Gem));
        Assert.Equal(1000 + 5 * 2000, Good(state, ItemKind.Gold));
    }

    /// <summary>Bought up to its limit on the first day; the days after, whether it may be bought again.</summary>
    public static TheoryData<int, DateTime, DateTime, bool> Renewals =>
        new()
        {
            // daily: the next morning renews, the same evening does not
            { 304, Tuesday, Tuesday.AddHours(11), false },
            { 304, Tuesday, Tuesday.AddHours(12), true },
            // weekly: Sunday night is the same week, Monday is a new one
            { 104, Tuesday, new DateTime(2026, 3, 8, 23, 59, 0), false },
            { 104, Tuesday, new DateTime(2026, 3, 9, 0, 0, 1), true },
            // across the year's end: a week from Monday 29 December, and December into January
            { 104, new DateTime(2025, 12, 29, 9, 0, 0), new DateTime(2026, 1, 4, 20, 0, 0), false },
            { 104, new DateTime(2025, 12, 31, 9, 0, 0), new DateTime(2026, 1, 5, 0, 0, 0), true },
            { 102, new DateTime(2025, 12, 31, 23, 0, 0), new DateTime(2025, 12, 31, 23, 59, 0), false },
            { 102, new DateTime(2025, 12, 31, 23, 0, 0), new DateTime(2026, 1, 1, 0, 0, 0), true },
            { 304, new DateTime(2025, 12, 31, 23, 0, 0), new DateTime(2026, 1, 1, 0, 1, 0), true },
        };

    [Theory]
    [MemberData(nameof(Renewals))]
    public async Task A_limit_renews_when_its_day_week_or_month_is_over(
        int shopIdx,
        DateTime first,
        DateTime later,
        bool again
    )
    {
        await using var rig = await Rig.StartAsync(first);
        JsonObject reply;
        do reply = await rig.Buy(shopIdx);
        while (Error(reply) == 0);
        Assert.Equal(505, Error(reply));

        rig.Now = later;
        var state = (await rig.State())["user_shop_limits"]![shopIdx.ToString()]!;
        if (again)
            Assert.Equal(0, (int)state["LimitCnt"]!);
        Assert.Equal(again ? 0 : 505, Error(await rig.Buy(shopIdx)));
    }

    [Fact]
    public async Task The_limit_record_tells_the_block_end_only_once_it_is_reached()
    {
        await using var rig = await Rig.StartAsync(Tuesday);
        var first = (await rig.Buy(304))["Data"]!["user_shop_limits"]!["304"]!;
        Assert.Equal(1, (int)first["LimitCnt"]!);
        Assert.Equal("2026-03-03 12:00:00", (string)first["mtime"]!);
        var monthly = (await rig.Buy(102))["Data"]!["user_shop_limits"]!["102"]!;
        Assert.Equal("2026-04-01 00:00:00", (string)monthly["mtime"]!);
        var weekly = (await rig.Buy(104))["Data"]!["user_shop_limits"]!["104"]!;
        Assert.Equal("2026-03-09 00:00:00", (string)weekly["mtime"]!);
    }

    [Fact]
    public async Task Free_gems_and_a_free_box_come_for_an_advert_at_the_advert_pace()
    {
        await using var rig = await Rig.StartAsync(Tuesday, gems: 0);
        var gems = (await rig.Buy(206))["Data"]!;
        Assert.Equal(10, Good(gems, ItemKind.Gem));
        Assert.Equal(1, (int)gems["user_ads"]!["2"]!["ShowCnt"]!);
        Assert.Equal(212, Error(await rig.Buy(206)));

        var box = (await rig.Box(5))["Data"]!;
        Assert.Equal(1, (int)box["user_ads"]!["3"]!["ShowCnt"]!);
        Assert.True(Good(box, ItemKind.Gold) >= 1000 + 50);
        Assert.Equal(212, Error(await rig.Box(5)));

        rig.Now = Tuesday.AddMinutes(30);
        Assert.Equal(0, Error(await rig.Box(5)));
        rig.Now = Tuesday.AddMinutes(60);
        Assert.Equal(0, Error(await rig.Box(5)));
        rig.Now = Tuesday.AddMinutes(90);
        Assert.Equal(212, Error(await rig.Box(5)));
        rig.Now = Tuesday.AddDays(1);
        Assert.Equal(0, (int)(await rig.State())["user_ads"]!["3"]!["ShowCnt"]!);
        Assert.Equal(0, Error(await rig.Box(5)));
    }

    [Fact]
    public async Task A_bought_box_pays_its_gems_and_gives_its_cards()
    {
        await using var rig = await Rig.StartAsync(Tuesday, gems: 150);
        var data = (await rig.Box(2))["Data"]!;
        Assert.Equal(50, Good(data, ItemKind.Gem));
        var cards = new[] { "user_units", "user_weapons", "user_skills" }.Sum(k => data[k]?.AsObject().Count ?? 0);
        Assert.Equal(5, cards);
        Assert.True(Good(data, ItemKind.Gold) is >= 1300 and <= 1800);
    }

    [Fact]
    public async Task The_card_shop_is_drawn_once_a_day_sells_each_offer_once_and_charges_its_sale_price()
    {
        await using var rig = await Rig.StartAsync(Tuesday, gems: 100);
        rig.Seed(c => c.SetGood(ItemKind.Gold, 100000, Tuesday));
        var shop = (await rig.Guest.PostAsync("Shop/ShopItemList", "\"Reset\":false"))["Data"]!;
        var offers = shop["user_card_shop_items"]!.AsObject();
        Assert.Equal(["501", "502", "503", "504", "505", "506"], offers.Select(o => o.Key));
        Assert.Equal(100, (int)offers["506"]!["SalePer"]!);
        var again = (await rig.Guest.PostAsync("Shop/ShopItemList", "\"Reset\":false"))["Data"]!;
        Assert.Equal(offers.ToJsonString(), again["user_card_shop_items"]!.ToJsonString());

        var free = (await rig.Buy(506))["Data"]!;
        Assert.Equal(100, Good(free, ItemKind.Gem));
        Assert.Equal(100000, Good(free, ItemKind.Gold));
        Assert.Equal(1, (int)free["user_card_shop_items"]!["506"]!["BuyFlg"]!);
        Assert.Equal(213, Error(await rig.Buy(506)));

        var refreshed = (await rig.Guest.PostAsync("Shop/ShopItemList", "\"Reset\":true"))["Data"]!;
        Assert.Equal(90, Good(refreshed, ItemKind.Gem));
        Assert.Equal(1, (int)refreshed["user_card_shops"]!["RsCnt"]!);
        Assert.Equal(0, (int)refreshed["user_card_shop_items"]!["506"]!["BuyFlg"]!);
        Assert.Equal(
            70,
            Good((await rig.Guest.PostAsync("Shop/ShopItemList", "\"Reset\":true"))["Data"]!, ItemKind.Gem)
        );

        rig.Now = Tuesday.AddDays(1);
        var tomorrow = (await rig.Guest.PostAsync("Shop/ShopItemList", "\"Reset\":false"))["Data"]!;
        Assert.Equal(0, (int)tomorrow["user_card_shops"]!["RsCnt"]!);

        // The last evening of the year and the first minute of the next are two days.
        rig.Now = new DateTime(2026, 12, 31, 23, 0, 0);
        rig.Guest = await Guest.SignInAsync(rig.Server, "shopper"); // the old login has lapsed meanwhile
        Assert.Equal(0, Error(await rig.Buy(506)));
        rig.Now = new DateTime(2027, 1, 1, 0, 0, 1);
        var newYear = (await rig.Guest.PostAsync("Shop/ShopItemList", "\"Reset\":false"))["Data"]!;
        Assert.Equal(0, (int)newYear["user_card_shop_items"]!["506"]!["BuyFlg"]!);
    }

    [Theory]
    [InlineData(99)] // no tab
    [InlineData(507)] // past the card shop's slots
    [InlineData(403)] // a weekly entry out of its week
    public async Task An_entry_that_is_not_on_sale_is_refused(int shopIdx)
    {
        // 3 March 2026 is in league cycle 321 from 6 January 2020: slot 2, so only 402 of the weekly entries sells.
        await using var rig = await Rig.StartAsync(Tuesday);
        Assert.NotEqual(0, Error(await rig.Buy(shopIdx)));
        Assert.Equal(5000, Good(await rig.State(), ItemKind.Gem));
    }
}
