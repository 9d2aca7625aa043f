/*
 * Checks the rules behind the progress screens as plain calculations: list positions, experience
 * bars, remaining time, reward states, code masking, post types and days, reminders and advert
 * events. Most cases call a static method with values and compare the result, so no screen has to
 * be built. The client world still surrounds each test, because the text tables and the reminder
 * manager are shared state.
 */
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Lobby.Frame.Codes;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Store.Missions;
using Tallowick.Client.Lobby.Store.News;
using Tallowick.Client.Lobby.Store.Pass;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Tests.Tables;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Social;
using Tallowick.Content.Frame;

namespace Tallowick.Client.Tests.Lobby.Progress;

public sealed class ProgressRulesTests : IDisposable
{
    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    /// <summary>
    /// At level 10 the refill starts 4 below the level and the scroll 3 below it, giving 6 and 7.
    /// Level 40 lies past the repeat level 30 and stops at 26 and 25, while level 2 would go
    /// negative and stops at 0.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 6, 7)]
    [InlineData(40, 30, 26, 25)]
    [InlineData(2, 30, 0, 0)]
    public void The_pass_list_refills_and_scrolls_around_the_pass_level(
        int level,
        int repeat,
        int refill,
        int scroll
    ) => Assert.Equal((refill, scroll), UI_BattlePass.ListPosition(level, repeat));

    /// <summary>
    /// The refill is the level minus 4 and the scroll the level minus 3, neither below 0: level 12
    /// gives 8 and 9, level 4 gives 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(4, 0, 1)]
    [InlineData(12, 8, 9)]
    public void The_level_list_refills_and_scrolls_around_the_player_level(int level, int refill, int scroll) =>
        Assert.Equal((refill, scroll), UI_LevelReward.ListPosition(level));

    /// <summary>
    /// The total experience loses 1000 for each finished level: at level 3, 2500 - 2 * 1000 leaves
    /// 500. Level 1 has no finished level to take off.
    /// </summary>
    [Theory]
    [InlineData(1, 0u, 0f)]
    [InlineData(3, 2500u, 500f)]
    public void The_pass_bar_counts_the_experience_inside_the_level(int level, uint exp, float inside) =>
        Assert.Equal((inside, 1000f), UI_BattlePass.LevelExp(level, exp, 1000));

    /// <summary>
    /// Days and hours are shown as soon as either is above zero, so 5 hours read "0d 5h". Below one
    /// hour just the minutes remain, and the trailing space belongs to the text.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, "2d 0h")]
    [InlineData(0, 5, 0, "0d 5h")]
    [InlineData(0, 0, 42, "42min ")]
    public void The_season_time_reads_in_days_and_hours_then_minutes(int days, int hours, int minutes, string text)
    {
        // The unit words come from the text table, so the English entries must be loaded before
        // the call.
        GlobalTables.Texts(TextResources.Entries(TextResources.EnglishFolder, false));
        Assert.Equal(text, UI_BattlePass.RemainText(new TimeSpan(days, hours, minutes, 0)));
    }

    static Infos_BattlepassReward Row(byte level, BattlePassKind kind) => new() { BtlPsLv = level, BtlPsKnd = kind };

    /// <summary>
    /// Level 30 is the repeat level passed to StateOf. Its premium reward opens again when the pass
    /// level exceeds the last checked one: 31 against 31 counts as taken, 32 against 31 can be
    /// taken. The free reward at that level follows its received flag. Without premium, a reward
    /// that is reached shows the lock and a tap leads to buying; the exception is a repeat reward
    /// already checked, which shows as taken.
    /// </summary>
    [Theory]
    // level, kind, pass level, received, repeat checked, premium held -> background, mark, button
    [InlineData(
        5,
        BattlePassKind.Free,
        4,
        false,
        0,
        false,
        BPRewardBgState.NotAchive,
        BPRewardMarkKind.Empty,
        BPButtonState.None
    )]
    [InlineData(
        5,
        BattlePassKind.Free,
        5,
        false,
        0,
        false,
        BPRewardBgState.CanTake,
        BPRewardMarkKind.CanTake,
        BPButtonState.Reciept
    )]
    [InlineData(
        5,
        BattlePassKind.Free,
        5,
        true,
        0,
        false,
        BPRewardBgState.HaseTaken,
        BPRewardMarkKind.HasTaken,
        BPButtonState.None
    )]
    [InlineData(
        5,
        BattlePassKind.Primium,
        5,
        true,
        0,
        false,
        BPRewardBgState.HaseTaken,
        BPRewardMarkKind.LockPrim,
        BPButtonState.ToBuyPrim
    )]
    [InlineData(
        5,
        BattlePassKind.Primium,
        5,
        false,
        0,
        true,
        BPRewardBgState.CanTake,
        BPRewardMarkKind.CanTake,
        BPButtonState.Reciept
    )]
    [InlineData(
        30,
        BattlePassKind.Primium,
        31,
        false,
        31,
        false,
        BPRewardBgState.HaseTaken,
        BPRewardMarkKind.HasTaken,
        BPButtonState.None
    )]
    [InlineData(
        30,
        BattlePassKind.Primium,
        32,
        false,
        31,
        true,
        BPRewardBgState.CanTake,
        BPRewardMarkKind.CanTake,
        BPButtonState.Reciept
    )]
    [InlineData(
        30,
        BattlePassKind.Primium,
        32,
        false,
        31,
        false,
        BPRewardBgState.CanTake,
        BPRewardMarkKind.LockPrim,
        BPButtonState.ToBuyPrim
    )]
    [InlineData(
        30,
        BattlePassKind.Free,
        32,
        true,
        0,
        false,
        BPRewardBgState.HaseTaken,
        BPRewardMarkKind.HasTaken,
        BPButtonState.None
    )]
    public void A_pass_level_shows_its_state_and_what_a_tap_does(
        byte level,
        BattlePassKind kind,
        int passLevel,
        bool received,
        int repeatChecked,
        bool premium,
        BPRewardBgState bg,
        BPRewardMarkKind mark,
        BPButtonState button
    ) =>
        Assert.Equal(
            (bg, mark, button),
            UIItem_BattlePassElement.StateOf(Row(level, kind), passLevel, received, repeatChecked, premium, 30)
        );

