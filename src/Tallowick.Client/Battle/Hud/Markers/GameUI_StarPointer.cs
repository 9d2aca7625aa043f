using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud.Markers;

/// <summary>An edge-of-screen pointer toward a star on the field. PENDING: comes with the star-grab mode.</summary>
public sealed class GameUI_StarPointer : Component { }
