using System.Numerics;

namespace Tallowick.Client.Battle.Flow.Input;

/// <summary>One finger, or the mouse, as the battle input remembers it between frames. Positions in screen pixels.</summary>
public record struct InputData(int Id, InputScreenSide ScreenSide, Vector3 LastInputPos)
{
    public static InputData Cleared => new(0, InputScreenSide.Right, Vector3.Zero);

    public void Clear() => this = Cleared;
}
