using System.Globalization;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>The bridge to the platform's own services: the country code, the system version and pages.</summary>
public static class NativeBinding
{
    /// <summary>Used when the system names no region.</summary>
    public const string FallbackCountryCode = "us";

    /// <summary>The left landscape as the bridge numbers it (not the engine's orientation value).</summary>
    public const int BridgeLandscapeLeft = 1;

    static bool bound
    {
        get => State.bound;
        set => State.bound = value;
    }

    /// <summary>The system version the platform reports.</summary>
    public static string AndroidOSVer
    {
        get => State.AndroidOSVer;
        private set => State.AndroidOSVer = value;
    }

    /// <summary>Binds the platform services once and makes the listener of their events; later calls return at once.</summary>
    public static void initUIBinding(bool isRelease)
    {
        if (bound)
            return;
        bound = true;
        AndroidOSVer = Environment.OSVersion.VersionString;
        NativeListener.instance.init();
    }

    /// <summary>True while a page handed to the browser has not been reported closed or released.</summary>
    public static bool IsWebViewOpen
    {
        get => State.IsWebViewOpen;
        private set => State.IsWebViewOpen = value;
    }

    /// <summary>The orientation the game asks of its window; a desktop window keeps landscape whatever is asked.</summary>
    public static ScreenOrientation Orientation
    {
        get => State.Orientation;
        set => State.Orientation = value;
    }

    /// <summary>Opens a page; the desktop has no web view of its own, so the system browser shows it.</summary>
    public static void StartWebView(string url, string closeText) => IsWebViewOpen = SystemBrowser.Open(url);

    /// <summary>Forgets the open page; the browser itself stays the player's.</summary>
    public static void ReleaseWebview() => IsWebViewOpen = false;

    /// <summary>A desktop window is always the left landscape, in the bridge's numbering.</summary>
    public static int screenOriention() => BridgeLandscapeLeft;

    /// <summary>The system region's two-letter country code in lower case.</summary>
    public static string GetContryCode()
    {
        try
        {
            return CountryCodeOf(RegionInfo.CurrentRegion.TwoLetterISORegionName);
        }
        catch (ArgumentException)
        {
            return FallbackCountryCode;
        }
    }

    /// <summary>Code of the invariant region, which a C or invariant locale reports: it names no country.</summary>
    const string InvariantRegion = "IV";

    /// <summary>A region's code in lower case; anything that is not a country's two letters gets the fallback.</summary>
    public static string CountryCodeOf(string region) =>
        region.Length == 2
        && char.IsAsciiLetter(region[0])
        && char.IsAsciiLetter(region[1])
        && !region.Equals(InvariantRegion, StringComparison.OrdinalIgnoreCase)
            ? region.ToLowerInvariant()
            : FallbackCountryCode;

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public bool bound;
        public string AndroidOSVer = "";
        public bool IsWebViewOpen;
        public ScreenOrientation Orientation = ScreenOrientation.LandscapeLeft;
    }
}
