namespace Tallowick.Client.Battle.Hud.Progress;

/// <summary>What the team score panel is opened for.</summary>
public enum ProgressOpenKind
{
    ViewGameScore = 0,
    ViewGameOverResult = 1,
}
