/*
 * Runs the server tool as a child process, kills it under load and compares the store on disk with
 * what the clients saw. One account is made through the web API and given gems directly in the
 * store; then each round starts the server, lets several buyers post purchases, kills it and reads
 * the goods back. The counters of sent and answered purchases run on over all rounds and give the
 * range in which the kept number must lie. Serve handles the process and its ports. The store is
 * opened directly only while no server is running.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Tallowick.Server.Store;

namespace Tallowick.Server.Tests.Store;

/// <summary>
/// The server alone, as `serve` runs it in a process of its own, killed outright at random moments while a
/// player buys gold for gems over and over: after each restart the store holds every purchase that was answered,
/// and none of which only the payment or only the gold was kept.
/// </summary>
public sealed class KilledServerTests(Xunit.Abstractions.ITestOutputHelper output) : IDisposable
{
    /// <summary>Shop entry 301 sells this much gold for <see cref="Price"/> gems, with no limit.</summary>
    const int Entry = 301;

    const long GoldEach = 1000;
    const long Price = 20;
    /// <summary>
    /// Enough for 500,000 purchases, so that buyers do not run out of gems.
    /// </summary>
    const long StartGems = 10_000_000;

    /// <summary>Buyers at once, so that a kill finds requests at every point of their way.</summary>
    const int Buyers = 4;

    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);

    readonly string folder = Path.Combine(Path.GetTempPath(), "tallowick-killed-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test. A folder that can't be deleted yet is left behind rather than failing
    /// the test.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }

    string Store => Path.Combine(folder, LocalServer.ServerFolder);

    [Fact]
    public async Task Purchases_answered_before_a_kill_are_kept_whole_and_none_is_half_kept()
    {
        var kills = FaultRun.Long ? 50 : 3;
        // The fixed seed repeats the same waits in each run, though where a kill meets the
        // requests still varies.
        var dice = new Random(24);
        uint userId;
        string token;
        using (var first = await Serve.StartAsync(folder))
        {
            (userId, token) = await SignInAsync(first.Web);
            first.Kill();
        }
        var start = DateTime.Now;
        // The first server is already dead, so this write has the store to itself.
        Change(userId, c => c.SetGood(ItemKind.Gem, StartGems, start));
        // The account's gold before any purchase; later rounds count only what was added to it.
        var (gold0, _) = Goods(userId);
        long answered = 0;
        long sent = 0;
        for (var kill = 0; kill < kills; kill++)
        {
            using var serve = await Serve.StartAsync(folder);
            var answeredBefore = Interlocked.Read(ref answered);
            // A request left hanging by the kill ends after this time as a cancelled task, which
            // BuyAsync takes as the server being gone.
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using var stop = new CancellationTokenSource();
            var buying = Enumerable
                .Range(0, Buyers)
                .Select(_ =>
                    Task.Run(async () =>
                    {
                        while (!stop.IsCancellationRequested)
                        {
                            // Counted before the request goes out, while answers are counted after
                            // they arrive. A purchase in flight at the kill is thus in sent but
                            // not in answered.
                            Interlocked.Increment(ref sent);
                            if (!await BuyAsync(http, serve.Web, userId, token))
                                return;
                            Interlocked.Increment(ref answered);
                        }
                    })
                )
                .ToArray();
            // The kill falls at a random moment once purchases flow, however slowly a busy machine starts the server.
            var flowing = DateTime.UtcNow + StartPatience;
            // Waits for the first answer of this round, or for 30 seconds at most.
            while (Interlocked.Read(ref answered) == answeredBefore && DateTime.UtcNow < flowing)
                await Task.Delay(5);
            await Task.Delay(dice.Next(0, 400));
            // The kill comes before the stop signal, so that it hits buyers still at work.
            // Stopping first would let their requests finish.
            serve.Kill();
            await stop.CancelAsync();
            // The counters are final only once every buyer has returned. This also rethrows an
            // assertion that failed inside one.
            await Task.WhenAll(buying);

            var (gold, gems) = Goods(userId);
            // Three purchases add 3000 gold and must have cost 60 gems. Gold kept without its
            // payment, or the reverse, breaks the check on gems below.
            var bought = (gold - gold0) / GoldEach;
            Assert.Equal(0, (gold - gold0) % GoldEach);
            Assert.True(StartGems - gems == bought * Price, $"{bought} purchases kept, {StartGems - gems} gems paid");
            // A purchase may be stored and the server die before answering, so more may be kept
            // than answered. With 10 answered and 14 sent, anything from 10 to 14 is right.
            Assert.True(
                bought >= answered && bought <= sent,
                $"kill {kill}: {bought} kept, {answered} answered, {sent} sent"
            );
            Assert.Equal("ok", IntegrityCheck());
        }
        // Without any answered purchase the checks above would hold without proving anything.
        Assert.True(answered > 0, "no purchase was answered between the kills");
        output.WriteLine(
            $"{kills} kills, {sent} purchases sent, {answered} answered, {Goods(userId).Gold - gold0} gold kept"
        );
    }

    /// <summary>True for an answered purchase; false once the server has gone.</summary>
    static async Task<bool> BuyAsync(HttpClient http, Uri web, uint userId, string token)
    {
        try
        {
            var reply = await PostAsync(
                http,
                web,
                "Shop/ShopBuyItem",
                $$"""{"Seq":9,"UserID":{{userId}},"LgnToken":"{{token}}","ShopIdx":{{Entry}}}"""
            );
            // A reply without an error code counts as success. A failed assertion is not among the
            // exceptions caught below, so a refused purchase fails the test instead of passing for
            // a dead server.
            Assert.Equal(0, (int?)reply["ErrorCode"] ?? 0);
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return false;
        }
    }

    static async Task<(uint, string)> SignInAsync(Uri web)
    {
        using var http = new HttpClient();
        const string Login = """
            {"Seq":3,"UserID":0,"LgnToken":"","PlfID":1,"LgnKey":"buyer","Ver":20000,"MktIdx":1,"LggCd":1,"CtrCd":"us","PNID":""}
            """;
        // The account is joined first under the same login key; the login then returns its id and
        // token, which serve for all rounds.
        await PostAsync(
            http,
            web,
            "Member/SetMemberJoin",
            """{"Seq":4,"UserID":0,"LgnToken":"","PlfID":1,"NkNm":"","LgnKey":"buyer","Email":""}"""
        );
        var users = (await PostAsync(http, web, "Member/SetMemberLogin", Login))["Data"]!["users"]!;
        return ((uint)users["UserID"]!, (string)users["LgnToken"]!);
    }

    /// <summary>
    /// The JSON travels as the form field Params. The HTTP status is not checked, and a body that
    /// is not JSON throws.
    /// </summary>
    static async Task<JsonObject> PostAsync(HttpClient http, Uri web, string path, string json)
    {
        var form = new FormUrlEncodedContent([new KeyValuePair<string, string>("Params", json)]);
        var response = await http.PostAsync(new Uri(web, path), form);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
    }

    /// <summary>
    /// The change is kept only by the commit; if the callback throws, the transaction is disposed
    /// without it and rolls back.
    /// </summary>
    void Change(uint userId, Action<Collection> change)
    {
        using var db = StoreSnapshot.Open(Store);
        using var tx = db.BeginTransaction();
        change(new Collection(db, tx, userId));
        tx.Commit();
    }

    (long Gold, long Gems) Goods(uint userId)
    {
        // Both amounts are read in one transaction, so they belong to the same state of the store.
        using var db = StoreSnapshot.Open(Store);
        using var tx = db.BeginTransaction();
        var collection = new Collection(db, tx, userId);
        return (collection.Good(ItemKind.Gold), collection.Good(ItemKind.Gem));
    }

    string IntegrityCheck()
    {
        using var db = StoreSnapshot.Open(Store);
        using var check = db.CreateCommand();
        // SQLite answers with the single row "ok" when it finds no damage; otherwise the first row
        // describes a problem.
        check.CommandText = "PRAGMA integrity_check;";
        return (string)check.ExecuteScalar()!;
    }

    /// <summary>The built `serve` tool in a process of its own, on free loopback ports.</summary>
    sealed class Serve : IDisposable
    {
        readonly Process process;

        Serve(Process process, Uri web)
        {
            this.process = process;
            Web = web;
        }

        public Uri Web { get; }

        /// <summary>Tries in which a start may lose its ports to another test binding them meanwhile.</summary>
        const int StartAttempts = 3;

        /// <summary>
        /// Each attempt picks new ports. After the third failure the reason given by the last one
        /// is thrown.
        /// </summary>
        public static async Task<Serve> StartAsync(string folder)
        {
            for (var attempt = 1; ; attempt++)
            {
                var (serve, why) = await TryStartAsync(folder);
                if (serve is not null)
                    return serve;
                if (attempt == StartAttempts)
                    throw new InvalidOperationException(why);
            }
        }

        /// <summary>
        /// Waits for the output line beginning with "web", whose remainder is the server's address.
        /// If the output ends before that, it returns null and the reason.
        /// </summary>
        static async Task<(Serve?, string)> TryStartAsync(string folder)
        {
            var port = FreePorts();
            var start = new ProcessStartInfo(DotnetHost())
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { Tool(), "serve", "--data", folder, "--port", port.ToString() })
                start.ArgumentList.Add(arg);
            var process = Process.Start(start)!;
            var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
            // Errors are read in the background, so a full pipe cannot block the server. The
            // handler runs on another thread, hence the concurrent queue.
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is { } line)
                    errors.Enqueue(line);
            };
            process.BeginErrorReadLine();
            using var patience = new CancellationTokenSource(StartPatience);
            while (await process.StandardOutput.ReadLineAsync(patience.Token) is { } line)
                if (line.StartsWith("web", StringComparison.Ordinal))
                    return (new Serve(process, new Uri(line[3..].Trim())), "");
            // Its output has ended: the process is on its way out.
            process.WaitForExit();
            var why = $"serve ended with {process.ExitCode} before it listened: {string.Join(" | ", errors)}";
            process.Dispose();
            return (null, why);
        }

        /// <summary>Ends the process at once, as a power cut would: no handler of its own runs.</summary>
        public void Kill()
        {
            // May be called again after the process has ended, as Dispose does. Waiting for the
            // exit matters because the store is opened right afterwards.
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
        }

        public void Dispose()
        {
            Kill();
            process.Dispose();
        }

        /// <summary>The built tool beside this test's build: tools/Tallowick.Dev under the same configuration.</summary>
        static string Tool()
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs from the test's output folder to the one holding the solution file.
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tallowick.sln")))
                dir = dir.Parent;
            // For an output folder ending in bin/Release/net10.0 the parent's name is Release.
            var configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar))
                .Parent!
                .Name;
            return Path.Combine(
                dir!.FullName,
                "tools",
                "Tallowick.Dev",
                "bin",
                configuration,
                "net10.0",
                "Tallowick.Dev.dll"
            );
        }

        /// <summary>A web port whose next two ports are free too, for the game and chat sockets.</summary>
        static int FreePorts()
        {
            while (true)
            {
                // Port 0 lets the system choose a free port, which is released again before the
                // server takes it.
                var probe = new TcpListener(IPAddress.Loopback, 0);
                probe.Start();
                var port = ((IPEndPoint)probe.LocalEndpoint).Port;
                probe.Stop();
                // The highest port accepted is 65532, so that both neighbours are valid numbers
                // too.
                if (port < ushort.MaxValue - 2 && Free(port + 1) && Free(port + 2))
                    return port;
            }
        }

        /// <summary>
        /// Binds the port for a moment to find out; a socket error counts as taken.
        /// </summary>
        static bool Free(int port)
        {
            try
            {
                var probe = new TcpListener(IPAddress.Loopback, port);
                probe.Start();
                probe.Stop();
                return true;
            }
            catch (SocketException)
            {
                return false;
            }
        }

        /// <summary>
        /// An unset or empty variable falls back to the dotnet found on the path.
        /// </summary>
        static string DotnetHost() =>
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
    }
}
