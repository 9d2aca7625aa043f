namespace Tallowick.Client.Web.Model.Progress;

/// <summary>Progress of one daily or weekly mission.</summary>
public class User_BaseMission
{
    public byte MsnIdx;

    /// <summary>A <see cref="MissionKind"/> value.</summary>
    public byte MsnKnd;
    public uint MsnCnt;

    /// <summary>1 once the reward has been collected.</summary>
    public byte RwdFlg;
}
