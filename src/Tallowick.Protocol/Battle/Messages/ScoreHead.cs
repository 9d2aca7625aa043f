using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>The head of the score board: what the mode adds, then how many <see cref="ScoreEntry"/> rows follow.</summary>
public struct ScoreHead : IModeBody<BattleKind>
{
    /// <summary>Only in the modes that carry them (<see cref="BattleModes.CarriesTeamTotals"/>).</summary>
    public TeamTotals Totals;

    /// <summary>Only in the mode that carries it (<see cref="BattleModes.CarriesHeroesLeft"/>).</summary>
    public int HeroesLeft;

    public byte Count;

    public void Fields<TWire>(ref TWire wire, BattleKind mode)
        where TWire : struct, IWireFields
    {
        if (BattleModes.CarriesTeamTotals(mode))
            Totals.Fields(ref wire);
        if (BattleModes.CarriesHeroesLeft(mode))
            wire.Field(ref HeroesLeft);
        wire.Field(ref Count);
    }
}
