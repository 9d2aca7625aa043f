/*
 * Checks the hero and weapon templates, the animator states they rely on and the meshes they are
 * made of. Tests that instantiate call NewWorld first, which registers the content and makes a
 * fresh world current, and then build entities from the paths given by HeroTemplates and
 * WeaponTemplates. The remaining tests read the ANISTATE tables and the model definitions
 * directly, without a world.
 */
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Tests.Support;
using Tallowick.Content;
using Tallowick.Content.Heroes;
using Tallowick.Content.Weapons;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Heroes;

public sealed class HeroTemplateTests
{
    /// <summary>
    /// Several tests call this in one process, so RegisterAll has to bear being repeated. Errors
    /// the world reports are thrown, so a template that fails while stepping fails the test.
    /// </summary>
    static World NewWorld()
    {
        ContentCatalog.RegisterAll();
        var world = new World(new Random(1));
        world.MakeCurrent();
        world.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        return world;
    }

    /// <summary>
    /// Adds the names of t and of everything below it. Repeated names fall together in the set, so
    /// it tells that a joint is present, not where or how often.
    /// </summary>
    static void Collect(Transform t, HashSet<string> into)
    {
        into.Add(t.Entity.Name);
        foreach (var child in t.Children)
            Collect(child, into);
    }

    [Fact]
    public void Every_hero_builds_with_the_full_joint_set_and_plays_every_hold_and_dance()
    {
        var world = NewWorld();
        foreach (var look in HeroLooks.All)
        {
            var hero = world.Instantiate(HeroTemplates.PathOf(look.UnitIdx))!;
            var animator = hero.GetComponent<Animator>()!;
            var names = new HashSet<string>();
            Collect(hero.Transform, names);
            foreach (var joint in HeroJoints.All)
                Assert.True(names.Contains(joint), $"{look.Name} lacks {joint}");
            Assert.NotNull(hero.GetComponent<HeroRig>()!.WeaponMount);
            // A zero hash stands for a slot without a hold state and is let through; the dances
            // below get no such exception.
            foreach (var hash in ANISTATE.UPPER_MOVE)
                Assert.True(hash == 0 || animator.HasState(0, hash));
            foreach (var hash in ANISTATE.DANCE)
                Assert.True(animator.HasState(0, hash));
            // Leg movement sits on layer 1, apart from the holds and dances of layer 0, so the two
            // can play at the same time.
            Assert.True(animator.HasState(1, ANISTATE.LOW_MOVE));
        }
        // One step with every hero alive in the same world, so an error from any of them reaches
        // OnError.
        world.Step(1 / 60f);
    }

