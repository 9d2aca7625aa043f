/*
 * Presses F5 in the lobby under two server kinds and reads the game connection's receive retention
 * time, which reaches the network limit under Developer and stays below it under Live.
 */
using Tallowick.Client.Core.Config;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Input;

namespace Tallowick.Client.Tests.Lobby;

public sealed class DeveloperKeyTests : IDisposable
{
    readonly LobbyRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(ServerKind.Live, false)]
    [InlineData(ServerKind.Developer, true)]
    public void The_lobby_silence_key_works_only_under_the_developer_kind(ServerKind kind, bool acts)
    {
        UserEditor.Getsingleton.DebugKind = kind;
        var game = Network_MainMenuSoketManager.Getsingleton;
        rig.Host.Step();
        // Starting from zero after the host's step means the limit can be reached here through the
        // key press, not through time already counted.
        game.RecvRetentionTime = 0f;
        rig.Host.PressKey(Key.F5);
        Assert.Equal(acts, game.RecvRetentionTime >= DefineKey.NETWORK_RETENTION_OVER_TIME);
    }
}
