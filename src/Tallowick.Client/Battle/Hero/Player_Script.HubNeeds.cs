namespace Tallowick.Client.Battle.Hero;

/// <summary>What the battle hub asks of a hero that comes with the star-grab mode.</summary>
public partial class Player_Script
{
    // PENDING: storing carried stars into the rocket comes with the star-grab mode.
    public void StartProgress_StorageStar() { }
}
