/*
 * Clip events drive two handlers here: activeObj chooses which variant is shown, and Particle_Play
 * then reaches only the variants active in the hierarchy.
 */
using Tallowick.Engine.Animation;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>Plays a particle system of the shown variant when a clip calls "Particle_Play" with its position.</summary>
public sealed class ParticleSystemController : Component, IAnimationEventReceiver
{
    public List<ParticleSystemElement> Lst_PsElement = [];

    public void BindAnimationEvents(AnimationEventTable events)
    {
        // Clips find handlers by these strings, so renaming a method breaks clips that use the old
        // name.
        events.Bind(nameof(Particle_Play), Particle_Play);
        events.Bind(nameof(activeObj), activeObj);
    }

    public void Particle_Play(int idx)
    {
        // The uint cast turns -1 into 4294967295, so one comparison skips negative and
        // past-the-end positions.
        foreach (var element in Lst_PsElement)
            if (VariantSwitch.IsShown(element) && (uint)idx < (uint)element.Particles.Count)
                element.Particles[idx].Live()?.Play();
    }

    public void activeObj(int idx) => VariantSwitch.Activate(Lst_PsElement, idx);
}
