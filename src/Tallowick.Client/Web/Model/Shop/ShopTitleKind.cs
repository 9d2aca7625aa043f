namespace Tallowick.Client.Web.Model.Shop;

/// <summary>The store tabs; a store entry's tab is its index divided by 100.</summary>
public enum ShopTitleKind
{
    BattlePass = 0,
    Package = 1,
    Gem = 2,
    Gold = 3,
    Ranking = 4,
    Card = 5,
    PopupStore = 6,
}

/// <summary>Periods of a purchase limit.</summary>
public enum ShopPurLimitKind
{
    None = 0,
    Whole = 1,
    Daily = 2,
    Weekly = 3,
    Monthly = 4,
}

/// <summary>Why the lobby may open the popup store next.</summary>
public enum ShopPopupOpenKind
{
    None = 0,
    EnterLobbyFirstly = 1,
    EnterLobbyAfterBattle = 2,
    EnterLobbyAfterStoreUI = 3,
    EnterLobbyAfterDrawingUI = 4,
}
