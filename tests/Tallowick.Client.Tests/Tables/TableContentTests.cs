/*
 * Checks how authored JSON tables load against a schema and become the positional reply a client
 * reads, and how date tokens turn into dates. Each loading test first writes a schema and three
 * tables into its own temporary folder, then calls TableContent.Load on that folder, so a fault
 * shows either at load or in the reply built for a given time. The date tests skip the files and
 * call TableCalendar directly. Times are passed in, which keeps the expected dates fixed.
 */
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Tests.Tables;

/// <summary>The authored tables: schema checks, enumeration names, date tokens and the positional form.</summary>
public sealed class TableContentTests : IDisposable
{
    /// <summary>
    /// The suffix in RwdItTp:item ties that column to the item enumeration, so rows write GEM and
    /// the reply carries 1. The flat flag on table 26 makes its reply one bare row instead of a
    /// list of rows.
    /// </summary>
    const string Schema = """
        {
          "enums": {"item": {"GEM": 1, "GOLD": 2}},
          "tables": [
            {"id": 24, "name": "battle_pass", "columns": ["BtlPsIdx", "STime", "ETime"]},
            {"id": 26, "name": "league_times", "columns": ["LgSTm", "LgCycleMin"], "flat": true},
            {"id": 29, "name": "league_rewards", "columns": ["LgRank", "RwdItTp:item", "RwdItNum"]}
          ]
        }
        """;

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's files.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("tables").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    void Write(string name, string json) => File.WriteAllText(Path.Combine(folder, name + ".json"), json);

    /// <summary>
    /// The default row carries _note, which is no column, yet it must load and stay out of the
    /// reply; a stray RwdNum is refused.
    /// </summary>
    void WriteAll(string rewards = """[{"LgRank": 1, "RwdItTp": "GEM", "RwdItNum": 500, "_note": "top"}]""")
    {
        File.WriteAllText(Path.Combine(folder, "schema.json"), Schema);
        Write("battle_pass", """[{"BtlPsIdx": "@season", "STime": "@season.start", "ETime": "@season.end"}]""");
        Write("league_times", """[{"LgSTm": "2020-01-06 00:00:00", "LgCycleMin": 10080}]""");
        Write("league_rewards", rewards);
    }

    [Fact]
    public void Rows_become_positional_in_schema_column_order_with_names_and_tokens_worked_out()
    {
        WriteAll();
        var content = TableContent.Load(folder);
        // This is the first day of season 92: 91 seasons of 28 days count back to 2020-01-06. The
        // season ends 28 days on, at 2027-01-25.
        var now = new DateTime(2026, 12, 28, 9, 0, 0);
        Assert.Equal(
            """{"24":[[92,"2026-12-28 00:00:00","2027-01-25 00:00:00"]],"26":["2020-01-06 00:00:00",10080],"29":[[1,1,500]]}""",
            content.ToReplyData(now).ToJsonString()
        );
        Assert.StartsWith("""{"Data":{"24":""", content.ToReplyJson(now));
        Assert.Equal(2, content.EnumValue("item", "GOLD"));
        Assert.Equal(500, (int)content.Find("league_rewards", "LgRank", 1, now)!["RwdItNum"]!);
        Assert.Equal("2027-01-25 00:00:00", (string)content.Find("battle_pass", "BtlPsIdx", 92, now)!["ETime"]!);
        Assert.Null(content.Find("league_rewards", "LgRank", 2, now));
        Assert.Equal("""["2020-01-06 00:00:00",10080]""", content.PositionalRows(26, now)!.ToJsonString());
        // The schema has no table 33, so the answer is null and not an empty array.
        Assert.Null(content.PositionalRows(33, now));
    }

    [Theory]
    [InlineData("""[{"LgRank": 1, "RwdItTp": "GEM"}]""", "missing")]
    [InlineData("""[{"LgRank": 1, "RwdItTp": "GEM", "RwdItNum": 5, "RwdNum": 5}]""", "not a column")]
    [InlineData("""[{"LgRank": 1, "RwdItTp": "RUBY", "RwdItNum": 5}]""", "not a member")]
    [InlineData("""[[1, 1, 5]]""", "expected an object")]
    [InlineData("""{"LgRank": 1}""", "expected an array")]
    [InlineData("""[{"LgRank": 1,""", "league_rewards")]
    [InlineData("""[{"LgRank": "@yesterday", "RwdItTp": "GEM", "RwdItNum": 5}]""", "not a date token")]
    public void Content_the_schema_does_not_allow_fails_loudly_at_load(string rewards, string message)
    {
        // The other two tables stay valid, so only the rewards text can cause the failure.
        WriteAll(rewards);
        var error = Assert.Throws<TableContentException>(() => TableContent.Load(folder));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_missing_table_file_fails_at_load()
    {
        WriteAll();
        File.Delete(Path.Combine(folder, "battle_pass.json"));
        Assert.Contains("missing", Assert.Throws<TableContentException>(() => TableContent.Load(folder)).Message);
    }

    /// <summary>
    /// Now is a Wednesday. Offsets apply from left to right: 15:20:10 less 2h is 13:20:10, and
    /// 30min more gives 13:50:10. The end of season 91 is the very moment season 92 starts.
    /// </summary>
    [Theory]
    [InlineData("@now", "2026-12-30 15:20:10")]
    [InlineData("@now-2h+30min", "2026-12-30 13:50:10")]
    [InlineData("@today+7d", "2027-01-06 00:00:00")]
    [InlineData("@week", "2026-12-28 00:00:00")]
    [InlineData("@week+1w", "2027-01-04 00:00:00")]
    [InlineData("@month", "2026-12-01 00:00:00")]
    [InlineData("@month+1mo", "2027-01-01 00:00:00")]
    [InlineData("@season-1.end", "2026-12-28 00:00:00")]
    public void Date_tokens_count_from_now(string token, string date) =>
        Assert.Equal(date, TableCalendar.Resolve(token, new DateTime(2026, 12, 30, 15, 20, 10)));

    [Fact]
    public void Seasons_are_numbered_from_the_epoch_and_a_sunday_belongs_to_its_week()
    {
        Assert.Equal(1, TableCalendar.SeasonOf(TableCalendar.Epoch));
        Assert.Equal(2, TableCalendar.SeasonOf(TableCalendar.Epoch.AddDays(28)));
        // A bare season token gives a number, where the other tokens give text.
        Assert.Equal(93, TableCalendar.Resolve("@season+1", new DateTime(2026, 12, 28)));
        // 2027-01-03 is a Sunday, so its week began on Monday 2026-12-28.
        Assert.Equal("2026-12-28 00:00:00", TableCalendar.Resolve("@week", new DateTime(2027, 1, 3, 23, 0, 0)));
    }

    [Theory]
    [InlineData("@tomorrow")]
    [InlineData("@now+3y")]
    [InlineData("@season.middle")]
    public void Unknown_tokens_are_refused(string token) =>
        Assert.Throws<TableContentException>(() => TableCalendar.Resolve(token, DateTime.Now));
}
