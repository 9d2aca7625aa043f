using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>The daily reward of a monthly package, keyed by the package's item kind.</summary>
public sealed class Infos_Shop_monthReward
{
    public ITEMTYPE SellItTp;
    public byte SubIdx;
    public ITEMTYPE RwdItTp;
    public uint RwdItIdx;
    public ushort RwdItNum;
    public DateTime mtime;
    public DateTime ctime;
}
