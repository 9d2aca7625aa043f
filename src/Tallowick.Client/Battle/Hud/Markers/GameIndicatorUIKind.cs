namespace Tallowick.Client.Battle.Hud.Markers;

/// <summary>The body an indicator shows: the boss, or a rank medal.</summary>
public enum GameIndicatorUIKind
{
    Boss = 0,
    Rank = 1,
}
