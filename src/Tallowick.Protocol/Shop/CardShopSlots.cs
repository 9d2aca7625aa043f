namespace Tallowick.Protocol.Shop;

/// <summary>
/// The card shop's offers sit in fixed shop indexes of the card tab's hundred, which the shop table leaves
/// free, so that buying one can never be taken for a shop entry.
/// </summary>
public static class CardShopSlots
{
    public const ushort First = 501;
    public const int Count = 6;

    /// <summary>The offer that is given away each day.</summary>
    public const ushort Free = First + Count - 1;

    public static bool Holds(int shopIdx) => shopIdx >= First && shopIdx < First + Count;
}
