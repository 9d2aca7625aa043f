namespace Tallowick.Server.Chat;

/// <summary>A player logged in on the chat socket, and the channel they are in.</summary>
public sealed record ChatMember(uint UserId, uint ClanId, byte Icon, string ClanTag, string Nickname, byte Language)
{
    public uint Channel { get; set; } = ChatServer.FirstChannel;
}
