using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Taking a hero out of the battle and back to its pool.</summary>
public sealed partial class Player_Script
{
    public const string HeroPoolPrefix = "CH_";

    /// <summary>
    /// The hero the object was built as. A relayed respawn may name another hero index for the same user, and
    /// the object must still go back to the pool it came from, or it would stay in the scene.
    /// </summary>
    public int TemplateUnitIndex;

    /// <summary>Removes the hero when its user leaves or the battle ends, and gives its objects back.</summary>
    public void Char_Now_Destroy()
    {
        Grenade_Count = 0;
        GamePoint = 0;
        GameSavedPoint = 0;
        try
        {
            StopSendLoops();
            Clear_AttachObjectOnPlayer();
            ReleaseSkillTimelines();
            ReleaseWeapons();
            RestoreBodyTint();
            ForgetUser();
            var unit = TemplateUnitIndex != 0 ? TemplateUnitIndex : Char_Index;
            ObjectPoolManager.Getinstance.Release_PoolingObject(HeroPoolPrefix + unit, Entity);
            LeaveBattle();
        }
        catch (Exception e)
        {
            DebugX.LogError("ex : " + e.Message);
        }
    }

    void ReleaseSkillTimelines()
    {
        foreach (var timeline in SkillActEvents.Values)
        {
            ActEventController?.Clear_ActEvent(timeline, true);
            Destroy(timeline.Entity);
        }
        SkillActEvents.Clear();
    }

    void ReleaseWeapons()
    {
        var pools = ObjectPoolManager.Getinstance;
        foreach (var weapon in Weapon_OJ.Values)
        {
            if (weapon.OJ is not { } weaponObject)
                continue;
            ActEventController?.Clear_ActEvent(weaponObject.GetComponent<Units.Actions.UnitFrameActEvent>(), true);
            Restore(weapon.GunMatInfo);
            pools.Release_PoolingObject(weapon.Name, weaponObject);
        }
        Weapon_OJ.Clear();
    }

    /// <summary>
    /// A pooled hero is set up again for whoever takes it next: nothing of this user's match may carry over,
    /// not its skill slots, running skill visuals, queued hits, debuffs or its killers.
    /// </summary>
    /// <summary>
    /// Lets go of the battle the hero leaves for its pool: a pooled hero still holding the hub, the HUD or the
    /// camera would keep that whole battle alive, until its next set-up, and one waits in the pool for each
    /// hero of a kind the following matches do not bring. The set-up finds them again.
    /// </summary>
    void LeaveBattle()
    {
        Game_Play = null;
        GamePlay_UI = null;
        CameraControlScript = null;
        Net_Script = null;
        AIComponent?.LeaveBattle();
    }

    void ForgetUser()
    {
        for (var i = 0; i < PlayerSkills.Count; i++)
            PlayerSkills[i] = new PlayerSkillInfo();
        Dic_ActivatedSkillTransformsOnPlayer.Clear();
        Que_HitedEffect.Clear();
        Clear_DebuffInfoLst();
        Player_Killer_UserID = 0;
        Revenge_UserID = 0;
        Revenge_OK_Icon_Time = 0f;
        IsChangedPlayerRight = false;
        Barrier_Check = false;
        Char_Use_Check = false;
    }
}
