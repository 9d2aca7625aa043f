using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Gives a pooled effect around a hero (death burst, stun, freeze) back to its pool when its time is up.</summary>
public sealed class HeroEffectLife : Component
{
    /// <summary>The pool the effect came from.</summary>
    public string PoolName = "";

    /// <summary>Seconds the effect shows each time it is taken.</summary>
    public float Seconds = 1f;

    float left;

    protected override void OnEnable() => left = Seconds;

    /// <summary>Shows the effect for this long from now.</summary>
    public void Restart(float seconds)
    {
        Seconds = seconds;
        left = seconds;
    }

    protected override void Update()
    {
        left -= World.Clock.DeltaTime;
        if (left > 0f)
            return;
        // Once is enough: the pool deactivates it, and an effect from no pool simply stays as it is.
        left = float.PositiveInfinity;
        ObjectPoolManager.Getinstance.Release_PoolingObject(PoolName, Entity);
    }
}
