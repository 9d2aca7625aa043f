using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Sound;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>
/// What action events reach outside themselves: effect copies from the object pool and sounds from
/// the sound facade. Tests swap these for recorders.
/// </summary>
public static class ActServices
{
    /// <summary>A shown copy of an effect template, or none when the pool has no such template.</summary>
    public static Func<string, Entity?> TakeEffect
    {
        get => State.TakeEffect;
        set => State.TakeEffect = value;
    }

    public static Action<string, Entity> GiveEffect
    {
        get => State.GiveEffect;
        set => State.GiveEffect = value;
    }

    /// <summary>A voice clip as a 3D one-shot on a unit's own source.</summary>
    public static Action<int, AudioSource> PlaySound3D
    {
        get => State.PlaySound3D;
        set => State.PlaySound3D = value;
    }

    /// <summary>An effect clip on the interface source.</summary>
    public static Action<int> PlayEffect2D
    {
        get => State.PlayEffect2D;
        set => State.PlayEffect2D = value;
    }

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public Func<string, Entity?> TakeEffect = static name =>
            ObjectPoolManager.Getinstance.Get_PoolingObject(name, PoolObjectType.Effect);
        public Action<string, Entity> GiveEffect = static (name, copy) =>
            ObjectPoolManager.Getinstance.Release_PoolingObject(name, copy);
        public Action<int, AudioSource> PlaySound3D = static (index, source) =>
            SoundExecuter.Getsingleton.PlaySound_3D(index, source);
        public Action<int> PlayEffect2D = static index => SoundExecuter.Getsingleton.PlayEffect(index);
    }
}
