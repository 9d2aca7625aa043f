/*
 * Checks the race by which SocketLatencyExecuter picks a game server. Init_SocketLatency enters
 * the servers, after which GetFastestLatencyIp and IsGivenUp are polled until one of them is true.
 * The tests enter servers that answer, refuse, stay silent or have no usable address, to see who
 * leaves the race and when it is given up.
 */
using Tallowick.Client.Net.Latency;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Tests.Net;

public class LatencyProbeTests
{
    [Fact]
    public async Task The_reachable_server_is_chosen_and_a_refused_one_leaves_the_race()
    {
        await using var bed = await SocketBed.StartAsync();
        var race = new SocketLatencyExecuter();
        race.Init_SocketLatency([
            SocketBed.Server(4, SocketBed.RefusedPort()),
            new GameServer_Info
            {
                SubIdx = 5,
                PubIp = "",
                CnPort = 1,
            },
            SocketBed.Server(7, bed.Addresses.GamePort),
        ]);
        byte chosen = 0;
        bed.UntilReal(() => race.GetFastestLatencyIp(out chosen));
        // The winner is reported by the number it was given, 7, not by its place in the list,
        // which is 2 counted from zero. A RacingCount of 1 shows that the other two have left.
        Assert.Equal(7, chosen);
        Assert.Equal(1, race.RacingCount);
        Assert.False(race.IsGivenUp);
        race.DisconnectLatencySockets();
    }

    [Fact]
    public async Task A_race_nobody_can_win_gives_up_instead_of_waiting_for_ever()
    {
        await using var bed = await SocketBed.StartAsync();
        var race = new SocketLatencyExecuter();
        race.Init_SocketLatency([SocketBed.Server(1, SocketBed.RefusedPort())]);
        bed.UntilReal(() => race.IsGivenUp);
        Assert.False(race.GetFastestLatencyIp(out _));
        var retried = false;
        // The action must run only through the popup's yes button, so the flag is checked after
        // the answer.
        SocketLatencyExecuter.OfferRetry(() => retried = true);
        var popup = Tallowick.Client.Core.Frame.UI_Manager.Getsingleton.GetPopup(
            Tallowick.Client.Core.Frame.UIPOPUP.POPUPNOTICENORMAL
        );
        popup!.ResponseButtonYes();
        Assert.True(retried);

        // A server with port 0 cannot be entered, so the race is given up as soon as
        // Init_SocketLatency returns, without any waiting.
        var nothing = new SocketLatencyExecuter();
        nothing.Init_SocketLatency([
            new GameServer_Info
            {
                SubIdx = 2,
                PubIp = "127.0.0.1",
                CnPort = 0,
            },
        ]);
        Assert.True(nothing.IsGivenUp);
    }

    [Fact]
    public async Task A_silent_server_is_given_up_after_the_limit()
    {
        await using var bed = await SocketBed.StartAsync();
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start(); // accepts, never answers
        // The clock reads this variable, so the limit passes by adding to it and not by waiting.
        var clock = DateTime.Now;
        SocketLatency.Clock = () => clock;
        var race = new SocketLatencyExecuter();
        race.Init_SocketLatency([SocketBed.Server(3, ((System.Net.IPEndPoint)silent.LocalEndpoint).Port)]);
        Assert.False(race.IsGivenUp);
        // The time is moved to exactly GiveUpSeconds: the limit itself already counts as given up.
        clock = clock.AddSeconds(SocketLatencyExecuter.GiveUpSeconds);
        Assert.True(race.IsGivenUp);
        Assert.False(race.GetFastestLatencyIp(out _));
        race.DisconnectLatencySockets();
    }
}
