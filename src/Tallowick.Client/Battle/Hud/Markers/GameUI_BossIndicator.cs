using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud.Markers;

/// <summary>The pointer toward the boss. PENDING: comes with the big-boss mode.</summary>
public sealed class GameUI_BossIndicator : Component { }
