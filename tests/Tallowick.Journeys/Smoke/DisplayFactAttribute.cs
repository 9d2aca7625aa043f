namespace Tallowick.Journeys.Smoke;

/// <summary>A test that needs an X display: skipped, saying why, when none is set (./test.sh starts Xvfb).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip =
                "No DISPLAY: the window smoke test needs an X display (./test.sh starts Xvfb when one is installed).";
    }
}
