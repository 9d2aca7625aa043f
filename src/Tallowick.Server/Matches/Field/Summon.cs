using System.Numerics;

namespace Tallowick.Server.Matches.Field;

/// <summary>A summoned unit alive in the match: its owner, its match-wide index, type, hit points and pose.</summary>
public sealed class Summon(uint owner, byte index, byte type, float hp)
{
    public uint Owner { get; } = owner;
    public byte Index { get; } = index;
    public byte Type { get; } = type;
    public float Hp { get; set; } = hp;
    public Vector3 Position { get; set; }
    public Vector3 Rotation { get; set; }

    /// <summary>When its time is up, on the server's clock.</summary>
    public DateTime Expires { get; init; } = DateTime.MaxValue;
}
