using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Dummy;

/// <summary>
/// A training dummy: stands facing a fixed point, takes the local player's damage, explodes at 0 hit points
/// and asks the battle hub to bring it back five seconds later.
/// </summary>
public sealed class BOT_Script : UnitBase
{
    public const string TemplateName = "BOT";
    public const string ObjectNamePrefix = "BOT_";
    public const string NickName = "FRANKEN";
    public const float MaxHp = 100f;

    /// <summary>Seconds from the explosion to the dummy's return.</summary>
    public const float RespawnSeconds = 5f;

    // Editor data, wired by the template.
    public Entity? BotMeshOJ;
    public Entity? ARROW_3D_OJ;
    public Transform? HeadShot_Target_OJ;

    public uint User_ID;
    public string User_NickName = "";
    public string Object_Name = "";
    public CHAR_TEAM_SATAE Char_Team_State;
    public float MY_MAX_HP;
    public DIE_STATE Die_State;

    /// <summary>Seconds spent waiting to return.</summary>
    public float Destroy_Time;
    public float Char_Gravity;
    public Vector3 Start_Rotation_Pos;
    public bool Char_Hit_Effect_Check;
    public Vector3 Char_Hit_Effect_Vec;
    public string Head_OJ_Name = "";
    public float Scale_Result;

    /// <summary>Applies one hit of the local player: hit points, kill report, hit effect and damage number.</summary>
    public void Bot_Damage_Operation(
        float MY_Total_Damage,
        Vector3 _ATK_Start_Vec,
        Vector3 _ATK_Target_Vec,
        byte _Gun_Type,
        bool _HeadShot_Check,
        ATK_DAMAGE_KIND damgeKnd
    )
    {
        // PENDING
    }

    /// <summary>Stands the dummy up again: collider, body and arrow on, no hit effect pending.</summary>
    public void Bot_Init()
    {
        // PENDING
    }

    /// <summary>Makes the red name label the first time; later calls keep it.</summary>
    public void Head_Text_Make()
    {
        // PENDING
    }
}
