using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Content.Heroes.Motions;
using Tallowick.Engine.Animation;
using static Tallowick.Engine.Animation.TransitionCondition;

namespace Tallowick.Content.Heroes.Battle;

/// <summary>
/// The animator controller of a hero in battle. Layer 0 is the upper body: the aimed hold, shot and reload of
/// the held gun kind, skill casts, hits and dances. Layer 1 is the locomotion of the legs: they run the way
/// the hero travels (by "Move_X" and "Move_Z") while the torso aims, jump by "IsJump", fall by "IsFalling"
/// when the hero drops off a ledge, and land.
/// </summary>
public static class BattleHeroController
{
    /// <summary>The hero is dropping without having jumped.</summary>
    public const string IsFalling = Player_Script.FallingParameter;

    const int GunKinds = 9;

    /// <summary>The skill-weapon holds (grenade, launcher) borrow the lobby holds of the same kinds.</summary>
    const int HoldKinds = 11;

    public static readonly AnimatorController Shared = Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("BattleHero")
            .Float(ANISTATE.MoveX)
            .Float(ANISTATE.MoveZ)
            .Float(ANISTATE.LowSpeed, 1f)
            .Float(ANISTATE.UpperSpeed, 1f)
            .Float(HeroController.TurnSpeed)
            .Bool(ANISTATE.IsJump)
            .Bool(IsFalling)
            .Int(HeroController.WeaponKind, 5)
            .Trigger(HeroController.HitTrigger);
        UpperLayer(c.Layer("Upper"));
        LocomotionLayer(c.Layer("Lower", 1f, HeroJoints.LowerBody));
        return c;
    }

    static void UpperLayer(LayerBuilder upper)
    {
        for (var kind = 0; kind < HoldKinds; kind++)
        {
            var hold = kind < GunKinds ? BattleGunMotions.Aim((GUN_TYPE)kind) : HeroMotions.Hold(kind);
            upper.State(ANISTATE.UpperMoveNames[kind]!, hold, speedParameter: ANISTATE.UpperSpeed);
        }
        upper.Default(ANISTATE.UpperMoveNames[(int)GUN_TYPE.RIFLE]!);
        for (var kind = 0; kind < HoldKinds; kind++)
        {
            var hold = ANISTATE.UpperMoveNames[kind]!;
            var attack = kind < GunKinds ? BattleGunMotions.Fire((GUN_TYPE)kind) : HeroMotions.Attack(kind);
            var reload = kind < GunKinds ? BattleGunMotions.Reload((GUN_TYPE)kind) : HeroMotions.Reload(kind);
            // Kinds that share a shot state (the two shotguns) take the first kind's clips.
            upper.State(ANISTATE.AttackNames[kind], attack);
            upper.State(ANISTATE.ReloadNames[kind]!, reload);
            upper.Transition(ANISTATE.AttackNames[kind], hold, 0.08f, 1f);
            upper.Transition(ANISTATE.ReloadNames[kind]!, hold, 0.12f, 1f);
        }
        upper.State(ANISTATE.SightName, BattleGunMotions.Aim(GUN_TYPE.SNIPER));
        upper.State(ANISTATE.AttackNames[14], HeroMotions.Cast);
        for (var i = 1; i < ANISTATE.SkillNames.Length; i++)
            if (ANISTATE.SkillNames[i].Length > 0)
                upper.State(ANISTATE.SkillNames[i], HeroMotions.Cast);
        upper.State("ATTACK_Boom", HeroMotions.Cast).State("ATTACK_Throwshot", HeroMotions.Cast);
        upper.State(HeroController.HitState, HeroMotions.Hit);
        upper.State(ANISTATE.DanceNames[0], HeroMotions.Dance1, fullBody: true);
        upper.State(ANISTATE.DanceNames[1], HeroMotions.Dance2, fullBody: true);
        upper.State(ANISTATE.DieName, HeroMotions.Death, fullBody: true);
        upper.FromAny(HeroController.HitState, 0.05f, If(HeroController.HitTrigger));
        ReturnToHold(upper, HeroController.HitState);
        for (var i = 1; i < ANISTATE.SkillNames.Length; i++)
            if (ANISTATE.SkillNames[i].Length > 0)
                ReturnToHold(upper, ANISTATE.SkillNames[i]);
        ReturnToHold(upper, "ATTACK_Boom");
        ReturnToHold(upper, "ATTACK_Throwshot");
    }

    static void LocomotionLayer(LayerBuilder lower)
    {
        var move = BlendTree.Directional(
            ANISTATE.MoveX,
            ANISTATE.MoveZ,
            (0f, 0f, HeroMotions.StandLegs),
            (0f, 1f, HeroMotions.RunForward),
            (0f, -1f, HeroMotions.RunBack),
            (-1f, 0f, HeroMotions.RunLeft),
            (1f, 0f, HeroMotions.RunRight)
        );
        const string jump = "Jump",
            fall = "Fall",
            land = "Land";
        lower.State(ANISTATE.LowMoveName, move, speedParameter: ANISTATE.LowSpeed);
        lower.State(jump, HeroMotions.Jump).State(fall, HeroMotions.Fall).State(land, HeroMotions.Land);
        lower.Transition(ANISTATE.LowMoveName, jump, 0.08f, null, If(ANISTATE.IsJump));
        lower.Transition(ANISTATE.LowMoveName, fall, 0.2f, null, If(IsFalling));
        lower.Transition(land, jump, 0.08f, null, If(ANISTATE.IsJump));
        lower.Transition(jump, fall, 0.15f, 1f);
        lower.Transition(jump, land, 0.05f, null, IfNot(ANISTATE.IsJump), IfNot(IsFalling));
        lower.Transition(fall, land, 0.05f, null, IfNot(ANISTATE.IsJump), IfNot(IsFalling));
        lower.Transition(land, ANISTATE.LowMoveName, 0.12f, 1f);
    }

    /// <summary>From a one-shot back to the hold of the kind in "Weapon_Kind".</summary>
    static void ReturnToHold(LayerBuilder upper, string from)
    {
        for (var kind = 0; kind < HoldKinds; kind++)
            upper.Transition(from, ANISTATE.UpperMoveNames[kind]!, 0.15f, 1f, Equal(HeroController.WeaponKind, kind));
    }
}
