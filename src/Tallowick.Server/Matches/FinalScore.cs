namespace Tallowick.Server.Matches;

/// <summary>How a match stands: each side's score and stored stars, the result byte, and each hero's stored stars.</summary>
public sealed record FinalScore(
    long Red,
    long Blue,
    long RedStored,
    long BlueStored,
    byte Result,
    IReadOnlyList<(uint UserId, uint Stored)> StoredByHero
);
