namespace Tallowick.Client.Web.Model.Rooms;

/// <summary>An observer of a custom room.</summary>
public sealed class RoomObUserInfo : RoomUserInfoBase
{
    public void Init() => InitBase();
}
