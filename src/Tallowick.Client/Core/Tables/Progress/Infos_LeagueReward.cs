using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>The league reward of ranking positions up to a bound.</summary>
public sealed class Infos_LeagueReward
{
    public byte LgRank;
    public ITEMTYPE RwdItTp;
    public ushort RwdItNum;
}
