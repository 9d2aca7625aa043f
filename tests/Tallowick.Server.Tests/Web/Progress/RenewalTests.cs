using System.Text.Json.Nodes;
using static Tallowick.Server.Tests.Web.Progress.ProgressRig;

namespace Tallowick.Server.Tests.Web.Progress;

/// <summary>What a move of the server's clock renews: the day's missions and attendance, the week's missions, the pass's season.</summary>
public class RenewalTests
{
    const int ToWin = 3;
    const int AttendDays = 7;

    static long Count(JsonNode data, string section, int kind)
    {
        foreach (var (_, mission) in data[section]!.AsObject())
            if ((int)mission!["MsnKnd"]! == kind)
                return (long)mission["MsnCnt"]!;
        return -1;
    }

    [Theory]
    // From, moved by hours: does the day renew, does the week renew?
    [InlineData("2026-03-04 10:00", 2, false, false)] // Wednesday morning to noon
    [InlineData("2026-03-04 23:00", 2, true, false)] // Wednesday to Thursday
    [InlineData("2026-03-08 23:00", 2, true, true)] // Sunday to Monday
    [InlineData("2026-12-31 23:00", 2, true, false)] // Thursday 31 December to 1 January
    [InlineData("2028-12-31 23:00", 2, true, true)] // Sunday 31 December to Monday 1 January
    public async Task A_move_of_the_clock_renews_the_day_and_the_week_where_they_end(
        string from,
        int hours,
        bool day,
        bool week
    )
    {
        await using var rig = await StartAsync(
            DateTime.Parse(from, System.Globalization.CultureInfo.InvariantCulture),
            "renew-" + from.Replace(' ', '-').Replace(':', '-')
        );
        rig.Play((MissionKind.ToWin, 1));
        Assert.Equal(0, Error(await rig.PostAsync("User/GetAttendDayRwd")));
        rig.Now = rig.Now.AddHours(hours);
        var data = (await rig.PostAsync("User/CheckDailyReset"))["Data"]!;
        Assert.Equal(day ? 0 : 1, Count(data, "user_daily_msns", ToWin));
        Assert.Equal(week ? 0 : 1, Count(data, "user_week_msns", ToWin));
        Assert.Equal(1, Count(data, "user_achievements", ToWin));
        Assert.Equal(day ? 0 : 211, Error(await rig.PostAsync("User/GetAttendDayRwd")));
        Assert.Equal(day ? 2 : 1, Good((await rig.InfoAsync()), AttendDays));
    }

    [Fact]
    public async Task A_new_season_starts_the_pass_again()
    {
        await using var rig = await StartAsync(new DateTime(2026, 3, 4, 12, 0, 0), "renew-season");
        var season = (int)(await rig.InfoAsync())["user_battle_pass"]!["BtlPsIdx"]!;
        Assert.Equal(0, Error(await rig.PostAsync("Item/GetBattlePassRwd", "\"BtlPsLv\":1,\"BtlPsType\":1")));
        rig.Now = rig.Now.AddDays(28);
        var pass = (await rig.InfoAsync())["user_battle_pass"]!;
        Assert.Equal((season + 1, 0L), ((int)pass["BtlPsIdx"]!, (long)pass["RwdBitFlg"]!));
        Assert.Equal(0, Error(await rig.PostAsync("Item/GetBattlePassRwd", "\"BtlPsLv\":1,\"BtlPsType\":1")));
    }

    [Fact]
    public async Task Claims_sent_together_pay_once()
    {
        await using var rig = await StartAsync(new DateTime(2026, 3, 4, 12, 0, 0), "renew-together");
        var before = Good(await rig.InfoAsync(), 2);
        var replies = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => rig.PostAsync("User/GetAttendDayRwd")));
        Assert.Single(replies, r => Error(r) == 0);
        Assert.Equal(before + 500, Good(await rig.InfoAsync(), 2));
        var levels = await Task.WhenAll(
            Enumerable.Range(0, 4).Select(_ => rig.PostAsync("Item/GetBattlePassLvUp", "\"UpLv\":1"))
        );
        // No gems: every purchase is refused, and nothing goes below zero.
        Assert.All(levels, r => Assert.Equal(201, Error(r)));
        Assert.Equal(0, Good(await rig.InfoAsync(), 1));
    }
}
