/*
 * Covers the two constant tables and the arithmetic formulas that arrive as text. Loading turns
 * each formula row into a sheet with its own variables; GetValueFromFormulas then binds the given
 * values and evaluates it. Values can be passed as separate arguments, bound to A, B and so on, or
 * as a list, bound to names in the order the formula mentions them. Missing or failing formulas
 * give 0 instead of an exception.
 */
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Formulas;

namespace Tallowick.Client.Tests.Tables;

/// <summary>Constants and the formulas evaluated at run time.</summary>
public sealed class FormulaTablesTests
{
    [Fact]
    public void Constants_of_the_two_tables_stay_apart()
    {
        // Index 18 stands in both tables with different values, 5 and 7, so a mix-up would show.
        var store = TableJson.Load("""{"6":[[18,5],[22,10]],"44":[[1,2000],[18,7]]}""");
        Assert.Equal(5, store.Get_ConstValue(ConstValue_TYPE.Const_UpgradeAbilityIncreaseAmount));
        Assert.Equal(0, store.Get_ConstValue(ConstValue_TYPE.Const_BossHP));
        Assert.Equal(2000, store.Get_ClientConstValue(ClientConstValueKind.SocketTimeOutForLatency));
        // Index 1 exists only in the client table, so the other lookup must give 0 and not 2000.
        Assert.Equal(0, TableJson.Load("""{"44":[[1,2000]]}""").Get_ConstValue((ConstValue_TYPE)1));
        var other = new TableDataManager();
        // Rows applied under a table type that is not one of the constant tables are dropped,
        // leaving both stores empty.
        other.Applydata_Const_Values(TableJson.Parse("[[1,5]]"), TABLEDATE_TYPE.shops);
        Assert.Empty(other.Infos_ConstValues);
        Assert.Empty(other.Infos_ConstValuesClient);
    }

    [Fact]
    public void A_formula_sheet_declares_its_digit_runs_then_the_bound_names()
    {
        var store = TableJson.Load("""{"23":[[1,"A*10+B"],[40,"A+7"]]}""");
        // A is 3 and B is 7, so A*10+B gives 37.
        Assert.Equal(37f, store.GetValueFromFormulas(FormulaType.DecisionExp, 3, 7));
        var sheet = store.Infos_Calculuses[1].FormulaTable!;
        Assert.Equal(["ConstV0", "A", "B", "C", "D", "E", "H"], sheet.Variables.Keys);
        // The digit run 10 was lifted out of the formula into a variable of its own, declared
        // before the bound names.
        Assert.Equal(10, sheet.Variables["ConstV0"]);
        Assert.Equal("DecisionExpResult", sheet.ResultColumn);
        // Id 40 has no name among the formula types, so the number itself stands in the result
        // column.
        Assert.Equal("40Result", store.Infos_Calculuses[40].FormulaTable!.ResultColumn);
        Assert.Null(store.FormulaTable);
    }

    [Fact]
    public void The_list_form_binds_names_in_the_order_they_stand()
    {
        var store = TableJson.Load("""{"23":[[11,"A+B*A"]]}""");
        // A+B*A mentions three names, so 2 goes to A, 5 to B and 4 to A again. The last binding
        // wins: 4+5*4 is 24.
        Assert.Equal(24f, store.GetValueFromFormulas(FormulaType.StargrebScore, [2, 5, 4]));
        Assert.Equal(4, store.Infos_Calculuses[11].FormulaTable!.Variables["A"]);
        // Only A and B receive values this time and the second A gets none, so A stays 2 and the
        // result is 2+6*2, or 14.
        Assert.Equal(14f, store.GetValueFromFormulas(FormulaType.StargrebScore, [2, 6]));
    }

