using System.Globalization;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Who drives which hero: the AI heroes the battle master makes, and the hand-over when the master changes.</summary>
public partial class GamePlay_Script
{
    /// <summary>True when this client runs the AI heroes, the boss and the leavers' units.</summary>
    public static bool IsBattleMaster => Link_Script.i.BattleMasterUserId == Link_Script.i.User_ID;

    /// <summary>
    /// Hit points and shields the server told for heroes not made yet, by user id: a player who comes back
    /// into a running match is told them as the field is replayed, before the heroes are made here.
    /// </summary>
    public readonly Dictionary<uint, (float Hp, float Shield)> HitPointsBeforeMade = [];

    /// <summary>Gives a hero just made the hit points and shield the server told for it, if it told any.</summary>
    void TakeToldHitPoints(Player_Script hero)
    {
        if (!HitPointsBeforeMade.Remove(hero.User_ID, out var told))
            return;
        hero.MY_HP = Math.Min(told.Hp, hero.MY_MAX_HP);
        hero.MY_SHIELD = told.Shield;
        GamePlay_UI?.Set_PlayerHp(hero.User_ID, hero.MY_HP);
        GamePlay_UI?.Set_PlayerShield(hero.User_ID, hero.MY_SHIELD);
    }

    /// <summary>Makes every queued AI heroes on its start spot, as an AI hero driven here; the queue is emptied.</summary>
    public void AI_Make()
    {
        var editor = UserEditor.Getsingleton;
        if (Lst_BeMakeAI.Count == 0 || !editor.isMakeAI)
            return;
        var count = editor.IsLimitMakeAI ? Math.Min(editor.MakeAICount, Lst_BeMakeAI.Count) : Lst_BeMakeAI.Count;
        for (var i = 0; i < count; i++)
            MakeAiHero(Lst_BeMakeAI[i]);
        Lst_BeMakeAI.Clear();
    }

    void MakeAiHero(PlayerGameData entry)
    {
        var link = Link_Script.i;
        if (!link.User_Data.TryGetValue(entry.User_ID, out var user))
            return;
        var name = user.User_ID.ToString(CultureInfo.InvariantCulture);
        if (RegisteredOrMadeHero(user.User_ID, name, entry.Char_Index) is not { } hero)
            return;
        hero.Object_Name = name;
        TakeIdentity(hero, user);
        var side = user.User_Team != link.User_Team ? CHAR_TEAM_SATAE.ENEMY_TEAM : CHAR_TEAM_SATAE.PLAYER_TEAM;
        hero.Char_Init(CHAR_USER_KIND.AI, side);
        hero.Char_Respawn_Pos_Init(user.Start_Pos_Index);
        TakeToldHitPoints(hero);
    }

    /// <summary>
    /// The hero registered for the user, or a new one from the pool. A hero already registered is used as it is,
    /// so that no second object is taken from the pool and left in the scene unregistered.
    /// </summary>
    Player_Script? RegisteredOrMadeHero(uint userId, string name, int heroIndex)
    {
        if (Char_Players.TryGetValue(userId, out var registered) && registered.Live() is { } live)
            return live;
        var hero = Make_Char_OJ(name, heroIndex)?.Entity.GetComponent<Player_Script>();
        if (hero is null)
        {
            DebugX.LogError("No hero template for " + HeroPoolPrefix + heroIndex);
            return null;
        }
        Char_Players[userId] = hero;
        return hero;
    }

    /// <summary>The roster's identity of a user on their hero: id, team, name, clan tag and country.</summary>
    static void TakeIdentity(Player_Script hero, User_Data_class user)
    {
        hero.User_ID = user.User_ID;
        hero.User_Team = user.User_Team;
        hero.User_NickName = user.User_NickName;
        hero.ClanTag = user.ClanTag;
        hero.User_Country_Mark[0] = user.User_Country_Mark[0];
        hero.User_Country_Mark[1] = user.User_Country_Mark[1];
    }

