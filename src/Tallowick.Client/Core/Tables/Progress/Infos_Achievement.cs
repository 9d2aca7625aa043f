using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>An achievement step: its kind, target count and reward.</summary>
public sealed class Infos_Achievement
{
    public byte MsnKnd;
    public byte MsnSubIdx;
    public uint MsnCnt;
    public ITEMTYPE RwdItTp;
    public ushort RwdItIdx;
    public ushort RwdItNum;
}
