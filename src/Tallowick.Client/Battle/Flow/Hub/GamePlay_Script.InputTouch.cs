using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The touch screen: a finger on the left half is the movement stick, one on the right half drags the view.</summary>
public partial class GamePlay_Script
{
    public void InputMobileProcess()
    {
        if (LivingOwnHero is null || IsPanelOpen)
            return;
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
            HandleTouch(touches[i]);
    }

    void HandleTouch(Touch touch)
    {
        // A cancelled touch lifts its finger too: the system took it away, and the stick must not stay held.
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            FreeStickOf(touch.FingerId);
            return;
        }
        var x = touch.Position.X;
        var y = touch.Position.Y;
        if (touch.Phase == TouchPhase.Began)
            CaptureStick(touch.FingerId, x);
        if (Cursor_State[LEFT] == 1 && Touch_FingerId[LEFT] == touch.FingerId)
            CharControlMove(x, y);
        else if (
            Cursor_State[RIGHT] == 1
            && Touch_FingerId[RIGHT] == touch.FingerId
            && (GamePlay_UI.Live() is not { } hud || hud.isTouch || !hud.isZoom)
        )
            CameraRotation(x, y);
    }

    void FreeStickOf(int finger)
    {
        if (Cursor_State[LEFT] == 1 && Touch_FingerId[LEFT] == finger)
            Left_Cursor_Init();
        else if (Cursor_State[RIGHT] == 1 && Touch_FingerId[RIGHT] == finger)
            Right_Cursor_Init();
    }

    /// <summary>A touch that begins on the left half takes the free movement stick, on the right half the free camera stick.</summary>
    void CaptureStick(int finger, float x)
    {
        var side = x < Canvas_OJ_Width * 0.5f ? LEFT : RIGHT;
        if (Cursor_State[side] != 0)
            return;
        Cursor_State[side] = 1;
        Touch_FingerId[side] = finger;
    }
}
