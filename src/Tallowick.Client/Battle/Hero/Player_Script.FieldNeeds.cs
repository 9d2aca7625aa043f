using Tallowick.Client.Battle.Units.Creations;

namespace Tallowick.Client.Battle.Hero;

/// <summary>What the battle hub's receivers hand a hero: star storing.</summary>
public sealed partial class Player_Script
{
    // PENDING: star storing comes with the star-grab mode.
    public void Complete_PlayerStorageStar(StorageRocketCreation? rocket, int storedCount) { }
}
