namespace Tallowick.Engine.Animation;

/// <summary>What a state plays: one clip, or a blend of clips steered by parameters.</summary>
public interface IMotion
{
    /// <summary>Every clip the motion can play, for binding to joints.</summary>
    void CollectClips(List<AnimationClip> into);

    bool Loop { get; }
}