    [Fact]
    public void Variables_keep_their_values_between_calls()
    {
        var store = TableJson.Load("""{"23":[[5,"A*25+C"],[11,"C+A"]]}""");
        store.GetValueFromFormulas(FormulaType.StargrebScore, [3]);
        // The call before set C to 3 in the score sheet. The sell price has its own sheet where C
        // is still 0, so 2*25+0 is 50 and not 53.
        Assert.Equal(50f, store.GetValueFromFormulas(FormulaType.SellPrice, 2, 0));
        // C stands first in C+A, so the single value 4 goes to C, and A, never set so far, adds 0.
        Assert.Equal(4f, store.GetValueFromFormulas(FormulaType.StargrebScore, [4]));
        Assert.Equal(7f, store.GetValueFromFormulas(FormulaType.StargrebScore, [3, 4]));
    }

    /// <summary>A match scores the same figures again and again; results kept for them stay those of their values.</summary>
    [Fact]
    public void Repeated_and_many_sets_of_values_each_give_their_own_result()
    {
        var store = TableJson.Load("""{"23":[[11,"A*7+B"]]}""");
        // The 150 pairs are all different, so a result kept for one pair and returned for another
        // would fail here.
        for (var round = 0; round < 3; round++)
        for (var a = 0; a < 50; a++)
            Assert.Equal(a * 7f + round, store.GetValueFromFormulas(FormulaType.StargrebScore, [a, round]));
        Assert.Equal(15f, store.GetValueFromFormulas(FormulaType.StargrebScore, [2, 1]));
        Assert.Equal(15f, store.GetValueFromFormulas(FormulaType.StargrebScore, [2, 1]));
    }

    [Theory]
    [InlineData("7/2", 3.5f)]
    [InlineData("A*100/B", 40f)]
    [InlineData("(A+B)*3", 21f)]
    [InlineData("A*0.5+B", 6f)]
    public void Formulas_evaluate_as_plain_arithmetic(string formula, float expected)
    {
        // A is 2 and B is 5 in each case; 7/2 must give 3.5, so whole numbers are not divided as
        // integers.
        var store = TableJson.Load($$"""{"23":[[2,"{{formula}}"]]}""");
        Assert.Equal(expected, store.GetValueFromFormulas(FormulaType.UpgredePercent, 2, 5));
    }

    [Fact]
    public void Absent_or_failing_formulas_give_zero()
    {
        var store = TableJson.Load("""{"23":[[3,"A*X"],[4,"A/B"]]}""");
        // No row exists for this type, so both ways of passing values give 0.
        Assert.Equal(0f, store.GetValueFromFormulas(FormulaType.SellPrice, 1, 1));
        Assert.Equal(0f, store.GetValueFromFormulas(FormulaType.SellPrice, [1]));
        // The formula is there, but X is not a bound name, so evaluating it fails and the result
        // is 0.
        Assert.Equal(0f, store.GetValueFromFormulas(FormulaType.UpgredePrice, 1, 1));
    }

    [Fact]
    public void A_long_decimal_literal_or_a_rejected_formula_stops_nothing()
    {
        var store = TableJson.Load(
            """{"23":[[1,"A*0.12345678901234567890123+B"],[2,"A*(("],[3,"A*150*B"]],"24":[[1,"2026-01-01 00:00:00","2026-02-01 00:00:00"]]}"""
        );
        Assert.Equal(10.123457f, store.GetValueFromFormulas(FormulaType.DecisionExp, 1, 10), 4);
        // The unbalanced formula is not stored, yet row 3 after it and table 24 still load.
        Assert.False(store.Infos_Calculuses.ContainsKey(2));
        Assert.Equal(300f, store.GetValueFromFormulas(FormulaType.UpgredePrice, 1, 2));
        Assert.True(store.Infos_BattlePasses.ContainsKey(1));
    }

    /// <summary>
    /// The names run A, B, C, D, E, H, so index 5 is H and not F. An index outside 0 to 5 gives an
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(5, "H")]
    [InlineData(6, "")]
    [InlineData(-1, "")]
    public void Formula_column_names(int index, string name) =>
        Assert.Equal(name, new TableDataManager().GetFormulasColumNameInRaw(index));
}
