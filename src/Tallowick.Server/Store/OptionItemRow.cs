namespace Tallowick.Server.Store;

/// <summary>
/// One equipment option item of an account: its table row, rank and the ranks of its three effects, and the
/// card it is fitted to (kind 0, gain 0 and slot 0 when it is not fitted; slots count from 1).
/// </summary>
public sealed record OptionItemRow(
    long GainIdx,
    long TableIdx,
    int Rank,
    int EffectRank1,
    int EffectRank2,
    int EffectRank3,
    bool Locked,
    ItemKind CardKind,
    long CardGain,
    int Slot
)
{
    public bool Fitted => Slot != 0;

    /// <summary>The card kind the item fits, 1 hero, 2 weapon, 3 skill, from its table index.</summary>
    public int FitsKind => TableIdx >= 40000 ? (int)((TableIdx - 40000) / 1000) : 0;
}
