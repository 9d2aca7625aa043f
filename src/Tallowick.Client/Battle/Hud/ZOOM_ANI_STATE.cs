namespace Tallowick.Client.Battle.Hud;

/// <summary>Where the scope animation stands.</summary>
public enum ZOOM_ANI_STATE
{
    IDEL = 0,
    ZOOM_IN = 1,
    ZOOM_END = 2,
    ZOOM_OUT = 3,
}
