using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>An address-range record; declared, no table fills it.</summary>
public sealed class Infos_IpConcode
{
    public ulong Idx;
    public uint IpFirst;
    public uint IpValMin;
    public uint IpValMax;
    public string? continent_code;
    public string? continent_name;
    public string? country_name;
}
