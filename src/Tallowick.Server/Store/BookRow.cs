namespace Tallowick.Server.Store;

/// <summary>A guide book entry: the highest rank the account has held of an item, and the rank its rewards were taken up to.</summary>
public sealed record BookRow(long TableIdx, int Rank, int RewardRank);
