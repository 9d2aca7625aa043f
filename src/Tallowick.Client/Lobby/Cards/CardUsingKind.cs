namespace Tallowick.Client.Lobby.Cards;

/// <summary>Where a card cell is used, which decides what a tap on it means.</summary>
public enum CardUsingKind
{
    /// <summary>A cell of a card list.</summary>
    List = 0,

    /// <summary>A cell of the equipped set, a material slot or a sale slot.</summary>
    Slot = 1,

    /// <summary>The card of the detail view; the guide book's cells.</summary>
    Info = 2,

    /// <summary>The centre cell; an equipped-set cell that may not take the target card.</summary>
    None = 3,
}

/// <summary>The tap state of a card cell.</summary>
public enum ButtonElementState
{
    None = 0,
    Empty = 1,
    Normal = 2,
    Select = 4,
    Assigned = 8,
}
