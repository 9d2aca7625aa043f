namespace Tallowick.Client.Core.Tables.Options;

/// <summary>What combining option items of a rank costs.</summary>
public sealed class Infos_OptionItemMix
{
    public byte ItRk;
    public byte NeedItNum;
    public uint NeedGold;
}
