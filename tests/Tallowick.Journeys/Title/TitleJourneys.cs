/*
 * Follows a player from the title to the lobby: on a first start, on a second start with the same
 * data folder, and after a failed connection. The country, the user model and the server address
 * are static state shared by the whole process, so the tests set them at definite points between
 * starting a game and clicking on.
 */
using System.Net;
using System.Net.Sockets;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Title;

public sealed class TitleJourneys
{
    static bool InLobby => UI_Manager.Getsingleton.m_UI == UI.LOBBY;

    [Fact]
    public async Task A_first_start_agrees_signs_in_as_a_guest_and_the_second_start_goes_straight_in()
    {
        var folder = NewDataFolder();
        try
        {
            // This block disposes the first game before the second starts, so only what it saved
            // in the folder carries over.
            await using (var game = await Game.StartAsync(folder))
            {
                PlayFrom("de");
                game.Click("Agree");
                game.Click("Play as Guest");
                game.Until(() => InLobby && game.Sees("BATTLE"), "the lobby");
            }

            await using (var again = await Game.StartAsync(folder))
            {
                // A new process starts with a fresh user model.
                UserDataManager.instance.user.Init();
                PlayFrom("de");
                var askedAgain = false;
                again.Until(
                    () =>
                    {
                        // Remembers a question seen at any check on the way. Looking only once the
                        // lobby is up would miss one that had come and gone.
                        askedAgain |= again.Sees("Agree") || again.Sees("Play as Guest");
                        return InLobby && again.Sees("BATTLE");
                    },
                    "the lobby without a question"
                );
                Assert.False(askedAgain);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public async Task With_the_server_down_the_player_is_offered_another_try_and_gets_in_once_it_is_up()
    {
        await using var game = await Game.StartAsync();
        PlayFrom("us");
        ServerAddresses.Override = $"http://127.0.0.1:{ClosedPort()}";
        game.Until(() => game.Sees("Could not connect to the server."), "the failure popup");

        // The address must be right before OK is clicked, since that click leads to the next try.
        ServerAddresses.Override = game.Server!.Web.ToString();
        game.Click("OK");
        game.Click("Play as Guest");
        game.Until(() => InLobby && game.Sees("BATTLE"), "the lobby");
    }

    /// <summary>The device's country, as the system's region would give it.</summary>
    static void PlayFrom(string country) => User.CtCd = country;

    static string NewDataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tallowick-journey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>A loopback port nothing listens on.</summary>
    static int ClosedPort()
    {
        // Port 0 lets the system choose a free port. It is read while the listener is open and
        // then released, so a connection to it finds no listener.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
