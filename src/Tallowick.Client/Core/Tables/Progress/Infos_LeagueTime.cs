using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>The league calendar: its start and the length of one cycle in minutes.</summary>
public sealed class Infos_LeagueTime
{
    public DateTime LgSTm;
    public uint LgCycleMin;
}
