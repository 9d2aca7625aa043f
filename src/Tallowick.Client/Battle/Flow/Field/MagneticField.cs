using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>
/// The shrinking field of battle royal: a vertical capsule on the world origin whose radius falls with the
/// match time left, and which hits the heroes outside it every half second harder as the match goes on.
/// </summary>
public sealed partial class MagneticField : Component
{
    public const float MagnetAttackPeriod = 0.5f;
    public const float MaxDamage = 20f;

    /// <summary>Below this half width the random-point square is widened to <see cref="SmallFieldRange"/>.</summary>
    const float SmallFieldLimit = 2f;
    const float SmallFieldRange = 4f;

    /// <summary>Height the random-point rays start from.</summary>
    const float RandomRayHeight = 30f;

    /// <summary>Tries before the random point gives up and returns the field's centre.</summary>
    public const int RandomPointTries = 32;

    const int OverlapCapacity = 32;

    [Optional]
    public Transform? Tr;

    [Optional]
    public CapsuleCollider? capsuleColl;

    [Optional]
    public MeshRenderer? mesh;

    [Optional]
    public GamePlay_Script? Game_Script;

    [Optional]
    public Network_Battle_Script? Net_Script;

    /// <summary>Half extents of the field's mesh; the template's value when it has no mesh.</summary>
    public Vector3 MeshSize = new(0.5f, 0.5f, 0.5f);
    public int FieldColliLayer;

    public float MagnetAttackTryTime = MagnetAttackPeriod;
    public float MagnetAttackPassedTime;
    public float MagneticDamage = 1f;
    public float MagneticMaxDamage = MaxDamage;

    /// <summary>Match time left when the end time first became known; zero until then.</summary>
    public TimeSpan TotalGameTime;
    public TimeSpan GameRemainTime;
    public float OrinFieldXYScale = 1f;
    public double scale;

    public readonly List<Player_Script> InFieldPlayers = [];
    public readonly List<Player_Script> OutFieldPlayers = [];
    public Vector3 FieldRange;

    readonly Collider[] overlap = new Collider[OverlapCapacity];

    protected override void Awake()
    {
        Tr = Transform;
        capsuleColl ??= GetComponent<CapsuleCollider>();
        mesh ??= Entity.GetComponentInChildren<MeshRenderer>(true);
        // From the bounds, not the vertices: a drawn mesh's vertices live on the device alone.
        if (mesh?.Mesh is { VertexCount: > 0 } shape)
            MeshSize = (shape.BoundsMax - shape.BoundsMin) * 0.5f;
        FieldColliLayer = 1 << HeroLayers.CharController;
        TotalGameTime = TimeSpan.Zero;
        OrinFieldXYScale = Tr.LocalScale.X;
    }

    protected override void Update()
    {
        Game_Script = Game_Script.Live() ?? GamePlay_Script.Getsingleton;
        Net_Script = Net_Script.Live() ?? Network_Battle_Script.Getsingleton;
        if (Game_Script is { GamePlay_State: > GAMEPLAY_STATE.GAME_PLAY } hub)
        {
            // A fallen hero watching the others play on sees the field go on closing on them; it hits nobody.
            if (hub.GamePlay_State == GAMEPLAY_STATE.GAME_OVER_WAIT)
                ReduceSize_MagneticField();
            return;
        }
        if (TimeCount(ref MagnetAttackPassedTime, MagnetAttackTryTime, Time.DeltaTime))
            Trigger_MagneticWave();
        ReduceSize_MagneticField();
        CalculateMagneticDamage_Operation();
    }

    /// <summary>The current horizontal radius.</summary>
    public float Radius => MeshSize.X * Transform.LocalScale.X;

    float HalfHeight => MeshSize.Y * (Transform.LocalScale.Y + 1f);

    /// <summary>True when the point lies within the field's current circle; height does not count.</summary>
    public bool IsPositionInMagneticRange(Vector3 targetTrPos)
    {
        var r = Radius;
        return targetTrPos.X * targetTrPos.X + targetTrPos.Z * targetTrPos.Z <= r * r;
    }

    /// <summary>Shrinks the field with the match time left, once the end time is known; never turns it inside out.</summary>
    public void ReduceSize_MagneticField()
    {
        if (Game_Script is not { } hub)
            return;
        var now = TimeManager.DeviceNow() + hub.Play_PassedGameStartTime;
        if (TotalGameTime == TimeSpan.Zero && hub.Play_GameEnd_Time > DateTime.MinValue)
            TotalGameTime = hub.Play_GameEnd_Time - now;
        GameRemainTime = hub.Play_GameEnd_Time - now;
        scale = ScaleFor(GameRemainTime, TotalGameTime, OrinFieldXYScale);
        if (scale > 0)
        {
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3((float)scale, s.Y, (float)scale);
        }
    }

    /// <summary>The damage of one hit: whole steps from 0 to the maximum over the match.</summary>
    public void CalculateMagneticDamage_Operation() =>
        MagneticDamage = DamageFor(GameRemainTime, TotalGameTime, MagneticMaxDamage);

    /// <summary>Horizontal scale for the time left; 0 (no resize) until the total is known.</summary>
    public static double ScaleFor(TimeSpan remain, TimeSpan total, float startScale) =>
        total.TotalSeconds > 0 ? remain.TotalSeconds * startScale / total.TotalSeconds : 0;

    /// <summary>
    /// Damage of one hit for the time left. Before the total is known the field has not started closing, so it
    /// costs nothing rather than dividing by zero.
    /// </summary>
    public static float DamageFor(TimeSpan remain, TimeSpan total, float maxDamage)
    {
        if (total.TotalSeconds <= 0)
            return 0f;
        var elapsed = 1.0 - remain.TotalSeconds / total.TotalSeconds;
        return (float)Math.Floor(Math.Clamp(elapsed, 0.0, 1.0) * maxDamage);
    }

    static bool TimeCount(ref float passed, float period, float dt)
    {
        passed += dt;
        if (passed < period)
            return false;
        passed = 0f;
        return true;
    }
}
