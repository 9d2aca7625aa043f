using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Social.Friends;

/// <summary>The friends screen. PENDING: its content comes with its own feature.</summary>
public sealed class UI_Friend : PendingScreen { }
