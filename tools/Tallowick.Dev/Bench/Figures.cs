using System.Globalization;

namespace Tallowick.Dev.Bench;

/// <summary>The bench's output: one <c>name value</c> a line, in the invariant culture, in the order measured.</summary>
public static class Figures
{
    public static void Print(string name, double value, int decimals = 2) =>
        Console.WriteLine(name + " " + Math.Round(value, decimals).ToString(CultureInfo.InvariantCulture));

    /// <summary>The value below which the given fraction of the samples lie (nearest rank on a sorted copy).</summary>
    public static double Percentile(ReadOnlySpan<double> samples, double fraction)
    {
        if (samples.IsEmpty)
            return 0;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>The highest resident set of this process so far, in megabytes.</summary>
    public static double PeakResidentMegabytes()
    {
        const string Status = "/proc/self/status";
        const string Field = "VmHWM:";
        if (File.Exists(Status))
            foreach (var line in File.ReadLines(Status))
                if (line.StartsWith(Field, StringComparison.Ordinal))
                {
                    var kilobytes = line[Field.Length..].Trim().Split(' ')[0];
                    return double.Parse(kilobytes, CultureInfo.InvariantCulture) / 1024.0;
                }
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
