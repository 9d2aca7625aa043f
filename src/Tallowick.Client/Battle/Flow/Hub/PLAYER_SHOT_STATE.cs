namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The local hero's fire request, kept on the hub.</summary>
public enum PLAYER_SHOT_STATE
{
    IDEL = 0,
    SHOT_START = 1,
    SHOT_LAUNCH = 2,
    SHOT_END = 3,
    SHOT_SNIPER_END = 4,
}
