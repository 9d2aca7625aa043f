using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>The reward of one battle-pass level of a season.</summary>
public sealed class Infos_BattlepassReward
{
    public ushort BtlPsIdx;
    public byte BtlPsLv;
    public BattlePassKind BtlPsKnd;
    public ITEMTYPE RwdItTp;
    public uint RwdItIdx;
    public uint RwdItNum;
}
