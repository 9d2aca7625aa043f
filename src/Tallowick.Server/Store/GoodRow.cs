namespace Tallowick.Server.Store;

/// <summary>One counter of an account (a currency, the level, the tutorial stage).</summary>
public sealed record GoodRow(ItemKind Kind, long Count, DateTime Changed);
