using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Damage;

/// <summary>A hit's number that jumps up from the unit, drifts aside, falls and goes back to its pool after a second.</summary>
public sealed class GameUI_DamageNum : Component
{
    /// <summary>The pool the numbers live in.</summary>
    public const string PoolName = "GamePlay_Damage";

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

    /// <summary>Sets the number up for one hit over <paramref name="_TargetTr"/>.</summary>
    public void Make_Init(ATK_DAMAGE_INFO _DamageInfo, int _Dir, Transform? _TargetTr)
    {
        // PENDING
    }

    /// <summary>Gives the number back to its pool.</summary>
    public void Release()
    {
        // PENDING
    }

    public static float ColorResult(int _Color) => _Color / 255f;

    protected override void Update()
    {
        // PENDING: rises, drifts, falls and follows the unit, then goes back to the pool.
    }
}
