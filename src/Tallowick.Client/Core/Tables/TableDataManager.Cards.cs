/*
 * Turns the JSON card tables into typed records and answers questions about ranks, heroes, weapons
 * and skills from them. Every load method here hands its rows to ReadRows with a callback that
 * builds one record from a row and stores it in a dictionary under the record's own key. The
 * lookups by index read those dictionaries and fall back to an empty string, zero, null or a
 * default type when the index is not there. Rank names are joined in from the text table while
 * loading, so the texts have to be loaded before the ranks.
 */
using System.Text.Json;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables;

/// <summary>Card ranks, heroes, upgrade prices, weapons and skills.</summary>
public sealed partial class TableDataManager
{
    /// <summary>
    /// Added to the rank level to form a text id, so rank 1 takes its name from text 532.
    /// </summary>
    const int RankNameText = 531;
    const int ShotgunTypeText = 724;
    const int RifleTypeText = 721;
    const int SubMachineGunTypeText = 722;
    const int HeavyMachineGunTypeText = 723;
    const int CardBand = 10000;
    const float MillisecondsPerSecond = 1000f;

    public void Applydata_unitRanks(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.unit_ranks,
            rows,
            row =>
            {
                var rank = new Infos_Rank { RankLv = row.Byte("RankLv"), RkVal = row.Byte("RkVal") };
                // The name is resolved once and kept in the record, so texts that arrive later do
                // not reach it until the rank table is applied again. A row without values gets no
                // name.
                if (row.Count > 0)
                    rank.RankName = Get_RankName(rank.RankLv);
                Infos_Ranks[rank.RankLv] = rank;
            }
        );

    public void Applydata_infosUnits(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.unit_infos,
            rows,
            row =>
            {
                var unit = new infos_unit
                {
                    UnitIdx = row.UInt("UnitIdx"),
                    UnitName = row.Text("UnitName"),
                    UnitSkillIdx = row.UInt("UnitSkillIdx"),
                    Hp = row.Int("Hp"),
                    MvSpeed = row.Float("MvSpeed"),
                    UnlockLv = row.Byte("UnlockLv"),
                    RanPer = row.Byte("RanPer"),
                };
                // The indexer overwrites, so of two rows with the same UnitIdx the later one
                // stays.
                Infos_units[unit.UnitIdx] = unit;
            }
        );

    public void Applydata_reinforce_prices(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.reinforces,
            rows,
            row =>
            {
                var price = new Infos_reinforce
                {
                    RefLv = row.Byte("RefLv"),
                    NeedCard = row.UShort("NeedCard"),
                    NeedGold = row.UShort("NeedGold"),
                };
                // Get_MaxRefLv counts these entries, so rows that share a RefLv count as one
                // level.
                Infos_Reinforces[price.RefLv] = price;
            }
        );

    public void Applydata_weaponInfos(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.weapon_infos,
            rows,
            row =>
            {
                // The WpnType byte is cast unchecked: a number the enum does not name is stored as
                // it is, and Get_WeaponTypeName then answers with an empty string.
                var weapon = new Infos_Weapon
                {
                    WpnIdx = row.UInt("WpnIdx"),
                    WpnName = row.Text("WpnName"),
                    WpnType = (GUN_TYPE)row.Byte("WpnType"),
                    AtkMin = row.Int("AtkMin"),
                    AtkMax = row.Int("AtkMax"),
                    AtkRange = row.Int("AtkRange"),
                    AtkSpeed = row.Int("AtkSpeed"),
                    AimInit = row.Int("AimInit"),
                    AimCtrl = row.Int("AimCtrl"),
                    Magazine = row.Int("Magazine"),
                    Critical = row.Float("Critical"),
                    GunReload = row.UShort("GunReload"),
                    ZoomScale = row.Byte("ZoomScale"),
                    SortIdx = row.Byte("SortIdx"),
                    NewFlg = row.Byte("NewFlg"),
                    UnlockLv = row.Byte("UnlockLv"),
                    Mobility = row.Byte("Mobility"),
                    RanPer = row.Byte("RanPer"),
                };
                Infos_weapons[weapon.WpnIdx] = weapon;
            }
        );

    public void Applydata_Skill(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.skill_infos,
            rows,
            row =>
            {
                // The three times arrive as whole milliseconds and are kept in seconds, so 1500
                // becomes 1.5. Dividing by a float constant keeps the fraction. Being read as
                // UShort, a time can be at most 65.535 seconds.
                var skill = new Infos_Skill
                {
                    SkillIndex = row.UInt("SkillIndex"),
                    SkillKnd = (SKILL_TYPE)row.Byte("SkillKnd"),
                    SkillVal1 = row.UShort("SkillVal1"),
                    SkillName = row.Text("SkillName"),
                    CoolTime = row.UShort("CoolTime") / MillisecondsPerSecond,
                    RunningTime = row.UShort("RunningTime") / MillisecondsPerSecond,
                    Gl_CoolTime = row.UShort("Gl_CoolTime") / MillisecondsPerSecond,
                    LvUpType = row.Byte("LvUpType"),
                    SkillVal2 = row.UShort("SkillVal2"),
                    UnlockLv = row.Byte("UnlockLv"),
                    RanPer = row.Byte("RanPer"),
                };
                Infos_Skills[skill.SkillIndex] = skill;
            }
        );

