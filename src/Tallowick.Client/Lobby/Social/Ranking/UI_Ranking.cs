using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Social.Ranking;

/// <summary>The rankings screen. PENDING: its content comes with its own feature.</summary>
public sealed class UI_Ranking : PendingScreen { }
