using System.Globalization;
using System.Text.Json.Nodes;
using NCalc;
using Tallowick.Protocol.Tables;
using Tallowick.Server.Matches.Field;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Matches;

/// <summary>
/// The numbers the match server plays by, read once from the game tables: mode lengths and sizes, hero hit
/// points, the AI heroes' loadouts, field items, respawns, revival price, rewards and the star-grab score.
/// A value missing from the tables falls back to the one shipped.
/// </summary>
public sealed class MatchTables
{
    const string ShippedScoreFormula = "A*150+B*10+C*3+D*2+E";

    /// <summary>The hit points of a hero the tables do not list.</summary>
    public const float FallbackHeroHp = 1000f;

    /// <summary>The weapon of an AI hero whose row names none.</summary>
    public const int FallbackWeapon = 20100;

    /// <summary>The hit points of a summoned unit whose skill the tables do not list.</summary>
    public const float FallbackSummonHp = 500f;

    readonly Dictionary<ConstValue_TYPE, long> constants = [];
    readonly Dictionary<BattleKind, (int Seconds, int Players)> modes = [];
    readonly Dictionary<int, float> heroHp = [];
    readonly Dictionary<byte, SummonStats> summonStats = [];
    readonly Dictionary<uint, byte> summonOfSkill = [];
    readonly Dictionary<BattleKind, List<byte>> maps = [];
    readonly Dictionary<int, WeaponStats> weapons = [];
    readonly Dictionary<uint, (byte Summon, byte Kind, TimeSpan Cool)> skills = [];
    readonly Dictionary<int, uint> heroSkills = [];

    /// <summary>The map played when the tables list none for a mode: the training ground, which every build has.</summary>
    const byte FallbackMap = 2;

    /// <summary>The heroes AI players take, each with the weapon its row names.</summary>
    public List<(int Hero, int Weapon)> AiHeroes { get; } = [];

    /// <summary>The skills players may own as cards; AI heroes carry two of them.</summary>
    public List<uint> CardSkills { get; } = [];

    public string ScoreFormula { get; private set; } = ShippedScoreFormula;

    FormulaVariables scoreVariables = new(ShippedScoreFormula);

    /// <summary>The shipped values alone, for a server given no tables.</summary>
    public static MatchTables Defaults => new();

    public static MatchTables Read(IGameTables tables, DateTime now)
    {
        var read = new MatchTables();
        foreach (var row in tables.NamedRows("const_values", now))
            read.constants[(ConstValue_TYPE)Int(row, "ConsIdx")] = Int(row, "ConsVal");
        foreach (var row in tables.NamedRows("game_modes", now))
            read.modes[(BattleKind)Int(row, "GameModeKnd")] = (Int(row, "GmMdSec"), Int(row, "MaxPpCnt"));
        foreach (var row in tables.NamedRows("unit_infos", now))
            read.ReadHero(row);
        foreach (var row in tables.NamedRows("skill_infos", now))
            read.ReadSkill(row);
        foreach (var row in tables.NamedRows("weapon_infos", now))
            read.ReadWeapon(row);
        foreach (var row in tables.NamedRows("map_infos", now))
            read.ReadMap(row);
        foreach (var row in tables.NamedRows("calculus_datas", now))
            if (Int(row, "CclsIdx") == (int)FormulaType.StargrebScore)
                read.SetScoreFormula((string?)row["CclsTxt"] ?? ShippedScoreFormula);
        return read;
    }

    void ReadHero(JsonObject row)
    {
        var hero = Int(row, "UnitIdx");
        heroHp[hero] = Int(row, "Hp");
        heroSkills[hero] = (uint)Int(row, "UnitSkillIdx");
        AiHeroes.Add((hero, row["_weapon"] is JsonValue ? Int(row, "_weapon") : FallbackWeapon));
    }

    /// <summary>A skill: what it summons, if anything, and its cool time in milliseconds; a summon's hit points are its second value.</summary>
    void ReadSkill(JsonObject row)
    {
        if (Int(row, "RanPer") == 1)
            CardSkills.Add((uint)Int(row, "SkillIndex"));
        skills[(uint)Int(row, "SkillIndex")] = (
            SummonKinds.TypeOfSkill(Int(row, "SkillKnd")),
            (byte)Int(row, "SkillKnd"),
            TimeSpan.FromMilliseconds(Int(row, "CoolTime"))
        );
        ReadSummon(row);
    }

