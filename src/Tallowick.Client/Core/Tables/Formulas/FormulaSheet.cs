using System.Globalization;
using System.Text.RegularExpressions;
using NCalc;

namespace Tallowick.Client.Core.Tables.Formulas;

/// <summary>
/// The evaluation table of one formula: integer variables (one per digit run of the text, then A to E
/// and H) and a float result column. Variables keep their values between evaluations.
/// </summary>
public sealed partial class FormulaSheet
{
    static readonly string[] BoundNames = ["A", "B", "C", "D", "E", "H"];

    readonly Expression expression;

    public FormulaSheet(string resultColumn, string formula)
    {
        ResultColumn = resultColumn;
        Formula = formula;
        expression = Parse(formula);
        DeclareDigitRuns(formula);
        Names = new FormulaVariables(formula);
        foreach (var name in BoundNames)
            Variables[name] = 0;
    }

    /// <summary>Name of the result column: the formula kind's name followed by "Result".</summary>
    public string ResultColumn { get; }

    public string Formula { get; }

    static Expression Parse(string formula)
    {
        Expression parsed;
        try
        {
            parsed = new Expression(formula, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new TableFormatException($"formula \"{formula}\" does not parse: {e.Message}");
        }
        if (parsed.HasErrors())
            throw new TableFormatException($"formula \"{formula}\" does not parse: {parsed.Error?.Message}");
        return parsed;
    }

    /// <summary>The sheet's variables in declaration order.</summary>
    public OrderedDictionary<string, int> Variables { get; } = [];

    /// <summary>The formula's letter runs, to which a list of values is bound in order.</summary>
    public FormulaVariables Names { get; }

    public void Set(string name, int value) => Variables[name] = value;

    /// <summary>Recomputes the result column from the current variables.</summary>
    public float Evaluate()
    {
        foreach (var (name, value) in Variables)
            expression.Parameters[name] = value;
        return Convert.ToSingle(expression.Evaluate(), CultureInfo.InvariantCulture);
    }

    // A digit run longer than an int keeps the largest int: the sheet still builds, and the
    // expression reads its own literals, so the formula's value is unaffected.
    void DeclareDigitRuns(string formula)
    {
        int n = 0;
        foreach (Match run in DigitRuns().Matches(formula))
        {
            int value = int.TryParse(run.Value, NumberStyles.None, CultureInfo.InvariantCulture, out int parsed)
                ? parsed
                : int.MaxValue;
            Variables[string.Create(CultureInfo.InvariantCulture, $"ConstV{n++}")] = value;
        }
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex DigitRuns();
}
