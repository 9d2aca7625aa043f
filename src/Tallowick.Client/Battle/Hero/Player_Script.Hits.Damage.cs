using System.Numerics;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The damage a bullet deals and how it is delivered: reported to the server, or applied locally.</summary>
public sealed partial class Player_Script
{
    /// <summary>Works out one bullet's damage and delivers it to what was hit.</summary>
    public void Damage_Operation(Ray ray, RaycastHit hit, uint enemyUserId, BOT_Script? hitBot) { } // PENDING

    /// <summary>Sends an attack report on a hero to the game server.</summary>
    public void Send_ATK_Data(
        uint _Enemy_User_ID,
        bool _Critical_Check,
        bool _HeadShot_Check,
        float _Total_Damage,
        Vector3 _Start_Pos,
        Vector3 _Target_Pos,
        byte _Hit_Type,
        byte _Unit_Type
    ) { } // PENDING
}
