namespace Tallowick.Engine.Animation;

/// <summary>A component that answers clip events of the animator on its entity, by the events' names.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>Binds the receiver's handlers; the animator calls it once, before its first step.</summary>
    void BindAnimationEvents(AnimationEventTable events);
}
