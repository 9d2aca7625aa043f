using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Grenades;

/// <summary>
/// A thrown or launched skill projectile: its owner, kind and explosion phase, and the calls through which a
/// remote owner's moves and explosions reach its copy.
/// </summary>
public class Grenade_Script : Component
{
    public uint User_ID;
    public SKILL_TYPE SkillType;
    public CHAR_USER_KIND Grenade_User_Kind;

    /// <summary>The key the projectile is registered under: owner id and creation index.</summary>
    public string OJ_Name = "";

    /// <summary>0 for a hero's projectile.</summary>
    public int Owner_Type;
    public EXPLOSION_STATE Explosion_State;

    /// <summary>Seconds the explosion has run, and its length.</summary>
    public float Explosion_Time;
    public float Explosion_Time_MAX;

    // PENDING: projectiles come with the skill issues; until then they take the calls and do nothing.
    public virtual void Init_Grenade() { }

    // PENDING: reads position and Euler angles and puts the projectile there at once.
    public virtual void Direct_Pos(ByteData data) { }

    // PENDING: reads position and Euler angles as the new network target.
    public virtual void Grenade_Net_Move(ByteData data) { }

    // PENDING: reads explosion state, position and target name and takes the state.
    public virtual void Grenade_Explosion_Receive_Data(ByteData data) { }
}
