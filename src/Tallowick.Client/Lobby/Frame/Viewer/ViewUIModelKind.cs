namespace Tallowick.Client.Lobby.Frame.Viewer;

/// <summary>What the lobby stage shows: a hero or a weapon.</summary>
public enum ViewUIModelKind
{
    Unit = 0,
    Weapon = 1,
}
