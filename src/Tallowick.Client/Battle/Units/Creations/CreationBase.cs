using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// A unit a hero summons (turret, robot, drone, shield) or the boss: what the battle hub sets before
/// <see cref="Init_Creation"/> and the calls through which relayed and server data reach it.
/// </summary>
public class CreationBase : UnitBase
{
    public uint User_ID;

    /// <summary>A <see cref="Creations.CreationType"/> value as the wire carries it.</summary>
    public byte CreationType;
    public byte CreationIndex;

    /// <summary>The key this unit is registered under in the hub's summon registry.</summary>
    public int GivenCreatingInex;
    public SKILL_TYPE SkillType;

    /// <summary>The owner's accumulated upgrade level of the summoning skill.</summary>
    public int RefLv;
    public Vector3 StartPos;

    // PENDING: summoned units come with the skill issues; until then they take the calls and do nothing.
    public virtual void Init_Creation() { }

    // PENDING: the tail of a relayed summon move.
    public virtual void Receive_CreationData(ByteData data) { }

    // PENDING: reads the tail of a relayed summon move and places the unit at once.
    public virtual void Direct_Set_NetPosition(ByteData data) { }

    // PENDING: takes the server's hit points; 0 starts the unit's death.
    public virtual void Hit(float hp) { }

    // PENDING: hands the unit to another driver.
    public virtual void DoChange_UserKind(CHAR_USER_KIND kind) { }

    // PENDING: the boss's part of the big-boss damage event.
    public virtual void Recv_BossDamageEventData(ByteData data) { }
}
