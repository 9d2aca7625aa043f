using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>An account level: its experience and its level-up reward.</summary>
public sealed class Infos_UserLv
{
    public byte UserLv;
    public uint UserExp;
    public ITEMTYPE RwdItTp;
    public uint RwdItIdx;
    public uint RwdItNum;
}
