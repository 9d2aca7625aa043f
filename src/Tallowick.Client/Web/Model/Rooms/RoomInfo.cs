namespace Tallowick.Client.Web.Model.Rooms;

/// <summary>A custom room: its master, mode, map, slots and teams.</summary>
public sealed class RoomInfo
{
    public const byte NoTeam = 99;

    public uint RoomMsterUserID;

    /// <summary>The master before the last room-information message.</summary>
    public uint BfRoomMsterUserID;
    public BattleKind BattleKnd;
    public byte PersonPerTeam;
    public byte MapIndex;

    /// <summary>Bit set of opened slots.</summary>
    public ushort SlotUnlockBit;
    public bool isCloseRoom;
    public int RoomInex;
    public ushort RoomPassword;
    public bool IsPossibleRevival = true;
    public bool IsOnAutoReady;
    public byte ObserverCnt;
    public byte PersonCnt;
    public byte[] TeamKnds = null!;
    public string[] TeamNames = null!;
    public uint InviterUserID;
    public string InviterUserNkNm = "";
    public byte JoinResult;
    public byte JoinSuccessState;

    /// <summary>Back to an empty room, with fresh team arrays.</summary>
    public void Init()
    {
        RoomMsterUserID = 0;
        BfRoomMsterUserID = 0;
        BattleKnd = BattleKind.NONE;
        PersonPerTeam = 0;
        MapIndex = 0;
        SlotUnlockBit = 0;
        isCloseRoom = false;
        RoomInex = 0;
        RoomPassword = 0;
        IsPossibleRevival = true;
        IsOnAutoReady = false;
        ObserverCnt = 0;
        PersonCnt = 0;
        TeamKnds = [NoTeam, NoTeam];
        TeamNames = ["REDTEAM", "BLUETEAM"];
        InviterUserID = 0;
        InviterUserNkNm = "";
        JoinResult = 0;
        JoinSuccessState = 0;
    }
}
