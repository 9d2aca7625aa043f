using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>A mission step: its kind, target count and reward.</summary>
public class Infos_BaseMission
{
    public byte MsnKnd;
    public byte MsnSubIdx;
    public uint MsnCnt;
    public ITEMTYPE RwdItTp;
    public ushort RwdItIdx;
    public ushort RwdItNum;
}