    /// <summary>
    /// Applies a change of battle master once: the new master takes the AI heroes, their units and projectiles and
    /// the boss; every other client turns its own AI-driven ones into copies.
    /// </summary>
    public void Chk_ControllRightAI()
    {
        var link = Link_Script.i;
        if (!link.isChangedControllMasterUserToAI)
            return;
        link.isChangedControllMasterUserToAI = false;
        var master = IsBattleMaster;
        var heroKind = master ? CHAR_USER_KIND.AI : CHAR_USER_KIND.NETWORK;
        var ownerKind = master ? CHAR_USER_KIND.PLAYER : CHAR_USER_KIND.NETWORK;
        DebugX.Log("Battle master is now " + link.BattleMasterUserId + (master ? " (this client)" : ""));
        foreach (var user in link.User_Data.Values)
        {
            if (!user.IsAI || user.User_ID == link.User_ID)
                continue;
            HandOverAiHero(user.User_ID, heroKind, master);
            SetUnitsKind(user.User_ID, ownerKind);
            SetGrenadesKind(user.User_ID, ownerKind, ownerKind == CHAR_USER_KIND.PLAYER);
        }
        if (link.Rules.HasBoss)
            HandOverBoss(link.BattleMasterUserId, ownerKind);
    }

    void HandOverAiHero(uint userId, CHAR_USER_KIND kind, bool master)
    {
        if (!Char_Players.TryGetValue(userId, out var hero) || hero.Live() is null)
        {
            if (master && Link_Script.i.Dic_PlayerGameDatas.TryGetValue(userId, out var data))
                Lst_BeMakeAI.Add(data);
            return;
        }
        if (kind == CHAR_USER_KIND.NETWORK)
        {
            if (hero.User_Kind == CHAR_USER_KIND.NETWORK)
                return;
            if (hero.User_Kind == CHAR_USER_KIND.AI)
                hero.InitNetDataToPlayerTransform();
        }
        else
            hero.IsChangedPlayerRight = true;
        ReInitOrRetag(hero, kind);
    }

    /// <summary>
    /// A living hero is set up for its new driver, keeping the hit points and shield it had, since a change of
    /// hands heals nobody; a dead one only changes hands and is set up when it respawns.
    /// </summary>
    static void ReInitOrRetag(Player_Script hero, CHAR_USER_KIND kind)
    {
        if (hero.MY_HP <= 0f)
        {
            hero.User_Kind = kind;
            return;
        }
        var (hp, shield) = (hero.MY_HP, hero.MY_SHIELD);
        hero.Char_Init(kind, hero.Char_Team_State);
        hero.MY_HP = Math.Min(hp, hero.MY_MAX_HP);
        hero.MY_SHIELD = shield;
    }

    /// <summary>Sets the driver of a user's summoned units directly, as a change of master does.</summary>
    void SetUnitsKind(uint userId, CHAR_USER_KIND kind)
    {
        foreach (var unit in Creation_Datas.Values)
            if (unit.User_ID == userId)
                unit.User_Kind = kind;
    }

    /// <summary>
    /// Sets the driver of a user's projectiles; a projectile driven here from now on ends any explosion it was
    /// showing at its next step, since the explosion's hits were its old driver's.
    /// </summary>
    void SetGrenadesKind(uint userId, CHAR_USER_KIND kind, bool endExplosion)
    {
        foreach (var grenade in Grenade_Data.Values)
        {
            if (grenade.User_ID != userId)
                continue;
            grenade.Grenade_User_Kind = kind;
            if (endExplosion)
                grenade.Explosion_Time = grenade.Explosion_Time_MAX;
        }
    }

    void HandOverBoss(uint master, CHAR_USER_KIND kind)
    {
        foreach (var unit in Creation_Datas.Values)
        {
            if (unit.CreationType != (byte)CreationType.BossGolem)
                continue;
            unit.User_ID = master;
            unit.User_Kind = kind;
        }
    }
}
