/*
 * Holds one attendance day's reward as item type, index and amount, in plain fields without range
 * checks.
 */
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>The reward of an attendance day.</summary>
public sealed class Infos_AttendReward
{
    public byte AtdDay;
    public ushort RwdItNum;
    public ITEMTYPE RwdItTp;
    public uint RwdItIdx;
    public DateTime mtime;
    public DateTime ctime;
}
