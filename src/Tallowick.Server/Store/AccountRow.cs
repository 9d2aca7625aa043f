namespace Tallowick.Server.Store;

/// <summary>One account's identity as stored.</summary>
public sealed record AccountRow(uint UserId, string Nickname, string Country, int Language, int Icon, string Picture);
