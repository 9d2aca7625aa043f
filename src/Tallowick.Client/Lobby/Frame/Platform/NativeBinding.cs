using System.Globalization;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>The bridge to the platform's own services: the country code and the system version.</summary>
public static class NativeBinding
{
    /// <summary>Used when the system names no region.</summary>
    public const string FallbackCountryCode = "us";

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
        // PENDING: the web view and screen orientation services come with the platform services.
    }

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
