using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud.Result;

/// <summary>The result screen at the end of a match.</summary>
public sealed class GameUI_Result : Component
{
    // PENDING: comes with the issue that builds this piece.
}
