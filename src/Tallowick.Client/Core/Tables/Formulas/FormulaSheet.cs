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

    /// <summary>
    /// The result column for the current variables. A formula is plain arithmetic of its variables, so the
    /// results of the last few sets of values are kept: a match scores the same figures again and again,
    /// and working an expression out afresh allocates.
    /// </summary>
    public float Evaluate()
    {
        if (Remembered() is { } known)
            return known;
        foreach (var (name, value) in Variables)
            expression.Parameters[name] = value;
        var result = Convert.ToSingle(expression.Evaluate(), CultureInfo.InvariantCulture);
        Remember(result);
        return result;
    }

    /// <summary>Sets of values whose results are kept.</summary>
    const int KeptResults = 32;

    readonly List<(int[] Values, float Result)> kept = [];
    int nextKept;

    float? Remembered()
    {
        for (var i = 0; i < kept.Count; i++)
            if (SameAsVariables(kept[i].Values))
                return kept[i].Result;
        return null;
    }

    bool SameAsVariables(int[] values)
    {
        if (values.Length != Variables.Count)
            return false;
        var at = 0;
        foreach (var (_, value) in Variables)
            if (values[at++] != value)
                return false;
        return true;
    }

    void Remember(float result)
    {
        int[] values;
        if (kept.Count == KeptResults && kept[nextKept].Values.Length != Variables.Count)
            kept[nextKept] = (new int[Variables.Count], result);
        if (kept.Count < KeptResults)
        {
            values = new int[Variables.Count];
            kept.Add((values, result));
        }
        else
        {
            values = kept[nextKept].Values;
            kept[nextKept] = (values, result);
            nextKept = (nextKept + 1) % KeptResults;
        }
        var at = 0;
        foreach (var (_, value) in Variables)
            values[at++] = value;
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
