namespace Tallowick.Server.Store;

/// <summary>One mail in an account's mailbox.</summary>
public sealed record PostRow(
    long PostIdx,
    long SenderId,
    long SenderClan,
    string SenderName,
    int Kind,
    int ItemKind,
    long ItemIdx,
    long ItemCount,
    string Text,
    int ExpiryDays,
    bool Taken,
    DateTime Created
);
