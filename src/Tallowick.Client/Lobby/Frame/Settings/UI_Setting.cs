using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Frame.Settings;

/// <summary>The settings screen. PENDING: its content comes with its own feature.</summary>
public sealed class UI_Setting : PendingScreen { }
