namespace Tallowick.Server.Tests.Web;

public class PushRewardTests
{
    static int Gold(System.Text.Json.Nodes.JsonNode data) => (int)data["user_goods"]!["2"]!["ItNum"]!;

    [Fact]
    public async Task A_window_gives_its_reward_once_a_day_and_only_in_its_hours()
    {
        // The shipped table's first window is 12 to 14 o'clock and gives 500 gold.
        var now = new DateTime(2026, 3, 2, 12, 30, 0, DateTimeKind.Local);
        await using var server = await TestServer.StartAsync(clock: () => now);
        var guest = await Guest.SignInAsync(server, "push-guest");
        var before = Gold((await guest.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{guest.UserId}"))["Data"]!);

        var claimed = await guest.PostAsync("User/GetPushRwd", "\"PushIdx\":1");
        Assert.Equal(before + 500, Gold(claimed["Data"]!));
        Assert.Equal(1, (int)claimed["Data"]!["user_goods"]!["26"]!["ItNum"]!);
        Assert.Equal(211, (int)(await guest.PostAsync("User/GetPushRwd", "\"PushIdx\":1"))["ErrorCode"]!);

        now = now.AddHours(3);
        Assert.Equal(203, (int)(await guest.PostAsync("User/GetPushRwd", "\"PushIdx\":1"))["ErrorCode"]!);

        // The next day the window gives again; the sign-in refresh shows it as not yet received.
        now = now.AddDays(1).AddHours(-3);
        var refreshed = (await guest.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{guest.UserId}"))["Data"]!;
        Assert.Equal(0, (int?)refreshed["user_goods"]!["26"]?["ItNum"] ?? 0);
        Assert.Equal(before + 1000, Gold((await guest.PostAsync("User/GetPushRwd", "\"PushIdx\":1"))["Data"]!));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(200)]
    public async Task An_unknown_window_is_refused(int index)
    {
        var now = new DateTime(2026, 3, 2, 13, 0, 0, DateTimeKind.Local);
        await using var server = await TestServer.StartAsync(clock: () => now);
        var guest = await Guest.SignInAsync(server, "push-unknown");
        Assert.Equal(5, (int)(await guest.PostAsync("User/GetPushRwd", $"\"PushIdx\":{index}"))["ErrorCode"]!);
    }
}
