using Tallowick.Engine.Navigation;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// Sits on a battle scene and bakes its map's walkable ground before the first frame, once every collider of
/// the scene has come into play (a bake while the scene is still being built would see none). The ground goes
/// with the scene.
/// </summary>
public sealed class MapNavigation : Component
{
    /// <summary>The patrol sites are laid with the ground, while the match loads, not at the first AI step.</summary>
    protected override void Start() => PatrolGround.Of(HeroNavigation.Bake(World));

    protected override void OnDestroy() => NavigationSystem.Of(World).Release();
}
