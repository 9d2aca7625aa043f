namespace Tallowick.Protocol.Battle;

/// <summary>How a dead hero comes back: after the countdown, or at once for a paid revival.</summary>
public enum RESPAWN_KIND
{
    NORMAL = 0,
    INSTANT = 1,
}
