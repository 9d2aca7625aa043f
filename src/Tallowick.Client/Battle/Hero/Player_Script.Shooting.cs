using Tallowick.Client.Battle.Hero.Data;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The firing side of the hero: the trigger, the fire interval and each gun family's firing routine.</summary>
public sealed partial class Player_Script
{
    /// <summary>Replays a remote hero's relayed shots, or runs the firing routine of the equipped family.</summary>
    public void Shot_Operation() { } // PENDING

    /// <summary>The trigger is pressed.</summary>
    public void Shot_On() { } // PENDING

    /// <summary>The trigger is released.</summary>
    public void Shot_Off() { } // PENDING

    /// <summary>The aim-spread kick of one shot.</summary>
    public void Aim_Move_Init() { } // PENDING
}