    /// <summary>Weapon upgrade prices; no table id leads here, so nothing calls it at login.</summary>
    public void Applydata_WeaponReinforce(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                // Values are taken by position rather than by column name, so the order RefLv,
                // GoldSucPer, NeedGold, NeedGem must match the incoming row exactly.
                var price = new Infos_WeaponReinforce
                {
                    RefLv = row.Byte(0),
                    GoldSucPer = row.Byte(1),
                    NeedGold = row.UInt(2),
                    NeedGem = row.UInt(3),
                };
                Infos_WeaponReinforces[price.RefLv] = price;
            }
        );

    /// <summary>
    /// Reads the text dictionary directly so that a missing text gives an empty string.
    /// </summary>
    public string Get_RankName(byte rank) =>
        TextDataManager.Dic_TranslateText.GetValueOrDefault(RankNameText + rank, "");

    public uint Get_UnitSkillIndex(uint unitidx) =>
        Infos_units.TryGetValue(unitidx, out var unit) ? unit.UnitSkillIdx : 0;

    public string Get_UnitName(uint unitidx) =>
        Infos_units.TryGetValue(unitidx, out var unit) ? unit.UnitName ?? "" : "";

    /// <summary>
    /// Takes a signed index, so negatives are turned away before the cast to uint could wrap them
    /// into a huge key. A negative or unknown index answers PISTOL, which callers cannot tell from
    /// a real pistol.
    /// </summary>
    public GUN_TYPE Get_WeaponType(int weaponIdx) =>
        weaponIdx >= 0 && Infos_weapons.TryGetValue((uint)weaponIdx, out var weapon) ? weapon.WpnType : GUN_TYPE.PISTOL;

    /// <summary>
    /// Both shotgun kinds share one text; a type without an arm, such as PISTOL, gives an empty
    /// string.
    /// </summary>
    public string Get_WeaponTypeName(GUN_TYPE type) =>
        type switch
        {
            GUN_TYPE.PUMP_SHOTGUN or GUN_TYPE.AUTO_SHOTGUN => TextDataManager.GetTextData(ShotgunTypeText),
            GUN_TYPE.RIFLE => TextDataManager.GetTextData(RifleTypeText),
            GUN_TYPE.SUB_MACHINGUN => TextDataManager.GetTextData(SubMachineGunTypeText),
            GUN_TYPE.HEAVY_MACHINGUN => TextDataManager.GetTextData(HeavyMachineGunTypeText),
            _ => "",
        };

    public string Get_WeaponName(uint weaponIdx) =>
        Infos_weapons.TryGetValue(weaponIdx, out var weapon) ? weapon.WpnName ?? "" : "";

    /// <summary>The number of upgrade levels: the record count of the upgrade price table.</summary>
    public byte Get_MaxRefLv() => (byte)Infos_Reinforces.Count;

    /// <summary>
    /// Hands out the stored record itself, so a change made by the caller changes the table for
    /// everyone.
    /// </summary>
    public Infos_Skill? Get_SkillInfo(uint skillIndex) => Infos_Skills.GetValueOrDefault(skillIndex);

    /// <summary>The first skill of a kind, in table order.</summary>
    public Infos_Skill? Get_SkillInfo(SKILL_TYPE skillType)
    {
        // The dictionary is keyed by SkillIndex, so finding a kind takes a scan that stops at the
        // first match.
        foreach (var skill in Infos_Skills.Values)
        {
            if (skill.SkillKnd == skillType)
                return skill;
        }
        return null;
    }

    /// <summary>
    /// COOLINGSHELL is ruled out even when its SkillVal2 is not zero; for other kinds a non-zero
    /// SkillVal2 decides.
    /// </summary>
    public bool IsHaveSubAbliltySkill(Infos_Skill skillInfo) =>
        skillInfo.SkillKnd != SKILL_TYPE.COOLINGSHELL && skillInfo.SkillVal2 != 0;

    public bool IsImpossibleUseSkillInTheAir(SKILL_TYPE skillType) =>
        skillType is SKILL_TYPE.TURRET or SKILL_TYPE.ROBOT;

    /// <summary>The card kind of a table index by its band of 10000: heroes, weapons, skills.</summary>
    public ITEMTYPE GetTypeOfCardItem(int cardTbIdx) =>
        (cardTbIdx / CardBand) switch
        {
            1 => ITEMTYPE.UNIT,
            2 => ITEMTYPE.WEAPON,
            3 => ITEMTYPE.SKILL,
            _ => ITEMTYPE.NONE,
        };

    /// <summary>The values that grow with the skill's upgrade level, in ascending order.</summary>
    public List<SkillLvUpType> Get_ShouldUpgradeAbilityItem(Infos_Skill skill)
    {
        var grows = new List<SkillLvUpType>();
        // The order written here is the order of the result, whatever the bits in LvUpType.
        foreach (
            var kind in (SkillLvUpType[])[SkillLvUpType.SkillVal1, SkillLvUpType.SkillVal2, SkillLvUpType.RunningTm]
        )
        {
            // LvUpType is a bit mask, so one skill can match several kinds, and a mask of 0 leaves
            // the list empty.
            if ((skill.LvUpType & (int)kind) != 0)
                grows.Add(kind);
        }
        return grows;
    }
}
