namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>The rocket that stores the stars carried to it in the star-grab mode.</summary>
public class StorageRocketCreation : CreationBase
{
    // PENDING: the star storage rocket comes with the star-grab mode.
}
