using System.Numerics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>A flying star of the star-storing display: it speeds up toward its target and stops within a unit of it.</summary>
public sealed class StorageStarContorll : Component
{
    public const string EffectName = "Effect_StorageStar";
    public const string DisappearEffectName = "Effect_DisappearStorageStar";

    /// <summary>Within this distance of its target the star stops.</summary>
    public const float ArriveDistance = 1f;

    [Optional]
    public Transform? Tr;
    public Vector3 TargetPos;

    /// <summary>The current step length per frame; it grows by the frame time each frame.</summary>
    public float speed;
    public bool IsStartMove;

    protected override void Awake() => Tr = Transform;

    public void Init_StorageStar(Vector3 _TargetPos)
    {
        IsStartMove = true;
        TargetPos = _TargetPos;
        speed = 0f;
    }

    protected override void Update() => Fly(Time.DeltaTime);

    public void Fly(float dt)
    {
        var at = Transform.Position;
        if (Vector3.Distance(at, TargetPos) <= ArriveDistance)
        {
            IsStartMove = false;
            return;
        }
        if (!IsStartMove)
            return;
        speed += dt;
        Transform.Position = MoveTowards(at, TargetPos, speed);
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var d = gap.Length();
        return d <= maxStep || d == 0f ? to : from + gap / d * maxStep;
    }
}
