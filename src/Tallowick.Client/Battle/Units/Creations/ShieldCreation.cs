using System.Collections;
using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// The shield a skill raises: a wall of light held in front of its hero, facing where the hero aims. On the
/// owner's own client it is on the layer the owner's aim ignores, so the owner shoots through it; elsewhere
/// it blocks like any wall. It shimmers, flashes when hit, and its cracks show as its hit points fall.
/// </summary>
public sealed class ShieldCreation : CreationBase
{
    public const float DyingDelay = 0.5f;

    /// <summary>A blast is in front of the shield when it lies less than this far off the shield's facing, seen from its back.</summary>
    public const float FrontAngle = 80f;

    /// <summary>The relayed move's length.</summary>
    public const int MoveBytes = 25;

    public Transform ShieldParentTr = null!;
    public Entity ShieldBodyOJ = null!;
    public BoxCollider ShieldBoxColl = null!;

    [Optional]
    public Player_Script? OwnPlayer;
    public Vector3 ShieldLookAtPos;

    /// <summary>The cracks drawn over the shield; their alpha grows as the hit points fall.</summary>
    [Optional]
    public MeshRenderer? ShieldMeshRenderer;
    public Vector3 Net_ShieldLookAtPosition;
    public Vector3 Net_ShieldLookAtPositionRecv;

    /// <summary>The see-through panel, whose opacity shimmers about its resting one.</summary>
    [Optional]
    public MeshRenderer? PanelRenderer;

    /// <summary>The sheet over the panel that lights up for a moment when the shield is hit.</summary>
    [Optional]
    public MeshRenderer? FlashRenderer;

    /// <summary>How long a hit's flash takes to fade, seconds, and how bright it starts.</summary>
    public const float FlashTime = 0.25f;
    const float FlashPeak = 0.75f;

    /// <summary>The panel's resting opacity, how far it shimmers either way, and how fast, cycles a second.</summary>
    const float PanelOpacity = 0.42f;
    const float ShimmerDepth = 0.06f;
    const float ShimmerRate = 1.5f;

    /// <summary>Seconds left of the current hit's flash.</summary>
    public float FlashLeft;
    float shimmer;

    static float Dt => World.Current.Clock.DeltaTime;

    public override void Init_Creation()
    {
        base.Init_Creation();
        Tr = Transform;
        ShieldParentTr ??= Transform;
        OwnPlayer = Owner;
        if (OwnPlayer is { } hero)
        {
            ShieldParentTr.SetParent(hero.Transform, false);
            ShieldParentTr.LocalPosition =
                hero.AttachLocations.Count > 0 ? hero.AttachLocations[0].LocalPosition : new Vector3(0f, 1f, 0.8f);
            hero.Add_AttachedObjectInfo(DefineKey.ShieldDefence, ShieldParentTr);
            ShieldLookAtPos =
                Net_ShieldLookAtPosition =
                Net_ShieldLookAtPositionRecv =
                    hero.Transform.Position + hero.Transform.Forward * 10f;
        }
        ActivationShieldBody(true);
        Set_CreationStats();
        SetLayer(Entity, LayerFor(User_Kind));
        SetCrackedShield(CrackShare(MY_HP, MaxHP));
        IsInit = true;
    }

    /// <summary>The owner's own client aims through its shield; everyone else meets it.</summary>
    public static string LayerFor(CHAR_USER_KIND kind) =>
        kind == CHAR_USER_KIND.PLAYER ? DefineKey.LayerMyGuard : DefineKey.LayerDefault;

    static void SetLayer(Entity entity, string layer)
    {
        var number = PhysicsLayers.NameToLayer(layer);
        if (number < 0)
            return;
        entity.Layer = number;
        foreach (var child in entity.Transform.Children)
            SetLayer(child.Entity, layer);
    }

    /// <summary>How cracked a shield looks: none at full hit points, fully at none.</summary>
    public static float CrackShare(float hp, float max) => max > 0f ? Math.Clamp(1f - hp / max, 0f, 1f) : 1f;

    /// <summary>
    /// Whether a blast at <paramref name="blast"/> meets the shield's face: the direction to it from the
    /// shield's back lies less than <see cref="FrontAngle"/> off the way the shield faces.
    /// </summary>
    public bool StopsBlastFrom(Vector3 blast) => IsInFront(ShieldParentTr.Position, ShieldParentTr.Forward, blast);

