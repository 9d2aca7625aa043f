using System.Text.Json.Nodes;
using static Tallowick.Server.Tests.Web.Progress.ProgressRig;

namespace Tallowick.Server.Tests.Web.Progress;

public class ProgressRulesTests
{
    const int Gem = 1;
    const int Gold = 2;
    const int AttendDays = 7;
    const int InitialAttendDay = 92;
    const int AlreadyReceived = 211;
    const int NotComplete = 402;

    // A Tuesday; the shipped attendance table pays 500 gold on the first day and 10 gems on the second.
    static readonly DateTime Tuesday = new(2026, 3, 3, 10, 0, 0);

    static JsonNode Slot(JsonNode data, string section, int kind)
    {
        foreach (var (_, mission) in data[section]!.AsObject())
            if ((int)mission!["MsnKnd"]! == kind)
                return mission;
        throw new Xunit.Sdk.XunitException($"no mission of kind {kind} in {section}");
    }

    [Fact]
    public async Task Attendance_pays_once_a_day_stamps_the_day_and_moves_on_the_next_day()
    {
        await using var rig = await StartAsync(Tuesday, "attend-guest");
        var before = Good(await rig.InfoAsync(), Gold);

        var claim = (await rig.PostAsync("User/GetAttendDayRwd"))["Data"]!;
        Assert.Equal(before + 500, Good(claim, Gold));
        Assert.Equal(1, Good(claim, AttendDays));
        Assert.StartsWith("2026-03-03", (string)claim["user_goods"]![AttendDays.ToString()]!["mtime"]!);
        Assert.Equal(0, Good(claim, InitialAttendDay));
        Assert.Equal(AlreadyReceived, Error(await rig.PostAsync("User/GetAttendDayRwd")));

        rig.Now = rig.Now.AddDays(1);
        Assert.Equal(1, Good(await rig.InfoAsync(), InitialAttendDay));
        var second = (await rig.PostAsync("User/GetAttendDayRwd"))["Data"]!;
        Assert.Equal(10, Good(second, Gem) - Good(claim, Gem));
        Assert.Equal(2, Good(second, AttendDays));
    }

    [Fact]
    public async Task Attendance_starts_a_new_cycle_once_the_table_is_taken()
    {
        await using var rig = await StartAsync(Tuesday, "attend-cycle");
        for (var day = 0; day < 28; day++, rig.Now = rig.Now.AddDays(1))
            Assert.Equal(0, Error(await rig.PostAsync("User/GetAttendDayRwd")));
        var next = await rig.InfoAsync();
        Assert.Equal(0, Good(next, AttendDays));
        Assert.Equal(0, Good(next, InitialAttendDay));
        Assert.Equal(0, Error(await rig.PostAsync("User/GetAttendDayRwd")));
    }

    [Fact]
    public async Task A_mission_is_earned_by_play_pays_once_and_renews_with_the_day_and_the_week()
    {
        // Sunday 31 December: the next day is a new day, a new week and a new year.
        await using var rig = await StartAsync(new DateTime(2028, 12, 31, 22, 0, 0), "mission-guest");
        var info = await rig.InfoAsync();
        var daily = Slot(info, "user_daily_msns", 3); // ToWin: one win, 10 gems
        var weekly = Slot(info, "user_week_msns", 3); // ToWin: ten wins, 50 gems
        var keys = $"\"MsnType\":1,\"MsnIdx\":{(int)daily["MsnIdx"]!},\"MsnKnd\":3";
        Assert.Equal(NotComplete, Error(await rig.PostAsync("User/MsnRwds", keys)));

        rig.Play((MissionKind.ToWin, 1));
        var claimed = (await rig.PostAsync("User/MsnRwds", keys))["Data"]!;
        Assert.Equal(10, Good(claimed, Gem) - Good(info, Gem));
        Assert.Equal(1, (int)Slot(claimed, "user_daily_msns", 3)["RwdFlg"]!);
        Assert.Equal(1, (long)Slot(claimed, "user_week_msns", 3)["MsnCnt"]!);
        Assert.Equal(1, (long)Slot(claimed, "user_achievements", 3)["MsnCnt"]!);
        Assert.Equal(AlreadyReceived, Error(await rig.PostAsync("User/MsnRwds", keys)));

        // Past midnight the same slot is sent again with nothing counted, and the week starts again too.
        rig.Now = rig.Now.AddHours(3);
        var renewed = (await rig.PostAsync("User/MsnReset"))["Data"]!;
        Assert.Equal(
            (0, 0),
            ((long)Slot(renewed, "user_daily_msns", 3)["MsnCnt"]!, (int)Slot(renewed, "user_daily_msns", 3)["RwdFlg"]!)
        );
        Assert.Equal((int)weekly["MsnIdx"]!, (int)Slot(renewed, "user_week_msns", 3)["MsnIdx"]!);
        Assert.Equal(0, (long)Slot(renewed, "user_week_msns", 3)["MsnCnt"]!);
        Assert.Equal(1, (long)Slot(renewed, "user_daily_msns", 1)["MsnCnt"]!); // the day's login
        Assert.Equal(1, (long)Slot(renewed, "user_achievements", 3)["MsnCnt"]!);
        Assert.StartsWith("2029-01-01", (string)renewed["user_check_times"]!["1"]!["ChkTime"]!);
    }