    [Fact]
    public void A_dance_ends_by_calling_back_and_the_legs_follow_the_move_parameters()
    {
        var world = NewWorld();
        var hero = world.Instantiate(HeroTemplates.PathOf(10005))!;
        var animator = hero.GetComponent<Animator>()!;
        var ended = 0;
        animator.Events.Bind(HeroMotions.EndDance, () => ended++);
        animator.Play(ANISTATE.DANCE[1], 0, 0f);
        // Runs 480 steps, or 8 s. The dance has to end within that time and call back once, not
        // again for each later step.
        for (var i = 0; i < 60 * 8; i++)
            world.Step(1 / 60f);
        Assert.Equal(1, ended);
        animator.Play(ANISTATE.UPPER_MOVE[(int)WEAPONE_TYPE.RIFLE], 0, 0f);
        animator.SetFloat(ANISTATE.ZPOS, 1f);
        var foot = hero.Transform.Find("Hips/UpperLeg_L")!;
        var seen = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            world.Step(1 / 60f);
            // The cast comes before the division, so the angle is cut to whole degrees and then
            // grouped in tens: 27.8 becomes 27, then 2. More than three groups in forty steps
            // shows a real swing and not a tremble.
            seen.Add((int)foot.LocalEulerAngles.X / 10);
        }
        Assert.True(seen.Count > 3, "the legs swing while running");
    }

    [Fact]
    public void Every_weapon_builds_with_a_muzzle_and_both_template_paths()
    {
        var world = NewWorld();
        foreach (var look in WeaponLooks.All)
        {
            var weapon = world.Instantiate(WeaponTemplates.PathOf(look.WpnIdx))!;
            Assert.NotNull(weapon.Transform.Find("Body/Muzzle"));
            Assert.True(weapon.Transform.Find("Body/Muzzle")!.LocalPosition.Z > 0.2f);
            Assert.True(TemplateCatalog.Exists($"{WeaponTemplates.PoolFolder}Weapon_{look.WpnIdx}"));
        }
    }

    [Fact]
    public void The_state_table_shares_and_maps_hashes_as_the_rigs_expect()
    {
        // The two shotguns share one attack state, so the hash alone doesn't tell which is held;
        // the animator's WeaponKind integer does.
        Assert.Equal(ANISTATE.ATTACK[(int)WEAPONE_TYPE.PUMP_SHOTGUN], ANISTATE.ATTACK[(int)WEAPONE_TYPE.AUTO_SHOTGUN]);
        Assert.Equal(ANISTATE.SKILL[7], ANISTATE.ATTACK[(int)WEAPONE_TYPE.ROCKET_SKILL]);
        Assert.Equal(Animator.StringToHash(""), ANISTATE.ATTACK[(int)WEAPONE_TYPE.RUSH_SKILL]);
        Assert.Equal(26, ANISTATE.SKILL.Length);
    }

    [Fact]
    public void A_warm_hero_animator_steps_without_allocating_and_copies_share_their_meshes()
    {
        var world = NewWorld();
        var hero = world.Instantiate(HeroTemplates.PathOf(10001))!;
        var twin = world.Instantiate(HeroTemplates.PathOf(10001))!;
        var animator = hero.GetComponent<Animator>()!;
        animator.SetFloat(ANISTATE.XPOS, 0.4f);
        animator.SetFloat(ANISTATE.ZPOS, 0.8f);
        // Two seconds of unmeasured steps come first, so that what is allocated once on early use
        // does not count in the measurement below.
        for (var i = 0; i < 120; i++)
            animator.Step(1 / 60f);
        Assert.Equal(
            0,
            Allocations.Of(() =>
            {
                for (var i = 0; i < 240; i++)
                    animator.Step(1 / 60f);
            })
        );
        // Compares references: both copies must hold the very same mesh object, not two equal
        // ones.
        Assert.Same(
            hero.Transform.Find("Hips")!.Entity.GetComponent<MeshRenderer>()!.Mesh,
            twin.Transform.Find("Hips")!.Entity.GetComponent<MeshRenderer>()!.Mesh
        );
    }

    [Fact]
    public void Every_part_faces_outwards_and_a_hero_stays_within_its_triangle_budget()
    {
        foreach (var look in HeroLooks.All)
        {
            var definition = HeroModels.Definition(look);
            Assert.InRange(definition.TriangleCount, 1000, 40000);
            foreach (var joint in definition.Joints)
                if (joint.Mesh is { } mesh)
                    Assert.True(SignedVolume(mesh) > 0f, $"{look.Name}/{joint.Name} is inside out");
        }
        foreach (var look in WeaponLooks.All)
        foreach (var joint in WeaponModels.Build(look).Joints)
            if (joint.Mesh is { } mesh)
                Assert.True(SignedVolume(mesh) > 0f, $"{look.Name}/{joint.Name} is inside out");
    }

    /// <summary>
    /// Volume enclosed by the shapes' triangles, positive when their fronts face outwards. The ink
    /// outline, an inside-out copy of every triangle, follows the shapes and is left out.
    /// </summary>
    static float SignedVolume(Mesh mesh)
    {
        // Each triangle forms a tetrahedron with the origin, whose signed volume is a · (b × c) /
        // 6. Over a closed surface these add up to the enclosed volume, wherever the origin lies.
        // For the corners (1,0,0), (0,1,0) and (0,0,1) the term is 1/6; with b and c swapped it is
        // -1/6, which is how reversed triangles show.
        var volume = 0f;
        // Stops at half the indices because the outline fills the other half; its reversed
        // triangles would offset the volume of the shapes.
        for (var i = 0; i < mesh.Indices.Length / 2; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            volume += System.Numerics.Vector3.Dot(a, System.Numerics.Vector3.Cross(b, c)) / 6f;
        }
        return volume;
    }
}