    public static bool IsInFront(Vector3 shield, Vector3 facing, Vector3 blast)
    {
        var back = shield - facing;
        var toward = blast - back;
        if (toward.LengthSquared() < 1e-6f || facing.LengthSquared() < 1e-6f)
            return false;
        var cos = Vector3.Dot(Vector3.Normalize(facing), Vector3.Normalize(toward));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI < FrontAngle;
    }

    public void ActivationShieldBody(bool isActive)
    {
        ShieldBodyOJ?.SetActive(isActive);
        if (ShieldBoxColl is { } box)
            box.Enabled = isActive;
    }

    public void SetCrackedShield(float matColorAlpha)
    {
        if (ShieldMeshRenderer is { } cracks)
            cracks.Tint = Color.White.WithAlpha(matColorAlpha);
    }

    protected override void Update()
    {
        Send_TransformData_Operation();
        ShieldLooking();
        Glow();
        Release_Operation();
    }

    /// <summary>Lights the hit sheet; it fades over <see cref="FlashTime"/>.</summary>
    public void FlashHit() => FlashLeft = FlashTime;

    void Glow()
    {
        shimmer = (shimmer + Dt * ShimmerRate) % 1f;
        if (PanelRenderer is { } panel)
            panel.Tint = Color.White.WithAlpha(PanelOpacity + ShimmerDepth * MathF.Sin(shimmer * MathF.Tau));
        if (FlashRenderer is not { } sheet)
            return;
        FlashLeft = MathF.Max(0f, FlashLeft - Dt);
        sheet.Tint = Color.White.WithAlpha(FlashPeak * FlashLeft / FlashTime);
    }

    void ShieldLooking()
    {
        if (!IsInit)
            return;
        switch (User_Kind)
        {
            case CHAR_USER_KIND.PLAYER when OwnPlayer.Live()?.CameraControlScript.Live() is { } rig:
                ShieldLookAtPos = rig.Camera_Center_Aim_OJ_Transform().Position;
                break;
            case CHAR_USER_KIND.AI when OwnPlayer.Live()?.AIComponent.Live() is { } ai:
                ShieldLookAtPos = ai.Get_AILookAt();
                break;
            case CHAR_USER_KIND.NETWORK:
                Net_MoveDistance += Dt * NetCatchUpRate(Flow.Link_Script.i.Grenade_Data_BPS);
                Net_ShieldLookAtPosition = Vector3.Lerp(
                    Net_ShieldLookAtPosition,
                    Net_ShieldLookAtPositionRecv,
                    Math.Clamp(Net_MoveDistance, 0f, 1f)
                );
                ShieldLookAtPos = Net_ShieldLookAtPosition;
                break;
        }
        var toward = ShieldLookAtPos - ShieldParentTr.Position;
        if (toward.LengthSquared() > 1e-6f)
            ShieldParentTr.Rotation = Angles.LookRotation(Vector3.Normalize(toward));
    }

    public override void Hit(float hp)
    {
        if (hp < MY_HP)
            FlashHit();
        if (!TakeServerHp(hp))
            SetCrackedShield(CrackShare(hp, MaxHP));
    }

    void Release_Operation()
    {
        if (!IsOnTryRelease)
            return;
        IsOnTryRelease = false;
        ActivationShieldBody(false);
        StartRoutine(Co_DyingCreation());
    }

    IEnumerator Co_DyingCreation()
    {
        for (var waited = 0f; waited < DyingDelay; waited += Dt)
            yield return null;
        LeaveRegistry();
        IsInit = false;
        // A hero who died or left has given its attached objects back already; only a shield still listed goes back.
        if (OwnPlayer.Live() is { } hero && hero.IsExist_AttachedObejectInfo(ShieldParentTr))
        {
            hero.RemoveAt_AttachedObejectInfo(ShieldParentTr);
            ObjectPoolManager.Getinstance.Release_PoolingObject(DefineKey.ShieldDefence, Entity);
        }
    }

    public override void DoChange_UserKind(CHAR_USER_KIND kind)
    {
        User_Kind = kind;
        if (kind == CHAR_USER_KIND.NETWORK)
            Net_Position = Transform.Position;
        SetLayer(Entity, LayerFor(kind));
    }

    public override void Send_TransformDatas()
    {
        if (BeginMoveRelay() is not { } data)
            return;
        data.InPutByte(ShieldLookAtPos);
        SendMoveRelay(data);
    }

    public override void Receive_CreationData(ByteData data)
    {
        ReadUnitIndex(data);
        Net_ShieldLookAtPositionRecv = data.GetVector3();
        Net_MoveDistance = 0f;
    }
}
