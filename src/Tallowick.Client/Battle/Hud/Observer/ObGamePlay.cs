namespace Tallowick.Client.Battle.Hud.Observer;

/// <summary>The observer's driver: picks the watched hero and moves the observer camera.</summary>
public sealed class ObGamePlay
{
    // PENDING: comes with the issue that builds this piece.

    // PENDING
    public void Process_KillInfo_ObPlayer(uint victimUserId) { }

    // PENDING
    public void Process_Respawn_ObPlayer(uint userId) { }

    // PENDING
    public void Process_TotalScore() { }
}
