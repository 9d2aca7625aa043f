namespace Tallowick.Server.Matches;

/// <summary>What a match needs from the store: goods for paid revivals, and one commit of its rewards.</summary>
public interface IMatchLedger
{
    /// <summary>A player's gold and gems now.</summary>
    (int Gold, int Gems) Goods(uint userId);

    /// <summary>Takes <paramref name="gems"/> from a player; false, and nothing taken, when they have fewer.</summary>
    bool TrySpendGems(uint userId, int gems);

    /// <summary>Stores every player's rewards and mission counts of one match, all or nothing.</summary>
    void Commit(IReadOnlyList<MatchReward> rewards);
}

/// <summary>What one player earned in a match; <paramref name="Medals"/> is the change of the league medals, a loss below 0.</summary>
public sealed record MatchReward(
    uint UserId,
    BattleKind Mode,
    bool Won,
    int Gold,
    int Exp,
    IReadOnlyDictionary<byte, int> Missions,
    int Medals = 0
);
