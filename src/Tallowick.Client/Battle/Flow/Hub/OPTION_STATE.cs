namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Whether the in-battle settings popup is open; only <see cref="IDEL"/> and <see cref="PANEL_OPEN"/> are used.</summary>
public enum OPTION_STATE
{
    IDEL = 0,
    PANEL_OPEN = 1,
    PANEL_VIEW = 2,
    PANEL_CLOSE = 3,
}
