using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>The store screen with its tabs. PENDING: its content comes with its own feature.</summary>
public sealed class UI_Store : PendingScreen { }
