namespace Tallowick.Client.Battle.Hero;

/// <summary>The magazine and its reload.</summary>
public sealed partial class Player_Script
{
    /// <summary>Runs the reload state machine and refreshes the ammunition display.</summary>
    public void Reload_End_Check_Operation() { } // PENDING

    /// <summary>Starts a reload when none runs and the magazine is not full.</summary>
    public void Reload_Start() { } // PENDING

    /// <summary>False when the hero is dead or has bullets; otherwise starts a reload if it can, and is true.</summary>
    public bool Reload_Check() => false; // PENDING
}
