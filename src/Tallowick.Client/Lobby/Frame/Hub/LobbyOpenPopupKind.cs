namespace Tallowick.Client.Lobby.Frame.Hub;

/// <summary>The popups that may greet the player on entering the lobby, in the order they are shown.</summary>
public enum LobbyOpenPopupKind
{
    LeagueReward = 0,
    LvReward = 1,
    AtdReward = 2,
    PopupShop = 3,
    ImgNotice = 4,
}
