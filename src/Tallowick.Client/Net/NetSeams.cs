using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Net;

/// <summary>
/// What the socket layer asks of screens and battle parts that are not built yet: the match-search and
/// party-room screens, the card screen, the battle chat panel and the battle network layer. Each owner sets
/// its hook when it arrives; until then a hook does nothing.
/// </summary>
public static class NetSeams
{
    // PENDING: the match-search screen's refresh and back operation.
    public static Action RefreshGameFind { get; set; } = static () => { };
    public static Action GameFindBack { get; set; } = static () => { };

    // PENDING: the party-room screen's refresh.
    public static Action RefreshPartyRoom { get; set; } = static () => { };

    // PENDING: the card screen's mode (0 is its normal mode) and its back operation.
    public static Func<int> CardMode { get; set; } = static () => 0;
    public static Action CardBack { get; set; } = static () => { };

    // PENDING: the battle chat panel takes the user model's last received line.
    public static Action BattleChatLine { get; set; } = static () => { };

    // PENDING: the battle network layer goes back to its idle state.
    public static Action BattleNetworkIdle { get; set; } = static () => { };

    // PENDING: loads the battle scene of a map once a match is found.
    public static Action<byte> LoadBattleScene { get; set; } = static _ => { };

    /// <summary>Asks the match context for a match of the given mode. PENDING: bound by the battle flow.</summary>
    public static Action<BattleKind> SendQuickJoin { get; set; } = static _ => { };
}
