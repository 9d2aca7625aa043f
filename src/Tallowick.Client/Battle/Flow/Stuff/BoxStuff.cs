using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Battle.Hud.Markers;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Stuff;

/// <summary>
/// A breakable box holding a recovery, power-up or shield. Its hit points are the server's; when they reach
/// zero the box bursts and the item it held appears in its place under the same id.
/// </summary>
public class BoxStuff : GameStuff
{
    public const string BreakEffect = "Effect_ExplosionRocket";
    public static readonly Vector3 HpBarOffset = new(0f, 1.9f, 0f);

    [Optional]
    public GameUI_BasicalHp? StuffHpBarUI;

    /// <summary>Set when the server's hit points reach zero; the box bursts in its next frame.</summary>
    public bool isMustChangeDropItem;

    static readonly string[] LandingRayIgnores =
    [
        DefineKey.LayerDropStuff,
        DefineKey.LayerChar,
        DefineKey.LayerGrenade,
    ];

    public override void Init()
    {
        base.Init();
        Raycast_Layer = BattleLayers.AllExcept(LandingRayIgnores);
        Hp = MaxHp = StuffValue;
        isMustChangeDropItem = false;
        LandingDestinyPos = ItemSpot(PositionIndex) ?? Transform.Position;
        Cal_MoveDownToFloor();
        Transform.Position = new Vector3(LandingDestinyPos.X, DownMoveDistance, LandingDestinyPos.Z);
        Create_StuffHpBar();
    }

    /// <summary>The pooled bar over the box, under the HUD's head panels, green and shown while in sight.</summary>
    public void Create_StuffHpBar()
    {
        if (GameUI_BasicalHp.TakeFromPool(Game_Script) is not { } bar)
            return;
        StuffHpBarUI = bar;
        StuffHpBarUI?.Init(Transform, DefineKey.Green, HpBarOffset, false);
        StuffHpBarUI?.Set_HpBar(Hp, MaxHp);
    }

    public override void Refresh()
    {
        Hp = StuffValue;
        StuffHpBarUI.Live()?.Set_HpBar(Hp, MaxHp);
        if (Hp <= 0f)
            isMustChangeDropItem = true;
    }

    protected override void Update() => Operation_Chk_ChangeDropItem();

    /// <summary>A broken box queues the item it held at its place, bursts and goes back to its pool.</summary>
    public void Operation_Chk_ChangeDropItem()
    {
        if (!isMustChangeDropItem || Game_Script is not { } hub)
            return;
        isMustChangeDropItem = false;
        hub.Lst_BeMakeStuff.Add(HeldItem());
        if (ObjectPoolManager.Getinstance.Get_PoolingObject(BreakEffect, PoolObjectType.Effect) is { } burst)
        {
            if (Link_Script.i.Effect_OJ_Set is { } holder)
                burst.Transform.SetParent(holder, true);
            burst.Transform.Position = Transform.Position;
        }
        hub.Stuff_Datas.Remove(StuffID);
        Release();
    }

    StuffItemData HeldItem() =>
        new()
        {
            StuffID = StuffID,
            StuffKind = StuffKind,
            StuffValue = 0,
            Position = Transform.Position,
            PositionIndex = PositionIndex,
            DirectionIndex = 0,
            Hp = Hp,
            MaxHp = 0f,
            GetItemUserId = GetUserid,
            CreateTotalCount = (byte)CreateStuffTotalCount,
        };

    /// <summary>A box goes back to the box template's pool whatever it holds, and its bar to the bars' pool.</summary>
    public override void Release()
    {
        GameUI_BasicalHp.GiveBack(StuffHpBarUI);
        StuffHpBarUI = null;
        ObjectPoolManager.Getinstance.Release_PoolingObject(DefineKey.Get_StuffObjectName(GameStuffKind.Box), Entity);
        Game_Script = null;
        Net_Script = null;
    }

    /// <summary>Reports damage dealt to this box; its hit points change when the server answers.</summary>
    public void Send_BoxAtk(float damage) => Net_Script.Live()?.Send_BoxStuff_Atk(StuffID, damage);
}
