namespace Tallowick.Server.Store.Progress;

/// <summary>
/// An account's battle pass in a season: the experience gained, the season the premium pass was bought for,
/// the levels whose reward was received (bit level - 1) and the level up to which the repeating reward paid.
/// </summary>
public sealed record PassRow(int Season, int BoughtSeason, long Exp, long RewardBits, int RepeatLevel)
{
    public bool Premium => BoughtSeason != 0 && BoughtSeason == Season;

    /// <summary>The pass level: one more for every whole span of experience.</summary>
    public int Level(int span) => (int)Math.Min(int.MaxValue, Exp / Math.Max(1, span) + 1);

    public bool Received(int level) => ((RewardBits >> ((level - 1) % 64)) & 1) != 0;
}
