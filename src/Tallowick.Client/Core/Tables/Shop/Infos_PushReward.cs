using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>A notification reward collectable within an hour window.</summary>
public sealed class Infos_PushReward
{
    public byte PushIdx;
    public byte SHour;
    public byte EHour;
    public ITEMTYPE RwdItTp;
    public ushort RwdItIdx;
    public ushort RwdItNum;
}
