namespace Tallowick.Server.Matches;

/// <summary>Where a match stands: in play, over with its rewards given, or finished with nobody left.</summary>
public enum MatchPhase
{
    Playing,
    Over,
    Closed,
}
