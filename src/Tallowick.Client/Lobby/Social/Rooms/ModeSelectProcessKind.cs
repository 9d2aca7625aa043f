namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>What the mode select is choosing for: the next quick join, or a custom room's mode.</summary>
public enum ModeSelectProcessKind
{
    QuickJoinGame = 0,
    CustomGame = 1,
}
