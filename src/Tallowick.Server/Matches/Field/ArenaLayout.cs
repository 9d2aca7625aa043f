using System.Numerics;

namespace Tallowick.Server.Matches.Field;

/// <summary>
/// What the server knows of an arena's ground plan, so that it can weigh the places clients claim: the
/// square inside its walls, the item spots and the star grids as the maps lay them out (the arena's middle,
/// the first side's spots, then the same turned half a circle about the middle). The storage rocket lands on
/// the first grid.
/// A map not listed here is checked against <see cref="Unknown"/>, whose spots are unknown.
/// </summary>
public sealed record ArenaLayout(float HalfSize, Vector3[] ItemSpots, Vector3[] StarGrids)
{
    /// <summary>How far below the floor a falling hero may be seen before the dead zone takes it, metres.</summary>
    public const float Lowest = -30f;

    /// <summary>Above the walls' invisible barrier, with room for a throw from a jump stand, metres.</summary>
    public const float Highest = 40f;

    /// <summary>The boss leaps hundreds of metres up before it falls on its target, metres.</summary>
    public const float BossHighest = 500f;

    /// <summary>Room beyond the walls for the walls themselves and a hero pressed against them, metres.</summary>
    const float WallRoom = 4f;

    /// <summary>Tallow Yard: a 30 m half square; items on the rack's middle, open ground, the press deck and the tower top.</summary>
    public static readonly ArenaLayout Yard = Turned(
        30f,
        new(0f, 3f, 0f),
        [new(-6f, 0f, -11.5f), new(-18.5f, 1.5f, -15f), new(14.5f, 3f, -1.5f)],
        [new(0f, 3f, 0f), new(-21f, 0f, 17f), new(21f, 0f, -17f)]
    );

    /// <summary>Practice Pier: a 32 m half square; items on the plaza's middle, before the first base, on the plaza and the pier.</summary>
    public static readonly ArenaLayout Harbour = Turned(
        32f,
        new(0f, 1.5f, 0f),
        [new(-6f, 0f, -11f), new(0f, 1.5f, -3f), new(18.5f, 3f, -7f)],
        [new(0f, 1.5f, 0f), new(-26f, 0f, 18f), new(26f, 0f, -18f)]
    );

    /// <summary>Any other map: a square as large as the largest mode needs, and no known spots.</summary>
    public static readonly ArenaLayout Unknown = new(64f, [], []);

    public static ArenaLayout Of(byte map) =>
        map switch
        {
            1 => Yard,
            2 => Harbour,
            _ => Unknown,
        };

    static ArenaLayout Turned(float halfSize, Vector3 middle, Vector3[] firstSideItems, Vector3[] starGrids)
    {
        var side = firstSideItems.Length;
        var items = new Vector3[1 + side * 2];
        items[0] = middle;
        for (var i = 0; i < side; i++)
        {
            items[1 + i] = firstSideItems[i];
            items[1 + side + i] = new Vector3(-firstSideItems[i].X, firstSideItems[i].Y, -firstSideItems[i].Z);
        }
        return new ArenaLayout(halfSize, items, starGrids);
    }

    /// <summary>Whether a point lies within the walls' square, with room for the walls, and between the floor's limits.</summary>
    public bool Holds(Vector3 at, float highest = Highest) =>
        float.IsFinite(at.X)
        && float.IsFinite(at.Y)
        && float.IsFinite(at.Z)
        && MathF.Abs(at.X) <= HalfSize + WallRoom
        && MathF.Abs(at.Z) <= HalfSize + WallRoom
        && at.Y >= Lowest
        && at.Y <= highest;

    /// <summary>The item spot counted from 1, or null when this layout does not know it.</summary>
    public Vector3? ItemSpot(byte spot) => spot >= 1 && spot <= ItemSpots.Length ? ItemSpots[spot - 1] : null;

    /// <summary>A star grid; the clients take the grid number round the map's grids, as the server counts more.</summary>
    public Vector3? StarGrid(byte grid) => StarGrids.Length > 0 ? StarGrids[grid % StarGrids.Length] : null;

    /// <summary>Where the storage rocket lands: over the first star grid.</summary>
    public Vector3? Rocket => StarGrids.Length > 0 ? StarGrids[0] : null;

    /// <summary>The distance across the ground, leaving heights out: a deck's height is no distance to walk.</summary>
    public static float Across(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
}
