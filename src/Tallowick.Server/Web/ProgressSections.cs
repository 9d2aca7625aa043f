/*
 * Builds the JSON parts of a reply that show a player's progress, from rows the caller has already
 * loaded. The methods keep no state and write nothing to the store. Apart from Pass, which fills
 * one flat object, they hand Sections.RecordSet the items, a key selector and a builder for each
 * record. The key is repeated inside the record, so the two must be changed together.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Store.Progress;

namespace Tallowick.Server.Web;

/// <summary>The reply members of missions, achievements, the battle pass, quizzes and the reset times.</summary>
public static class ProgressSections
{
    /// <summary>The check-time kinds of the last daily and weekly mission reset.</summary>
    public const int DailyResetTime = 1;
    public const int WeeklyResetTime = 2;

    /// <summary>
    /// The slot is the record key and also goes out as MsnIdx; the kind is a separate member. The
    /// rewarded flag is sent as 1 or 0, not as a JSON boolean.
    /// </summary>
    public static JsonObject Missions(IEnumerable<MissionRow> missions) =>
        Sections.RecordSet(
            missions,
            m => m.Slot,
            m => new JsonObject
            {
                [WebKey.MsnIdx] = m.Slot,
                [WebKey.MsnKnd] = m.Kind,
                [WebKey.MsnCnt] = m.Count,
                [WebKey.RwdFlg] = m.Rewarded ? 1 : 0,
            }
        );

    /// <summary>Every achievement kind of the table with its all-time count and the steps rewarded.</summary>
    public static JsonObject Achievements(MissionBook book, IEnumerable<MissionGoal> goals)
    {
        // Several goals may share a kind, but the kind is the record key, so each is kept once, in
        // order of first appearance: goals of kinds 3, 5, 3 give 3, 5.
        var kinds = new List<int>();
        foreach (var goal in goals)
            if (!kinds.Contains(goal.Kind))
                kinds.Add(goal.Kind);
        return Sections.RecordSet(
            kinds,
            k => k,
            k => new JsonObject
            {
                [WebKey.MsnKnd] = k,
                [WebKey.MsnCnt] = book.Lifetime(k),
                [WebKey.RwdBitFlg] = book.AchievementBits(k),
            }
        );
    }

    /// <summary>
    /// The level is worked out from the span on each call, so the caller must pass the span that
    /// belongs to this pass's season.
    /// </summary>
    public static JsonObject Pass(PassRow pass, int span) =>
        new()
        {
            [WebKey.BtlPsIdx] = pass.Season,
            [WebKey.BtlPsBuyIdx] = pass.BoughtSeason,
            [WebKey.BtlPsLv] = pass.Level(span),
            [WebKey.BtlPsExp] = pass.Exp,
            [WebKey.RwdBitFlg] = pass.RewardBits,
            [WebKey.RwdChkLv] = pass.RepeatLevel,
        };

    public static JsonObject CheckTimes(IEnumerable<(int Kind, DateTime At)> times) =>
        Sections.RecordSet(
            times,
            t => t.Kind,
            t => new JsonObject { [WebKey.ChkTmIdx] = t.Kind, [WebKey.ChkTime] = Sections.Date(t.At) }
        );

    public static JsonObject Quizzes(IEnumerable<(int Quiz, int Answer)> answers) =>
        Sections.RecordSet(
            answers,
            a => a.Quiz,
            a => new JsonObject { [WebKey.QzTp] = a.Quiz, [WebKey.QzIdx] = a.Answer }
        );
}
