namespace Tallowick.Client.Core.Tables.Cards;

/// <summary>A weapon upgrade price; no table id leads to its reader, so its dictionary stays empty.</summary>
public sealed class Infos_WeaponReinforce
{
    public byte RefLv;
    public byte GoldSucPer;
    public uint NeedGold;
    public uint NeedGem;
    public DateTime mtime;
    public DateTime ctime;
}
