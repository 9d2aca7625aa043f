using Tallowick.Server.Store;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Web.Protocols.Pass;

/// <summary>A season's reward row: its level, whether it is premium, and what it pays.</summary>
public sealed record PassReward(int Level, bool Premium, ItemKind Kind, int Index, int Count)
{
    const int PremiumKind = 2;

    /// <summary>The reward rows of a season in table order.</summary>
    public static List<PassReward> Of(IGameTables tables, int season, DateTime now)
    {
        var rows = new List<PassReward>();
        foreach (var row in tables.NamedRows("battle_pass_rewards", now))
            if (UserLevels.Number(row, "BtlPsIdx") == season)
                rows.Add(
                    new PassReward(
                        UserLevels.Number(row, "BtlPsLv"),
                        UserLevels.Number(row, "BtlPsKnd") == PremiumKind,
                        (ItemKind)UserLevels.Number(row, "RwdItTp"),
                        UserLevels.Number(row, "RwdItIdx"),
                        UserLevels.Number(row, "RwdItNum")
                    )
                );
        return rows;
    }
}
