using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Store.Progress;
using Tallowick.Server.Web.Protocols.User;

namespace Tallowick.Server.Web.Protocols.Pass;

/// <summary>
/// Pays a reward of the season's pass once: a level the pass has reached, premium rows only with the premium
/// pass. The premium row at the repeat level and above pays once for every level reached since it last paid
/// and moves the repeat level up; every other row sets its level's received bit.
/// </summary>
public sealed class GetBattlePassRwd() : Protocol(ProtocolName.GetBattlePassRwd)
{
    const int PremiumKind = 2;

    public override JsonObject Handle(ProtocolCall call)
    {
        var level = call.Params.Int(WebKey.BtlPsLv);
        var premium = call.Params.Int(WebKey.BtlPsType) == PremiumKind;
        var account = call.Caller();
        var collection = call.CollectionOf(call.UserId);
        var book = collection.Pass;
        var pass = book.Current(call.Now);
        var reward =
            PassReward.Of(call.Site.Tables, pass.Season, call.Now).Find(r => r.Level == level && r.Premium == premium)
            ?? throw new ProtocolError(WebErrorKind.UndefinedValue, "no such reward in the season");
        var reached = pass.Level(ProgressState.PassSpan(call));
        if (level > reached)
            throw new ProtocolError(WebErrorKind.InsufficientLevel, "the pass has not reached the level");
        if (premium && !pass.Premium)
            throw new ProtocolError(WebErrorKind.DontHaveItems, "the premium pass is not held");
        var repeatFrom = Constants.Value(
            call.Site.Tables,
            ConstValue_TYPE.Const_RepeatRewardBattlePassStartLv,
            call.Now
        );
        var times = 1;
        if (premium && level >= repeatFrom)
        {
            times = reached - Math.Max(pass.RepeatLevel, level - 1);
            if (times <= 0)
                throw new ProtocolError(WebErrorKind.AlreadyBeenRecieved, "every level reached has paid");
            book.Store(pass with { RepeatLevel = reached });
        }
        else
        {
            if (pass.Received(level))
                throw new ProtocolError(WebErrorKind.AlreadyBeenRecieved, "the reward was received");
            book.Store(pass with { RewardBits = pass.RewardBits | (1L << ((level - 1) % 64)) });
        }
        for (var i = 0; i < times; i++)
            Rewards.Give(collection, reward.Kind, reward.Index, reward.Count, call.Now);
        var data = Sections.Holdings(account, collection);
        data[WebSection.user_battle_pass] = ProgressState.Pass(call, collection);
        return data;
    }
}
