/*
 * Generates random JSON replies and feeds each to a new store, which must read them without
 * throwing. The generators build on one another: cells form rows, rows form tables, and tables
 * under numeric ids form a reply.
 */
using System.Text.Json;
using CsCheck;
using Tallowick.Client.Core.Tables;

namespace Tallowick.Client.Tests.Tables;

/// <summary>Replies of any shape under any table id never throw out of the store.</summary>
public sealed class GeneratedRepliesTests
{
    static readonly string[] Specials =
    [
        "null",
        "true",
        "{}",
        "[1,[2]]",
        "\"0000-00-00 00:00:00\"",
        "\"2026-01-01 00:00:00\"",
        "\"1,,2\"",
        "-1",
        "1e400",
    ];

    /// <summary>
    /// Infinity and NaN have no JSON form, so they become 0 and the reply stays parseable.
    /// </summary>
    static readonly Gen<string> Cell = Gen.OneOf(
        Gen.Int.Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Double.Select(d =>
            double.IsFinite(d) ? d.ToString("R", System.Globalization.CultureInfo.InvariantCulture) : "0"
        ),
        Gen.String.Select(s => JsonSerializer.Serialize(s)),
        Gen.Int[0, Specials.Length - 1].Select(i => Specials[i])
    );

    static readonly Gen<string> Row = Cell.Array[0, 18].Select(cells => "[" + string.Join(",", cells) + "]");

    /// <summary>
    /// A bare row or cell may stand where a table belongs, so wrong nesting is tried too.
    /// </summary>
    static readonly Gen<string> Table = Gen.OneOf(
        Row.Array[0, 4].Select(rows => "[" + string.Join(",", rows) + "]"),
        Row,
        Cell
    );

    /// <summary>
    /// Ids are drawn independently, so one reply can hold the same id twice.
    /// </summary>
    static readonly Gen<string> Reply = Gen.Select(Gen.Int[1, 52], Table)
        .Array[1, 6]
        .Select(tables => "{\"Data\":{" + string.Join(",", tables.Select(t => $"\"{t.Item1}\":{t.Item2}")) + "}}");

    [Fact]
    public void Any_reply_is_read_without_an_exception() =>
        Reply.Sample(reply => new TableDataManager().Set_tableData(reply), iter: 2000, threads: 1);
}
