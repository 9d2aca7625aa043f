namespace Tallowick.Client.Battle.Units.Grenades;

/// <summary>Who launched a projectile: a hero, or a summoned unit or the boss.</summary>
public enum ExplosionLauncherKind
{
    Player = 0,
    Creation = 1,
}
