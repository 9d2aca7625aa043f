/*
 * Describes one summoned unit by owner, index, type, hit points and pose. Entries come after a
 * RejoinSnapshot, whose UnitCount says how many to read, since an entry holds no end marker of its
 * own.
 */
using System.Numerics;
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>One live summoned unit of a rejoin snapshot.</summary>
public struct SnapshotUnit : IFixedBody
{
    public uint Owner;
    public byte Index;
    public byte Type;
    public float Hp;
    public Vector3 Position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation;

    public void Fields<TWire>(ref TWire wire)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Owner);
        wire.Field(ref Index);
        wire.Field(ref Type);
        wire.Field(ref Hp);
        wire.Field(ref Position);
        wire.Field(ref Rotation);
    }
}
