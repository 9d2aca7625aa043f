using System.Numerics;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Lookups on the battle registries, the upkeep of the unit list and two reports to the HUD.</summary>
public partial class GamePlay_Script
{
    /// <summary>The registry key of the boss.</summary>
    public const int BossCreationKey = 90000;

    /// <summary>A server summon's key: creation type times this, plus its creation index.</summary>
    public const int CreationKeyTypeFactor = 10000;

    public static int CreationKey(byte creationType, byte creationIdx) =>
        creationType * CreationKeyTypeFactor + creationIdx;

    /// <summary>A projectile's key: "owner_index", both in decimal.</summary>
    public static string GrenadeKey(uint ownerUserId, int createIndex) => ""; // PENDING

    /// <summary>The last registered summon of the owner with the creation type, or null.</summary>
    public CreationBase? FindExistCreation(CreationType type, uint OwnerUserId) => null; // PENDING

    /// <summary>The last registered summon of the owner with the skill type, or null.</summary>
    public CreationBase? FindExistCreation(SKILL_TYPE skillType, uint OwnerUserId) => null; // PENDING

    public bool IsExistCreation(SKILL_TYPE skillType, uint OwnerUserId) => false; // PENDING

    /// <summary>Every registered projectile of the user with the skill type; a new list, empty when none.</summary>
    public List<Grenade_Script> Get_ExistGrenade(uint targetUserid, SKILL_TYPE skillType) => []; // PENDING

    /// <summary>The nearest living unit of another team, or null.</summary>
    public Transform? Find_NearestEnemy(byte ownerUserTeam, Vector3 ownerPos) => null; // PENDING

    public bool IsFindGameStuff(GameStuffKind knd, Vector3 pos, float range) => false; // PENDING

    public bool IsExistGameStuff(ushort targetStuffId) => false; // PENDING

    /// <summary>The nearest field item of the kind within the range, or null.</summary>
    public GameStuff? Find_NearestGameStuff(GameStuffKind knd, Vector3 pos, float range) => null; // PENDING

    public GameStuff? Get_GameStuff(ushort targetStuffId) => null; // PENDING

    /// <summary>Rebuilds the unit list when its count no longer matches the three unit registries.</summary>
    public void GameDynamic_ObjectContainer_Chk_Operation()
    {
        // PENDING
    }

    /// <summary>A training dummy the local player killed: combo and head-shot display.</summary>
    public void Bot_Kill_Operation(uint Bot_User_ID, bool HeadShot_Check)
    {
        // PENDING
    }

    /// <summary>Records a damage number and hands a copy to the HUD.</summary>
    public void Receive_ATK_UI_Damage_Init(
        ATK_DAMAGE_IDENTY_KIND dmgKnd,
        uint DEF_User_ID,
        string defName,
        bool Critical_Check,
        float Damage_Num
    )
    {
        // PENDING
    }
}
