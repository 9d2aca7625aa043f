using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud.Markers;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// The base of every non-hero unit the battle puts on the field: the summons of hero skills, the storage
/// rocket and the boss. One client drives each unit and relays its transform; the others hold copies.
/// </summary>
public partial class CreationBase : UnitBase
{
    /// <summary>The owner: the summoning hero; the battle master for the boss; the local user for the rocket.</summary>
    public uint User_ID;

    /// <summary>A <see cref="Tallowick.Protocol.Battle.CreationType"/> value as the wire carries it.</summary>
    public byte CreationType;

    /// <summary>The server's unit index; the boss and the rocket use <see cref="SharedUnitIndex"/>.</summary>
    public byte CreationIndex;

    public const byte SharedUnitIndex = 255;
    public const float DefaultRange = 10f;

    /// <summary>The key this unit is registered under in the hub's summon registry.</summary>
    public int GivenCreatingInex;
    public SKILL_TYPE SkillType;

    /// <summary>The owner's accumulated upgrade level of the summoning skill.</summary>
    public int RefLv = 1;
    public Vector3 StartPos;

    [Optional]
    public UnitBase? TargetUnit;

    /// <summary>Set-up has finished; the transform is sent only while this holds.</summary>
    public bool IsInit;
    public float Alive_Time_MAX;
    public float PassedAliveTime;
    public bool IsDie;
    public float MaxHP;
    public float Range = DefaultRange;
    public float AtkDamage;
    public float AtkSpeed;
    public float PassedAttackTime;
    public float passedSendTime;
    public Color HpColor;

    [Optional]
    public GameUI_BasicalHp? CreationHpUI;

    /// <summary>Resets the shared timers and flags; each unit adds its own set-up.</summary>
    public virtual void Init_Creation()
    {
        PassedAliveTime = 0f;
        PassedAttackTime = 0f;
        passedSendTime = 0f;
        IsDie = false;
        IsInit = false;
    }

    /// <summary>
    /// Takes the unit's world bar under the HUD's head panels and picks its colour by side, red for the enemy;
    /// each unit then sets the bar up with its own offset.
    /// </summary>
    public virtual void Create_CreationHpBar()
    {
        HpColor =
            Link_Script.i.GetTeamState(User_Team) == CHAR_TEAM_SATAE.ENEMY_TEAM ? DefineKey.Red : DefineKey.DarkBlue;
        if (GameUI_BasicalHp.TakeFromPool(Game_Script) is { } bar)
            CreationHpUI = bar;
    }

    /// <summary>Gives the unit's world bar back to its pool.</summary>
    public void Release_CreationHpBar()
    {
        GameUI_BasicalHp.GiveBack(CreationHpUI);
        CreationHpUI = null;
    }

    public virtual void Find_Target() { }

    public virtual void Judge_TargetState() { }

    public virtual void Attack() { }

    public virtual void Counting_Destroy() { }

    /// <summary>Takes the server's hit points as an absolute value; 0 starts the unit's death.</summary>
    public virtual void Hit(float hp) { }

    public virtual void DoChange_UserKind(CHAR_USER_KIND kind) { }

    public virtual void Send_TransformDatas() { }

    /// <summary>Reads a relayed move from the unit index on.</summary>
    public virtual void Receive_CreationData(ByteData data) { }

    /// <summary>Reads a relayed move and places the unit there at once.</summary>
    public virtual void Direct_Set_NetPosition(ByteData data) => Receive_CreationData(data);

    /// <summary>The end of a unit travels as the died flag and the server's hit points, so nothing is sent.</summary>
    public virtual void Send_ReleaseCreationData() { }

    public virtual void Receive_ReleaseCreationData(ByteData data) { }

    /// <summary>The boss's part of the big-boss damage event.</summary>
    public virtual void Recv_BossDamageEventData(ByteData data) { }
}
