/*
 * Floods a test server with malformed requests and checks that it answers them all in its
 * envelope, logs no exception and keeps its store whole. Four senders share one counter, and each
 * number seeds the draw of one request: a path from the catalog, then keys and values from
 * Request, then damage from Spoil. SendAsync sorts the answers into a tally. The requests are
 * built for one guest, the spoiler, while a second guest sends none of them and serves as the
 * witness whose goods must not change.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web;
using Xunit.Abstractions;

namespace Tallowick.Server.Tests.Web;

/// <summary>
/// Every web protocol gets requests of a signed-in player built from the request keys with values of every
/// shape, half of them then spoilt byte by byte, by a seeded draw: each gets an answer in the envelope, the
/// server keeps answering, its store stays whole, and another player's goods stay as they were.
/// </summary>
public sealed class SpoiltRequestTests(ITestOutputHelper output)
{
    /// <summary>
    /// Requests in total, shared among the senders, not for each of them.
    /// </summary>
    static int Inputs => FaultRun.Long ? 100_000 : 3_000;

    const int Senders = 4;

    /// <summary>
    /// Gathered by reflection from the public constants of WebKey, so a new key is drawn without a
    /// change here. The cast requires these constants to be strings. A change in their number or
    /// order changes what a given seed produces.
    /// </summary>
    static readonly string[] Keys =
    [
        .. typeof(WebKey)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .Distinct(),
    ];

    /// <summary>
    /// Taken from the catalog, so new protocols are covered too; the last entry is a path that no
    /// protocol answers to.
    /// </summary>
    static readonly string[] Paths =
    [
        .. new ProtocolCatalog().All.Select(protocol => protocol.Folder + "/" + protocol.Name),
        "User/NoSuchProtocol",
    ];

    /// <summary>Values of every shape a key may be given.</summary>
    static readonly string[] Values =
    [
        "0",
        "1",
        "-1",
        "2",
        "7",
        "101",
        "301",
        "2147483647",
        "-2147483648",
        "4294967296",
        "9223372036854775807",
        "1e300",
        "0.5",
        "NaN",
        "true",
        "null",
        "\"\"",
        "\"1\"",
        "\"a\"",
        "\"" + new string('x', 5000) + "\"",
        "\"\\u0000\\u202e\"",
        "\"2026-03-03 12:00:00\"",
        "[]",
        "[1,2,3]",
        "[\"a\",null]",
        "{}",
        "{\"1\":{\"ItNum\":5}}",
    ];

    [Fact]
    public async Task Requests_of_every_shape_to_every_protocol_are_answered_and_leave_the_store_whole()
    {
        // A fixed time, so time limits do not depend on when the test runs.
        var now = new DateTime(2026, 3, 3, 12, 0, 0);
        // A concurrent queue, because the server may log from several requests at once.
        var failures = new ConcurrentQueue<string>();
        await using var server = await TestServer.StartAsync(
            clock: () => now,
            accountsPerMinute: 1000,
            log: line =>
            {
                // A request the server could not follow is refused whole, but it is a fault all the same.
                if (line.Contains("Exception:", StringComparison.Ordinal))
                    failures.Enqueue(line);
            }
        );
        var spoiler = await Guest.SignInAsync(server, "spoiler");
        var other = await Guest.SignInAsync(server, "other");
        // Both guests get plenty of gems and gold: the spoiler so that lack of goods does not stop
        // requests early, the other so that a loss would show.
        Seed(server, spoiler.UserId, now);
        Seed(server, other.UserId, now);
        var before = GoodsOf(server, other.UserId);

        var answers = new ConcurrentDictionary<string, int>();
        // Interlocked.Increment returns the raised value, so starting at -1 makes the first
        // request number 0.
        var next = -1;
        await Task.WhenAll(
            Enumerable
                .Range(0, Senders)
                .Select(_ =>
                    Task.Run(async () =>
                    {
                        // Each number goes to exactly one sender, and a sender stops at the first
                        // number past the end. Who sends which request varies from run to run, but
                        // the set of numbers does not.
                        for (int i; (i = Interlocked.Increment(ref next)) < Inputs; )
                        {
                            // Seeded by the number and not shared between threads, so the draws
                            // for request 57, say, are the same whichever sender takes it.
                            var dice = new Random(i);
                            var path = Paths[dice.Next(Paths.Length)];
                            // Request runs before Spoil, being its argument, and both draw from
                            // the same dice after the path. Changing this order changes the
                            // requests behind all seeds.
                            var reply = await SendAsync(server, path, Spoil(dice, Request(dice, spoiler)));
                            answers.AddOrUpdate(reply, 1, (_, n) => n + 1);
                        }
                    })
                )
        );

        // Written before the checks, so the tally is there when one of them fails.
        output.WriteLine($"{Inputs} requests: " + string.Join(", ", answers.Select(a => $"{a.Key} {a.Value}")));
        Assert.DoesNotContain("no envelope", answers.Keys);
        Assert.True(failures.IsEmpty, string.Join("\n", failures.Distinct().Take(20)));
        // A well-formed request after the flood, to show that the server still serves an ordinary
        // player.
        Assert.Equal(
            0,
            (int?)(await other.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{other.UserId}"))["ErrorCode"] ?? 0
        );
        Assert.Equal(before, GoodsOf(server, other.UserId));
        // Runs once the senders have finished. SQLite's integrity check gives the single row "ok"
        // for a sound database and otherwise rows describing the damage, so reading the first
        // value is enough.
        using var db = StoreSnapshot.Open(server.DataFolder);
        using var check = db.CreateCommand();
        check.CommandText = "PRAGMA integrity_check;";
        Assert.Equal("ok", (string)check.ExecuteScalar()!);
    }

    /// <summary>The signed-in player's envelope and a few keys with values of any shape.</summary>
    static string Request(Random dice, Guest guest)
    {
        var keys = new StringBuilder();
        // Draws none to five keys. The same key may come twice, and some values, such as NaN, are
        // not valid JSON, so even an unspoilt request can be unreadable.
        for (var n = dice.Next(6); n > 0; n--)
            keys.Append(keys.Length > 0 ? "," : "")
                .Append('"')
                .Append(Keys[dice.Next(Keys.Length)])
                .Append("\":")
                .Append(Values[dice.Next(Values.Length)]);
        return guest.Envelope(keys.ToString());
    }

    /// <summary>Half the requests go as they are; the others get bytes flipped, cut or added.</summary>
    static string Spoil(Random dice, string json)
    {
        if (dice.Next(2) == 0)
            return json;
        var bytes = Encoding.UTF8.GetBytes(json).ToList();
        switch (dice.Next(3))
        {
            case 0:
                // One to four times, one bit of a random byte is turned over. Two flips may hit
                // the same bit and cancel out.
                for (var flips = 1 + dice.Next(4); flips > 0; flips--)
                    bytes[dice.Next(bytes.Count)] ^= (byte)(1 << dice.Next(8));
                break;
            case 1:
                // Keeps from 0 to Count - 1 bytes, so at least the last byte is lost and the
                // request may end up empty.
                bytes = bytes[..dice.Next(bytes.Count)];
                break;
            default:
                var extra = new byte[1 + dice.Next(32)];
                dice.NextBytes(extra);
                // The + 1 lets the 1 to 32 random bytes also land after the end.
                bytes.InsertRange(dice.Next(bytes.Count + 1), extra);
                break;
        }
        // Bytes that no longer form valid UTF-8 become replacement characters here, so the damage
        // reaches the server as odd text and not as raw bytes.
        return Encoding.UTF8.GetString([.. bytes]);
    }

    /// <summary>What came back: "ok", "error N", or "no envelope" for an answer that is neither.</summary>
    static async Task<string> SendAsync(TestServer server, string path, string json)
    {
        // The JSON travels in the form field Params, whose encoding carries any character the
        // spoiling has produced.
        var form = new FormUrlEncodedContent([new KeyValuePair<string, string>("Params", json)]);
        using var response = await server.Http.PostAsync(new Uri(server.Addresses.Web, path), form);
        var text = await response.Content.ReadAsStringAsync();
        if (!response.IsSuccessStatusCode)
            return "no envelope";
        try
        {
            var reply = JsonNode.Parse(text)!.AsObject();
            // An error code that is absent or null falls through to the check for data.
            if ((int?)reply[WebEnvelope.ErrorCode] is { } error)
                return "error " + error;
            return reply.ContainsKey(WebEnvelope.Data) ? "ok" : "no envelope";
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException)
        {
            // Reached when the text is not JSON, when it is JSON but not an object, or when the
            // error code is not a number.
            return "no envelope";
        }
    }

    static void Seed(TestServer server, uint userId, DateTime now)
    {
        using var db = StoreSnapshot.Open(server.DataFolder);
        using var tx = db.BeginTransaction();
        var collection = new Collection(db, tx, userId);
        collection.SetGood(ItemKind.Gem, 100_000, now);
        collection.SetGood(ItemKind.Gold, 100_000, now);
        tx.Commit();
    }

    /// <summary>
    /// Returns gems and gold as a tuple, which compares by value, so the states before and after
    /// can be checked with one Assert.Equal.
    /// </summary>
    static (long, long) GoodsOf(TestServer server, uint userId)
    {
        using var db = StoreSnapshot.Open(server.DataFolder);
        using var tx = db.BeginTransaction();
        var collection = new Collection(db, tx, userId);
        return (collection.Good(ItemKind.Gem), collection.Good(ItemKind.Gold));
    }
}
