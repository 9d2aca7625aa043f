namespace Tallowick.Client.Net.Battle;

/// <summary>The battle scene load, the way back to the lobby and the completion of a match search.</summary>
public sealed partial class SendManager
{
    /// <summary>The battle scene of a map: "REMAP_" and the map index.</summary>
    public const string BattleScenePrefix = "REMAP_";

    /// <summary>Loads the battle scene of a map behind the battle loading screen.</summary>
    public void Load_Scene(int sceneIdx) { } // PENDING

    /// <summary>Back to the lobby: every screen closes and the lobby scene opens on the lobby.</summary>
    public void Set_GoToLobby() { } // PENDING

    public string Get_currentScene() => ""; // PENDING

    /// <summary>Records the map and completes the match search on the lobby side, which loads the battle scene.</summary>
    public void Complete_QuickJoin(byte mapIdx) { } // PENDING

    public void Complete_StartStandbyQuickJoin() { } // PENDING
}
