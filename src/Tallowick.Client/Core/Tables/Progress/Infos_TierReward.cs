using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>The weekly reward of a tier, and the factor it applies to the ranking reward.</summary>
public sealed class Infos_TierReward
{
    public byte Tier;
    public ITEMTYPE RwdItTp1;
    public ITEMTYPE RwdItTp2;
    public ushort RwdItNum1;
    public ushort RwdItNum2;
    public float LgRwdPer;
}
