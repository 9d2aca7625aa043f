namespace Tallowick.Client.Battle.Hero.Shooting;

/// <summary>Pool names of the shot effect templates, in the effect folder.</summary>
public static class ShotEffectNames
{
    /// <summary>The tracer line of one bullet.</summary>
    public const string LaserBeam = "LaserBeam";

    /// <summary>A bullet's hole in a wall or floor, with its puff of chips.</summary>
    public const string BulletHole = "BulletHole";

    /// <summary>The spark where a bullet strikes anything but a wall.</summary>
    public const string BulletSpark = "BulletSpark";
}
