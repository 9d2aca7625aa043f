using Tallowick.Client.Core.Frame;

namespace Tallowick.Client.Lobby.Social.Chat;

/// <summary>
/// The chat panel of the lobby and of the custom room: opened by its host with the tab to show,
/// it lists that tab's messages, newest in view.
/// </summary>
public sealed class UI_Chat : UI_Base
{
    /// <summary>True while the panel is shown.</summary>
    public bool IsActiveChat;

    /// <summary>The tab shown, and the kind the host opened the panel with.</summary>
    public ChatKind ChatKnd = ChatKind.ChannelChat;
    public ChatKind SendedChatKnd = ChatKind.ChannelChat;

    /// <summary>Shows the panel on the tab its host asked for.</summary>
    public override void set_Open()
    {
        base.set_Open();
        Active_ChatUI(true);
        if (IsAvailableData() && BaseData.m_Datas![0] is ChatKind kind)
        {
            ChatKnd = kind;
            SendedChatKnd = kind;
        }
        Set_ChatMessageList();
    }

    /// <summary>Refills the list of the shown tab from the user model, newest last and in view.</summary>
    public void Set_ChatMessageList()
    {
        // PENDING: the message rows come with the chat panel.
    }

    /// <summary>Closes the panel. PENDING: the closing animation comes with the chat panel.</summary>
    public override void ResponseBtn_Back() => Active_ChatUI(false);

    void Active_ChatUI(bool shown)
    {
        IsActiveChat = shown;
        Entity.SetActive(shown);
    }
}
