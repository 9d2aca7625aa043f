using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web.Model.Rooms;

/// <summary>One chat line or channel; the GetItem fields describe a card another player drew.</summary>
public sealed class User_Chat
{
    public uint UserID;
    public ushort IconIdx;
    public int ClanID;
    public string ClanName = "";
    public string ClanTag = "";
    public ushort ClanMark;
    public string NkNm = "";
    public ChatMessageType msgTp = ChatMessageType.NONE;

    /// <summary>Channel.</summary>
    public uint ChennelIdx;
    public string ChatMsg = "";
    public byte GetItemSource;
    public ITEMTYPE GetItemType;
    public byte GetItemRank;
    public int GetItemIdx;

    public void Init()
    {
        UserID = 0;
        ClanMark = 0;
        ChennelIdx = 0;
        NkNm = "";
        ChatMsg = "";
        msgTp = ChatMessageType.NONE;
    }

    /// <summary>Copies the sender, message and channel into the target line; its other fields stay.</summary>
    public void AppyChatInfo(ref User_Chat target)
    {
        target.UserID = UserID;
        target.ClanMark = ClanMark;
        target.NkNm = NkNm;
        target.msgTp = msgTp;
        target.ChennelIdx = ChennelIdx;
        target.ChatMsg = ChatMsg;
    }
}

/// <summary>Kinds of chat line.</summary>
public enum ChatMessageType
{
    Channel = 1,
    Room = 2,
    Whisper = 3,
    System = 4,
    GetItem = 5,
    Battle = 6,
    Clan = 7,
    Invite = 8,
    NONE = 99,
}
