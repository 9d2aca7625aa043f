namespace Tallowick.Engine.Physics;

/// <summary>Told when a body starts, keeps (once a physics step) and stops touching something, and when it comes to rest.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(in Contact contact) { }

    void OnCollisionStay(in Contact contact) { }

    void OnCollisionExit(in Contact contact) { }

    /// <summary>The body on this entity stopped moving and went to sleep.</summary>
    void OnCameToRest() { }
}
