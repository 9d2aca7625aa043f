namespace Tallowick.Protocol.Battle;

/// <summary>What the kill and score messages carry in each battle kind, for the writer and the reader alike.</summary>
public static class BattleModes
{
    /// <summary>
    /// The modes whose kill and score messages carry the four team totals: the team battles, and training,
    /// whose score board counts the dummies killed.
    /// </summary>
    public static bool CarriesTeamTotals(BattleKind mode) =>
        mode is BattleKind.NORMAL or BattleKind.BEGINNER_TEAM_BATTLE or BattleKind.TRAINING;

    /// <summary>The mode whose kill and score messages carry the number of heroes still alive.</summary>
    public static bool CarriesHeroesLeft(BattleKind mode) => mode == BattleKind.BATTLEROYAL;
}
