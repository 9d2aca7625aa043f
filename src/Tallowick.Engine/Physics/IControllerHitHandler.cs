namespace Tallowick.Engine.Physics;

/// <summary>Told, on the controller's entity, of each collider the controller touched while moving.</summary>
public interface IControllerHitHandler
{
    void OnControllerColliderHit(in ControllerHit hit);
}
