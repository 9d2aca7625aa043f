using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Web.Model.Cards;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>The card screen. PENDING: its content, modes and back operation come with its own feature.</summary>
public sealed class UI_Card : PendingScreen
{
    static UI_Card? _instance;

    /// <summary>The screen's current mode. PENDING: set by the screen's own mode buttons.</summary>
    public CardUIModeKind NowModeKind = CardUIModeKind.Normal;

    public CardDetailViewKind NowDetailViewKnd = CardDetailViewKind.DetailInfo;

    /// <summary>A copy of the card the player picked, whose options the option panel shows.</summary>
    public CardInfo? NowSelectCardInfo;

    public CardInfo? SelectCardInfo => NowSelectCardInfo;

    /// <summary>The cached screen, else the one in the scene, else a new object carrying one.</summary>
    public static UI_Card Getsingleton => Singleton.Screen(ref _instance);

    protected override void Awake() => _instance = this;

    /// <summary>Switches the detail view; its card information comes back with the option panel's slots.</summary>
    public void Set_CardDetailView(CardDetailViewKind detailKnd)
    {
        NowDetailViewKnd = detailKnd;
        if (detailKnd == CardDetailViewKind.DetailInfo)
            CardOptionUI.Getsingleton?.SetCardOption(NowSelectCardInfo);
    }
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

/// <summary>What the card detail view shows.</summary>
public enum CardDetailViewKind
{
    DetailInfo = 0,
    UpgredeSuccess = 1,
    CombineSuccess = 2,
    OptionInfo = 3,
}
