/*
 * Checks how StaticMethod words remaining times and works out calendar windows. The label tests
 * load their texts first, either the four short words below or the entries of one language,
 * because the labels are put together from those. The calendar tests load a table row and pass in
 * fixed dates, so the results do not hang on the current time.
 */
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Core.Utility;
using Tallowick.Client.Tests.Tables;
using Tallowick.Content.Frame;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Utility;

/// <summary>Remaining-time texts, the league cycle end and the double-reward windows.</summary>
public sealed class TimeTextsTests
{
    /// <summary>The tables and texts a test fills are those of its own world.</summary>
    public TimeTextsTests() => new World(new Random(1)).MakeCurrent();

    static readonly Dictionary<int, string> Words = new()
    {
        [179] = "min",
        [180] = "h",
        [181] = "d",
        [245] = "s",
    };

    /// <summary>
    /// Kind 0 shows the largest unit alone, so 2 days 3 hours is "2 d". Kind 1 joins hours and
    /// minutes, and gives null when both are zero. Kind 2 has no label.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 5, "2 h 5min")]
    [InlineData(1, 0, 0, 42, "42 min")]
    [InlineData(1, 0, 0, 0, null)]
    [InlineData(0, 2, 3, 0, "2 d")]
    [InlineData(0, 0, 3, 10, "3 h")]
    [InlineData(0, 0, 0, 9, "9 min")]
    [InlineData(2, 0, 3, 10, null)]
    public void Remaining_time_labels(int kind, int days, int hours, int minutes, string? text)
    {
        GlobalTables.Texts(Words);
        // The extra 30 seconds show that seconds are dropped, not rounded up: 42 minutes 30
        // seconds stays "42 min".
        Assert.Equal(text, StaticMethod.LeftTimeText(new TimeSpan(days, hours, minutes, 30), kind));
    }

    [Fact]
    public void Under_a_minute_the_label_counts_seconds_even_once_past()
    {
        GlobalTables.Texts(Words);
        Assert.Equal("30 s", StaticMethod.LeftTimeText(TimeSpan.FromSeconds(30), 0));
        Assert.Equal("-12 s", StaticMethod.LeftTimeText(TimeSpan.FromSeconds(-12), 0));
    }

    /// <summary>
    /// Days bring the hours along even at zero, while hours alone hide the minutes. The space after
    /// "min" belongs to the expected English text.
    /// </summary>
    [Theory]
    [InlineData("en", 1, 0, 0, "1d 0h")]
    [InlineData("en", 0, 5, 59, "5h")]
    [InlineData("en", 0, 0, 59, "59min ")]
    [InlineData("en", 0, 0, 0, "0min ")]
    [InlineData("ja", 1, 0, 0, "1日0時間")]
    [InlineData("de", 0, 0, 59, "59 Min.")]
    public void Short_remaining_times_in_the_language_of_the_texts(
        string language,
        int days,
        int hours,
        int minutes,
        string text
    )
    {
        GlobalTables.Texts(TextResources.Entries(language, false));
        Assert.Equal(text, StaticMethod.RemainTimeText(new TimeSpan(days, hours, minutes, 0)));
    }

    [Fact]
    public void The_league_cycle_ends_a_whole_number_of_cycles_after_the_calendar_start()
    {
        // 10080 minutes are seven days, counted from Monday 5 January 2026. 51 cycles reach 28
        // December, so the Thursday after it falls in the cycle ending on 4 January 2027.
        GlobalTables.Read("""{"26":["2026-01-05 00:00:00",10080]}""");
        var thursday = new DateTime(2026, 12, 31, 13, 45, 0);
        Assert.Equal(new DateTime(2027, 1, 4), StaticMethod.GetCurrentWeeklyEndTime(thursday));
        var boundary = new DateTime(2026, 12, 28);
        // A time exactly on a boundary is its own end, not the start of another seven days.
        Assert.Equal(boundary, StaticMethod.GetCurrentWeeklyEndTime(boundary));
    }

    [Fact]
    public void Double_reward_windows_include_the_start_hour_and_exclude_the_end()
    {
        // Each row holds weekday, event kind, start hour and end hour. Both rows are for Saturday
        // and EXP, so the same noon fails for GOLD and on Sunday.
        GlobalTables.Read("""{"9":[[6,1,12,14],[6,1,20,22]]}""");
        var saturday = new DateTime(2027, 1, 2);
        Assert.True(StaticMethod.Chk_EventBuff(EVENT_KIND.EXP, saturday.AddHours(12)));
        Assert.True(StaticMethod.Chk_EventBuff(EVENT_KIND.EXP, saturday.AddHours(21.9)));
        Assert.False(StaticMethod.Chk_EventBuff(EVENT_KIND.EXP, saturday.AddHours(14)));
        Assert.False(StaticMethod.Chk_EventBuff(EVENT_KIND.GOLD, saturday.AddHours(12)));
        Assert.False(StaticMethod.Chk_EventBuff(EVENT_KIND.EXP, saturday.AddDays(1).AddHours(12)));
    }
}
