using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hero;

/// <summary>What a bullet of this hero hit, and who may be hit at all. Only the shooter's client resolves hits.</summary>
public sealed partial class Player_Script
{
    public const string DestroyTag = "Destroy_OJ";
    public const string BoxTag = "GameStuff";
    public const string BossTag = "Boss";
    public const string CreatureTag = "Creature";
    public const string PlayerTag = "Player";
    public const string BotTag = "Bot";

    /// <summary>Classifies what a bullet ray hit and hands a hit on to the damage step.</summary>
    public void Char_Hitting_Check(RaycastHit hit, Ray ray)
    {
        var struck = hit.Collider.Entity;
        if (Rules.HasBases && struck.Tag == DestroyTag)
        {
            Hit_Base(struck);
            return;
        }
        if (Rules.HasTrainingDummies)
        {
            if (
                struck.GetComponentInParent<BOT_Script>() is { } bot
                && bot.Char_Team_State == CHAR_TEAM_SATAE.ENEMY_TEAM
                && bot.MY_HP > 0f
            )
                Damage_Operation(ray, hit, bot.User_ID, bot);
            return;
        }
        switch (struck.Tag)
        {
            case BoxTag:
            case BossTag:
                Damage_Operation(ray, hit, 0, null);
                break;
            case CreatureTag:
                if (struck.GetComponentInParent<CreationBase>() is { } creation && creation.User_Team != User_Team)
                    Damage_Operation(ray, hit, creation.CreationIndex, null);
                break;
            default:
                if (
                    struck.GetComponentInParent<Player_Script>() is { } target
                    && IsEnemy(target)
                    && target.MY_HP > 0f
                    && !target.Barrier_Check
                )
                    Damage_Operation(ray, hit, target.User_ID, null);
                break;
        }
    }

    /// <summary>
    /// A base takes a plain damage roll, and only the base of this hero's enemy (an AI hero on the battle
    /// master's client attacks its own side's enemy, not the local side's); any base shows the bullet's hole.
    /// </summary>
    void Hit_Base(Entity struck)
    {
        BulletMark_Check = true;
        if (
            struck.GetComponentInParent<DestroyMode_Script>() is null
            || struck.Name != DestroyMode_Script.EnemyBaseFor(User_Team)
        )
            return;
        var slot = (int)Gun_Equip_State;
        Net_Script.Live()?.Send_Base_Atk(Random(MY_MIN_ATK[slot], MY_MAX_ATK[slot]), User_ID);
    }

    /// <summary>The rule of sides: whether this hero's guns may hurt the target in this mode.</summary>
    public bool IsEnemy(Player_Script? targetPlayer)
    {
        if (targetPlayer.Live() is not { } target)
            return false;
        switch (Rules.Sides)
        {
            case HeroSides.Teams:
                return target.Char_Team_State != Char_Team_State;
            case HeroSides.EachAlone:
                var users = Link_Script.i.User_Data;
                return users.TryGetValue(User_ID, out var mine)
                    && users.TryGetValue(target.User_ID, out var theirs)
                    && mine.User_Team != theirs.User_Team;
            default:
                return false;
        }
    }
}
