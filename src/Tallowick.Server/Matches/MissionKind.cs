namespace Tallowick.Server.Matches;

/// <summary>The mission kinds a match counts, by their wire numbers.</summary>
public enum MissionKind : byte
{
    PlayGame = 2,
    ToWin = 3,
    ToGetStars = 4,
    ToKillPlayerWhoGotStars = 5,
    ToKillPlayer = 13,
    ToDrawingBox = 14,
}
