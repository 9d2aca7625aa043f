using System.Globalization;
using System.Numerics;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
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

    /// <summary>The longest kill streak the combo display counts.</summary>
    public const int MaxComboCount = 10;

    public static int CreationKey(byte creationType, byte creationIdx) =>
        creationType * CreationKeyTypeFactor + creationIdx;

    /// <summary>A projectile's key: "owner_index", both in decimal.</summary>
    public static string GrenadeKey(uint ownerUserId, int createIndex) =>
        string.Create(CultureInfo.InvariantCulture, $"{ownerUserId}_{createIndex}");

    /// <summary>The object name of a relayed summon or projectile: "owner_key", both in decimal.</summary>
    static string OwnedObjectName(uint ownerUserId, int key) => GrenadeKey(ownerUserId, key);

    /// <summary>The last registered summon of the owner with the creation type, or null.</summary>
    public CreationBase? FindExistCreation(CreationType type, uint OwnerUserId)
    {
        CreationBase? found = null;
        foreach (var creation in Creation_Datas.Values)
            if (creation.Live() is { } live && live.CreationType == (byte)type && live.User_ID == OwnerUserId)
                found = live;
        return found;
    }

    /// <summary>The last registered summon of the owner with the skill type, or null.</summary>
    public CreationBase? FindExistCreation(SKILL_TYPE skillType, uint OwnerUserId)
    {
        CreationBase? found = null;
        foreach (var creation in Creation_Datas.Values)
            if (creation.Live() is { } live && live.SkillType == skillType && live.User_ID == OwnerUserId)
                found = live;
        return found;
    }

    public bool IsExistCreation(SKILL_TYPE skillType, uint OwnerUserId) =>
        FindExistCreation(skillType, OwnerUserId) is not null;

    /// <summary>Every registered projectile of the user with the skill type; a new list, empty when none.</summary>
    public List<Grenade_Script> Get_ExistGrenade(uint targetUserid, SKILL_TYPE skillType)
    {
        var found = new List<Grenade_Script>();
        foreach (var grenade in Grenade_Data.Values)
            if (grenade.Live() is { } live && live.User_ID == targetUserid && live.SkillType == skillType)
                found.Add(live);
        return found;
    }

    /// <summary>
    /// The nearest living, shown unit of another team, or null. Of units at equal distance the earlier in the
    /// list stays; a unit right on the asking point is the nearest of all.
    /// </summary>
    public Transform? Find_NearestEnemy(byte ownerUserTeam, Vector3 ownerPos)
    {
        Transform? best = null;
        var bestDistance = 0f;
        foreach (var unit in GameDynamicUnits)
        {
            if (unit.Live() is not { } live || live.User_Team == ownerUserTeam || live.MY_HP <= 0)
                continue;
            if (!IsTargetable(live) || live.Tr is not { } tr)
                continue;
            var distance = Vector3.Distance(ownerPos, tr.Position);
            if (best is null || distance < bestDistance)
            {
                best = tr;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>
    /// A unit is a target while its object is shown in the battle: a summon that has been put back in its
    /// pool keeps its entry until the list is next rebuilt, but is no longer in play.
    /// </summary>
    static bool IsTargetable(Units.UnitBase unit) => unit.IsActiveAndEnabled;

    public bool IsFindGameStuff(GameStuffKind knd, Vector3 pos, float range)
    {
        foreach (var stuff in Stuff_Datas.Values)
            if (
                stuff.Live() is { } live
                && live.StuffKind == knd
                && live.Tr is { } tr
                && Vector3.Distance(pos, tr.Position) <= range
            )
                return true;
        return false;
    }

    public bool IsExistGameStuff(ushort targetStuffId) => Stuff_Datas.ContainsKey(targetStuffId);

    /// <summary>The nearest field item of the kind within the range, or null; of equal ones the later wins.</summary>
    public GameStuff? Find_NearestGameStuff(GameStuffKind knd, Vector3 pos, float range)
    {
        ushort bestKey = 0;
        var bestDistance = 0f;
        foreach (var (key, stuff) in Stuff_Datas)
        {
            if (stuff.Live() is not { } live || live.StuffKind != knd || live.Tr is not { } tr)
                continue;
            var distance = Vector3.Distance(pos, tr.Position);
            if (distance <= range && (bestKey == 0 || bestDistance >= distance))
            {
                bestKey = key;
                bestDistance = distance;
            }
        }
        return bestKey == 0 ? null : Get_GameStuff(bestKey);
    }

    public GameStuff? Get_GameStuff(ushort targetStuffId) => Stuff_Datas.GetValueOrDefault(targetStuffId).Live();

    /// <summary>Rebuilds the unit list when its count no longer matches the three unit registries.</summary>
    public void GameDynamic_ObjectContainer_Chk_Operation()
    {
        if (GameDynamicUnits.Count == Char_Players.Count + Creation_Datas.Count + Bot_Script.Count)
            return;
        GameDynamicUnits.Clear();
        foreach (var hero in Char_Players.Values)
            GameDynamicUnits.Add(hero);
        foreach (var creation in Creation_Datas.Values)
            GameDynamicUnits.Add(creation);
        foreach (var bot in Bot_Script.Values)
            GameDynamicUnits.Add(bot);
    }

    /// <summary>A training dummy the local player killed: combo and head-shot display. The dummy's id is not used.</summary>
    public void Bot_Kill_Operation(uint Bot_User_ID, bool HeadShot_Check)
    {
        Combo_Check = true;
        HeadShot_UI_Check = HeadShot_Check;
        Combo_Count = Math.Min(Combo_Count + 1, MaxComboCount);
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
        Atk_Damage_Info.AtkDmgIdentyKnd = dmgKnd;
        Atk_Damage_Info.DEF_User_ID = DEF_User_ID;
        Atk_Damage_Info.DEF_Name = defName;
        Atk_Damage_Info.Critical_Check = Critical_Check;
        Atk_Damage_Info.Damage_Num = MathF.Truncate(Damage_Num);
        HudOrNull()?.Atk_Damage_Info_List.Add(Atk_Damage_Info);
    }

    /// <summary>The HUD of this battle, or null while it is not built.</summary>
    GamePlayUI? HudOrNull() => GamePlay_UI.Live() ?? GamePlayUI.Getsingleton;
}
