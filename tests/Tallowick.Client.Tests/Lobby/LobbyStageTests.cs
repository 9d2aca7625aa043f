/*
 * Checks the hero stage of the lobby through a running windowless host: which hero and weapon it
 * shows, how dragging turns it, and how clicks and held presses reach it. xUnit creates a new
 * instance for each test case, so each one starts with its own rig and the default hero. Input
 * takes effect when the host steps, so the tests step after mouse actions before they assert.
 */
using System.Numerics;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Lobby.Frame.Viewer;
using Tallowick.Content.Heroes;

namespace Tallowick.Client.Tests.Lobby;

public sealed class LobbyStageTests : IDisposable
{
    const uint Rifle = 20600;
    const uint Pistol = 20100;
    readonly LobbyRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_hub_puts_the_equipped_hero_on_the_stage_with_its_weapon_in_hand()
    {
        var hero = rig.Hero;
        Assert.Equal(10001u, hero.UnitIdx);
        Assert.Equal(Rifle, hero.nowEquipedWpnIdx);
        Assert.Same(hero.WeaponTr, hero.EquipedWeaponOJ!.Transform.Parent);
        Assert.Equal(180f, hero.Transform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void Showing_the_same_hero_with_another_weapon_swaps_the_weapon_and_keeps_the_hero()
    {
        var before = rig.Hero;
        var oldWeapon = before.EquipedWeaponOJ!;
        // Same hero index with a new weapon: the hero object must survive, and only its weapon is
        // exchanged.
        rig.Stage.Set_ViewUIModel(ViewUIModelKind.Unit, 10001, Pistol);
        Assert.Same(before, rig.Hero);
        Assert.Equal(Pistol, before.nowEquipedWpnIdx);
        Assert.NotSame(oldWeapon, before.EquipedWeaponOJ);
        Assert.False(oldWeapon.ActiveSelf, "the old weapon went back to its pool");
        Assert.Single(rig.Stage.Lst_ViewOJs);

        rig.Stage.Set_ViewUIModel(ViewUIModelKind.Unit, 10002, Pistol);
        Assert.NotSame(before, rig.Hero);
        Assert.Equal(10002u, rig.Hero.UnitIdx);
        Assert.Single(rig.Stage.Lst_ViewOJs);

        // Hero index 0 clears the stage, so rig.Hero can't be read after this call.
        rig.Stage.Set_ViewUIModel(ViewUIModelKind.Unit, 0, 0);
        Assert.Null(rig.Stage.MainViewUIMenuOJ);
    }

    [Theory]
    [InlineData(10, 5)]
    [InlineData(50, 1)]
    public void Dragging_right_through_the_host_turns_the_stage_one_degree_per_five_pixels(int step, int steps)
    {
        var start = LobbyRig.HeroPoint;
        rig.Host.MouseDown(start);
        rig.Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            // Positions count from the start point, so 5 moves of 10 pixels and 1 move of 50 both
            // end 50 pixels to the right. The angle must not depend on how many frames the drag
            // took.
            rig.Host.MoveMouse(start + new Vector2(i * step, 0));
            rig.Host.Step();
        }
        rig.Host.MouseUp(start + new Vector2(50, 0));
        rig.Host.Step();
        // 50 pixels at 5 pixels per degree give 10 degrees; a drag to the right lowers the yaw, so
        // 0 - 10 reads as 350.
        Assert.Equal(350f, rig.Yaw, 1);
        Assert.Equal(0f, rig.Stage.BfPosDistance);
    }

    [Fact]
    public void A_click_on_the_hero_starts_one_dance_and_the_dance_end_brings_the_weapon_back()
    {
        var hero = rig.Hero;
        rig.Host.Click(LobbyRig.HeroPoint);
        rig.Host.Step();
        Assert.True(hero.IsDancing());
        Assert.False(hero.EquipedWeaponOJ!.ActiveSelf);
        var dance = hero.animator!.GetCurrentAnimatorStateInfo(0).ShortNameHash;
        var time = hero.animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;

        // The second click lands during the dance. An unchanged state hash with a greater
        // normalized time shows that the dance ran on; a restart would have set the time back.
        rig.Host.Click(LobbyRig.HeroPoint);
        rig.Host.Step();
        var now = hero.animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(dance, now.ShortNameHash);
        Assert.True(now.NormalizedTime > time, "pressing while dancing starts no new dance");

        // The limit of 600 steps makes a dance that never ends fail the test instead of hanging
        // it.
        Assert.True(rig.Host.StepUntil(() => !hero.IsDancing(), 60 * 10));
        Assert.True(hero.EquipedWeaponOJ.ActiveSelf);
        // The animator needs one more step after the dance to be back in the move state of the
        // held weapon type.
        rig.Host.Step();
        Assert.Equal(
            ANISTATE.UPPER_MOVE[(int)hero.WpnType],
            hero.animator.GetCurrentAnimatorStateInfo(0).ShortNameHash
        );
    }

    [Fact]
    public void A_held_press_repeats_every_frame_until_release_or_until_its_callback_is_cleared()
    {
        var relay = rig.Lobby.LobbyCenterSelector;
        int downs = 0,
            ups = 0;
        relay.Set_SelectorPointEvent(() => downs++, () => ups++);
        rig.Host.MouseDown(LobbyRig.HeroPoint);
        rig.Host.Step(3);
        rig.Host.MouseUp(LobbyRig.HeroPoint);
        rig.Host.Step();
        // Three steps with the button down give three down calls, and the release gives a single
        // up call.
        Assert.Equal((3, 1), (downs, ups));

        downs = 0;
        rig.Host.MouseDown(LobbyRig.HeroPoint);
        rig.Host.Step(2);
        // Clearing the callbacks in mid-press must stop the repeats: two steps were counted before
        // it, and the two after it add nothing.
        relay.Set_SelectorPointEvent(null, null);
        rig.Host.Step(2);
        Assert.Equal(2, downs);
        rig.Host.MouseUp(LobbyRig.HeroPoint);
        rig.Host.Step();
    }

    [Fact]
    public void Every_hero_has_a_lobby_copy_with_a_hand_for_its_weapon()
    {
        foreach (var look in HeroLooks.All)
        {
            var copy = Tallowick.Content.Lobby.LobbyHeroes.Build(look.UnitIdx);
            var viewer = copy.GetComponent<ViewUIMenuHero>()!;
            Assert.NotNull(viewer.animator);
            Assert.NotNull(viewer.WeaponTr);
        }
    }
}
