using System.Numerics;

namespace Tallowick.Client.Battle.Flow;

/// <summary>The rejoining player's own state in a running match, and the summoned units alive then.</summary>
public sealed class ReconnectPlayerData
{
    public uint User_ID;
    public int Char_Index;
    public byte Char_Level;
    public int Main_Gun_Index;
    public float Hp;
    public float Shield;

    /// <summary>Remaining respawn wait as the server counts it.</summary>
    public long Remain_RespawnTime;
    public uint KillerUserId;
    public Vector3 Position;
    public float moveX;
    public float moveZ;

    /// <summary>Body yaw in degrees.</summary>
    public float eulerAngleY;
    public Vector3 LooAtDir;
    public List<ReconnectCreationData> LstRecCreationData = [];
}
