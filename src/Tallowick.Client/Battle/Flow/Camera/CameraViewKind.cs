namespace Tallowick.Client.Battle.Flow.Camera;

/// <summary>Whether the rig follows a hero from behind or looks down from the sky.</summary>
public enum CameraViewKind
{
    OnTPSChar = 0,
    OnSky = 1,
}
