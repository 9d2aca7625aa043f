using System.Text.Json.Nodes;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>One shop entry as the server sells it.</summary>
public sealed record ShopEntry(
    int ShopIdx,
    ItemKind SellKind,
    long SellIdx,
    long SellNum,
    ItemKind PayKind,
    long Price,
    bool Open,
    int PurLimit,
    LimitKind LimitKind,
    bool RemovesAds
)
{
    /// <summary>Price 0 paid with nothing: given for a watched advert.</summary>
    public bool IsFree => Price == 0 && PayKind == ItemKind.None;
}

/// <summary>A purchase limit's period.</summary>
public enum LimitKind
{
    None = 0,
    Whole = 1,
    Daily = 2,
    Weekly = 3,
    Monthly = 4,
}

/// <summary>One box: its price, gold range, card count, bonus box and the chance of each rank out of 10000.</summary>
public sealed record BoxRow(
    int BoxIdx,
    ItemKind PayKind,
    long Price,
    int MinGold,
    int MaxGold,
    int Cards,
    int BonusBox,
    int[] RankChances
)
{
    /// <summary>Boxes from this index on hold option items.</summary>
    public const int FirstOptionBox = 10;

    public bool Sold => PayKind != ItemKind.None || Price != 0;
    public bool IsFree => Price == 0;
    public bool HoldsOptions => BoxIdx >= FirstOptionBox;
}

/// <summary>The shop's tables as the server's rules read them, as of one moment.</summary>
public sealed class ShopTables
{
    public const int Ranks = 5;

    /// <summary>Adverts wait this constant's minutes between two.</summary>
    const int AdPauseConstant = 4;

    /// <summary>The card price rows' kinds: cards, and option items.</summary>
    const int CardPrices = 1;
    const int OptionPrices = 2;

    public Dictionary<int, ShopEntry> Entries { get; } = [];
    public Dictionary<int, List<(ItemKind Kind, long Idx, long Num)>> Bonuses { get; } = [];
    public Dictionary<int, (ItemKind Kind, long Idx, long Num)> Firsts { get; } = [];
    public Dictionary<int, int> WeekSlots { get; } = [];
    public Dictionary<int, BoxRow> Boxes { get; } = [];
    public Dictionary<int, int> AdAllowance { get; } = [];
    public List<(int ShopIdx, int MinLv, int MaxLv)> OfferRules { get; } = [];
    readonly Dictionary<(int Kind, int Rank), (ItemKind Pay, long Price)> cardPrices = [];
    public DateTime LeagueStart { get; private set; }
    public int LeagueCycleMinutes { get; private set; } = 10080;
    public int AdPauseMinutes { get; private set; }

    /// <summary>Cards that boxes and the card shop may give, by kind.</summary>
    public Dictionary<ItemKind, List<long>> DrawableCards { get; } = [];

    public List<long> DrawableOptions { get; } = [];

    public static ShopTables Read(IGameTables tables, DateTime now)
    {
        var read = new ShopTables();
        foreach (var row in tables.NamedRows("shops", now))
            read.AddEntry(row);
        foreach (var row in tables.NamedRows("shop_items", now))
        {
            var idx = N(row, "ShopIdx");
            if (!read.Bonuses.TryGetValue(idx, out var list))
                read.Bonuses[idx] = list = [];
            list.Add(((ItemKind)N(row, "SellItTp"), N(row, "SellItIdx"), N(row, "SellItNum")));
        }
        foreach (var row in tables.NamedRows("shop_firsts", now))
            read.Firsts[N(row, "ShopIdx")] = ((ItemKind)N(row, "RwdItTp"), N(row, "RwdItIdx"), N(row, "RwdItNum"));
        foreach (var row in tables.NamedRows("shop_weeks", now))
            read.WeekSlots[N(row, "ShopIdx")] = N(row, "WkVal");
        foreach (var row in tables.NamedRows("boxs", now))
            read.AddBox(row);
        foreach (var row in tables.NamedRows("ads", now))
            read.AdAllowance[N(row, "AdItemKnd")] = N(row, "ShowCnt");
        foreach (var row in tables.NamedRows("shop_popups", now))
            read.OfferRules.Add((N(row, "ShopIdx"), N(row, "MinLv"), N(row, "MaxLv")));
        foreach (var row in tables.NamedRows("card_shop_rank_pers", now))
            read.cardPrices[(N(row, "ItSpKnd"), N(row, "ItRk"))] = ((ItemKind)N(row, "BuyItTp"), N(row, "BuyItNum"));
        foreach (var row in tables.NamedRows("league_times", now))
        {
            read.LeagueStart = Date(row, "LgSTm");
            read.LeagueCycleMinutes = Math.Max(1, N(row, "LgCycleMin"));
        }
        foreach (var row in tables.NamedRows("const_values", now))
            if (N(row, "ConsIdx") == AdPauseConstant)
                read.AdPauseMinutes = N(row, "ConsVal");
        read.ReadDrawables(tables, now);
        return read;
    }

