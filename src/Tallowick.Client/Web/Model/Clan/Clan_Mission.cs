/*
 * Holds a clan's three weekly missions as two arrays of equal length, one for kinds and one for
 * counts; Init replaces both.
 */
using Tallowick.Client.Web.Model.Progress;

namespace Tallowick.Client.Web.Model.Clan;

/// <summary>This week's three clan missions and their progress.</summary>
public sealed class Clan_Mission
{
    const int Count = 3;

    public uint ClanId;
    public ushort WkIdx;
    public MissionKind[] MsnKnds = Fresh();
    public uint[] MsnCnts = new uint[Count];

    public void Init()
    {
        WkIdx = 0;
        ClanId = 0;
        MsnKnds = Fresh();
        MsnCnts = new uint[Count];
    }

    /// <summary>
    /// LoginEveryDay fills the slots because a plain new array would hold 0, which MissionKind does
    /// not name.
    /// </summary>
    static MissionKind[] Fresh() => [MissionKind.LoginEveryDay, MissionKind.LoginEveryDay, MissionKind.LoginEveryDay];
}
