using System.Numerics;

namespace Tallowick.Client.Battle.Flow;

/// <summary>A summoned unit alive when the local player rejoins a running match.</summary>
public struct ReconnectCreationData
{
    public uint CreateUserId;
    public byte CreationIdx;
    public byte CreationType;
    public float Hp;
    public Vector3 Position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 EulerAngles;
}
