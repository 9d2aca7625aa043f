namespace Tallowick.Client.Lobby.Social.Chat;

/// <summary>The tabs of the chat panel: the chat server's channel, or the custom room's own chat.</summary>
public enum ChatKind
{
    ChannelChat = 0,
    RoomChat = 1,
}
