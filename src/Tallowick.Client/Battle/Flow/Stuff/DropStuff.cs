using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Stuff;

/// <summary>
/// A plain pick-up (recovery, star, power-up, shield). It is placed on its spot, its star grid or its ring
/// around a drop point, and glides down to its landing point within a second; a touching hero asks for it.
/// </summary>
public class DropStuff : GameStuff
{
    /// <summary>Lift above a drop point the item starts its glide from.</summary>
    public static readonly Vector3 DropStuffUpPos = new(0f, 0.5f, 0f);

    /// <summary>How far a ring item lands from its drop point.</summary>
    public const float RingRadius = 1f;

    /// <summary>How far short of an obstacle in its way a ring item lands.</summary>
    public const float ObstacleClearance = 0.3f;

    const float FullTurnDegrees = 360f;

    public float landingPosTime;

    static readonly string[] LandingRayIgnores =
    [
        DefineKey.LayerDropStuff,
        "Ragdoll_Die",
        DefineKey.LayerChar,
        "Ragdoll",
        "HeadShot_OJ",
        DefineKey.LayerGrenade,
        DefineKey.LayerAIMovePassCollider,
    ];

    public override void Init()
    {
        base.Init();
        DownMoveDistance = 0f;
        landingPosTime = 0f;
        Raycast_Layer = BattleLayers.AllExcept(LandingRayIgnores);
        switch (StuffKind)
        {
            case GameStuffKind.Recovery or GameStuffKind.PowerUp or GameStuffKind.ShieldRecovery:
                PlaceOnSpotOrDrop();
                break;
            case GameStuffKind.NormalStar or GameStuffKind.SpecialStar:
                PlaceStar();
                break;
        }
        Cal_MoveDownToFloor();
    }

    void PlaceOnSpotOrDrop()
    {
        var at = Position != Vector3.Zero ? Position + DropStuffUpPos : ItemSpot(PositionIndex) ?? Transform.Position;
        Transform.Position = at;
        LandingDestinyPos = at;
    }

    void PlaceStar()
    {
        if (Position == Vector3.Zero)
        {
            var spot = StarGrid()?.AddPositionToStarInSpawnField() ?? Transform.Position;
            Transform.Position = spot;
            LandingDestinyPos = spot;
        }
        else
        {
            var ring = Math.Max(1, CreateStuffTotalCount);
            Transform.Rotation = Angles.FromEuler(0f, FullTurnDegrees / ring * DirectionIndex, 0f);
            Transform.Position = Position + DropStuffUpPos;
            LandingDestinyPos = Transform.Position + Transform.Forward * RingRadius;
        }
        var start = Transform.Position;
        var gap = LandingDestinyPos - start;
        var dir = gap.LengthSquared() > 0f ? Vector3.Normalize(gap) : Vector3.Zero;
        Cal_ColliderChkStartBetweenDest(start, dir, RingRadius, ref LandingDestinyPos);
        if (StuffKind == GameStuffKind.SpecialStar && Game_Script is { IsInitialCreatedSpecialStar: false } hub)
        {
            hub.IsInitialCreatedSpecialStar = true;
            hub.GamePlay_UI.Live()?.Activate_GameNoticeOJ(BattleKind.STAR_GREP, GameModeNoticeKind.ChaningStutaion1);
        }
    }

    /// <summary>The star grid the record names: by index in the tutorial, else modulo the map's grid count.</summary>
    Field.PositioningStarSpawn? StarGrid()
    {
        if (Game_Script?.MapScript is not { } map)
            return null;
        var index = GridIndex(map.Get_TotalStarRespawnSpotCount(), Link_Script.i.Rules.FollowsTutorial);
        return index >= 0 && index < map.StarPosLst.Count ? map.StarPosLst[index].Live() : null;
    }

    int GridIndex(int gridCount, bool byIndex) =>
        byIndex ? PositionIndex
        : gridCount > 0 ? ((PositionIndex % gridCount) + gridCount) % gridCount
        : -1;

    /// <summary>Pulls a landing point back 0.3 from an obstacle between the start and it, in x and z only.</summary>
    public void Cal_ColliderChkStartBetweenDest(Vector3 start, Vector3 dir, float dis, ref Vector3 destPos)
    {
        if (dir == Vector3.Zero)
            return;
        if (!PhysicsSystem.Of(World).Raycast(start, dir, dis, Raycast_Layer, out var hit))
            return;
        destPos.X = hit.Point.X - MathF.Sign(dir.X) * ObstacleClearance;
        destPos.Z = hit.Point.Z - MathF.Sign(dir.Z) * ObstacleClearance;
    }

    protected override void Update() => Glide(Time.DeltaTime);

    /// <summary>Blends toward the landing point by the time since set-up; once there, the item is left alone.</summary>
    public void Glide(float dt)
    {
        if (landingPosTime >= 1f)
            return;
        landingPosTime += dt;
        Transform.Position = Vector3.Lerp(Transform.Position, LandingDestinyPos, Math.Clamp(landingPosTime, 0f, 1f));
    }

    bool IsGridStar => StuffKind is GameStuffKind.NormalStar or GameStuffKind.SpecialStar && Position == Vector3.Zero;

    /// <summary>A star that stood on a grid gives its grid a spot back.</summary>
    public override void Release()
    {
        if (IsGridStar && Game_Script?.MapScript is { } map)
        {
            var i = GridIndex(map.Get_TotalStarRespawnSpotCount(), false);
            if (i >= 0 && i < map.StarPosLst.Count)
                map.StarPosLst[i].Live()?.RemovePositionToStarInSpawnField();
        }
        base.Release();
    }

    /// <summary>Asks the server for this item on behalf of the hero that touched it.</summary>
    public void Send_GetItem(uint getUserid) => Net_Script.Live()?.Send_GetItem(getUserid, StuffID);
}
