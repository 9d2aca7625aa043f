using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>
/// Purchase limits by period. A period is a day, a week from Monday, a calendar month or the account's whole
/// life; its count starts again once the period is over. The client is told the period's end only when the
/// count reaches the limit (a monthly one then falls in the next month, which is how the client compares
/// months); below the limit it gets a time already past.
/// </summary>
public static class ShopLimits
{
    /// <summary>The first moment after the period that holds <paramref name="now"/>.</summary>
    public static DateTime PeriodEnd(LimitKind kind, DateTime now) =>
        kind switch
        {
            LimitKind.Daily => now.Date.AddDays(1),
            LimitKind.Weekly => now.Date.AddDays(7 - ((int)now.DayOfWeek + 6) % 7),
            LimitKind.Monthly => new DateTime(now.Year, now.Month, 1).AddMonths(1),
            _ => DateTime.MaxValue.Date,
        };

    /// <summary>
    /// Starts every record whose period is over again at 0, keeping its past time, and returns them all: the
    /// reply re-sends each record, since the client never drops one.
    /// </summary>
    public static List<ShopLimitRow> Renew(ShopLedger ledger, DateTime now)
    {
        var rows = ledger.Limits();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Count == 0 || now < row.PeriodEnd)
                continue;
            rows[i] = row with { Count = 0, Mtime = Past(row, now) };
            ledger.SaveLimit(rows[i]);
        }
        return rows;
    }

    static DateTime Past(ShopLimitRow row, DateTime now) => row.Mtime <= now ? row.Mtime : row.PeriodEnd;

    /// <summary>
    /// Counts one purchase of a limited entry, or refuses it when the period's count is used up. An entry
    /// without a period or with limit 0 has no limit.
    /// </summary>
    public static void Count(ShopLedger ledger, ShopEntry entry, DateTime now)
    {
        if (entry.LimitKind == LimitKind.None || entry.PurLimit <= 0)
            return;
        var row = ledger.Limit(entry.ShopIdx);
        var count = row is null || now >= row.PeriodEnd ? 0 : row.Count;
        if (count >= entry.PurLimit)
            throw new ProtocolError(Tallowick.Protocol.Web.WebErrorKind.CannotBuy, "the purchase limit is reached");
        var end = count == 0 || row is null ? PeriodEnd(entry.LimitKind, now) : row.PeriodEnd;
        count++;
        var told = count >= entry.PurLimit ? end : now;
        ledger.SaveLimit(new ShopLimitRow(entry.ShopIdx, count, end, told));
    }
}