    void AddEntry(JsonObject row) =>
        Entries[N(row, "ShopIdx")] = new ShopEntry(
            N(row, "ShopIdx"),
            (ItemKind)N(row, "SellItTp"),
            N(row, "SellItIdx"),
            N(row, "SellItNum"),
            (ItemKind)N(row, "BuyItTp"),
            N(row, "BuyItNum"),
            N(row, "OpenFlg") != 0,
            N(row, "PurLimit"),
            (LimitKind)N(row, "PurLimitKnd"),
            N(row, "AdDelFlg") == 1
        );

    void AddBox(JsonObject row)
    {
        var chances = new int[Ranks];
        for (var rank = 1; rank <= Ranks; rank++)
            chances[rank - 1] = N(row, "RankPer" + rank);
        Boxes[N(row, "BoxIdx")] = new BoxRow(
            N(row, "BoxIdx"),
            (ItemKind)N(row, "SellItTp"),
            N(row, "SellItNum"),
            N(row, "GetMinGold"),
            N(row, "GetMaxGold"),
            N(row, "CardCnt"),
            N(row, "BnsBoxIdx"),
            chances
        );
    }

    /// <summary>The same cards the box screen lists: drawable heroes, base weapons, and skills drawn by chance 1.</summary>
    void ReadDrawables(IGameTables tables, DateTime now)
    {
        DrawableCards[ItemKind.Unit] = [];
        DrawableCards[ItemKind.Weapon] = [];
        DrawableCards[ItemKind.Skill] = [];
        foreach (var row in tables.NamedRows("unit_infos", now))
            if (N(row, "RanPer") != 0)
                DrawableCards[ItemKind.Unit].Add(N(row, "UnitIdx"));
        foreach (var row in tables.NamedRows("weapon_infos", now))
            if (N(row, "WpnIdx") % 20000 < 1000 && N(row, "RanPer") != 0)
                DrawableCards[ItemKind.Weapon].Add(N(row, "WpnIdx"));
        foreach (var row in tables.NamedRows("skill_infos", now))
            if (N(row, "RanPer") == 1)
                DrawableCards[ItemKind.Skill].Add(N(row, "SkillIndex"));
        foreach (var row in tables.NamedRows("option_items", now))
            if (N(row, "OtIdx") != 0 && N(row, "RndPer") != 0)
                DrawableOptions.Add(N(row, "OtIdx"));
    }

    /// <summary>The price row of a card-shop offer's rank: what it is paid with and its price before the sale.</summary>
    public (ItemKind Pay, long Price)? CardPrice(ItemKind kind, int rank) =>
        cardPrices.TryGetValue((kind == ItemKind.OptionItem ? OptionPrices : CardPrices, rank), out var price)
            ? price
            : null;

    /// <summary>The weekly rotation's slot of the moment, 1 to 4, counted in league cycles from the league's start.</summary>
    public int WeekSlot(DateTime now)
    {
        var cycles = (long)((now - LeagueStart).TotalMinutes / LeagueCycleMinutes);
        return (int)(cycles % 4) + 1;
    }

    /// <summary>An entry is on sale when it is open and, for a weekly entry, its slot is the current one.</summary>
    public bool OnSale(ShopEntry entry, DateTime now) =>
        entry.Open && (!WeekSlots.TryGetValue(entry.ShopIdx, out var slot) || slot == WeekSlot(now));

    static int N(JsonObject row, string column) => UserLevels.Number(row, column);

    static DateTime Date(JsonObject row, string column) =>
        row[column] is JsonValue value && value.TryGetValue(out string? text) ? WireDateText.Parse(text) : default;
}
