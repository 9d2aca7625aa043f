using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// Redeems a coupon code, as typed, without regard to case or surrounding blanks: once an account, in the
/// coupon's window, and one coupon of a kind an account. The reward goes to the mailbox. The coupons are the
/// server's own list.
/// </summary>
public sealed class GetCooponReward() : Protocol(ProtocolName.GetCooponReward)
{
    const int MaxCodeLength = 32;

    /// <summary>A coupon reward mail, kept for a month.</summary>
    const int CouponMail = 11;
    const int MailDays = 30;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "server", "coupons.json");

    /// <summary>One coupon of the list: the reward it pays, its kind and window.</summary>
    public sealed record Coupon(
        string Code,
        int Kind,
        ItemKind RewardKind,
        int RewardIndex,
        int RewardCount,
        DateTime Start,
        DateTime End
    );

    public override JsonObject Handle(ProtocolCall call)
    {
        var typed = call.Params.Text(WebKey.CpNum, MaxCodeLength).Trim().ToUpperInvariant();
        var account = call.Caller();
        var coupons = Read(call.Now);
        var coupon =
            coupons.Find(c => c.Code == typed) ?? throw new ProtocolError(WebErrorKind.NoExistCoopon, "no such coupon");
        if (call.Now < coupon.Start || call.Now >= coupon.End)
            throw new ProtocolError(WebErrorKind.UnavailableUseCooponCurrently, "the coupon is not running");
        var used = Used(call);
        if (used.Contains(coupon.Code))
            throw new ProtocolError(WebErrorKind.AlreadyUseCoopon, "the coupon was used");
        if (coupons.Exists(c => c.Kind == coupon.Kind && used.Contains(c.Code)))
            throw new ProtocolError(WebErrorKind.AlreadyUseSameKindCoopon, "a coupon of its kind was used");
        Sql.Execute(
            call.Db,
            call.Tx,
            "INSERT INTO coupons_used (user_id, code, used) VALUES ($u, $c, $t);",
            ("$u", call.UserId),
            ("$c", coupon.Code),
            ("$t", WireDateText.Of(call.Now))
        );
        new Mailbox(call.Db, call.Tx, call.UserId).Send(
            CouponMail,
            coupon.RewardKind,
            coupon.RewardIndex,
            coupon.RewardCount,
            "",
            MailDays,
            call.Now
        );
        return Sections.Holdings(account, call.CollectionOf(call.UserId));
    }

    static HashSet<string> Used(ProtocolCall call)
    {
        var used = new HashSet<string>(StringComparer.Ordinal);
        Sql.Query(
            call.Db,
            call.Tx,
            "SELECT code FROM coupons_used WHERE user_id = $u;",
            row => used.Add(row.GetString(0)),
            ("$u", call.UserId)
        );
        return used;
    }

    /// <summary>The coupon list with its windows worked out from now; none when the file is missing.</summary>
    public static List<Coupon> Read(DateTime now, string? path = null)
    {
        path ??= DefaultPath;
        var coupons = new List<Coupon>();
        if (!File.Exists(path))
            return coupons;
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var row in document.RootElement.EnumerateArray())
            coupons.Add(
                new Coupon(
                    row.GetProperty("Code").GetString()!.ToUpperInvariant(),
                    row.GetProperty("Kind").GetInt32(),
                    (ItemKind)row.GetProperty("RwdItTp").GetInt32(),
                    row.GetProperty("RwdItIdx").GetInt32(),
                    row.GetProperty("RwdItNum").GetInt32(),
                    DateOf(row.GetProperty("Start").GetString()!, now),
                    DateOf(row.GetProperty("End").GetString()!, now)
                )
            );
        return coupons;
    }

    static DateTime DateOf(string text, DateTime now) =>
        WireDateText.Parse(TableCalendar.IsToken(text) ? (string)TableCalendar.Resolve(text, now) : text);
}
