/*
 * Checks that gun kinds do not share clips and that a state used by both shotguns plays the motion
 * of the one held. The second test gives a hero's animator a small controller of its own, sets
 * WeaponKind, plays a state and steps the world, then recognises the clip by its length.
 */
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Content.Heroes;
using Tallowick.Content.Heroes.Motions;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Heroes.Motions;

/// <summary>The battle motions of the gun kinds: each its own, and the shotguns' shared states play the held one.</summary>
public sealed class BattleGunMotionsTests
{
    [Fact]
    public void Every_gun_kind_has_its_own_aim_fire_and_reload()
    {
        var kinds = Enum.GetValues<GUN_TYPE>();
        foreach (
            var clips in new Func<GUN_TYPE, AnimationClip>[]
            {
                BattleGunMotions.AimClip,
                BattleGunMotions.FireClip,
                BattleGunMotions.ReloadClip,
            }
        )
        {
            // A new set for each family, so kinds are compared on aim, fire and reload separately;
            // Add returns false at the first repeated clip.
            var distinct = new HashSet<AnimationClip>();
            foreach (var kind in kinds)
                Assert.True(distinct.Add(clips(kind)), $"{kind} shares {clips(kind).Name}");
        }
    }

    [Theory]
    [InlineData(GUN_TYPE.PUMP_SHOTGUN)]
    [InlineData(GUN_TYPE.AUTO_SHOTGUN)]
    public void The_shotguns_shared_states_play_the_held_kinds_motion(GUN_TYPE held)
    {
        var world = new World(new Random(1));
        world.MakeCurrent();
        var hero = HeroModels.Build(HeroLooks.All[0].UnitIdx, (int)held)!;
        var animator = hero.GetComponent<Animator>()!;
        // The default kind is neither shotgun, so the expected clip can only come from the
        // SetInteger call below.
        var controller = new AnimatorController("Shotguns").Int(ANISTATE.WeaponKind, (int)GUN_TYPE.RIFLE);
        // Both states carry the pump shotgun's names, but one motion is made from the pump kind
        // and the other from the auto kind. Whichever it was made from, it has to follow the held
        // kind.
        controller
            .Layer("Upper")
            .State(ANISTATE.AttackNames[(int)GUN_TYPE.PUMP_SHOTGUN], BattleGunMotions.Fire(GUN_TYPE.PUMP_SHOTGUN))
            .State(ANISTATE.ReloadNames[(int)GUN_TYPE.PUMP_SHOTGUN]!, BattleGunMotions.Reload(GUN_TYPE.AUTO_SHOTGUN));
        animator.Controller = controller;
        animator.SetInteger(ANISTATE.WeaponKind, (int)held);

        animator.Play(ANISTATE.ATTACK[(int)held], 0);
        world.Step(1f / 60f);
        Assert.Equal(BattleGunMotions.FireClip(held).Length, animator.GetCurrentAnimatorStateInfo(0).Length, 3);
        animator.Play(ANISTATE.RELOAD[(int)held], 0);
        world.Step(1f / 60f);
        Assert.Equal(BattleGunMotions.ReloadClip(held).Length, animator.GetCurrentAnimatorStateInfo(0).Length, 3);
    }
}
