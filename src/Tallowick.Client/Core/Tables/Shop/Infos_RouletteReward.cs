/*
 * Plain data record for one roulette prize; it has no logic and checks none of its values.
 */
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>A roulette prize and its weight.</summary>
public sealed class Infos_RouletteReward
{
    public byte RltIdx;
    public ITEMTYPE RwdItTp;
    public uint RwdItIdx;
    public ushort RwdItNum;
    public ushort RndPer;
    public DateTime mtime;
    public DateTime ctime;
}
