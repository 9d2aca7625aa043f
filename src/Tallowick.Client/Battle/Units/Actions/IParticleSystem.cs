namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>A particle burst that a timeline or a clip event can set off.</summary>
public interface IParticleSystem
{
    void Play();
}
