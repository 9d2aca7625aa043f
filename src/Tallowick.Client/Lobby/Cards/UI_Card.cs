using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>The card screen. PENDING: its content, modes and back operation come with its own feature.</summary>
public sealed class UI_Card : PendingScreen
{
    static UI_Card? _instance;

    /// <summary>The screen's current mode. PENDING: set by the screen's own mode buttons.</summary>
    public CardUIModeKind NowModeKind = CardUIModeKind.Normal;

    /// <summary>The cached screen, else the one in the scene, else a new object carrying one.</summary>
    public static UI_Card Getsingleton => Singleton.Screen(ref _instance);

    protected override void Awake() => _instance = this;
}

/// <summary>The modes of the card screen.</summary>
public enum CardUIModeKind
{
    Normal = 0,
    Equipment = 1,
    Upgrade = 2,
    Combine = 3,
    Sell = 4,
}