    void ReadSummon(JsonObject row)
    {
        var type = SummonKinds.TypeOfSkill(Int(row, "SkillKnd"));
        if (type == 0)
            return;
        summonOfSkill[(uint)Int(row, "SkillIndex")] = type;
        summonStats.TryAdd(
            type,
            new SummonStats(
                Int(row, "SkillVal2"),
                (Int(row, "LvUpType") & SummonStats.HpGrowsBit) != 0,
                TimeSpan.FromMilliseconds(Int(row, "RunningTime"))
            )
        );
    }

    /// <summary>A gun: its fire interval is 60 / shots a minute; its reload is in hundredths of a second.</summary>
    void ReadWeapon(JsonObject row)
    {
        var perMinute = Int(row, "AtkSpeed");
        if (perMinute <= 0)
            return;
        weapons[Int(row, "WpnIdx")] = new WeaponStats(
            Int(row, "AtkRange"),
            TimeSpan.FromSeconds(60.0 / perMinute),
            Math.Max(1, Int(row, "Magazine")),
            TimeSpan.FromSeconds(Int(row, "GunReload") * 0.01),
            WeaponStats.HitsPerShotOf(Int(row, "WpnType"))
        );
    }

    /// <summary>A mode plays on any map that lists it.</summary>
    void ReadMap(JsonObject row)
    {
        var map = (byte)Int(row, "MapIdx");
        foreach (var mode in ((string?)row["Modes"] ?? "").Split(','))
        {
            if (!byte.TryParse(mode, NumberStyles.None, CultureInfo.InvariantCulture, out var kind))
                continue;
            if (!maps.TryGetValue((BattleKind)kind, out var list))
                maps[(BattleKind)kind] = list = [];
            list.Add(map);
        }
    }

    void SetScoreFormula(string formula)
    {
        ScoreFormula = formula;
        scoreVariables = new FormulaVariables(formula);
    }

    /// <summary>
    /// A player's star-grab score by the table's formula, as the clients work it out for the score board: the
    /// special star held (0 or 1), stars stored, carried, stolen and kills, bound to the formula's names in
    /// the order they stand; truncated toward zero.
    /// </summary>
    public long StarGrabScore(bool special, long stored, long carried, long stolen, long kills)
    {
        var values = new Dictionary<string, int>();
        scoreVariables.Bind([special ? 1 : 0, Clamp(stored), Clamp(carried), Clamp(stolen), Clamp(kills)], values);
        // A fresh expression each time: the tables are shared by every match, whatever thread asks.
        var expression = new Expression(ScoreFormula, CultureInfo.InvariantCulture);
        foreach (var (name, value) in values)
            expression.Parameters[name] = value;
        return (long)Convert.ToSingle(expression.Evaluate(), CultureInfo.InvariantCulture);
    }

    /// <summary>The clients bind 32-bit values, so the server does too.</summary>
    static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    static int Int(JsonObject row, string column) =>
        row[column] switch
        {
            JsonValue value when value.TryGetValue(out int number) => number,
            JsonValue value when value.TryGetValue(out double real) => (int)real,
            JsonValue value when value.TryGetValue(out string? text) => int.Parse(text, CultureInfo.InvariantCulture),
            _ => 0,
        };

    long Constant(ConstValue_TYPE index, long fallback) =>
        constants.TryGetValue(index, out var value) ? value : fallback;

    public TimeSpan Length(BattleKind mode) =>
        TimeSpan.FromSeconds(modes.TryGetValue(mode, out var m) ? m.Seconds : ShippedLengthSeconds);

    const int ShippedLengthSeconds = 180;
    const int ShippedPlayers = 10;

    public int Players(BattleKind mode) => modes.TryGetValue(mode, out var m) ? m.Players : ShippedPlayers;

    /// <summary>The maps a mode may be played on, in the table's order.</summary>
    public IReadOnlyList<byte> Maps(BattleKind mode) => maps.TryGetValue(mode, out var list) ? list : [FallbackMap];

    public float HeroHp(int hero) => heroHp.TryGetValue(hero, out var hp) && hp > 0 ? hp : FallbackHeroHp;

    /// <summary>How a summoned unit of <paramref name="type"/> is made; the fallback for a type the tables do not list.</summary>
    public SummonStats Summon(byte type) =>
        summonStats.TryGetValue(type, out var stats) && stats.BaseHp > 0 ? stats : SummonStats.Fallback;

    /// <summary>The unit type a skill card summons; 0 for one that summons nothing.</summary>
    public byte SummonTypeOfSkill(uint skill) => summonOfSkill.GetValueOrDefault(skill);

    /// <summary>The share a level adds to what grows with it, as the clients read it: 0.03 when the table has none.</summary>
    public float UpgradeRate
    {
        get
        {
            var amount = Constant(ConstValue_TYPE.Const_UpgradeAbilityIncreaseAmount, 0);
            return amount > 0 ? amount / 100f : FallbackUpgradeRate;
        }
    }

