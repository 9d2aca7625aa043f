using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud.Progress;

/// <summary>What the team score panel is opened for.</summary>
public enum ProgressOpenKind
{
    ViewGameScore = 0,
    ViewGameOverResult = 1,
}

/// <summary>The team score panel and team game-over panel.</summary>
public sealed class Progress_Script : Component
{
    // PENDING: comes with the issue that builds this piece.

    /// <summary>Set when the score rows changed; the panel refills itself on its next frame.</summary>
    public bool Data_Refresh_Check;

    // PENDING
    public void ActiveProgressUI(bool isOpen, ProgressOpenKind OpenKnd) { }

    // PENDING: the rows come with the team score panel.
    public void Panel_Play_Init() { }

    // PENDING: the result line comes with the team score panel.
    public void Panel_GameOver_Text_View(int resultIdx) { }

    // PENDING: the exit button comes with the team score panel.
    public void SetProgressPossibleExit() { }
}
