namespace Tallowick.Client.Core.Tables.Options;

/// <summary>Materials and gold an option change with gold needs.</summary>
public sealed class Infos_OptionItemChgGold
{
    public byte ItRk;
    public byte MatCnt;
    public uint NeedGold;
}
