namespace Tallowick.Server.Matches.Field;

/// <summary>
/// What a summoning skill's row says of its unit: the hit points at level 1, whether they grow with the
/// skill's level, and how long the unit lasts.
/// </summary>
public sealed record SummonStats(float BaseHp, bool HpGrows, TimeSpan Life)
{
    /// <summary>The bit of a row's level-up kind that makes the unit's hit points grow.</summary>
    public const int HpGrowsBit = 2;

    /// <summary>For a type the tables do not list.</summary>
    public static readonly SummonStats Fallback = new(MatchTables.FallbackSummonHp, false, TimeSpan.FromSeconds(12));

    /// <summary>
    /// The hit points at a skill level, as the clients show the unit's bar: each level past the first adds
    /// <paramref name="rate"/> of the base, rounded half up to a whole number.
    /// </summary>
    public float Hp(int level, float rate) =>
        HpGrows ? MathF.Floor(BaseHp * (1 + rate * (Math.Max(1, level) - 1)) + 0.5f) : BaseHp;
}
