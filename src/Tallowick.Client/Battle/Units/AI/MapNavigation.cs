using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.AI;

/// <summary>
/// Sits on a battle scene and bakes its map's walkable ground before the first frame, once every collider of
/// the scene has come into play (a bake while the scene is still being built would see none).
/// </summary>
public sealed class MapNavigation : Component
{
    /// <summary>Half the width of the square arena, centred on the origin, in metres.</summary>
    public float HalfSize = 32f;

    /// <summary>The highest floor the bake looks for, in metres.</summary>
    public float TopHeight = 8f;

    protected override void Start() => HeroNavigation.Bake(World, HalfSize, TopHeight);
}
