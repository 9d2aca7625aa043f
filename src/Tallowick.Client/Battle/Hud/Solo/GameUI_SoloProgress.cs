using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud.Solo;

/// <summary>The solo modes' progress and game-over panel.</summary>
public sealed class GameUI_SoloProgress : Component
{
    // PENDING: the ranking comes with the solo ranking board.
    public void Init(int resultRank) { }

    // PENDING: the observe and exit buttons come with the solo ranking board.
    public void ProgressRefresh() { }

    // PENDING: the board's views come with the solo ranking board.
    public void ActiveProgressUI(bool isOpen) => Entity.SetActive(isOpen);

    // PENDING: comes with the solo ranking board.
    public void ResponseBtn_Exit() { }
}
