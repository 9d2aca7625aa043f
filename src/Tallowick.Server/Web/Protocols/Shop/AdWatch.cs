using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Shop;

/// <summary>
/// Adverts watched for a reward: each kind allows a number a day, with a pause between two. The server cannot
/// see the advert; it counts the claims and keeps their pace.
/// </summary>
public static class AdWatch
{
    public const int AfterGame = 1;
    public const int FreeGem = 2;
    public const int FreeBox = 3;
    public const int FreeOptionBox = 4;

    /// <summary>Counts of an earlier day start again at 0; the time of the last advert stays.</summary>
    public static List<AdRow> Renew(ShopLedger ledger, DateTime now)
    {
        var rows = ledger.Ads();
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].Count != 0 && rows[i].Mtime.Date < now.Date)
            {
                rows[i] = rows[i] with { Count = 0 };
                ledger.SaveAd(rows[i]);
            }
        return rows;
    }

    /// <summary>
    /// Counts one advert of a kind, or refuses it when today's are used up or, for a <paramref name="paced"/>
    /// kind, the pause is not over.
    /// </summary>
    public static void Count(ShopLedger ledger, ShopTables tables, int kind, DateTime now, bool paced = true)
    {
        Renew(ledger, now);
        var allowed = tables.AdAllowance.GetValueOrDefault(kind);
        var row = ledger.Ad(kind) ?? new AdRow(kind, 0, DateTime.MinValue);
        if (row.Count >= allowed)
            throw new ProtocolError(
                Tallowick.Protocol.Web.WebErrorKind.ImpossibleToShowRewardAd,
                "no adverts left today"
            );
        if (paced && row.Mtime != DateTime.MinValue && now < row.Mtime.AddMinutes(tables.AdPauseMinutes))
            throw new ProtocolError(
                Tallowick.Protocol.Web.WebErrorKind.ImpossibleToShowRewardAd,
                "the advert pause is not over"
            );
        ledger.SaveAd(new AdRow(kind, row.Count + 1, now));
    }
}
