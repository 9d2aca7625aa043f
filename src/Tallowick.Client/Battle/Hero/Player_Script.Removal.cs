namespace Tallowick.Client.Battle.Hero;

/// <summary>Taking a hero out of the battle and back to its pool.</summary>
public sealed partial class Player_Script
{
    /// <summary>Removes the hero when its user leaves or the battle ends.</summary>
    public void Char_Now_Destroy()
    {
        // PENDING
    }
}
