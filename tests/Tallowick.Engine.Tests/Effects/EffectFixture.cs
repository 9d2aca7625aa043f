using System.Numerics;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Tests.Effects;

/// <summary>A world of its own that fails on hook errors, stepped at 60 Hz, with a quick way to place effects.</summary>
internal sealed class EffectFixture
{
    public const float Dt = 1f / 60f;
    public readonly World World;

    public EffectFixture()
    {
        World = new World(new Random(3));
        World.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
    }

    public EffectScene Scene => EffectScene.Of(World);

    /// <summary>A component on a new entity placed first, so that a system playing on enable emits from there.</summary>
    public T Add<T>(T component, Vector3 at = default, Quaternion? facing = null)
        where T : Component
    {
        var entity = new Entity(World, typeof(T).Name);
        entity.Transform.Position = at;
        entity.Transform.Rotation = facing ?? Quaternion.Identity;
        return entity.Add(component);
    }

    /// <summary>Turned so that forward (+z) points along +x.</summary>
    public static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

    public void Seconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Dt); i++)
            World.Step(Dt);
    }
}
