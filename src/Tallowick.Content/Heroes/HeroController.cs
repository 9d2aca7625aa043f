/*
 * Builds, once, the animation state graph that hero models share. Build declares the parameters
 * that game code writes, then fills the upper layer and the masked lower layer, which run side by
 * side and meet only in those parameters. States are keyed by the names in ANISTATE, so a name
 * used in a transition must match one given to a state. One-shots in the upper layer find their
 * way back to a weapon hold, while the lower layer cycles through moving, turning and jumping.
 */
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Engine.Animation;
using static Tallowick.Engine.Animation.TransitionCondition;

namespace Tallowick.Content.Heroes;

/// <summary>
/// The one animator controller of every hero. Layer 0 moves the whole body (holds, shots, reloads,
/// skills, dances, death); layer 1 moves the legs by "Move_X" and "Move_Z", so that the legs run
/// where the hero travels while the torso aims. Full-body states make the leg layer yield.
/// </summary>
public static class HeroController
{
    /// <summary>Weapon kind the hero holds, for returning from a skill or hit to the right hold.</summary>
    public const string WeaponKind = "Weapon_Kind";
    public const string HitTrigger = "Hit";
    public const string HitState = "HIT";
    public const string TurnSpeed = "Turn_Speed";
    const int GunKinds = 11;

    /// <summary>
    /// Static fields initialise in textual order, so Build may use this class's constants but would
    /// see a static field declared below this one still unset.
    /// </summary>
    public static readonly AnimatorController Shared = Build();

    static AnimatorController Build()
    {
        // The defaults must agree with the layers: Weapon_Kind starts at 5 because the upper
        // layer's default state is the hold of kind 5, and both speeds start at 1 so that clips
        // run before anything writes them.
        var c = new AnimatorController("Hero")
            .Float(ANISTATE.MoveX)
            .Float(ANISTATE.MoveZ)
            .Float(ANISTATE.LowSpeed, 1f)
            .Float(ANISTATE.UpperSpeed, 1f)
            .Float(TurnSpeed)
            .Bool(ANISTATE.IsJump)
            .Int(WeaponKind, 5)
            .Trigger(HitTrigger);
        UpperLayer(c.Layer("Upper"));
        LowerLayer(c.Layer("Lower", 1f, HeroJoints.LowerBody));
        return c;
    }

    static void UpperLayer(LayerBuilder upper)
    {
        for (var kind = 0; kind < GunKinds; kind++)
            upper.State(ANISTATE.UpperMoveNames[kind]!, HeroMotions.Hold(kind), speedParameter: ANISTATE.UpperSpeed);
        upper.Default(ANISTATE.UpperMoveNames[5]!);
        for (var kind = 0; kind < GunKinds; kind++)
        {
            // Shots and reloads return to the hold of their own kind without reading Weapon_Kind:
            // the attack of kind 3 ends in hold 3 whatever the parameter says.
            var hold = ANISTATE.UpperMoveNames[kind]!;
            upper.State(ANISTATE.AttackNames[kind], HeroMotions.Attack(kind));
            upper.State(ANISTATE.ReloadNames[kind]!, HeroMotions.Reload(kind));
            upper.Transition(ANISTATE.AttackNames[kind], hold, 0.08f, 1f);
            upper.Transition(ANISTATE.ReloadNames[kind]!, hold, 0.12f, 1f);
        }
        upper.State(ANISTATE.SightName, HeroMotions.Hold(8));
        upper.State(ANISTATE.AttackNames[14], HeroMotions.Cast);
        // Entry 0 is skipped and empty names are gaps in the table. The loop that adds the returns
        // below must keep the same filter, or it would name states that were not added here.
        for (var i = 1; i < ANISTATE.SkillNames.Length; i++)
            if (ANISTATE.SkillNames[i].Length > 0)
                upper.State(ANISTATE.SkillNames[i], HeroMotions.Cast);
        upper.State("ATTACK_Boom", HeroMotions.Cast).State("ATTACK_Throwshot", HeroMotions.Cast);
        upper.State(HitState, HeroMotions.Hit);
        upper.State(ANISTATE.DanceNames[0], HeroMotions.Dance1, fullBody: true);
        upper.State(ANISTATE.DanceNames[1], HeroMotions.Dance2, fullBody: true);
        upper.State(ANISTATE.DieName, HeroMotions.Death, fullBody: true);
        upper.FromAny(HitState, 0.05f, If(HitTrigger));
        ReturnToHold(upper, HitState);
        ReturnToHold(upper, ANISTATE.AttackNames[14]);
        for (var i = 1; i < ANISTATE.SkillNames.Length; i++)
            if (ANISTATE.SkillNames[i].Length > 0)
                ReturnToHold(upper, ANISTATE.SkillNames[i]);
    }

    /// <summary>From a one-shot back to the hold of the kind in "Weapon_Kind".</summary>
    static void ReturnToHold(LayerBuilder upper, string from)
    {
        // One conditional exit per kind, of which one can pass: Weapon_Kind 3 opens only the way
        // to hold 3. A value outside 0 to 10 matches none, so the hero would stay in the one-shot.
        for (var kind = 0; kind < GunKinds; kind++)
            upper.Transition(from, ANISTATE.UpperMoveNames[kind]!, 0.15f, 1f, Equal(WeaponKind, kind));
    }

    static void LowerLayer(LayerBuilder lower)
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
        lower.State(ANISTATE.LowMoveName, move, speedParameter: ANISTATE.LowSpeed);
        lower.State("Low_Turn", HeroMotions.TurnInPlace);
        lower.State("Jump", HeroMotions.Jump).State("Fall", HeroMotions.Fall).State("Land", HeroMotions.Land);
        lower.Transition(ANISTATE.LowMoveName, "Jump", 0.08f, null, If(ANISTATE.IsJump));
        lower.Transition("Low_Turn", "Jump", 0.08f, null, If(ANISTATE.IsJump));
        // Two transitions make an "or": turning either way past 0.1 starts the turn. The way back
        // puts both limits on one transition, an "and", so 0.05 ends the turn but -0.3 does not.
        lower.Transition(ANISTATE.LowMoveName, "Low_Turn", 0.15f, null, Greater(TurnSpeed, 0.1f));
        lower.Transition(ANISTATE.LowMoveName, "Low_Turn", 0.15f, null, Less(TurnSpeed, -0.1f));
        lower.Transition(
            "Low_Turn",
            ANISTATE.LowMoveName,
            0.15f,
            null,
            Less(TurnSpeed, 0.1f),
            Greater(TurnSpeed, -0.1f)
        );
        lower.Transition("Jump", "Fall", 0.15f, 1f);
        // Landing waits for IsJump to clear, not for a clip, so a short hop goes from Jump
        // straight to Land and only a longer one passes through Fall.
        lower.Transition("Jump", "Land", 0.05f, null, IfNot(ANISTATE.IsJump));
        lower.Transition("Fall", "Land", 0.05f, null, IfNot(ANISTATE.IsJump));
        lower.Transition("Land", ANISTATE.LowMoveName, 0.12f, 1f);
    }
}
