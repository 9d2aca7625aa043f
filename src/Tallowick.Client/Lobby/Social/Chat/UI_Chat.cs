using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Social.Chat;

/// <summary>The lobby's chat panel.</summary>
public sealed class UI_Chat : Component
{
    /// <summary>True while the panel is shown.</summary>
    public bool IsActiveChat;

    /// <summary>Closes the panel. PENDING: the closing animation comes with the chat panel.</summary>
    public void ResponseBtn_Back()
    {
        IsActiveChat = false;
        Entity.SetActive(false);
    }
}
