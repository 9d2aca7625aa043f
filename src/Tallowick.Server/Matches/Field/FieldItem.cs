using System.Numerics;

namespace Tallowick.Server.Matches.Field;

/// <summary>
/// One item on the field as the item message carries it. An item on a spot has the zero position; a star
/// dropped by a hero lies at the drop point, one of a ring. A box is an item with hit points as its value.
/// </summary>
public sealed class FieldItem(ushort id, GameStuffKind kind, byte spot)
{
    public ushort Id { get; } = id;
    public GameStuffKind Kind { get; } = kind;

    /// <summary>The item spot (counted from 1) or the star grid; unused for a dropped star.</summary>
    public byte Spot { get; } = spot;

    /// <summary>Place in the ring of stars dropped together.</summary>
    public byte Direction { get; init; }

    /// <summary>
    /// The ring a dropped star belongs to, named by the id of its first star; 0 for an item on a spot. The
    /// client spaces a ring by the count of the message that carries it, so a ring always travels alone.
    /// </summary>
    public ushort Ring { get; init; }

    public Vector3 Position { get; init; }

    /// <summary>A box's hit points; 0 for a plain item.</summary>
    public ushort Value { get; set; }

    /// <summary>Who took it; 0 while it lies on the field.</summary>
    public uint Taker { get; set; }

    public bool IsStar => Kind is GameStuffKind.NormalStar or GameStuffKind.SpecialStar;
}
