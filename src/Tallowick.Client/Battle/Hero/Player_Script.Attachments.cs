using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The hero's lists of attached objects and debuffs, its skill lookups and the star-storing reset.</summary>
public sealed partial class Player_Script
{
    /// <summary>The anchor where visuals of a skill kind attach; none when the template lacks it.</summary>
    public Transform? FindSkillAttachLocationTr(SKILL_TYPE type)
    {
        var entry = (int)type - 1;
        var locations = PlayerScritableData.PlayerSkillLocationTr;
        if (entry < 0 || entry >= locations.Count)
            return null;
        var anchor = (int)locations[entry].AttachKnd;
        return anchor < AttachLocations.Count ? AttachLocations[anchor] : null;
    }

    /// <summary>True when any slot holds a skill of that kind.</summary>
    public bool IsHave_Skill(SKILL_TYPE type)
    {
        foreach (var slot in PlayerSkills)
            if (slot.SkillType == type)
                return true;
        return false;
    }

    /// <summary>The slot holding a skill of that kind, if any.</summary>
    public PlayerSkillInfo? FindSkill(SKILL_TYPE type)
    {
        foreach (var slot in PlayerSkills)
            if (slot.SkillType == type)
                return slot;
        return null;
    }

    /// <summary>True while a slot of that kind is running its skill.</summary>
    public bool IsSkillRunning(SKILL_TYPE type) => FindSkill(type) is { IsRunning: true };

    /// <summary>Records a pooled object attached to the hero; the same object twice makes two entries.</summary>
    public void Add_AttachedObjectInfo(string name, Transform attached) =>
        Lst_AttachedOJOnPlayer.Add(new St_AttachOnPlayInfo { Name = name, AttachedTransform = attached });

    public bool IsExist_AttachedObejectInfo(Transform attached) => IndexOfAttached(attached) >= 0;

    /// <summary>Forgets the first entry that holds that very object.</summary>
    public void RemoveAt_AttachedObejectInfo(Transform attached)
    {
        var index = IndexOfAttached(attached);
        if (index >= 0)
            Lst_AttachedOJOnPlayer.RemoveAt(index);
    }

    /// <summary>
    /// Gives every attached object back to its pool and empties the list. An object that already went back
    /// on its own (a timed effect) may be in use elsewhere by now, so only those still on this hero are given back.
    /// </summary>
    public void Clear_AttachObjectOnPlayer()
    {
        var pools = ObjectPoolManager.Getinstance;
        foreach (var info in Lst_AttachedOJOnPlayer)
            if (info.AttachedTransform is { } attached && EngineObject.Alive(attached.Entity) && IsOnThisHero(attached))
                pools.Release_PoolingObject(info.Name, attached.Entity);
        Lst_AttachedOJOnPlayer.Clear();
    }

    bool IsOnThisHero(Transform attached)
    {
        for (var t = attached.Parent; t is not null; t = t.Parent)
            if (ReferenceEquals(t, Transform))
                return true;
        return false;
    }

    public void Clear_DebuffInfoLst()
    {
        Lst_GotDebuffInfos.Clear();
        Lst_EndGotDebuffInfos.Clear();
    }

    public void Init_PlayerProgressStorageStar()
    {
        IsProgressStorageStar = false;
        ProgressStorageStarTime = 0f;
        ProgressStorageStarCount = 0;
        TryStorageWaitPassedTime = 0f;
        IsStartRoutineProgressStorageStar = false;
    }

    int IndexOfAttached(Transform attached)
    {
        for (var i = 0; i < Lst_AttachedOJOnPlayer.Count; i++)
            if (ReferenceEquals(Lst_AttachedOJOnPlayer[i].AttachedTransform, attached))
                return i;
        return -1;
    }
}
