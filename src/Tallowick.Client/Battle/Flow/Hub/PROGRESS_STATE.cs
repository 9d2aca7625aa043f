namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Requests and phases of the score panel, served by the hub's score-panel step.</summary>
public enum PROGRESS_STATE
{
    IDEL = 0,
    PANEL_OPEN = 1,
    RESPAWN_PANEL_OPEN = 2,
    PANEL_VIEW = 3,
    PANEL_CLOSE = 4,
}