    const float FallbackUpgradeRate = 0.03f;

    /// <summary>The boss's hit points at a reference level: the base, and a share of it more for each level.</summary>
    public float BossHp(int referenceLevel)
    {
        var hp = Constant(ConstValue_TYPE.Const_BossHP, 120000);
        var perLevel = Constant(ConstValue_TYPE.Const_BossIncreaseHpPersantByLv, 10);
        return hp + hp * (perLevel / 100f) * referenceLevel;
    }

    /// <summary>A crown king's stars and the reign that wins the match.</summary>
    public int StarsForCrown => (int)Math.Max(1, Constant(ConstValue_TYPE.Const_NeedStarForCrown, 5));
    public TimeSpan CrownReign =>
        TimeSpan.FromSeconds(Math.Max(1, Constant(ConstValue_TYPE.Const_NeedTimeCrownToWin, 60)));

    /// <summary>The gun's numbers, or null for a weapon the tables do not list.</summary>
    public WeaponStats? Weapon(int weapon) => weapons.TryGetValue(weapon, out var stats) ? stats : null;

    /// <summary>The skill a hero brings of its own besides its two cards; 0 for a hero the tables do not list.</summary>
    public uint HeroSkill(int hero) => heroSkills.GetValueOrDefault(hero);

    /// <summary>The unit a skill summons (0 for none), its kind and its cool time; null for a skill the tables do not list.</summary>
    public (byte Summon, byte Kind, TimeSpan Cool)? Skill(uint skill) =>
        skills.TryGetValue(skill, out var row) ? row : null;

    public TimeSpan SearchTime => TimeSpan.FromSeconds(Constant(ConstValue_TYPE.Const_MatchSearchSeconds, 4));
    public TimeSpan RespawnTime => TimeSpan.FromSeconds(Constant(ConstValue_TYPE.Const_RespawnSeconds, 5));
    public int FieldStars => (int)Constant(ConstValue_TYPE.Const_FieldStarCount, 12);
    public TimeSpan StarRefillTime => TimeSpan.FromSeconds(Constant(ConstValue_TYPE.Const_StarRefillSeconds, 3));
    public ushort BoxHp => (ushort)Math.Clamp(Constant(ConstValue_TYPE.Const_FieldBoxHp, 40), 1, ushort.MaxValue);
    public float RecoveryHp => Constant(ConstValue_TYPE.Const_RecoveryItemHp, 300);
    public TimeSpan ItemRefillTime => TimeSpan.FromSeconds(Constant(ConstValue_TYPE.Const_ItemRefillSeconds, 30));
    public ushort MaxShield => (ushort)Math.Clamp(Constant(ConstValue_TYPE.Const_MaxShield, 500), 0, ushort.MaxValue);
    public int ShieldIncrease => (int)Constant(ConstValue_TYPE.Const_ShieldIncreaseAmount, 100);
    public int RevivalPrice => (int)Constant(ConstValue_TYPE.Const_InstantRevivalPrice, 10);
    public int BasicGold => (int)Constant(ConstValue_TYPE.Const_GameRwdBasicGold, 50);
    public int BasicExp => (int)Constant(ConstValue_TYPE.Const_GameRwdBasicExp, 20);
    public int WinGold => (int)Constant(ConstValue_TYPE.Const_GameRwdWinGold, 50);
    public int WinExp => (int)Constant(ConstValue_TYPE.Const_GameRwdWinExp, 20);
    public int WinMedals => (int)Constant(ConstValue_TYPE.Const_GameRwdWinMedal, 8);
    public int LoseMedals => (int)Constant(ConstValue_TYPE.Const_GameRwdLoseMedal, 4);
    public byte KillLimit =>
        (byte)Math.Clamp(Constant(ConstValue_TYPE.Const_TeamBattleKillLimit, 30), 1, byte.MaxValue);
    public TimeSpan SpecialStarTime => TimeSpan.FromSeconds(Constant(ConstValue_TYPE.Const_SpecialStarSeconds, 60));
    public float MaxHitDamage => Constant(ConstValue_TYPE.Const_MaxHitDamage, 2500);
    public byte AiLevel => (byte)Math.Clamp(Constant(ConstValue_TYPE.Const_MatchAiLevel, 2), 1, byte.MaxValue);
    public byte ItemSpots => (byte)Math.Clamp(Constant(ConstValue_TYPE.Const_MatchItemSpots, 4), 0, byte.MaxValue);
    public byte StarGrids => (byte)Math.Clamp(Constant(ConstValue_TYPE.Const_MatchStarGrids, 4), 1, byte.MaxValue);
}
