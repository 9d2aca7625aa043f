/*
 * Checks a requested nickname, charges for it when the account was renamed before, and stores it.
 * The rename counter in the accounts table links the calls: it is read to choose between free and
 * paid, then raised along with the name. Every check on the name comes before the payment, so a
 * refused name costs nothing.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Item;
using Tallowick.Server.Web.Protocols.Member;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// A new nickname: the first is free, each later one costs the rename price in gems. The reply's timed record 1
/// tells the client that the next one is paid.
/// </summary>
public sealed class UserNameChange() : Protocol(ProtocolName.UserNameChange)
{
    /// <summary>
    /// Both limits apply to string.Length, which counts UTF-16 units: an emoji outside the basic
    /// plane counts as two.
    /// </summary>
    const int MaxNicknameLength = 16;
    const int MinNicknameLength = 2;

    /// <summary>The timed record whose presence makes the next rename paid.</summary>
    public const int RenamedRecord = 1;

    public override JsonObject Handle(ProtocolCall call)
    {
        // Trimmed before the checks, so spaces around a name neither count towards its length nor
        // get stored.
        var name = call.Params.Text(WebKey.NkNm, MaxNicknameLength * 4).Trim();
        if (
            name.Length < MinNicknameLength
            || name.Length > MaxNicknameLength
            || !Nicknames.IsShowable(name)
            || Chat.BannedWords.Shared.Holds(name)
        )
            throw new ProtocolError(WebErrorKind.IncludeImpossibleString, "the nickname is not allowed");
        // The account's own row is excluded, so sending the present nickname again passes, and
        // still counts as a rename.
        if (
            Sql.Scalar(
                call.Db,
                call.Tx,
                "SELECT 1 FROM accounts WHERE nickname = $n AND user_id <> $u;",
                ("$n", name),
                ("$u", call.UserId)
            )
            is not null
        )
            throw new ProtocolError(WebErrorKind.AlreadyUseNickname, "the nickname is taken");
        var renames = (long)
            Sql.Scalar(call.Db, call.Tx, "SELECT renames FROM accounts WHERE user_id = $u;", ("$u", call.UserId))!;
        var collection = call.CollectionOf(call.UserId);
        // Tests the counter as it stood before this rename: the first call reads 0 and pays
        // nothing, the second reads 1 and pays.
        if (renames > 0)
            ItemRules.Pay(
                collection,
                ItemKind.Gem,
                Clan.ClanRules.Constant(call, (int)ConstValue_TYPE.Const_NickNameChangePrice),
                call.Now
            );
        Sql.Execute(
            call.Db,
            call.Tx,
            "UPDATE accounts SET nickname = $n, renames = renames + 1 WHERE user_id = $u;",
            ("$n", name),
            ("$u", call.UserId)
        );
        // The goods are listed after the payment. The rename record needs no condition here, since
        // the counter has just been raised to at least 1.
        return new JsonObject
        {
            [WebSection.users] = Sections.Users(call.Caller(), token: null),
            [WebSection.user_goods] = Sections.Goods(collection.Goods()),
            [WebSection.user_times] = RenameRecord(call.Now),
        };
    }

    /// <summary>The timed record that marks an account as renamed once already.</summary>
    public static JsonObject RenameRecord(DateTime since) =>
        new()
        {
            [RenamedRecord.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new JsonObject
            {
                [WebKey.TmIdx] = RenamedRecord,
                [WebKey.TmSubIdx] = 0,
                [WebKey.Stime] = Sections.Date(since),
                [WebKey.Etime] = WireDateText.Unset,
            },
        };
}
