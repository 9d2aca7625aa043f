using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Store.Progress;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// Brings an account's day and week up to the server's clock, and writes the records that depend on them.
/// Replies never remove records: a renewed mission is sent again in its slot with nothing counted.
/// </summary>
public static class ProgressState
{
    /// <summary>
    /// Starts the missions of a new day or week (a new day also counts its login), moves attendance on to a new
    /// cycle once the last day of the table was taken, marks today's attendance day and stamps the reset times.
    /// </summary>
    public static void Renew(ProtocolCall call)
    {
        var collection = call.CollectionOf(call.UserId);
        var book = collection.Missions;
        var tables = call.Site.Tables;
        if (book.Renew(MissionPeriod.Daily, MissionGoal.Read(tables, MissionPeriod.Daily, call.Now), call.Now))
        {
            collection.Records.AddMission((int)MissionKind.LoginEveryDay, 1, call.Now);
            Stamp(call, ProgressSections.DailyResetTime);
        }
        if (book.Renew(MissionPeriod.Week, MissionGoal.Read(tables, MissionPeriod.Week, call.Now), call.Now))
            Stamp(call, ProgressSections.WeeklyResetTime);
        TurnAttendance(call, collection);
        GetPushRwd.ForgetEarlierDays(collection, call.Now);
    }

    /// <summary>The attendance record, when the account has one.</summary>
    public static GoodRow? Attendance(Collection collection)
    {
        foreach (var good in collection.Goods())
            if (good.Kind == ItemKind.AttendDays)
                return good;
        return null;
    }

    public static bool AttendedToday(GoodRow? attendance, DateTime now) =>
        attendance is { } days && days.Changed.Date == now.Date;

    static void TurnAttendance(ProtocolCall call, Collection collection)
    {
        var days = Attendance(collection);
        if (AttendedToday(days, call.Now))
            return;
        var day = days?.Count ?? 0;
        if (day >= AttendanceDays(call) && days is { } held)
        {
            // The time stays that of the last attendance, so that today may still be taken.
            collection.SetGood(ItemKind.AttendDays, 0, held.Changed);
            day = 0;
        }
        if (collection.Good(ItemKind.InitialAttendDay) != day)
            collection.SetGood(ItemKind.InitialAttendDay, day, call.Now);
    }

    public static int AttendanceDays(ProtocolCall call) => call.Site.Tables.NamedRows("attend_rewards", call.Now).Count;

    static void Stamp(ProtocolCall call, int kind) =>
        Sql.Execute(
            call.Db,
            call.Tx,
            "INSERT INTO check_times (user_id, kind, at) VALUES ($u, $k, $t) "
                + "ON CONFLICT(user_id, kind) DO UPDATE SET at = $t;",
            ("$u", call.UserId),
            ("$k", kind),
            ("$t", WireDateText.Of(call.Now))
        );

    /// <summary>Adds the account's missions, achievements, battle pass, reset times and quiz answers to a reply.</summary>
    public static JsonObject AddTo(JsonObject data, ProtocolCall call)
    {
        var collection = call.CollectionOf(call.UserId);
        var book = collection.Missions;
        data[WebSection.user_daily_msns] = ProgressSections.Missions(book.Missions(MissionPeriod.Daily, call.Now));
        data[WebSection.user_week_msns] = ProgressSections.Missions(book.Missions(MissionPeriod.Week, call.Now));
        data[WebSection.user_achievements] = ProgressSections.Achievements(
            book,
            MissionGoal.Read(call.Site.Tables, MissionGoal.AchievementTable, call.Now)
        );
        data[WebSection.user_battle_pass] = Pass(call, collection);
        data[WebSection.user_check_times] = ProgressSections.CheckTimes(CheckTimes(call));
        data[WebSection.user_quizs] = ProgressSections.Quizzes(QuizAnswers(call));
        data[WebSection.user_event_cnts] = Event.GetPavoCoopon.EventCounts(collection.Codes.All().Count);
        return data;
    }

    public static JsonObject Pass(ProtocolCall call, Collection collection) =>
        ProgressSections.Pass(collection.Pass.Current(call.Now), PassSpan(call));

    public static int PassSpan(ProtocolCall call) =>
        Math.Max(1, Constants.Value(call.Site.Tables, ConstValue_TYPE.Const_BattlePassExpSpan, call.Now));

    static List<(int, DateTime)> CheckTimes(ProtocolCall call)
    {
        var times = new List<(int, DateTime)>();
        Sql.Query(
            call.Db,
            call.Tx,
            "SELECT kind, at FROM check_times WHERE user_id = $u ORDER BY kind;",
            row => times.Add((row.GetInt32(0), WireDateText.Parse(row.GetString(1)))),
            ("$u", call.UserId)
        );
        return times;
    }

    static List<(int, int)> QuizAnswers(ProtocolCall call)
    {
        var answers = new List<(int, int)>();
        Sql.Query(
            call.Db,
            call.Tx,
            "SELECT quiz, answer FROM quiz_answers WHERE user_id = $u ORDER BY quiz;",
            row => answers.Add((row.GetInt32(0), row.GetInt32(1))),
            ("$u", call.UserId)
        );
        return answers;
    }
}
