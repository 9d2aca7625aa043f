namespace Tallowick.Server.Store;

/// <summary>One hero, weapon or skill card of an account.</summary>
public sealed record CardRow(ItemKind Kind, long GainIdx, long TableIdx, int Rank, int Level, bool Locked);
