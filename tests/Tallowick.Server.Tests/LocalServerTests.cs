namespace Tallowick.Server.Tests;

/// <summary>Starting and stopping the in-process server.</summary>
public sealed class LocalServerTests
{
    [Fact]
    public async Task APortInUseFailsTheStartAndLeavesTheServerStartable()
    {
        await using var taken = await TestServer.StartAsync();
        var folder = TestServer.NewFolder();
        try
        {
            await using var server = new LocalServer();
            await Assert.ThrowsAnyAsync<IOException>(() =>
                server.StartAsync(new ServerOptions { DataFolder = folder, WebPort = taken.Addresses.Web.Port })
            );
            Assert.Null(server.Addresses);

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
        var port = FreePortWithTwoAbove();
        try
        {
            await using var server = new LocalServer();
            var addresses = await server.StartAsync(new ServerOptions { DataFolder = folder, WebPort = port });
            Assert.Equal((port, port + 1, port + 2), (addresses.Web.Port, addresses.GamePort, addresses.ChatPort));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static int FreePortWithTwoAbove()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return Math.Min(port, ushort.MaxValue - 2);
    }
}
