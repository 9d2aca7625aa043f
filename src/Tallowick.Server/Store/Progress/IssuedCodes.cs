using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store.Progress;

/// <summary>
/// The partner ticket codes issued to one account, inside the caller's transaction. Each event ticket bought
/// issues one, so the account's count of tickets is the count of its codes.
/// </summary>
public sealed class IssuedCodes(SqliteConnection db, SqliteTransaction tx, uint userId)
{
    /// <summary>The event good that is a partner ticket.</summary>
    public const int Ticket = 1;

    const int Length = 12;

    /// <summary>Letters and digits that cannot be mistaken for one another when read out.</summary>
    const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>Issues a new code that no account holds yet, and returns it.</summary>
    public string Issue(Random dice, DateTime now)
    {
        while (true)
        {
            var chars = new char[Length];
            for (var i = 0; i < Length; i++)
                chars[i] = Alphabet[dice.Next(Alphabet.Length)];
            var code = new string(chars);
            if (Sql.Scalar(db, tx, "SELECT 1 FROM issued_codes WHERE code = $c;", ("$c", code)) is not null)
                continue;
            Sql.Execute(
                db,
                tx,
                "INSERT INTO issued_codes (user_id, code, issued) VALUES ($u, $c, $t);",
                ("$u", userId),
                ("$c", code),
                ("$t", WireDateText.Of(now))
            );
            return code;
        }
    }

    /// <summary>The account's codes, oldest first.</summary>
    public List<string> All()
    {
        var codes = new List<string>();
        Sql.Query(
            db,
            tx,
            "SELECT code FROM issued_codes WHERE user_id = $u ORDER BY code_id;",
            row => codes.Add(row.GetString(0)),
            ("$u", userId)
        );
        return codes;
    }
}
