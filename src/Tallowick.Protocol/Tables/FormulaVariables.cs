using System.Text.RegularExpressions;

namespace Tallowick.Protocol.Tables;

/// <summary>
/// How the values of a formula of the formula table are bound to its variables: every run of ASCII letters
/// is a name, taken in the order it stands in the text (a name written twice counts twice), and the i-th
/// value goes to the i-th run, so a later value for a name written twice wins. Client and server bind alike,
/// so a score both work out agrees whatever the formula's names are.
/// </summary>
public sealed partial class FormulaVariables
{
    public FormulaVariables(string formula)
    {
        var names = new List<string>();
        foreach (Match run in LetterRuns().Matches(formula))
            names.Add(run.Value);
        Names = names;
    }

    /// <summary>The letter runs of the formula in the order they stand, repeats included.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>
    /// Sets the i-th name to the i-th value; values beyond the last name are not bound, and names beyond the
    /// last value keep what they held.
    /// </summary>
    public void Bind(IReadOnlyList<int> values, IDictionary<string, int> variables)
    {
        int bound = Math.Min(values.Count, Names.Count);
        for (int i = 0; i < bound; i++)
            variables[Names[i]] = values[i];
    }

    [GeneratedRegex("[A-Za-z]+")]
    private static partial Regex LetterRuns();
}
