using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Frame.Top;

/// <summary>The top bar with the player's currencies, drawn over every lobby screen. PENDING: its content comes with its own feature.</summary>
public sealed class UI_Top : UI_Base { }
