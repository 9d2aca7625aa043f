namespace Tallowick.Client.Core.Tables.Options;

/// <summary>The price amount of an option item rank.</summary>
public sealed class Infos_OptionItemPrice
{
    public byte ItRk;
    public ushort ItNum;
}
