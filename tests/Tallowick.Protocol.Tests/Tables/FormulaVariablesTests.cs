using Tallowick.Protocol.Tables;

namespace Tallowick.Protocol.Tests.Tables;

/// <summary>Values go to a formula's letter runs in the order they stand, whatever the names are.</summary>
public class FormulaVariablesTests
{
    [Theory]
    [InlineData("A*150+B*10+C*3+D*2+E", new[] { 1, 2, 3, 4, 5 }, "A=1 B=2 C=3 D=4 E=5")]
    [InlineData("E*2+A", new[] { 7, 9 }, "E=7 A=9")]
    [InlineData("Stored*10+Special*150+kills", new[] { 4, 1, 6 }, "Stored=4 Special=1 kills=6")]
    [InlineData("A+B*A", new[] { 2, 5, 4 }, "A=4 B=5")] // a name written twice takes its later value
    [InlineData("x2y+(Z)", new[] { 1, 2 }, "x=1 y=2")] // digits split runs; names beyond the values stay unset
    [InlineData("A*2", new[] { 3, 8 }, "A=3")] // values beyond the runs are not bound
    public void Values_bind_to_the_letter_runs_in_order(string formula, int[] values, string bound)
    {
        var variables = new SortedDictionary<string, int>(StringComparer.Ordinal);
        new FormulaVariables(formula).Bind(values, variables);
        var expected = bound
            .Split(' ')
            .ToDictionary(
                p => p.Split('=')[0],
                p => int.Parse(p.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture)
            );
        Assert.Equal(new SortedDictionary<string, int>(expected, StringComparer.Ordinal), variables);
    }

    [Fact]
    public void A_name_keeps_what_it_held_when_the_list_is_shorter()
    {
        var variables = new Dictionary<string, int> { ["A"] = 1, ["B"] = 2 };
        new FormulaVariables("A+B").Bind([9], variables);
        Assert.Equal(2, variables["B"]);
        Assert.Equal(9, variables["A"]);
    }
}
