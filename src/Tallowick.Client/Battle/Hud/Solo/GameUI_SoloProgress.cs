using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud.Solo;

/// <summary>The solo modes' progress and game-over panel.</summary>
public sealed class GameUI_SoloProgress : Component
{
    // PENDING: comes with the issue that builds this piece.

    // PENDING
    public void HeroLeftCount_UI_Init(int heroLeftCount) { }

    // PENDING
    public void ProgressRefresh() { }

    // PENDING: the ranking comes with the solo ranking board.
    public void Init(int resultRank) { }

    // PENDING: the board's views come with the solo ranking board.
    public void ActiveProgressUI(bool isOpen) { }

    // PENDING: comes with the solo ranking board.
    public void ResponseBtn_Exit() { }
}
