/*
 * Starts LocalServer on real ports and checks how it picks them and how it recovers from a port
 * that is taken. Each test has its own data folder, which it deletes in a finally block after the
 * server inside the try has been disposed.
 */
namespace Tallowick.Server.Tests;

/// <summary>Starting and stopping the in-process server.</summary>
public sealed class LocalServerTests
{
    [Fact]
    public async Task APortInUseFailsTheStartAndLeavesTheServerStartable()
    {
        // This server stays up for the whole test, so its web port is certain to be in use.
        await using var taken = await TestServer.StartAsync();
        var folder = TestServer.NewFolder();
        try
        {
            await using var server = new LocalServer();
            await Assert.ThrowsAnyAsync<IOException>(() =>
                server.StartAsync(new ServerOptions { DataFolder = folder, WebPort = taken.Addresses.Web.Port })
            );
            Assert.Null(server.Addresses);

            // The same instance starts again without a WebPort and must find a free one by itself;
            // a failed start that left state behind would show here.
            var addresses = await server.StartAsync(new ServerOptions { DataFolder = folder });
            Assert.NotEqual(taken.Addresses.Web.Port, addresses.Web.Port);
            Assert.Equal("/GetServerList_Tallowick.php", addresses.CheckServer.AbsolutePath);
            Assert.Equal("/GetServerList_VK.php", addresses.DevelopmentCheckServer.AbsolutePath);
            Assert.Equal(3, new HashSet<int> { addresses.Web.Port, addresses.GamePort, addresses.ChatPort }.Count);
            await server.StopAsync();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task AFixedWebPortReservesTheNextTwoForGameAndChat()
    {
        var folder = TestServer.NewFolder();
        try
        {
            // Ports below the system's range for passing connections, so other tests rarely take them;
            // a port that is taken anyway is tried again with another.
            var random = new Random(Environment.ProcessId);
            // The loop has no end condition: it leaves by the return below or by an exception.
            // Attempts 0 to 7 may fail on a taken port, and the ninth failure goes through.
            for (var attempt = 0; ; attempt++)
            {
                // The upper bound is exclusive, so the highest web port is 29999 and the highest
                // chat port 30001.
                var port = random.Next(20000, 30000);
                try
                {
                    await using var server = new LocalServer();
                    var addresses = await server.StartAsync(new ServerOptions { DataFolder = folder, WebPort = port });
                    Assert.Equal(
                        (port, port + 1, port + 2),
                        (addresses.Web.Port, addresses.GamePort, addresses.ChatPort)
                    );
                    return;
                }
                catch (Exception e) when (attempt < 8 && IsPortTaken(e)) { }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Looks down the chain of inner exceptions, because the socket error may arrive wrapped; the
    /// message text is the last resort at each level.
    /// </summary>
    static bool IsPortTaken(Exception e) =>
        e is System.Net.Sockets.SocketException { SocketErrorCode: System.Net.Sockets.SocketError.AddressAlreadyInUse }
        || (e.InnerException is not null && IsPortTaken(e.InnerException))
        || e.Message.Contains("address already in use", StringComparison.OrdinalIgnoreCase);
}
