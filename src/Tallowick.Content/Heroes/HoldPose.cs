namespace Tallowick.Content.Heroes;

/// <summary>
/// How a gun kind is held: arm turns in Euler degrees for the upper and lower arms of each side, a
/// chest turn, and how far a shot kicks the arms up.
/// </summary>
public readonly record struct HoldPose(
    (float X, float Y, float Z) UpperR,
    (float X, float Y, float Z) LowerR,
    (float X, float Y, float Z) UpperL,
    (float X, float Y, float Z) LowerL,
    float ChestYaw,
    float Kick
)
{
    /// <summary>Poses by weapon kind (pistol to sniper; the grenade and launcher holds borrow the rifle's).</summary>
    public static readonly HoldPose[] ByKind =
    [
        new((-72, -6, 4), (-18, 0, 0), (-8, 0, -12), (-20, 0, 0), 8, 16),
        new((-70, -4, 4), (-22, 0, 0), (-40, 28, -6), (-50, 10, 0), 4, 26),
        new((-74, -14, 4), (-16, 0, 0), (-74, 14, -4), (-16, 0, 0), 0, 14),
        new((-36, -8, 0), (-54, 0, 0), (-58, 34, 0), (-40, 12, 0), -12, 22),
        new((-36, -8, 0), (-54, 0, 0), (-58, 34, 0), (-40, 12, 0), -12, 18),
        new((-40, -10, 0), (-50, 0, 0), (-60, 36, 0), (-42, 12, 0), -14, 9),
        new((-44, -8, 0), (-46, 0, 0), (-62, 30, 0), (-38, 10, 0), -8, 8),
        new((-14, -6, 6), (-72, 0, 0), (-30, 30, 0), (-58, 10, 0), -16, 6),
        new((-46, -12, 0), (-44, 0, 0), (-64, 38, 0), (-40, 14, 0), -16, 12),
        new((-40, -10, 0), (-50, 0, 0), (-60, 36, 0), (-42, 12, 0), -14, 9),
        new((-40, -10, 0), (-50, 0, 0), (-60, 36, 0), (-42, 12, 0), -14, 9),
    ];
}