    [Fact]
    public async Task Pass_levels_cost_gems_and_each_reached_reward_pays_once()
    {
        await using var rig = await StartAsync(Tuesday, "pass-guest");
        // Level 2 of every season is free; the guest has no gems to buy levels with.
        Assert.Equal(217, Error(await rig.PostAsync("Item/GetBattlePassRwd", "\"BtlPsLv\":2,\"BtlPsType\":1")));
        Assert.Equal(201, Error(await rig.PostAsync("Item/GetBattlePassLvUp", "\"UpLv\":1")));
        Assert.Equal(0, Good(await rig.InfoAsync(), Gem));

        var mail = (await rig.PostAsync("User/PostGetList"))["Data"]!["user_posts"]!.AsArray()[0]!;
        var welcome = (
            await rig.PostAsync("User/PostRecv", $"\"PostIdx\":{mail["PostIdx"]},\"Month\":3,\"Accept\":false")
        )["Data"]!;
        Assert.Equal(100, Good(welcome, Gem));

        var bought = (await rig.PostAsync("Item/GetBattlePassLvUp", "\"UpLv\":2"))["Data"]!;
        Assert.Equal(0, Good(bought, Gem));
        Assert.Equal(3, (int)bought["user_battle_pass"]!["BtlPsLv"]!);
        Assert.Equal(0, Error(await rig.PostAsync("Item/GetBattlePassRwd", "\"BtlPsLv\":2,\"BtlPsType\":1")));
        Assert.Equal(
            AlreadyReceived,
            Error(await rig.PostAsync("Item/GetBattlePassRwd", "\"BtlPsLv\":2,\"BtlPsType\":1"))
        );
        // Level 3 is premium.
        Assert.Equal(214, Error(await rig.PostAsync("Item/GetBattlePassRwd", "\"BtlPsLv\":3,\"BtlPsType\":2")));
        Assert.Equal(201, Error(await rig.PostAsync("Item/GetBattlePassLvUp", "\"UpLv\":1")));
    }

