using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Relay receivers: data for a registered object is applied at once, the rest is queued.</summary>
public partial class GamePlay_Script
{
    /// <summary>A remote hero's move.</summary>
    public void Recv_Char_Move_Data(ByteData data)
    {
        // PENDING
    }

    /// <summary>A remote hero's skill use; dropped while the hero does not exist.</summary>
    public void Recv_Char_Skill_Data(ByteData data)
    {
        // PENDING
    }

    /// <summary>A remote projectile's move.</summary>
    public void Recv_Grenade_Move_Data(ByteData data)
    {
        // PENDING
    }

    /// <summary>A remote projectile's explosion phase; always queued.</summary>
    public void Recv_Explosion_Data(ByteData data)
    {
        // PENDING
    }

    /// <summary>A remote summon's or the boss's move.</summary>
    public void Recv_CreationMove_Data(ByteData data)
    {
        // PENDING
    }

    /// <summary>A summon the server confirmed.</summary>
    public void Recv_CreationInfo_Data(uint id, byte idx, byte type, float hp)
    {
        // PENDING
    }

    /// <summary>The same as the field overload, read from a buffer: id, index, type, hit points.</summary>
    public void Recv_CreationInfo_Data(ByteData data)
    {
        // PENDING
    }
}
