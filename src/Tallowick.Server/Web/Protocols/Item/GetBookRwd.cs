using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Item;

/// <summary>
/// Pays the guide book reward of one entry: gems for every rank reached since the last claim, once; the
/// entry's claimed rank then equals its rank.
/// </summary>
public sealed class GetBookRwd() : Protocol(ProtocolName.GetBookRwd)
{
    /// <summary>The gems each rank of a guide book entry pays.</summary>
    public const long GemsPerRank = 10;

    public override JsonObject Handle(ProtocolCall call)
    {
        var tableIdx = call.Params.Integer(WebKey.ItIdx, 0, uint.MaxValue);
        var rank = call.Params.Integer(WebKey.ItRk, 0, byte.MaxValue);
        var account = call.Caller();
        var collection = call.CollectionOf(call.UserId);
        var book =
            collection.Book(tableIdx) ?? throw new ProtocolError(WebErrorKind.NoData, $"no book entry {tableIdx}");
        if (book.RewardRank >= book.Rank)
            throw new ProtocolError(WebErrorKind.AlreadyBeenRecieved, "the entry's reward is taken");
        if (rank != book.Rank)
            throw new ProtocolError(WebErrorKind.MisMatchWithServerData, "the rank is not the entry's");
        ItemRules.Earn(collection, ItemKind.Gem, GemsPerRank * (book.Rank - book.RewardRank), call.Now);
        collection.SetBookReward(tableIdx, book.Rank);
        return new JsonObject
        {
            [WebSection.users] = Sections.Users(account, token: null),
            [WebSection.user_goods] = Sections.Goods(collection.Goods()),
            [WebSection.user_books] = Sections.Books(collection.Books()),
        };
    }
}
