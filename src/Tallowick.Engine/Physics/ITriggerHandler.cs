namespace Tallowick.Engine.Physics;

/// <summary>
/// Told when a collider enters, stays in (once a physics step) or leaves a trigger. Both sides hear it:
/// components on the trigger's entity get the visitor, components on the visitor's entity get the trigger.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}
