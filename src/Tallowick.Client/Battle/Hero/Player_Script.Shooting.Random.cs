using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The small timing and chance helpers of firing and hits, on the world's clock and randomness.</summary>
public sealed partial class Player_Script
{
    const float HundredPercent = 100f;

    /// <summary>Adds the frame time; when the sum reaches the limit it restarts at 0 and the call is true.</summary>
    public bool TimeCount(ref float _Time, float _Max_Time)
    {
        _Time += World.Clock.DeltaTime;
        if (_Time < _Max_Time)
            return false;
        _Time = 0f;
        return true;
    }

    /// <summary>A uniform value from a to b.</summary>
    public float Random(float a, float b) => a + (b - a) * World.Random.NextSingle();

    /// <summary>A uniform integer from a up to but not including b; a itself when the bounds meet.</summary>
    public int Random(int a, int b) => b > a ? World.Random.Next(a, b) : a;

    /// <summary>True with the given chance in percent.</summary>
    public bool Probability(float _probability) => World.Random.NextSingle() * HundredPercent < _probability;
}
