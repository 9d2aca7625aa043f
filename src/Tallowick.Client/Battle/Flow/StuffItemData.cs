using System.Numerics;

namespace Tallowick.Client.Battle.Flow;

/// <summary>One item on the battle field as the server announces it.</summary>
public struct StuffItemData
{
    public ushort StuffID;
    public GameStuffKind StuffKind;
    public ushort StuffValue;
    public Vector3 Position;
    public int PositionIndex;
    public int DirectionIndex;
    public float Hp;
    public float MaxHp;

    /// <summary>The user who took it; 0 while it lies on the field.</summary>
    public uint GetItemUserId;

    /// <summary>How many items the announcement carried.</summary>
    public byte CreateTotalCount;
}
