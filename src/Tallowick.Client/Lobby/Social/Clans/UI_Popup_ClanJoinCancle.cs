using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>Asks before withdrawing a request to join a clan.</summary>
public sealed class UI_Popup_ClanJoinCancle : PopupBase;
