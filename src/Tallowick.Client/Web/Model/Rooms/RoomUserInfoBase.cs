namespace Tallowick.Client.Web.Model.Rooms;

/// <summary>What every person in a custom room shows: id, nickname, clan tag and icon.</summary>
public class RoomUserInfoBase
{
    public uint roomUserID;
    public string roomUserNkNm = "";
    public string roomUserClanTag = "";

    /// <summary>Profile icon.</summary>
    public byte roomUserProfilIdx;

    protected void InitBase()
    {
        roomUserID = 0;
        roomUserNkNm = "";
        roomUserClanTag = "";
        roomUserProfilIdx = 0;
    }
}
