using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>The destructible bases of the base-war mode.</summary>
public sealed class DestroyMode_Script : Component
{
    /// <summary>Object name of the base the local side must destroy. PENDING: set when the bases are built.</summary>
    public string Enemy_Base_Name = "";

    // PENDING: the bases' bars and hit points come with the base-war mode.
    public void HP_Init(byte ownTeam) { }
}
