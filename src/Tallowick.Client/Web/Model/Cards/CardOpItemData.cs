namespace Tallowick.Client.Web.Model.Cards;

/// <summary>An option item as the option windows show it.</summary>
public class CardOpItemData
{
    public ushort GainOpIdx;
    public uint OpIdx;
    public bool LockFlg;
    public byte ItRk;

    /// <summary>Option ranks, shared with the source record.</summary>
    public byte[] ItOpRk = [];

    public CardOpItemData() { }

    public CardOpItemData(ushort gainOpIdx, uint opIdx, bool lockFlg, byte rank, byte[] opRanks)
    {
        GainOpIdx = gainOpIdx;
        OpIdx = opIdx;
        LockFlg = lockFlg;
        ItRk = rank;
        ItOpRk = opRanks;
    }
}
