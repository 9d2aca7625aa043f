using System.Runtime.CompilerServices;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Animation;

/// <summary>Steps a world's enabled animators once a step, after the late updates, in the order they enabled.</summary>
public sealed class AnimatorSystem
{
    static readonly ConditionalWeakTable<World, AnimatorSystem> ByWorld = new();

    readonly World world;
    readonly List<Animator> animators = [];
    readonly List<Animator> stepping = [];

    AnimatorSystem(World world)
    {
        this.world = world;
        world.AfterLateUpdate += Step;
    }

    public static AnimatorSystem Of(World world) => ByWorld.GetValue(world, static w => new AnimatorSystem(w));

    public int Count => animators.Count;

    internal void Add(Animator animator)
    {
        if (!animators.Contains(animator))
            animators.Add(animator);
    }

    internal void Remove(Animator animator) => animators.Remove(animator);

    void Step()
    {
        // A handler may enable or disable animators: step a copy of the list.
        stepping.Clear();
        stepping.AddRange(animators);
        var scaled = world.Clock.DeltaTime;
        var unscaled = world.Clock.UnscaledDeltaTime;
        foreach (var animator in stepping)
        {
            if (!animator.IsActiveAndEnabled)
                continue;
            try
            {
                animator.Step(animator.UnscaledTime ? unscaled : scaled);
            }
            catch (Exception e)
            {
                world.OnError(e, animator);
            }
        }
    }
}
