using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Audio;

/// <summary>The ears of the world: three-dimensional sources are heard from this object's place and turn.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => AudioScene.Of(World).Listen(this);

    protected internal override void OnDisable() => AudioScene.Of(World).StopListening(this);
}
