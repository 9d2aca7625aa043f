namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Per-frame appliers that make the objects queued data is for and apply the data, in arrival order.</summary>
public partial class GamePlay_Script
{
    /// <summary>Makes the remote heroes of queued moves and places them.</summary>
    public void Char_Move_Operation()
    {
        // PENDING
    }

    /// <summary>Makes the remote projectiles of queued moves, then applies queued explosions.</summary>
    public void Char_Grenade_Operation()
    {
        // PENDING
    }

    /// <summary>Applies queued summon moves, making summons that are not dying.</summary>
    public void Creation_MoveInfo_Operation()
    {
        // PENDING
    }

    /// <summary>Makes the summons the server confirmed or gives registered ones their hit points.</summary>
    public void Creature_Operation()
    {
        // PENDING
    }

    /// <summary>Makes the boss from its first hit-point entry, then applies the later ones.</summary>
    public void Boss_Operation()
    {
        // PENDING
    }
}
