namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>Where an option item cell stands: in the inventory, among materials or items to sell, or nowhere.</summary>
public enum OpItemUsingKind
{
    Inven = 0,
    Mat = 1,
    None = 2,
}
