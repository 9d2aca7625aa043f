using System.Numerics;
using Tallowick.Client.Battle.Flow.Input;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The battle input: which device drives the local hero, the movement stick and the camera drag.</summary>
public partial class GamePlay_Script
{
    /// <summary>The per-frame input step of play.</summary>
    public void Input_Operation()
    {
        // PENDING
    }

    /// <summary>The kind of input that drives the local hero this frame.</summary>
    public GameIputKind GetGameInputKnd()
    {
        // PENDING
        return GameIputKind.None;
    }

    public void InputMobileProcess()
    {
        // PENDING
    }

    public void InputPadProcess()
    {
        // PENDING
    }

    public void InputEditorNormalProcess()
    {
        // PENDING
    }

    public void InputEditorComportableProcess()
    {
        // PENDING
    }

    /// <summary>The movement stick at a screen position, relative to where it started.</summary>
    public void CharControlMove(float Move_X, float Move_Y)
    {
        // PENDING
    }

    /// <summary>Camera rotation from a screen position, relative to the drag start.</summary>
    public void CameraRotation(float Move_X, float Move_Y)
    {
        // PENDING
    }

    /// <summary>Camera rotation from this frame's pointer motion; the id is not read.</summary>
    public void CameraRotation(Vector3 detalPos, int id)
    {
        // PENDING
    }

    /// <summary>Turns the camera pivot at once, with no smoothing.</summary>
    public void Camera_Init(Quaternion setRotation)
    {
        // PENDING
    }

    public void Camera_Rotation_Speed_Init()
    {
        // PENDING
    }

    /// <summary>Drops all input: both sticks, the touches and the mouse.</summary>
    public void Clear_Input()
    {
        // PENDING
    }

    /// <summary>The next drag starts afresh; the HUD calls it as the scope comes and goes.</summary>
    public void SetScope()
    {
        // PENDING
    }

    public void SetMeshRenderer(bool isOn)
    {
        // PENDING
    }
}
