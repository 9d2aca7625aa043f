using System.Numerics;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Input;

namespace Tallowick.Client.Battle.Flow.Input;

/// <summary>
/// The battle's named input axes and numbered pad buttons, read from the engine's input. Sticks and
/// triggers have a small dead zone, so a pad at rest reads exactly 0. The look stick's dead zone is round
/// and its travel is curved, so that a small tilt turns the view finely and a full one turns it fast.
/// </summary>
public static class BattleAxes
{
    /// <summary>Stick or trigger travel, 0 to 1, that still reads as rest.</summary>
    public const float DeadZone = 0.12f;

    /// <summary>
    /// The power the look stick's travel beyond its dead zone is raised to: half a tilt turns at a quarter of
    /// the full rate.
    /// </summary>
    public const float LookCurve = 2f;

    /// <summary>"Mouse X" and "Mouse Y" per screen pixel of mouse motion.</summary>
    public const float MouseAxisPerPixel = 0.025f;

    /// <summary>Pad buttons by the numbers the battle input uses.</summary>
    static readonly PadButton[] Buttons =
    [
        PadButton.South,
        PadButton.East,
        PadButton.West,
        PadButton.North,
        PadButton.LeftBumper,
        PadButton.RightBumper,
        PadButton.Select,
        PadButton.Start,
    ];

    /// <summary>The value of a named axis this frame; an unknown name reads 0.</summary>
    public static float Get(InputState input, string name) =>
        name switch
        {
            DefineKey.MouseX => input.MouseMotion.X * MouseAxisPerPixel,
            DefineKey.MouseY => input.MouseMotion.Y * MouseAxisPerPixel,
            DefineKey.Horizontal => Pad(input, PadAxis.LeftX),
            DefineKey.Vertical => Pad(input, PadAxis.LeftY),
            DefineKey.RightSticNameX_Mobile => LookStick(input).X,
            // Up on the stick looks up, and a larger pitch looks down.
            DefineKey.RightSticNameY_Mobile => -LookStick(input).Y,
            DefineKey.RightSticTrigger_Mobile => Pad(input, PadAxis.RightTrigger),
            DefineKey.LeftSticTrigger_Mobile => Pad(input, PadAxis.LeftTrigger),
            _ => 0f,
        };

    /// <summary>True in the frame pad button <paramref name="number"/> went down.</summary>
    public static bool PadButtonDown(InputState input, int number) =>
        number >= 0 && number < Buttons.Length && input.PadConnected && input.GetPadButtonDown(Buttons[number]);

    /// <summary>
    /// The look stick: rest within a circle of the dead zone's radius, then the travel beyond it stretched to
    /// fill 0 to 1 and curved, keeping the stick's direction.
    /// </summary>
    public static Vector2 LookStick(InputState input)
    {
        if (!input.PadConnected)
            return Vector2.Zero;
        var raw = new Vector2(input.GetPadAxis(PadAxis.RightX), input.GetPadAxis(PadAxis.RightY));
        var tilt = raw.Length();
        if (tilt < DeadZone)
            return Vector2.Zero;
        var travel = MathF.Min((tilt - DeadZone) / (1f - DeadZone), 1f);
        return raw / tilt * MathF.Pow(travel, LookCurve);
    }

    static float Pad(InputState input, PadAxis axis)
    {
        if (!input.PadConnected)
            return 0f;
        var v = input.GetPadAxis(axis);
        return MathF.Abs(v) < DeadZone ? 0f : v;
    }
}
