namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>The windows of the option panel; the panel keeps the set that is open as an OR of these.</summary>
[Flags]
public enum CardOptionWindowKind
{
    None = 0,
    Inventory = 1,
    SlotItInfo = 2,
    SelectItInfo = 4,
    CombInfo = 8,
    ChangeInfo = 16,
    SellInfo = 32,
}
