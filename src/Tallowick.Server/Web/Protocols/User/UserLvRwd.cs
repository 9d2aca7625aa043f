using System.Text.Json.Nodes;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>
/// Claims the rewards of every level reached since the last claim: gems and gold into the goods, cards into
/// the collection; the claimed level then equals the level. The reply carries the totals, from which the
/// client works out what was gained.
/// </summary>
public sealed class UserLvRwd() : Protocol("User", "UserLvRwd")
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var account =
            call.Accounts.Find(call.UserId) ?? throw new ProtocolError(ErrorKind.NotExistUser, "no such user");
        var collection = call.CollectionOf(call.UserId);
        var level = (int)collection.Good(ItemKind.Level);
        var claimed = (int)collection.Good(ItemKind.LevelReward);
        var levels = UserLevels.Read(call.Site.Tables, call.Now);
        foreach (var reached in levels.Between(claimed, level))
            Give(collection, reached, call.Now);
        collection.SetGood(ItemKind.LevelReward, Math.Max(level, claimed), call.Now);
        return new JsonObject
        {
            ["users"] = Sections.Users(account, token: null),
            ["user_goods"] = Sections.Goods(collection.Goods()),
            ["user_units"] = Sections.Units(collection.Cards(ItemKind.Unit)),
            ["user_weapons"] = Sections.Weapons(collection.Cards(ItemKind.Weapon)),
            ["user_skills"] = Sections.Skills(collection.Cards(ItemKind.Skill)),
        };
    }

    /// <summary>
    /// One level's reward. Boxes are not kept by this server yet, so a box reward gives nothing rather than
    /// a box that could never be opened.
    /// </summary>
    static void Give(Collection collection, UserLevel reached, DateTime now)
    {
        switch (reached.RewardKind)
        {
            case ItemKind.Gem or ItemKind.Gold:
                collection.SetGood(reached.RewardKind, collection.Good(reached.RewardKind) + reached.RewardCount, now);
                break;
            case ItemKind.Unit or ItemKind.Weapon or ItemKind.Skill:
                for (var i = 0; i < Math.Max(1, reached.RewardCount); i++)
                    collection.AddCard(reached.RewardKind, (uint)reached.RewardIndex);
                break;
        }
    }
}
