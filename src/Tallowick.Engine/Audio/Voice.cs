namespace Tallowick.Engine.Audio;

/// <summary>One sounding clip inside the mixer. Written by the main thread at capture, advanced by the mixing thread.</summary>
struct Voice
{
    public bool Active;
    public AudioClip? Clip;
    public AudioSource? Owner;
    public bool IsMain;
    public int Serial;
    public float OneShotVolume;
    public double Position;
    public float Pitch;
    public bool Loop;
    public bool Paused;
    public bool Releasing;
    public float TargetLeft;
    public float TargetRight;
    public float Left;
    public float Right;
}
