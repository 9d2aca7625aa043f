namespace Tallowick.Client.Battle.Units.AI;

/// <summary>The kind of place an AI hero heads for next.</summary>
public enum NextDestinationKind
{
    EnemyBase = 0,
    PetrollSpot = 1,
    Enemy = 2,
    MagneticFieldSpot = 3,
    StorageRocketSpot = 4,
    StarStuffSpot = 5,
    UsingSkill = 6,
    None = 99,
}
