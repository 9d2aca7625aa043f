namespace Tallowick.Server.Store;

/// <summary>Purchases counted in an entry's current limit period; <c>Mtime</c> is what the client is told.</summary>
public sealed record ShopLimitRow(int ShopIdx, int Count, DateTime PeriodEnd, DateTime Mtime);

/// <summary>Adverts of one kind watched today, and when the last one was.</summary>
public sealed record AdRow(int Kind, int Count, DateTime Mtime);

/// <summary>One offer of the card shop.</summary>
public sealed record CardOfferRow(int ShopIdx, ItemKind Kind, long ItemIdx, int Rank, int Sale, bool Bought);

/// <summary>The card shop's day and the refreshes bought on it.</summary>
public sealed record CardShopRow(DateTime Day, int Refreshes, DateTime Refreshed);
