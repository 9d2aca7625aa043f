/*
 * Ties option item data to a slot of a card: one constructor leaves the inherited item fields at
 * their defaults for an empty slot, the other fills them through the base.
 */
namespace Tallowick.Client.Web.Model.Cards;

/// <summary>One option slot of a card, empty or holding an item.</summary>
public sealed class CardOpSlotItemData : CardOpItemData
{
    public int TargetCardIdx;
    public int TargetCardGainIdx;
    public int SlotIdx;

    public CardOpSlotItemData(int targetCard, int targetGainIdx, int slot)
    {
        TargetCardIdx = targetCard;
        TargetCardGainIdx = targetGainIdx;
        SlotIdx = slot;
    }

    /// <summary>
    /// The base stores opRanks by reference, so later changes to that array show here.
    /// </summary>
    public CardOpSlotItemData(
        int targetCard,
        int targetGainIdx,
        int slot,
        ushort gainOpIdx,
        uint opIdx,
        bool lockFlg,
        byte rank,
        byte[] opRanks
    )
        : base(gainOpIdx, opIdx, lockFlg, rank, opRanks)
    {
        TargetCardIdx = targetCard;
        TargetCardGainIdx = targetGainIdx;
        SlotIdx = slot;
    }
}
