using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>The destructible bases of the base-war mode.</summary>
public sealed class DestroyMode_Script : Component
{
    // PENDING: the bases' bars and hit points come with the base-war mode.
    public void HP_Init(byte ownTeam) { }
}
