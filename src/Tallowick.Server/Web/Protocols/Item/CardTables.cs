using System.Globalization;
using System.Text.Json.Nodes;
using NCalc;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>
/// What the card and option rules read from the game tables, worked out as the client works it out: the
/// formulas are evaluated by the same expression library with the same whole-number variables.
/// </summary>
public sealed class CardTables
{
    /// <summary>The formulas of <c>calculus_datas</c> that the card screens use, by index.</summary>
    public const int CardExpFormula = 1;
    public const int UpgradePercentFormula = 2;
    public const int UpgradePriceFormula = 3;
    public const int CombinePriceFormula = 4;
    public const int SellPriceFormula = 5;

    const int ConstMaxRefLv = 22;
    const int FallbackTopRank = 5;
    static readonly string[] FormulaVariables = ["A", "B", "C", "D", "E", "H"];

    readonly Dictionary<int, string> formulas = [];
    readonly Dictionary<int, int> rankValues = [];
    readonly Dictionary<long, JsonObject> options = [];
    readonly Dictionary<int, (int Count, long Gold)> mixes = [];
    readonly Dictionary<int, (int Count, long Gold)> goldChanges = [];
    readonly Dictionary<int, long> gemChanges = [];
    readonly Dictionary<ItemKind, List<long>> slotExps = [];
    readonly Dictionary<long, int> gunTypes = [];

    /// <summary>The highest card level (a constant of the tables); 0 when the tables lack it.</summary>
    public int MaxLevel { get; private set; }

    /// <summary>The highest rank of the rank table: a card of that rank combines no further.</summary>
    public int TopRank { get; private set; }

    public static CardTables Read(IGameTables tables, DateTime now)
    {
        var read = new CardTables();
        foreach (var row in tables.NamedRows("const_values", now))
            if (Int(row, "ConsIdx") == ConstMaxRefLv)
                read.MaxLevel = Int(row, "ConsVal");
        foreach (var row in tables.NamedRows("calculus_datas", now))
            read.formulas[Int(row, "CclsIdx")] = (string?)row["CclsTxt"] ?? "";
        foreach (var row in tables.NamedRows("unit_ranks", now))
            read.rankValues[Int(row, "RankLv")] = Int(row, "RkVal");
        read.TopRank = read.rankValues.Count > 0 ? read.rankValues.Keys.Max() : FallbackTopRank;
        foreach (var row in tables.NamedRows("option_items", now))
            read.options[Int(row, "OtIdx")] = row;
        foreach (var row in tables.NamedRows("option_item_mixs", now))
            read.mixes[Int(row, "ItRk")] = (Int(row, "NeedItNum"), Int(row, "NeedGold"));
        foreach (var row in tables.NamedRows("option_item_chg_golds", now))
            read.goldChanges[Int(row, "ItRk")] = (Int(row, "MatCnt"), Int(row, "NeedGold"));
        foreach (var row in tables.NamedRows("option_item_chg_gems", now))
            read.gemChanges[Int(row, "ItRk")] = Int(row, "ItNum1");
        foreach (var row in tables.NamedRows("option_item_slots", now))
        {
            var exps = new List<long>();
            for (var n = 1; row.ContainsKey("SlotExp" + n); n++)
                exps.Add(Int(row, "SlotExp" + n));
            read.slotExps[(ItemKind)Int(row, "ItTp")] = exps;
        }
        foreach (var row in tables.NamedRows("weapon_infos", now))
            read.gunTypes[Int(row, "WpnIdx")] = Int(row, "WpnType");
        return read;
    }

    /// <summary>The rank value of a rank, 1 for a rank the table lacks.</summary>
    public int RankValue(int rank) => rankValues.GetValueOrDefault(rank, 1);

    public bool HasRank(int rank) => rankValues.ContainsKey(rank);

    /// <summary>A formula with A and B set and every other variable 0, as a float; 0 when the tables lack it.</summary>
    public float Formula(int index, int a, int b)
    {
        if (!formulas.TryGetValue(index, out var text))
            return 0f;
        var expression = new Expression(text, CultureInfo.InvariantCulture);
        foreach (var name in FormulaVariables)
            expression.Parameters[name] = 0;
        expression.Parameters["A"] = a;
        expression.Parameters["B"] = b;
        return Convert.ToSingle(expression.Evaluate(), CultureInfo.InvariantCulture);
    }

    /// <summary>A card's upgrade experience: the card formula of its rank value and level, truncated.</summary>
    public int CardExp(CardRow card) => (int)Formula(CardExpFormula, RankValue(card.Rank), card.Level);

    /// <summary>A price as the client writes it: to the nearest whole number.</summary>
    public static long Whole(float price) => (long)Math.Round(price, MidpointRounding.AwayFromZero);

    public JsonObject? Option(long tableIdx) => options.GetValueOrDefault(tableIdx);

    /// <summary>The option rows that draws and changes may give (a non-zero chance).</summary>
    public IEnumerable<long> DrawableOptions => options.Where(o => Int(o.Value, "RndPer") != 0).Select(o => o.Key);

    public (int Count, long Gold)? Mix(int rank) => mixes.TryGetValue(rank, out var rule) ? rule : null;

    public (int Count, long Gold)? GoldChange(int rank) => goldChanges.TryGetValue(rank, out var rule) ? rule : null;

    public long? GemChange(int rank) => gemChanges.TryGetValue(rank, out var price) ? price : null;

    /// <summary>The experience that opens each slot of a card kind, slot 1 first; none for a kind without slots.</summary>
    public IReadOnlyList<long> SlotExps(ItemKind kind) => slotExps.GetValueOrDefault(kind) ?? [];

    /// <summary>A weapon's gun type; 0 for a weapon the table lacks.</summary>
    public int GunType(long weaponIdx) => gunTypes.GetValueOrDefault(weaponIdx);

    static int Int(JsonObject row, string column) =>
        row[column] switch
        {
            JsonValue value when value.TryGetValue(out int number) => number,
            JsonValue value when value.TryGetValue(out double real) => (int)real,
            _ => 0,
        };
}
