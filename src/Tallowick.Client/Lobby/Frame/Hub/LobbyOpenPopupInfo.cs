using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Frame.Hub;

/// <summary>One greeting popup of this lobby entry: whether it is wanted, whether its data has come, and what the queue shows.</summary>
public sealed class LobbyOpenPopupInfo(LobbyOpenPopupKind kind)
{
    public LobbyOpenPopupKind OpenPopupKnd = kind;

    /// <summary>The popup is wanted on this refresh.</summary>
    public bool IsOpen;

    /// <summary>Its data is complete and it may be queued.</summary>
    public bool IsReadyForAdd;

    /// <summary>The popup data and kind handed to the queue; none until ready.</summary>
    public ShowingPopupInfo? ShowingPopupInfoData;
}
