using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud.Progress;

/// <summary>The team score panel and team game-over panel.</summary>
public sealed class Progress_Script : Component
{
    // PENDING: the rows come with the team score panel.
    public void Panel_Play_Init() { }

    // PENDING: the result line comes with the team score panel.
    public void Panel_GameOver_Text_View(int resultIdx) { }

    // PENDING: the panel's views come with the team score panel.
    public void ActiveProgressUI(bool isOpen, ProgressOpenKind OpenKnd) => Entity.SetActive(isOpen);

    // PENDING: the exit button comes with the team score panel.
    public void SetProgressPossibleExit() { }
}
