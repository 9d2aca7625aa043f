namespace Tallowick.Engine.Audio.Synthesis;

/// <summary>A small seeded generator of noise values in [-1, 1], the same on every machine.</summary>
struct NoiseSource(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
