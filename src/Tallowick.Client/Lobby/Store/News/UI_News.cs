using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Store.News;

/// <summary>The mailbox and news screen. PENDING: its content comes with its own feature.</summary>
public sealed class UI_News : PendingScreen { }
