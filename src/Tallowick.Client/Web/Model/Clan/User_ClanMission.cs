namespace Tallowick.Client.Web.Model.Clan;

/// <summary>The clan-mission rewards the user collected this week.</summary>
public sealed class User_ClanMission
{
    const int Count = 3;

    public ushort WkIdx;
    public byte[] RwdIdxies = new byte[Count];

    public void Init()
    {
        WkIdx = 0;
        RwdIdxies = new byte[Count];
    }
}
