namespace Tallowick.Client.Battle.Units.Grenades;

/// <summary>How a projectile flies: pushed once without or with gravity, held still, or steering itself.</summary>
public enum ExplosiveFlyType
{
    Straight = 0,
    Curve = 1,
    Hold = 2,
    Guidence = 3,
}