    [Fact]
    public async Task A_mail_pays_once_and_a_wrong_month_or_an_accept_changes_nothing()
    {
        await using var rig = await StartAsync(Tuesday, "mail-guest");
        var post = (await rig.PostAsync("User/PostGetList"))["Data"]!["user_posts"]!.AsArray()[0]!;
        Assert.Equal(
            8,
            Error(await rig.PostAsync("User/PostRecv", $"\"PostIdx\":{post["PostIdx"]},\"Month\":4,\"Accept\":false"))
        );
        Assert.Equal(
            112,
            Error(await rig.PostAsync("User/PostRecv", $"\"PostIdx\":{post["PostIdx"]},\"Month\":3,\"Accept\":true"))
        );
        var keys = $"\"PostIdx\":{post["PostIdx"]},\"Month\":3,\"Accept\":false";
        var replies = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => rig.PostAsync("User/PostRecv", keys)));
        Assert.Equal(1, replies.Count(r => Error(r) == 0));
        Assert.All(replies.Where(r => Error(r) != 0), r => Assert.Equal(207, Error(r)));
        Assert.Equal(100, Good(await rig.InfoAsync(), Gem));
        Assert.Empty((await rig.PostAsync("User/PostGetList"))["Data"]!["user_posts"]!.AsArray());
    }

    [Fact]
    public async Task A_mail_past_its_days_leaves_the_mailbox_without_paying()
    {
        await using var rig = await StartAsync(Tuesday, "mail-expired");
        // The login is kept alive on the way, as a player who plays every week would.
        for (var week = 0; week < 4; week++, rig.Now = rig.Now.AddDays(7))
            await rig.InfoAsync();
        // Day 28, the welcome gift still waiting; by day 31 it is past its thirty days. No week ends between,
        // so nothing else (a league week's reward) pays in the meantime.
        var before = Good(await rig.InfoAsync(), Gem);
        rig.Now = rig.Now.AddDays(3);
        Assert.Empty((await rig.PostAsync("User/PostGetList"))["Data"]!["user_posts"]!.AsArray());
        Assert.Equal(before, Good(await rig.InfoAsync(), Gem));
    }

    [Fact]
    public async Task A_quiz_is_answered_once_with_one_of_its_answers()
    {
        await using var rig = await StartAsync(Tuesday, "quiz-guest");
        Assert.Equal(5, Error(await rig.PostAsync("User/QuizRwds", "\"QzTp\":1,\"QzIdx\":-1")));
        Assert.Equal(5, Error(await rig.PostAsync("User/QuizRwds", "\"QzTp\":2,\"QzIdx\":3")));
        var answered = (await rig.PostAsync("User/QuizRwds", "\"QzTp\":1,\"QzIdx\":3"))["Data"]!;
        Assert.Equal(30, await rig.MailedAsync(Gem));
        Assert.Equal(3, (int)answered["user_quizs"]!["1"]!["QzIdx"]!);
        Assert.Equal(AlreadyReceived, Error(await rig.PostAsync("User/QuizRwds", "\"QzTp\":1,\"QzIdx\":0")));
        Assert.Equal(30, await rig.MailedAsync(Gem));
    }

    [Fact]
    public async Task The_quiz_texts_come_with_the_server_texts()
    {
        await using var rig = await StartAsync(Tuesday, "quiz-texts");
        var texts = (await rig.PostAsync("Info/GetTextData", "\"LggCd\":1"))["Data"]!["quiz_texts"]!;
        Assert.Equal("Star Grab", (string)texts["1"]!["QzIdxTxt1"]!);
    }

    [Theory]
    [InlineData(" tallowick ", 0)]
    [InlineData("NOSUCHCODE", 407)]
    [InlineData("LASTYEAR", 408)]
    public async Task A_coupon_is_redeemed_by_its_code_in_its_window(string code, int error)
    {
        await using var rig = await StartAsync(Tuesday, "coupon-" + code.Trim());
        Assert.Equal(error, Error(await rig.PostAsync("User/GetCooponReward", $"\"CpNum\":\"{code}\"")));
        Assert.Equal(error == 0 ? 100 : 0, await rig.MailedAsync(Gem));
    }

    [Fact]
    public async Task A_coupon_pays_once_and_one_of_a_kind_only()
    {
        await using var rig = await StartAsync(Tuesday, "coupon-kind");
        Assert.Equal(0, Error(await rig.PostAsync("User/GetCooponReward", "\"CpNum\":\"STARGRAB\"")));
        Assert.Equal(409, Error(await rig.PostAsync("User/GetCooponReward", "\"CpNum\":\"stargrab\"")));
        Assert.Equal(410, Error(await rig.PostAsync("User/GetCooponReward", "\"CpNum\":\"GOLDRUSH\"")));
    }

    [Fact]
    public async Task Sending_a_code_by_mail_says_that_no_mail_goes_out()
    {
        await using var rig = await StartAsync(Tuesday, "code-mail");
        Assert.Empty((await rig.PostAsync("Event/GetPavoCoopon"))["Data"]!["pavo_coopons"]!.AsArray());
        Assert.Equal(407, Error(await rig.PostAsync("Event/SendPavoCoopon", "\"CpNum\":\"ABC\",\"Email\":\"a@b.c\"")));
    }
}
