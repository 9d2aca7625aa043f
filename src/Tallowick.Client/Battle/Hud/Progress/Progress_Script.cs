using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud.Progress;

/// <summary>The team score panel and team game-over panel.</summary>
public sealed class Progress_Script : Component
{
    // PENDING: comes with the issue that builds this piece.

    /// <summary>Set when the score rows changed; the panel refills itself on its next frame.</summary>
    public bool Data_Refresh_Check;

    // PENDING
    public void ActiveProgressUI(bool isOpen, ProgressOpenKind OpenKnd) { }
}
