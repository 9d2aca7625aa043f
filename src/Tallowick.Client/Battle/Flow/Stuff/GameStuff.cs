using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Stuff;

/// <summary>
/// An item lying on the battle field (box, recovery, star, power-up, shield), mirrored from the server's
/// record under its id: set up from the record, refreshed by later ones and given back to its pool when taken.
/// </summary>
public class GameStuff : Component
{
    public ushort StuffID;
    public int PositionIndex;
    public int DirectionIndex;
    public Vector3 Position;
    public GameStuffKind StuffKind;
    public int StuffValue;
    public float Hp;
    public float MaxHp;

    /// <summary>The user who took the item; 0 while it lies on the field.</summary>
    public uint GetUserid;

    /// <summary>How many items were dropped together with this one, in a ring.</summary>
    public int CreateStuffTotalCount;
    public int Raycast_Layer = PhysicsLayers.All;
    public Vector3 LandingDestinyPos;

    /// <summary>Height of the floor found below the landing point.</summary>
    public float DownMoveDistance;

    [Optional]
    public Transform? Tr;

    [Optional]
    public GamePlay_Script? Game_Script;

    [Optional]
    public Network_Battle_Script? Net_Script;

    /// <summary>Lowest landing height, so an item on a floor below zero still stands above the water line.</summary>
    public const float MinFloorHeight = 0.1f;

    /// <summary>How far above the landing point the floor search starts.</summary>
    public const float FloorRayLift = 0.25f;

    /// <summary>The template this object was cloned from, which is the pool it goes back to.</summary>
    public string PoolName => DefineKey.Get_StuffObjectName(TemplateKind);

    /// <summary>The template kind: a box for a valued recovery, power-up or shield, else the item's own kind.</summary>
    public GameStuffKind TemplateKind => TemplateKindOf(StuffKind, StuffValue);

    public static GameStuffKind TemplateKindOf(GameStuffKind kind, int value) =>
        kind is GameStuffKind.Recovery or GameStuffKind.PowerUp or GameStuffKind.ShieldRecovery && value != 0
            ? GameStuffKind.Box
            : kind;

    /// <summary>Copies the record (not its hit points) and sets the item up.</summary>
    public void Set_StuffItemInfo(StuffItemData data)
    {
        StuffKind = data.StuffKind;
        StuffID = data.StuffID;
        PositionIndex = data.PositionIndex;
        DirectionIndex = data.DirectionIndex;
        Position = data.Position;
        GetUserid = data.GetItemUserId;
        CreateStuffTotalCount = data.CreateTotalCount;
        StuffValue = data.StuffValue;
        Init();
    }

    public virtual void Init()
    {
        Tr = Transform;
        Game_Script = Game_Script.Live() ?? GamePlay_Script.Getsingleton;
        Net_Script = Net_Script.Live() ?? Network_Battle_Script.Getsingleton;
    }

    /// <summary>A later record for this id has been copied in.</summary>
    public virtual void Refresh() { }

    /// <summary>Back to the pool, letting go of the battle, whose hub a pooled item would keep alive.</summary>
    public virtual void Release()
    {
        ObjectPoolManager.Getinstance.Release_PoolingObject(PoolName, Entity);
        Game_Script = null;
        Net_Script = null;
    }

    /// <summary>
    /// Puts the landing point on the floor straight below it, when the first thing below is floor. The ray starts
    /// a little above the point: a spot lies on its floor's very top, and a ray from inside a collider skips it.
    /// </summary>
    public void Cal_MoveDownToFloor()
    {
        if (
            !PhysicsSystem
                .Of(World)
                .Raycast(
                    LandingDestinyPos + Vector3.UnitY * FloorRayLift,
                    -Vector3.UnitY,
                    float.PositiveInfinity,
                    Raycast_Layer,
                    out var hit
                )
            || hit.Collider.Entity.Tag != DefineKey.TagWall
        )
            return;
        var y = hit.Point.Y > 0f ? hit.Point.Y : MinFloorHeight;
        LandingDestinyPos.Y = y;
        DownMoveDistance = y;
    }

    /// <summary>Map item spot by its number counted from 1, or null when the map has no such spot.</summary>
    protected Vector3? ItemSpot(int number)
    {
        var spots = Game_Script?.MapScript?.Stuff_Start_Pos;
        return spots is not null && number >= 1 && number <= spots.Length ? spots[number - 1] : null;
    }
}
