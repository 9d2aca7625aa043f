using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Viewer;

#pragma warning disable CS8981 // the component keeps the name scenes place it under

/// <summary>A test rig for one-finger camera turning: placed on an object, it turns <see cref="CamTr"/> with touch moves.</summary>
public sealed class temp : Component
{
    /// <summary>Degrees of turn per pixel of finger movement.</summary>
    public const float DefaultRotSpeed = 0.02f;

    public Transform? CamTr;
    public float rotX;
    public float rotY;
    public float rotSpeed = DefaultRotSpeed;
    public Touch? InitTouch;

    /// <summary>Starts from the camera's own angles, paired as the turn applies them, so the first move does not jump.</summary>
    protected override void Start()
    {
        if (CamTr is null)
            return;
        var euler = CamTr.EulerAngles;
        rotX = euler.Y;
        rotY = euler.X;
    }

    public void RigtTrigger(float value) { }

    protected override void Update() => touchMovementManager();

    void touchMovementManager()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            Apply(touches[i]);
    }

    void Apply(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
            case TouchPhase.Stationary:
                InitTouch = touch;
                break;
            case TouchPhase.Moved:
                rotX += touch.DeltaPosition.X * rotSpeed;
                rotY -= touch.DeltaPosition.Y * rotSpeed;
                if (CamTr is not null)
                    CamTr.EulerAngles = new System.Numerics.Vector3(rotY, rotX, 0f);
                break;
            case TouchPhase.Ended:
                InitTouch = null;
                break;
        }
    }
}
