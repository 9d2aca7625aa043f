using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>The destructible bases of the base-war mode.</summary>
public sealed class DestroyMode_Script : Component
{
    // PENDING: comes with the issue that builds this piece.

    /// <summary>Object name of the base the local side must destroy. PENDING: set when the bases are built.</summary>
    public string Enemy_Base_Name = "";
}
