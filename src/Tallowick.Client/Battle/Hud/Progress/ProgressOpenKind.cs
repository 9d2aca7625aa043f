namespace Tallowick.Client.Battle.Hud.Progress;

/// <summary>Which view of the team score panel is opened: the running score, or the game-over result.</summary>
public enum ProgressOpenKind
{
    ViewGameScore = 0,
    ViewGameOverResult = 1,
}
