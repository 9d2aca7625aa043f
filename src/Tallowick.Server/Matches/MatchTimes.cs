namespace Tallowick.Server.Matches;

/// <summary>The match clock as the server reports it: its present time, the match end and the match start.</summary>
public readonly record struct MatchTimes(DateTime Now, DateTime End, DateTime Start);
