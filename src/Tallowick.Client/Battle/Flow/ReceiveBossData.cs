namespace Tallowick.Client.Battle.Flow;

/// <summary>A boss hit-point update from the server, kept until the battle scene applies it.</summary>
public struct ReceiveBossData
{
    public uint UserId;
    public ushort BossKnd;
    public float Hp;
}
