using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web.Model.Cards;

/// <summary>An owned equipment option item; OpIdx / 1000 names the card kind it fits (41 hero, 42 weapon, 43 skill).</summary>
public sealed class User_OptionItem
{
    public ushort GainOpIdx;
    public uint OpIdx;
    public bool LockFlg;
    public byte ItRk;

    /// <summary>Ranks of its three options.</summary>
    public byte[] ItOpRks = new byte[3];

    /// <summary>Kind of the card it is equipped on.</summary>
    public ITEMTYPE EqItTp;

    /// <summary>Gain index of that card.</summary>
    public ushort EqItIdx;

    /// <summary>Slot on that card; 0 = not equipped.</summary>
    public byte EqSlotIdx;
}
