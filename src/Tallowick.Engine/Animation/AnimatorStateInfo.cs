namespace Tallowick.Engine.Animation;

/// <summary>
/// What a layer plays now: the state's name hash, its normalised time (the whole part counts finished
/// loops; a finished one-shot reads 1 or more), its length in seconds, whether it loops, its speed.
/// </summary>
public readonly record struct AnimatorStateInfo(
    int ShortNameHash,
    float NormalizedTime,
    float Length,
    bool Loop,
    float Speed
)
{
    public bool IsName(string name) => Mathx.NameHash.Of(name) == ShortNameHash;
}
