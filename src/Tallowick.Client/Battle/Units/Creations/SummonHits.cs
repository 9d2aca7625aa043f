using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>How the drone and the robot report what their shots and strikes meet, by the collider's tag.</summary>
public partial class CreationBase
{
    /// <summary>The gun kind and unit kind a summon's hit on a hero reports.</summary>
    public const byte SummonHitGunType = 1;
    public const byte SummonUnitType = 1;

    /// <summary>Damage-number records stand this far above a hit boss.</summary>
    public const float BossNumberHeight = 3f;

    /// <summary>
    /// Reports a hit on whatever <paramref name="collider"/> belongs to; true when it was a unit (a hero, a
    /// summoned unit, the boss or a training dummy). A hero hit needs the owner in the match, since the owner
    /// sends it; an owner who left sends nothing, and the unit's other hits still count.
    /// </summary>
    public bool Report_Hit(Collider collider, float damage, Vector3 from, Vector3 to)
    {
        var entity = collider.Entity;
        switch (entity.Tag)
        {
            case DefineKey.TagCreature:
                if (entity.GetComponentInParent<CreationBase>() is not { } unit)
                    return false;
                Net_Script?.Send_AtkCreation(User_ID, unit.CreationIndex, damage);
                PostDamageNumber(ATK_DAMAGE_IDENTY_KIND.Creature, (uint)unit.GivenCreatingInex, damage, false);
                return true;
            case DefineKey.TagBoss:
                var hub = Game_Script;
                var boss = entity.GetComponentInParent<CreationBase>();
                Net_Script?.Send_BossAtk(User_ID, damage);
                PostDamageNumber(
                    ATK_DAMAGE_IDENTY_KIND.Boss,
                    (uint)(boss?.GivenCreatingInex ?? 0),
                    damage,
                    hub?.IsStartBossDamageEvent ?? false
                );
                return true;
            case DefineKey.TagPlayer:
                if (entity.GetComponentInParent<Player_Script>() is not { } hero || Owner is not { } owner)
                    return false;
                owner.Send_ATK_Data(hero.User_ID, false, false, damage, from, to, SummonHitGunType, SummonUnitType);
                PostDamageNumber(ATK_DAMAGE_IDENTY_KIND.Player, hero.User_ID, damage, false);
                return true;
            case DefineKey.TagBot:
                entity
                    .GetComponentInParent<BOT_Script>()
                    ?.Bot_Damage_Operation(
                        damage,
                        Transform.Position + new Vector3(0f, 0.5f, 0f),
                        entity.Transform.Position,
                        SummonHitGunType,
                        false,
                        ATK_DAMAGE_KIND.Normal
                    );
                return true;
            default:
                return false;
        }
    }

    /// <summary>A floating damage number, on the owner's own client only.</summary>
    void PostDamageNumber(ATK_DAMAGE_IDENTY_KIND kind, uint defender, float damage, bool critical)
    {
        if (User_ID != Link_Script.i.User_ID)
            return;
        Game_Script?.GamePlay_UI?.Atk_Damage_Info_List.Add(
            new ATK_DAMAGE_INFO
            {
                AtkDmgIdentyKnd = kind,
                AtkDmgKnd = ATK_DAMAGE_KIND.Normal,
                DEF_User_ID = defender,
                DEF_Name = "",
                Critical_Check = critical,
                Damage_Num = damage,
            }
        );
    }

    /// <summary>The units a summon may take as target: alive, of another side, not itself.</summary>
    protected EnemyUnitWalk EnemyUnits() => new(this, Game_Script?.GameDynamicUnits);

    bool IsEnemy(UnitBase unit, out UnitBase live)
    {
        live = unit.Live()!;
        return live is not null && live != this && live.User_Team != User_Team && live.MY_HP > 0f;
    }

    /// <summary>A walk over a summon's enemies that a summon's every update can take without allocating.</summary>
    protected struct EnemyUnitWalk(CreationBase self, List<UnitBase>? units)
    {
        int index = -1;

        public UnitBase Current { get; private set; } = null!;

        public readonly EnemyUnitWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            if (units is null)
                return false;
            while (++index < units.Count)
                if (self.IsEnemy(units[index], out var live))
                {
                    Current = live;
                    return true;
                }
            return false;
        }
    }

    protected static float GetDistaceStraight(Vector3 from, Vector3 to) =>
        Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
}
