using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Info;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// Records the answer to an event quiz, once, while its event runs, and sends the quiz reward to the mailbox:
/// gems for any answer, for the quizzes ask the players' liking. The answer counts from 0 and must be one of
/// the quiz's.
/// </summary>
public sealed class QuizRwds() : Protocol(ProtocolName.QuizRwds)
{
    public const int RewardGems = 30;

    /// <summary>An event reward mail, kept for a week.</summary>
    const int EventMail = 4;
    const int MailDays = 7;
    const int English = 1;

    public override JsonObject Handle(ProtocolCall call)
    {
        var quiz = call.Params.Int(WebKey.QzTp);
        var answer = call.Params.Int(WebKey.QzIdx);
        var account = call.Caller();
        if (!Running(call, quiz))
            throw new ProtocolError(WebErrorKind.ThisEventWasExpired, "no such quiz running");
        if (answer < 0 || answer >= Answers(quiz))
            throw new ProtocolError(WebErrorKind.UndefinedValue, "no such answer");
        if (
            Sql.Scalar(
                call.Db,
                call.Tx,
                "SELECT 1 FROM quiz_answers WHERE user_id = $u AND quiz = $q;",
                ("$u", call.UserId),
                ("$q", quiz)
            )
            is not null
        )
            throw new ProtocolError(WebErrorKind.AlreadyBeenRecieved, "the quiz was answered");
        Sql.Execute(
            call.Db,
            call.Tx,
            "INSERT INTO quiz_answers (user_id, quiz, answer) VALUES ($u, $q, $a);",
            ("$u", call.UserId),
            ("$q", quiz),
            ("$a", answer)
        );
        new Mailbox(call.Db, call.Tx, call.UserId).Send(EventMail, ItemKind.Gem, 0, RewardGems, "", MailDays, call.Now);
        return ProgressState.AddTo(Sections.Holdings(account, call.CollectionOf(call.UserId)), call);
    }

    static bool Running(ProtocolCall call, int quiz)
    {
        foreach (var row in call.Site.Tables.NamedRows("quizs", call.Now))
            if (UserLevels.Number(row, "QuizKnd") == quiz)
                return WireDateText.Parse((string)row["EvtSTm"]!) <= call.Now
                    && call.Now < WireDateText.Parse((string)row["EvtETm"]!);
        return false;
    }

    /// <summary>How many answers the quiz offers: the answer texts it has.</summary>
    static int Answers(int quiz)
    {
        var key = quiz.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (GetTextData.QuizTexts(GetTextData.PathOf(English))[key] is not JsonObject texts)
            return 0;
        var count = 0;
        foreach (var (name, value) in texts)
            if (
                name.StartsWith(WebKey.QzIdx, StringComparison.Ordinal)
                && value is JsonValue v
                && v.ToString().Length > 0
            )
                count++;
        return count;
    }
}
