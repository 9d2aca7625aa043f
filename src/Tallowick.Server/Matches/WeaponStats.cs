namespace Tallowick.Server.Matches;

/// <summary>
/// What the server knows of a gun from the weapon table: its full-damage range in metres, the time between
/// shots, the magazine, the reload, and how many hits one shot may make (a volley's pellets, a pair's two).
/// </summary>
public readonly record struct WeaponStats(
    float Range,
    TimeSpan ShotInterval,
    int Magazine,
    TimeSpan Reload,
    int HitsPerShot
)
{
    const int DoubleHandgun = 2;
    const int PumpShotgun = 3;
    const int AutoShotgun = 4;
    const int ShotgunPellets = 6;

    public static int HitsPerShotOf(int gunType) =>
        gunType switch
        {
            PumpShotgun or AutoShotgun => ShotgunPellets,
            DoubleHandgun => 2,
            _ => 1,
        };

    /// <summary>The hits a magazine may make.</summary>
    public int MagazineHits => Magazine * HitsPerShot;

    /// <summary>Hits a second over a long fight: a magazine per magazine's shots and one reload.</summary>
    public double SustainedHitsPerSecond =>
        MagazineHits / Math.Max(0.01, Magazine * ShotInterval.TotalSeconds + Reload.TotalSeconds);
}
