/*
 * Computes card levels and stat values, and turns equipment options into changes of those stats.
 * The option path starts in SetUserOptionItemValue, which looks up the item, converts each slot's
 * level into a fraction and merges it into the caller's dictionary. GetCalcOptionItemEffectValue
 * takes a fraction in that form and applies it to a base value, with rounding or limits chosen by
 * the effect's kind. Nothing is kept between calls: the dictionary belongs to the caller, and the
 * rest is read from TableDataManager.
 */
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;
using Tallowick.Client.Core.Tables.Options;

namespace Tallowick.Client.Core.Utility;

/// <summary>Card levels and values, and the effects of equipment options.</summary>
public static partial class StaticMethod
{
    const int OptionLevelsPerRank = 4;
    const float OptionValueScale = 10f;
    const float PercentToFraction = 0.01f;
    const int TwinOffset = 100;
    const int NegativeHundreds = 200;
    const float MaxStatValue = 100f;

    /// <summary>
    /// The lists of kinds decide how GetCalcOptionItemEffectValue finishes a result. A new kind
    /// must join one of them, or its effect comes out as 0.
    /// </summary>
    static readonly OptionEffectKind[] WholeNumberEffects =
    [
        OptionEffectKind.MaxHP_P,
        OptionEffectKind.BattleGoldRwd_P,
        OptionEffectKind.BattleExpRwd_P,
        OptionEffectKind.MainSkillDamage_P,
        OptionEffectKind.MaxHP_N,
        OptionEffectKind.BattleGoldRwd_N,
        OptionEffectKind.BattleExpRwd_N,
        OptionEffectKind.MainSkillDamage_N,
        OptionEffectKind.WpnPower_P,
        OptionEffectKind.WpnPower_N,
        OptionEffectKind.WpnMagazine_P,
        OptionEffectKind.SubSkillDamage_P,
        OptionEffectKind.SubSkillDamage_N,
    ];

    static readonly OptionEffectKind[] PlainEffects =
    [
        OptionEffectKind.MoveSpeed_P,
        OptionEffectKind.MainSkillRunningTm_P,
        OptionEffectKind.MainSkillCoolTm_P,
        OptionEffectKind.MoveSpeed_N,
        OptionEffectKind.MainSkillRunningTm_N,
        OptionEffectKind.MainSkillCoolTm_N,
        OptionEffectKind.WpnAtkRange_P,
        OptionEffectKind.WpnAtkSpeed_P,
        OptionEffectKind.WpnAtkRange_N,
        OptionEffectKind.WpnAtkSpeed_N,
        OptionEffectKind.SubSkillRunningTm_P,
        OptionEffectKind.SubSkillCoolTm_P,
        OptionEffectKind.SubSkillRunningTm_N,
        OptionEffectKind.SubSkillCoolTm_N,
    ];

    static readonly OptionEffectKind[] ClampedEffects =
    [
        OptionEffectKind.WpnAimInit_P,
        OptionEffectKind.WpnAimCtrl_P,
        OptionEffectKind.WpnMobility_P,
        OptionEffectKind.WpnAimInit_N,
        OptionEffectKind.WpnAimCtrl_N,
        OptionEffectKind.WpnMobility_N,
    ];

    static readonly OptionEffectKind[] ServerSideEffects =
    [
        OptionEffectKind.RecoveryHpWhenNotInBattle_P,
        OptionEffectKind.RecoveryAmountOfHealPack_P,
        OptionEffectKind.RepawnTime_P,
        OptionEffectKind.AimScope1_5_P,
        OptionEffectKind.AimScope2_P,
        OptionEffectKind.AimScope4_P,
    ];

    /// <summary>A card value grown to a level: rounded whole when isRound, else to one decimal place.</summary>
    public static float Get_nextSpec(float InitSpec, int nextRefLv, bool isRound, float ratio, int constVal) =>
        roundFloat(InitSpec * ratio * (nextRefLv - constVal) + InitSpec, isRound ? 1 : 2);

    /// <summary>
    /// Grows the value only for BelongTo: 100 with ratio 0.05, level 5 and constVal 1 gives 100 *
    /// 0.05 * 4 + 100 = 120. NotBelongTo returns InitSpec unrounded.
    /// </summary>
    public static float Get_nextSpec(
        CalShiftBinaryResultType binResult,
        float InitSpec,
        int nextRefLv,
        bool isRound,
        float ratio,
        int constVal
    ) =>
        binResult switch
        {
            CalShiftBinaryResultType.BelongTo => Get_nextSpec(InitSpec, nextRefLv, isRound, ratio, constVal),
            CalShiftBinaryResultType.NotBelongTo => InitSpec,
            _ => 0f,
        };

