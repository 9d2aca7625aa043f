using System.Numerics;

namespace Tallowick.Client.Battle.Flow.Camera;

/// <summary>One third-person preset: where the camera anchor and the aim point sit relative to the pivot, in metres.</summary>
public sealed class CameraTPSViewInfo
{
    public CameraTPSViewKind ViewKnd;
    public Vector3 CameraMvPosition;
    public Vector3 CameraCenterAimPosition;
}
