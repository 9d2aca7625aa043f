namespace Tallowick.Client.Core.Startup;

/// <summary>Render resolution kinds by width; the height follows the screen's aspect.</summary>
public enum ScreenResolutionKind
{
    NONE = 0,
    SHD = 1,
    HD = 2,
    FHD = 3,
}
