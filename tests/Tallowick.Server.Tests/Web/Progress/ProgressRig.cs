using System.Text.Json.Nodes;
using Tallowick.Server.Matches;
using Tallowick.Server.Store;

namespace Tallowick.Server.Tests.Web.Progress;

/// <summary>A server on a clock the test moves, a guest on it, and the store's side of finished matches.</summary>
public sealed class ProgressRig : IAsyncDisposable
{
    public DateTime Now;
    public TestServer Server { get; private set; } = null!;
    public Guest Guest { get; private set; } = null!;

    public static async Task<ProgressRig> StartAsync(DateTime start, string key)
    {
        var rig = new ProgressRig { Now = start };
        rig.Server = await TestServer.StartAsync(clock: () => rig.Now);
        rig.Guest = await Guest.SignInAsync(rig.Server, key);
        return rig;
    }

    public Task<JsonObject> PostAsync(string path, string keys = "") => Guest.PostAsync(path, keys);

    public async Task<JsonNode> InfoAsync() =>
        (await PostAsync("User/GetUserInfos", $"\"ChkUserID\":{Guest.UserId}"))["Data"]!;

    public static int Error(JsonObject reply) => (int?)reply["ErrorCode"] ?? 0;

    public static long Good(JsonNode data, int kind) => (long?)data["user_goods"]![kind.ToString()]?["ItNum"] ?? 0;

    /// <summary>How much of a kind the mailbox holds beside the welcome gift.</summary>
    public async Task<long> MailedAsync(int kind)
    {
        long total = 0;
        foreach (var post in (await PostAsync("User/PostGetList"))["Data"]!["user_posts"]!.AsArray())
            if ((int)post!["ItTp"]! == kind && (int)post["PstPasIdx"]! != StarterKitMail)
                total += (long)post["ItNum"]!;
        return total;
    }

    const int StarterKitMail = 10;

    /// <summary>A finished match of the guest that counted these missions.</summary>
    public void Play(params (MissionKind Kind, int Count)[] missions)
    {
        var counts = new Dictionary<byte, int>();
        foreach (var (kind, count) in missions)
            counts[(byte)kind] = count;
        new MatchLedger(
            new Database(Server.DataFolder),
            () => Now,
            UserLevels.Read(TestServer.Shipped.Value, Now)
        ).Commit([new MatchReward(Guest.UserId, BattleKind.STAR_GREP, false, 0, 0, counts)]);
    }

    public ValueTask DisposeAsync() => Server.DisposeAsync();
}
