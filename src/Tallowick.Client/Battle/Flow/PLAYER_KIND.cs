namespace Tallowick.Client.Battle.Flow;

/// <summary>Whether the local user plays the match or watches it from a custom room.</summary>
public enum PLAYER_KIND
{
    Player = 0,
    Observer = 1,
}
