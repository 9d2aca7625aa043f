using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Store.Progress;
using Tallowick.Server.Web.Protocols.User;

namespace Tallowick.Server.Web.Protocols.Pass;

/// <summary>Buys pass levels with gems: a span of experience for each, at the constant price a level.</summary>
public sealed class GetBattlePassLvUp() : Protocol(ProtocolName.GetBattlePassLvUp)
{
    /// <summary>More levels than a season could ever want are refused rather than priced.</summary>
    const int MaxLevelsAtOnce = 1000;

    public override JsonObject Handle(ProtocolCall call)
    {
        var levels = call.Params.Int(WebKey.UpLv);
        if (levels is < 1 or > MaxLevelsAtOnce)
            throw new ProtocolError(WebErrorKind.UndefinedValue, "no such number of levels");
        var account = call.Caller();
        var collection = call.CollectionOf(call.UserId);
        var price =
            (long)levels * Constants.Value(call.Site.Tables, ConstValue_TYPE.Const_PriceBuyBattlePassLv, call.Now);
        var gems = collection.Good(ItemKind.Gem);
        if (price < 0 || gems < price)
            throw new ProtocolError(WebErrorKind.NotEnoughGoods, "too few gems for the levels");
        collection.SetGood(ItemKind.Gem, gems - price, call.Now);
        collection.Pass.AddExp((long)levels * ProgressState.PassSpan(call), call.Now);
        var data = Sections.Holdings(account, collection);
        data[WebSection.user_battle_pass] = ProgressState.Pass(call, collection);
        return data;
    }
}
