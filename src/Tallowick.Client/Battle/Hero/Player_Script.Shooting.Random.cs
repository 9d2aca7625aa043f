namespace Tallowick.Client.Battle.Hero;

/// <summary>The small timing and chance helpers of firing and hits.</summary>
public sealed partial class Player_Script
{
    /// <summary>Adds the frame time; when the sum reaches the limit it restarts at 0 and the call is true.</summary>
    public bool TimeCount(ref float _Time, float _Max_Time) => false; // PENDING

    /// <summary>A uniform value from a to b.</summary>
    public float Random(float a, float b) => a; // PENDING

    /// <summary>A uniform integer from a up to but not including b.</summary>
    public int Random(int a, int b) => a; // PENDING

    /// <summary>True with the given chance in percent.</summary>
    public bool Probability(float _probability) => false; // PENDING
}
