using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>The clan screen. PENDING: its content comes with its own feature.</summary>
public sealed class UI_Clan : UI_Base { }
