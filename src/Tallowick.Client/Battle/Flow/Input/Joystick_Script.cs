using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Flow.Input;

/// <summary>The images of one on-screen stick: a base placed under the finger and a knob that stays within reach of it.</summary>
public sealed class Joystick_Script : Component
{
    public const string BackImageName = "Move_Back_Image";
    public const string KnobImageName = "Move_Image";

    /// <summary>Slot 0 the stick base, slot 1 the knob.</summary>
    public readonly Image?[] Move_Cursor_Img = new Image?[2];

    /// <summary>The knob's largest distance from the base, in interface pixels.</summary>
    public float Cursor_Image_Distance = 60f;

    protected override void Awake()
    {
        // PENDING: find both images, centre and hide them.
    }

    public void CursorImage_Enable(bool Check)
    {
        // PENDING
    }

    public void CursorImage_Move(float X_Pos, float Y_Pos)
    {
        // PENDING
    }
}