    /// <summary>The level counted across ranks: levels per rank (constant 22) times the ranks below, plus the level; at least 1.</summary>
    public static int GetCardAbltyAccumulatedLv(int itRk, int refLv)
    {
        if (refLv <= 0)
            return 1;
        if (!TableDataManager.instance.Infos_ConstValues.TryGetValue((byte)ConstValue_TYPE.Const_MaxRefLv, out var max))
        {
            // Without the constant the rank can't be counted, so the level within the rank stands
            // in for the total.
            DebugX.LogError("The levels-per-rank constant (22) is missing from the constant table.");
            return Math.Max(1, refLv);
        }
        // With 10 levels per rank, rank 3 and level 4 give 10 * 2 + 4 = 24. Rank 0 would give -6,
        // which the lower bound turns into 1.
        int level = (int)max.ConsVal * (itRk - 1) + refLv;
        return Math.Max(1, level);
    }

    /// <summary>
    /// Each item rank above the first adds four levels: rank 3 with option rank 2 gives 2 + 4 * 2 =
    /// 10.
    /// </summary>
    public static int GetOptionItemAccumulatedLv(int itRk, int itOpRk) =>
        itRk > 1 ? itOpRk + OptionLevelsPerRank * (itRk - 1) : itOpRk;

    /// <summary>
    /// Level 1 yields initVal alone. The sum is in tenths, and the float divisor keeps the
    /// fraction: 50 + 5 * 9 = 95 becomes 9.5.
    /// </summary>
    public static float GetAbilityValueOptionItem(int initVal, int lvUpVal, int accLv) =>
        (initVal + lvUpVal * (accLv - 1)) / OptionValueScale;

    /// <summary>
    /// Adds one option item's effects into a sum per stat. A stat's positive and negative effects share one
    /// entry holding their sum, keyed by the kind whose single contribution was the larger when they met.
    /// </summary>
    public static void SetUserOptionItemValue(
        Dictionary<OptionEffectKind, float> dic,
        uint optionTableIndex,
        byte itRk,
        byte[] opItRank
    )
    {
        var item = TableDataManager.instance.GetOptionItemInfo(optionTableIndex);
        if (item is null)
            return;
        for (int slot = 0; slot < item.OtData.Length; slot++)
        {
            var effect = item.OtData[slot];
            if (effect.OpTp == OptionEffectKind.None)
                continue;
            // Ranks are matched to options by slot position, so empty slots still take up an
            // index; a slot beyond the end of opItRank counts as rank 0.
            int rank = slot < opItRank.Length ? opItRank[slot] : 0;
            float value =
                GetAbilityValueOptionItem(effect.DefaultVal, effect.LvUpVal, GetOptionItemAccumulatedLv(itRk, rank))
                * PercentToFraction;
            AddOptionValue(dic, effect.OpTp, value);
        }
    }

    /// <summary>A base value with an option effect applied; 0 for kinds that the server works out.</summary>
    public static float GetCalcOptionItemEffectValue(float oriValue, OptionEffectKind effect, float value)
    {
        // The value is a fraction of the base, not a percentage: 200 with 0.15 becomes 230.
        float v = oriValue * value + oriValue;
        if (Array.IndexOf(WholeNumberEffects, effect) >= 0)
            return roundFloat(v, 1);
        if (Array.IndexOf(PlainEffects, effect) >= 0)
            return v;
        if (Array.IndexOf(ClampedEffects, effect) >= 0)
            return Math.Clamp(v, 0f, MaxStatValue);
        if (Array.IndexOf(ServerSideEffects, effect) >= 0)
            DebugX.Log("no value to work out");
        // Reached by the server-side kinds after their log line, and silently by a kind in none of
        // the lists.
        return 0f;
    }

    static void AddOptionValue(Dictionary<OptionEffectKind, float> dic, OptionEffectKind kind, float value)
    {
        // The last three digits tell the twins apart: a kind ending in 150 pairs with the one
        // ending in 250, and the reverse.
        var partner = (int)kind % 1000 < NegativeHundreds ? kind + TwinOffset : kind - TwinOffset;
        if (dic.TryGetValue(partner, out float partnerValue))
        {
            // The partner's running total is compared, not its last contribution. A partner at
            // -0.10 meeting 0.15 is removed and this kind gets 0.05; on a tie the partner keeps
            // the entry. Removing it first keeps the pair to a single entry, so the effect isn't
            // counted twice.
            if (Math.Abs(partnerValue) < Math.Abs(value))
            {
                dic.Remove(partner);
                dic[kind] = partnerValue + value;
            }
            else
                dic[partner] = partnerValue + value;
        }
        else
            dic[kind] = dic.GetValueOrDefault(kind) + value;
    }
}
