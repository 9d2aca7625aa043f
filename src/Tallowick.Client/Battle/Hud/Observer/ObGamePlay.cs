using Tallowick.Client.Battle.Flow.Hub;

namespace Tallowick.Client.Battle.Hud.Observer;

/// <summary>The observer's driver: picks the watched hero and moves the observer camera.</summary>
public sealed class ObGamePlay(GamePlay_Script hub)
{
    /// <summary>User id of the hero the observer follows; 0 until one is chosen.</summary>
    public uint TargetPlayerId;

    // PENDING
    public void Process_KillInfo_ObPlayer(uint victimUserId) { }

    // PENDING
    public void Process_Respawn_ObPlayer(uint userId) { }

    // PENDING
    public void Process_TotalScore() { }

    /// <summary>The hub whose queues the driver applies.</summary>
    public GamePlay_Script Play_Script { get; } = hub;

    // PENDING: puts the camera in the sky view; comes with the observer HUD.
    public void Init_ObGamePlay() { }

    // PENDING: applies hero moves for the observer and moves its camera; comes with the observer HUD.
    public void UpdateObGamePlay() { }
}
