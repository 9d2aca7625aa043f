using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>The custom-game screen. PENDING: its content comes with its own feature.</summary>
public sealed class UI_CustomMode : UI_Base { }
