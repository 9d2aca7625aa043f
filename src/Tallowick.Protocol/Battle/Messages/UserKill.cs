using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Battle.Messages;

/// <summary>
/// A kill, as one recipient reads it: who killed whom, what the mode adds (the team totals, or the heroes
/// left), the victim's respawn time, and the recipient's own kill and death counts.
/// </summary>
public struct UserKill : IModeBody<BattleKind>
{
    public uint Killer;
    public uint Victim;
    public bool HeadShot;

    /// <summary>Only in the modes that carry them (<see cref="BattleModes.CarriesTeamTotals"/>).</summary>
    public TeamTotals Totals;

    /// <summary>Only in the mode that carries it (<see cref="BattleModes.CarriesHeroesLeft"/>).</summary>
    public int HeroesLeft;

    /// <summary>The victim's respawn time on the server's clock, as date-time ticks.</summary>
    public long RespawnTicks;
    public ushort Kills;
    public ushort Deaths;

    public void Fields<TWire>(ref TWire wire, BattleKind mode)
        where TWire : struct, IWireFields
    {
        wire.Field(ref Killer);
        wire.Field(ref Victim);
        wire.Field(ref HeadShot);
        if (BattleModes.CarriesTeamTotals(mode))
            Totals.Fields(ref wire);
        if (BattleModes.CarriesHeroesLeft(mode))
            wire.Field(ref HeroesLeft);
        wire.Field(ref RespawnTicks);
        wire.Field(ref Kills);
        wire.Field(ref Deaths);
    }
}