    /// <summary>
    /// Each character before the last three becomes a star, so seven characters give four stars and
    /// "2M9". Codes of three characters or fewer come back unchanged, including the empty one.
    /// </summary>
    [Theory]
    [InlineData("K7QF2M9", "****2M9")]
    [InlineData("ABC", "ABC")]
    [InlineData("", "")]
    public void An_issued_code_is_listed_with_its_last_three_characters_only(string code, string shown) =>
        Assert.Equal(shown, UIItem_IssuedCodeElement.Masked(code));

    static User_Posts Post(byte kind, string text = "", ITEMTYPE item = ITEMTYPE.NONE) =>
        new()
        {
            PstPasIdx = kind,
            PostTxt = text,
            ItTp = item,
        };

    /// <summary>
    /// Kind 3 is decided by its item: with none it is information, with a gem it is a gift. The
    /// other kinds listed here map to one type each.
    /// </summary>
    [Theory]
    [InlineData(1, "", ITEMTYPE.NONE, NEWSTYPE.REQUEST)]
    [InlineData(3, "Maintenance", ITEMTYPE.NONE, NEWSTYPE.INFORM)]
    [InlineData(3, "Maintenance", ITEMTYPE.GEM, NEWSTYPE.SUPPLY)]
    [InlineData(9, "", ITEMTYPE.NONE, NEWSTYPE.INFORM)]
    [InlineData(11, "", ITEMTYPE.GEM, NEWSTYPE.SUPPLY)]
    [InlineData(12, "", ITEMTYPE.GEM, NEWSTYPE.SUPPLY)]
    public void A_post_is_a_gift_an_information_or_a_request_by_its_kind(
        byte kind,
        string text,
        ITEMTYPE item,
        NEWSTYPE type
    ) => Assert.Equal(type, UIItem_newsElement.NewsTypeOf(Post(kind, text, item)));

    [Fact]
    public void A_post_of_six_days_and_two_hours_of_seven_has_no_whole_day_left()
    {
        var now = new DateTime(2026, 3, 10, 12, 0, 0);
        // Of the 7 days, 6 days and 2 hours are gone. The 22 hours left are less than a whole day,
        // so the result is rounded down to 0.
        var post = new User_Posts { ExpiryDay = 7, ctime = now.AddDays(-6).AddHours(-2) };
        Assert.Equal(0, UIItem_newsElement.DaysLeft(post, now));
    }

    /// <summary>
    /// Reminders fall at 12:00 and 18:00 today, tomorrow and the day after, which makes six. Those
    /// already past are left out: at 13:00 five remain, at 19:00 four, beginning tomorrow at noon.
    /// The last case carries this over the end of a year.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02 11:00", 6, "2026-03-02 12:00")]
    [InlineData("2026-03-02 13:00", 5, "2026-03-02 18:00")]
    [InlineData("2026-03-02 19:00", 4, "2026-03-03 12:00")]
    [InlineData("2026-12-31 20:00", 4, "2027-01-01 12:00")]
    public void Reminders_are_scheduled_for_the_times_still_ahead(string now, int count, string first)
    {
        var at = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        var reminders = NotificationManager.Getsingleton;
        // The manager is a singleton, so pending reminders are cleared first to keep the count
        // exact.
        reminders.CancelNotification();
        reminders.Schedule(at, enabled: true);
        Assert.Equal(count, reminders.Pending.Count);
        Assert.Equal(
            DateTime.Parse(first, System.Globalization.CultureInfo.InvariantCulture),
            reminders.Pending.Min(r => r.FireTime)
        );
        Assert.Equal(at.Date.AddDays(2).AddHours(18), reminders.Pending.Max(r => r.FireTime));
        // Showing what is due at tomorrow noon must also take the reminder set for exactly that
        // time, hence the strict comparison on those left.
        reminders.ShowDue(at.Date.AddDays(1).AddHours(12));
        Assert.All(reminders.Pending, r => Assert.True(r.FireTime > at.Date.AddDays(1).AddHours(12)));
        reminders.CancelNotification();
        // With reminders disabled, scheduling must add nothing to the list just emptied.
        reminders.Schedule(at, enabled: false);
        Assert.Empty(reminders.Pending);
    }

    /// <summary>
    /// A count between milestones, such as 7, gives null, meaning that no event is sent for it.
    /// </summary>
    [Theory]
    [InlineData(1, "advertisement_1")]
    [InlineData(7, null)]
    [InlineData(30, "advertisement_30")]
    public void An_advert_count_has_an_event_only_at_its_milestones(int count, string? token) =>
        Assert.Equal(token, AnalysisManager.AdvertEvent(count));
}
