using System.Globalization;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>The bridge to the platform's own services: the country code, the system version and pages.</summary>
public static class NativeBinding
{
    /// <summary>Used when the system names no region.</summary>
    public const string FallbackCountryCode = "us";

    /// <summary>The orientation value of the left landscape.</summary>
    public const int LandscapeLeft = 3;

    static bool bound;

    /// <summary>The system version the platform reports.</summary>
    public static string AndroidOSVer { get; private set; } = "";

    /// <summary>Binds the platform services once; later calls return at once.</summary>
    public static void initUIBinding(bool isRelease)
    {
        if (bound)
            return;
        bound = true;
        AndroidOSVer = Environment.OSVersion.VersionString;
    }

    /// <summary>Opens a page; the desktop has no web view of its own, so the system browser shows it.</summary>
    public static void StartWebView(string url, string closeText) => SystemBrowser.Open(url);

    /// <summary>Nothing to release: pages open in the browser.</summary>
    public static void ReleaseWebview() { }

    /// <summary>A desktop window is always landscape (the left landscape orientation).</summary>
    public static int screenOriention() => LandscapeLeft;

    /// <summary>The system region's two-letter country code in lower case.</summary>
    public static string GetContryCode()
    {
        try
        {
            var code = RegionInfo.CurrentRegion.TwoLetterISORegionName;
            return code.Length == 2 ? code.ToLowerInvariant() : FallbackCountryCode;
        }
        catch (ArgumentException)
        {
            return FallbackCountryCode;
        }
    }
}
