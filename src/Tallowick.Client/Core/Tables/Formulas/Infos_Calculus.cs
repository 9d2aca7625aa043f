namespace Tallowick.Client.Core.Tables.Formulas;

/// <summary>A formula as text, with the evaluation sheet its reader built.</summary>
public sealed class Infos_Calculus
{
    public byte CclsIdx;
    public string? CclsTxt;
    public FormulaSheet? FormulaTable;
}
