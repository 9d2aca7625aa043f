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
}
