namespace Tallowick.Client.Battle.Hero;

/// <summary>Gravity, ground and the flying hover, stick movement and the four kinds of jump.</summary>
public sealed partial class Player_Script
{
    /// <summary>Moves the hero by stick axes in its own frame.</summary>
    public void Char_Move(float x, float z)
    {
        // PENDING
    }

    /// <summary>Sets the legs' animation axes.</summary>
    public void Char_Low_Move(float x, float z)
    {
        // PENDING
    }

    public void Char_Low_Speed(float speed)
    {
        // PENDING
    }

    /// <summary>A normal jump; the caller decides whether one is allowed.</summary>
    public void Jump_Start()
    {
        // PENDING
    }

    public void Super_Jump_Start()
    {
        // PENDING
    }

    public void Splash_Jump_Start()
    {
        // PENDING
    }

    /// <summary>The launch of a jump stand.</summary>
    public void Force_JumpFromJumper_Start()
    {
        // PENDING
    }

    /// <summary>Slides the hero down ground steeper than it can stand on; true when it slid.</summary>
    public bool SlidingDownOnSlope()
    {
        // PENDING
        return false;
    }

    public void Char_Sight_Init()
    {
        // PENDING
    }

    /// <summary>A colour byte as a fraction of one.</summary>
    public float ColorResult(int colorByte) => colorByte / 255f;
}
