using System.Globalization;
using System.Text.Json;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Tables.Formulas;

namespace Tallowick.Client.Core.Tables;

/// <summary>Game and client constants, and the formulas evaluated at run time.</summary>
public sealed partial class TableDataManager
{
    const string ResultSuffix = "Result";
    static readonly string[] FormulaColumnNames = ["A", "B", "C", "D", "E", "H"];

    /// <summary>Reads constants into the game table (6) or the client table (44); any other id is dropped.</summary>
    public void Applydata_Const_Values(JsonElement rows, TABLEDATE_TYPE tableType) =>
        ReadRows(
            tableType == TABLEDATE_TYPE.client_const_values
                ? TABLEDATE_TYPE.client_const_values
                : TABLEDATE_TYPE.const_values,
            rows,
            row =>
            {
                var constant = new Infos_constValue { ConsIdx = row.Byte("ConsIdx"), ConsVal = row.UInt("ConsVal") };
                if (tableType == TABLEDATE_TYPE.client_const_values)
                    Infos_ConstValuesClient[constant.ConsIdx] = constant;
                else if (tableType == TABLEDATE_TYPE.const_values)
                    Infos_ConstValues[constant.ConsIdx] = constant;
            }
        );

    /// <summary>A game constant as a signed int; 0 when absent (callers read 0 as "not configured").</summary>
    public int Get_ConstValue(ConstValue_TYPE type) =>
        Infos_ConstValues.TryGetValue((byte)type, out var constant) ? unchecked((int)constant.ConsVal) : 0;

    public int Get_ClientConstValue(ClientConstValueKind type) =>
        Infos_ConstValuesClient.TryGetValue((byte)type, out var constant) ? unchecked((int)constant.ConsVal) : 0;

    /// <summary>Builds one evaluation sheet per formula; a formula that does not parse is logged and skipped.</summary>
    public void Applydata_Calculus(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.calculus_datas,
            rows,
            row =>
            {
                var formula = new Infos_Calculus { CclsIdx = row.Byte("CclsIdx"), CclsTxt = row.Text("CclsTxt") };
                formula.FormulaTable = new FormulaSheet(ResultColumnOf(formula.CclsIdx), formula.CclsTxt ?? "");
                Infos_Calculuses[formula.CclsIdx] = formula;
            }
        );

    /// <summary>Sets A and B of the formula and evaluates it; 0 when the formula is absent or fails.</summary>
    public float GetValueFromFormulas(FormulaType formulaType, int varA, int varB)
    {
        if (!Infos_Calculuses.TryGetValue((byte)formulaType, out var formula) || formula.FormulaTable is null)
            return 0f;
        formula.FormulaTable.Set("A", varA);
        formula.FormulaTable.Set("B", varB);
        return Evaluate(formula);
    }

    /// <summary>Binds the list to the formula's letter runs in the order they stand, then evaluates; 0 when absent or failing.</summary>
    public float GetValueFromFormulas(FormulaType formulaType, List<int> LstVar)
    {
        if (!Infos_Calculuses.TryGetValue((byte)formulaType, out var formula) || formula.FormulaTable is null)
            return 0f;
        formula.FormulaTable.Names.Bind(LstVar, formula.FormulaTable.Variables);
        return Evaluate(formula);
    }

    public string GetFormulasColumNameInRaw(int idx) =>
        idx >= 0 && idx < FormulaColumnNames.Length ? FormulaColumnNames[idx] : "";

    static float Evaluate(Infos_Calculus formula)
    {
        try
        {
            return formula.FormulaTable!.Evaluate();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            DebugX.LogWarning($"Formula {formula.CclsIdx} \"{formula.CclsTxt}\" failed: {e.Message}");
            return 0f;
        }
    }

    static string ResultColumnOf(byte index) =>
        (
            Enum.IsDefined((FormulaType)index)
                ? ((FormulaType)index).ToString()
                : index.ToString(CultureInfo.InvariantCulture)
        ) + ResultSuffix;
}
