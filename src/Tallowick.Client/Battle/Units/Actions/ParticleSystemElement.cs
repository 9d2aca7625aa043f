using Tallowick.Engine.Effects;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>One variant's particle systems (a costume or skin), on the variant's own object.</summary>
public sealed class ParticleSystemElement : Component
{
    public List<ParticleSystem?> Particles = [];
}
