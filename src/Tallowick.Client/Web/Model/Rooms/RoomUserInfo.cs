namespace Tallowick.Client.Web.Model.Rooms;

/// <summary>A player in a custom room slot.</summary>
public sealed class RoomUserInfo : RoomUserInfoBase
{
    public byte roomUserTeam;
    public byte roomUserSlot;

    /// <summary>Hero table index.</summary>
    public int roomUserHeroIdx;
    public bool roomUserIsReady;
    public uint InviterUserID;
    public string InviterUserNkNm = "";

    /// <summary>Empties the slot's player; the slot number stays, the room screen sets it.</summary>
    public void Init()
    {
        InitBase();
        roomUserTeam = 0;
        roomUserHeroIdx = 0;
        roomUserIsReady = false;
        InviterUserID = 0;
        InviterUserNkNm = "";
    }
}
