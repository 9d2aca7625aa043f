using System.Globalization;
using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Damage;

/// <summary>A hit's number that jumps up from the unit, drifts aside, falls and goes back to its pool after a second.</summary>
public sealed class GameUI_DamageNum : Component
{
    /// <summary>The pool the numbers live in.</summary>
    public const string PoolName = "GamePlay_Damage";

    /// <summary>Seconds a number lives.</summary>
    public const float LifeSeconds = 1;

    /// <summary>Metres above the unit's origin: the boss is tall, everyone else a hero's height.</summary>
    public const float BossOffset = 3;
    public const float UnitOffset = 1.15f;

    const float BigFont = 60;
    const float SmallFont = 40;

    /// <summary>Sideways drift in pixels per second, drawn between these.</summary>
    const float MinDrift = 10;
    const float MaxDrift = 100;

    /// <summary>The fall pulls harder than the rise by a factor drawn between these.</summary>
    const float MinGravity = 2;
    const float MaxGravity = 2.5f;

    /// <summary>By kind: the first upward step's range in pixels per frame, the colour and the size.</summary>
    static readonly (float Min, float Max, Color Color, float Size) NormalLook = (4, 6, Color.White, SmallFont);

    [Optional]
    public GamePlay_Script? Game_Script;

    [Optional]
    public CameraControl_Script? CameraControlScript;

    [Optional]
    public Transform? TargetTr;

    [Optional]
    public RectTransform? Tr;
    public ATK_DAMAGE_INFO DamageInfo;
    public bool Operation_Start;
    public uint User_ID;
    public string OJ_Name = PoolName;
    public bool Critical_Check;
    public Label Damage_Num = null!;
    public bool IsViewDamageNum;

    /// <summary>Metres above the unit's origin.</summary>
    public float UpOffset;

    /// <summary>Age in seconds.</summary>
    public float Ani_Time;

    /// <summary>This frame's upward step in pixels; negative rises.</summary>
    public float Ani_Ypos;
    public float Ani_Gravity;

    /// <summary>0 drifts left, 1 right.</summary>
    public int Ani_Dir;

    /// <summary>Sideways drift in pixels per second.</summary>
    public float Ani_Dir_Speed;

    /// <summary>Accumulated screen offset in pixels.</summary>
    public Vector3 Ani_Move_Vec;
    public Vector3 Char_Pos;

    /// <summary>How a hit of <paramref name="kind"/> looks: the rise range, colour and size.</summary>
    public static (float Min, float Max, Color Color, float Size) LookOf(ATK_DAMAGE_KIND kind) =>
        kind switch
        {
            ATK_DAMAGE_KIND.Weak => (4, 6, DefineKey.LightGray, SmallFont),
            ATK_DAMAGE_KIND.Critical => (7, 8, new Color(1, 0, 0, 1), BigFont),
            ATK_DAMAGE_KIND.Added => (7, 8, DefineKey.DarkOrange, BigFont),
            _ => NormalLook,
        };

    /// <summary>Sets the number up for one hit over <paramref name="_TargetTr"/>.</summary>
    public void Make_Init(ATK_DAMAGE_INFO _DamageInfo, int _Dir, Transform? _TargetTr)
    {
        CameraControlScript = CameraControl_Script.Getsingleton;
        Game_Script = GamePlay_Script.Getsingleton;
        Tr ??= Transform as RectTransform;
        DamageInfo = _DamageInfo;
        User_ID = _DamageInfo.DEF_User_ID;
        Critical_Check = _DamageInfo.Critical_Check;
        Operation_Start = true;
        Ani_Time = 0;
        TargetTr = _TargetTr;
        Damage_Num.Text = MathF
            .Round(_DamageInfo.Damage_Num, MidpointRounding.AwayFromZero)
            .ToString(CultureInfo.InvariantCulture);
        var look = LookOf(_DamageInfo.AtkDmgKnd);
        Damage_Num.Color = look.Color;
        Damage_Num.FontSize = look.Size;
        var random = World.EffectRandom;
        var rise = Between(random, look.Min, look.Max);
        Ani_Ypos = -rise;
        Ani_Gravity = Between(random, MinGravity * rise, MaxGravity * rise);
        Ani_Dir = _Dir;
        Ani_Dir_Speed = Between(random, MinDrift, MaxDrift);
        Ani_Move_Vec = Vector3.Zero;
        UpOffset = _DamageInfo.AtkDmgIdentyKnd == ATK_DAMAGE_IDENTY_KIND.Boss ? BossOffset : UnitOffset;
        IsViewDamageNum = false;
        if (_TargetTr is not null)
            IsViewDamageNum = Place(Vector3.Zero);
        Damage_Num.Entity.SetActive(IsViewDamageNum);
    }

    static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>Stands the number over the unit plus an offset in pixels; true when that point is in front of the camera.</summary>
    bool Place(Vector3 offset)
    {
        Char_Pos = TargetTr!.Position + Vector3.UnitY * UpOffset;
        if (CameraControlScript.Live()?.Main_Camera is not { } camera || Tr is null)
            return false;
        var point = HudPlacement.ScreenPoint(camera, Char_Pos);
        HudPlacement.PlaceAt(Tr, point + offset);
        return point.Z > 0;
    }

    /// <summary>Gives the number back to its pool, letting go of the battle, whose hub it would keep alive there.</summary>
    public void Release()
    {
        Operation_Start = false;
        ObjectPoolManager.Getinstance.Release_PoolingObject(OJ_Name, Entity);
        Game_Script = null;
        CameraControlScript = null;
        TargetTr = null;
    }

    public static float ColorResult(int _Color) => _Color / 255f;

    protected override void Update()
    {
        if (!Operation_Start)
            return;
        if (TargetTr is null || !EngineObject.Alive(TargetTr.Entity))
        {
            Release();
            return;
        }
        var dt = World.Clock.DeltaTime;
        Ani_Move_Vec += new Vector3(0, -Ani_Ypos, 0);
        Ani_Ypos += dt * Ani_Gravity;
        Ani_Move_Vec += new Vector3((Ani_Dir == 1 ? 1 : -1) * Ani_Dir_Speed * dt, 0, 0);
        var inFront = Place(Ani_Move_Vec);
        if (inFront != IsViewDamageNum)
        {
            IsViewDamageNum = inFront;
            Damage_Num.Entity.SetActive(inFront);
        }
        Ani_Time += dt;
        if (Ani_Time < LifeSeconds)
            return;
        Ani_Time = 0;
        Release();
    }
}
