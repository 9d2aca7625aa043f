namespace Tallowick.Client.Core.Tables.Options;

/// <summary>Gem prices of an option change, element n after n gem changes in a row (capped at 5).</summary>
public sealed class Infos_OptionItemChgGem
{
    public const int Steps = 6;

    public byte ItRk;
    public ushort[] ItNums = new ushort[Steps];
}
