namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The team result carried by the time-over message.</summary>
public enum GAMEOVER_WIN_TEAM
{
    RED = 0,
    BLUE = 1,
    DRAW = 2,
}
