using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>A league tier and the medals at which it begins.</summary>
public sealed class Infos_TierLevel
{
    public byte Tier;
    public uint MedalPnt;
}
