/*
 * Puts AI heroes on small simulated courses and checks where they choose to walk, what diverts
 * them and what stops them. A test builds its own AiCourse, so no state passes between tests.
 * Boxes come first, then Bake, then the heroes, because a hero plans over the baked grid. The test
 * then steps the world a few frames so the AI can decide, and reads its destination, movement
 * state and position. Some tests also force a state, such as low health, a push or death, and
 * check how the AI answers it.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Tests.Support;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.AI;

/// <summary>Where an AI hero walks, what draws it aside, and what holds or turns it back.</summary>
public sealed class AiMovementTests
{
    /// <summary>
    /// Team 0 has its home at -SpotX and the enemy base at +SpotX, which the retreat and patrol
    /// tests rely on.
    /// </summary>
    const float SpotX = AiCourse.SpotX;

    /// <summary>
    /// Leaves height out, so a hero beneath or beside a raised star can count as near it; where the
    /// climb matters, height is asserted separately.
    /// </summary>
    static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>The patrol sites of the course, and when a site near a point was last stood on.</summary>
    static double LastSeenAt(AiCourse course, Vector3 at)
    {
        var ground = PatrolGround.Of(NavigationSystem.Of(course.World).Grid!);
        // The point is first matched to a patrol site, so the time belongs to that site and not to
        // the exact point. Negative infinity means the site has not been seen.
        return ground.LastSeen(ground.SiteAt(at));
    }

    [Fact]
    public void Without_enemies_or_stars_the_hero_patrols_ground_nobody_saw_then_goes_to_the_enemy_base()
    {
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-SpotX, 0f, 0f));
        // The first destination is read only after these steps, which give the AI time to choose
        // it.
        course.Step(2);
        var patrols = new List<Vector3>();
        // One pass covers one patrol. With one arrival a pass, the body runs at counts 0, 1, 2 and
        // 3, and the fourth arrival ends the loop with the enemy base as the next destination.
        while (ai.ArrivedDestinationCount < 4)
        {
            Assert.Equal(NextDestinationKind.PetrollSpot, ai.NextDestinationKnd);
            var to = ai.NowDestinyPosition;
            Assert.True(FlatDistance(to, ai.Transform.Position) >= 15f, $"a patrol to {to} is a short hop");
            // Must be asked before the walk, since the claim is that the site was unseen when it
            // was chosen.
            Assert.Equal(double.NegativeInfinity, LastSeenAt(course, to));
            patrols.Add(to);
            var arrived = ai.ArrivedDestinationCount;
            course.Client.Until(() => ai.ArrivedDestinationCount > arrived, 60 * 25);
            course.Step(2);
        }
        // Compares exact positions, so it catches a patrol repeated to the same point, not one
        // merely close by.
        Assert.Equal(patrols.Count, patrols.Distinct().Count());
        Assert.Equal(NextDestinationKind.EnemyBase, ai.NextDestinationKnd);
        Assert.Equal(SpotX, ai.NowDestinyPosition.X);
    }

    [Fact]
    public void Heroes_setting_out_together_patrol_to_ground_far_apart()
    {
        using var course = new AiCourse();
        var heroes = new List<AI_Behaviour>();
        for (uint id = 1; id <= 3; id++)
        {
            // The heroes start at z -1, 0 and 1, so the distance between their destinations cannot
            // come from where they started. Subtracting a float keeps id 1 from wrapping round as
            // an unsigned number.
            var ai = course.Hero(id, 0, new Vector3(0f, 0f, id - 2f));
            heroes.Add(ai);
        }
        course.Step(2);
        foreach (var ai in heroes)
            Assert.Equal(NextDestinationKind.PetrollSpot, ai.NextDestinationKnd);
        // Compares the three pairs once each: 0 with 1, 0 with 2, and 1 with 2.
        for (var i = 0; i < heroes.Count; i++)
        for (var j = i + 1; j < heroes.Count; j++)
            Assert.True(
                FlatDistance(heroes[i].NowDestinyPosition, heroes[j].NowDestinyPosition) >= 14f,
                $"{heroes[i].NowDestinyPosition} and {heroes[j].NowDestinyPosition} lie together"
            );
    }

    [Fact]
    public void A_patrol_never_goes_to_a_block_top_that_no_walk_leads_up_to()
    {
        using var course = new AiCourse();
        // The block spans z 7 to 17 and its top is at height 2, with no stairs. The limit of 1
        // used below lies halfway between the ground and that top.
        course.Box(new Vector3(0f, 1f, 12f), new Vector3(14f, 2f, 10f));
        course.Bake();
        var ai = course.Hero(1, 0, new Vector3(0f, 0f, 0f));
        for (var patrol = 0; patrol < 12; patrol++)
        {
            course.Step(2);
            Assert.Equal(NextDestinationKind.PetrollSpot, ai.NextDestinationKnd);
            Assert.True(ai.NowDestinyPosition.Y < 1f, $"patrol {patrol} goes up to {ai.NowDestinyPosition}");
            // Clearing the count keeps the hero on patrols, as four arrivals would send it to the
            // enemy base. InitMove then makes it choose again without walking there, so the loop
            // samples twelve choices.
            ai.ArrivedDestinationCount = 0;
            ai.AIMovestate = AIMoveState.InitMove;
        }
    }

    [Theory]
    [InlineData(12f, true)]
    [InlineData(13f, false)]
    public void A_star_within_twelve_metres_turns_the_walk_toward_it(float distance, bool fetched)
    {
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-SpotX, 0f, -10f));
        course.Step(10);
        // The star has to interrupt a walk already under way, so the hero must be moving before it
        // appears.
        Assert.Equal(AIMoveState.Moving, ai.AIMovestate);
        // Measured from where the hero is now, as it has left its starting point during the ten
        // steps.
        var star = ai.Transform.Position + new Vector3(0f, 0f, distance);
        course.Star(7, star);
        course.Step(3);
        Assert.Equal(fetched, ai.AIMovestate == AIMoveState.MoveGetItem);
        if (!fetched)
            return;
        Assert.Equal(7, ai.NowGetStuffId);
        course.Client.Until(() => FlatDistance(ai.Transform.Position, star) < 0.5f, 60 * 5);
        // The test takes the star away itself; the hero must then drop the fetch and not stay
        // bound to a star that is gone.
        course.Hub.Stuff_Datas.Remove(7);
        course.Step(2);
        Assert.NotEqual(AIMoveState.MoveGetItem, ai.AIMovestate);
    }

    /// <summary>
    /// A star on a deck that stairs lead up to lies higher than a hero on the ground, yet it is within reach: the
    /// rocket's stars lie on such a deck, and a hero that wrote them off from below left them there all match.
    /// </summary>
    [Fact]
    public void A_star_on_a_deck_that_stairs_lead_up_to_is_fetched_from_the_ground()
    {
        using var course = new AiCourse();
        const float deckTop = 1.6f;
        const float deckNear = 8f;
        course.Box(new Vector3(-SpotX, deckTop / 2f, deckNear + 2f), new Vector3(4f, deckTop, 4f));
        for (var step = 1; step < 8; step++)
        {
            // Steps start half a metre apart and rise by 0.2: step 1 starts at z 4.5 with height
            // 0.2, step 7 at z 7.5 with height 1.4, leaving a last rise of 0.2 to the deck. Each
            // box runs on to the deck's edge, so the stairs have no gaps.
            var from = deckNear - (8 - step) * 0.5f;
            var height = deckTop * step / 8f;
            course.Box(
                new Vector3(-SpotX, height / 2f, (from + deckNear) / 2f),
                new Vector3(3f, height, deckNear - from)
            );
        }
        course.Bake();
        var ai = course.Hero(1, 0, new Vector3(-SpotX, 0f, 0f));
        // Ten metres from the hero on the flat, inside the twelve-metre reach, so only the height
        // could make the hero refuse it.
        var star = new Vector3(-SpotX, deckTop + 0.3f, deckNear + 2f);
        course.Star(9, star);

        course.Step(3);
        Assert.Empty(ai.ImpassibleGetStuffs);
        Assert.Equal(AIMoveState.MoveGetItem, ai.AIMovestate);
        course.Client.Until(() => FlatDistance(ai.Transform.Position, star) < 0.5f, 60 * 8);
        // The wait above ignores height, so this is what proves the hero climbed the stairs.
        Assert.True(ai.Transform.Position.Y > deckTop - 0.2f, $"the hero stands at {ai.Transform.Position}");
    }

    [Fact]
    public void A_star_out_of_reach_is_remembered_for_the_match_and_forgotten_in_the_next()
    {
        using var course = new AiCourse();
        // A pillar three metres high without stairs: the star on top is only six metres away, yet
        // no walk leads to it.
        course.Box(new Vector3(-SpotX, 1.5f, 6f), new Vector3(2f, 3f, 2f));
        course.Bake();
        var ai = course.Hero(1, 0, new Vector3(-SpotX, 0f, 0f));
        course.Star(9, new Vector3(-SpotX, 3f, 6f));
        course.Step(3);
        Assert.Contains((ushort)9, ai.ImpassibleGetStuffs);
        Assert.NotEqual(AIMoveState.MoveGetItem, ai.AIMovestate);

        // A marker entry: it survives Init_AI under the same hub and is gone after Init_AI under a
        // new one.
        ai.Lst_PetrollPos.Add(new Vector3(1f, 0f, 1f));
        ai.Init_AI();
        Assert.Contains((ushort)9, ai.ImpassibleGetStuffs);
        Assert.Single(ai.Lst_PetrollPos);

        course.World.Destroy(course.Hub.Entity);
        course.Step();
        var (next, _) = course.NewHub();
        // The hero must be entered in the new hub before Init_AI, the call after which the AI
        // refers to that hub and has emptied both lists.
        next.Char_Players[1] = ai.OwnPlayer!;
        ai.Init_AI();
        Assert.Same(next, ai.Game_Script);
        Assert.Empty(ai.ImpassibleGetStuffs);
        Assert.Empty(ai.Lst_PetrollPos);
    }

    [Fact]
    public void A_push_holds_the_walk_without_being_lengthened_and_a_black_hole_replaces_the_hold()
    {
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-SpotX, 0f, 0f));
        course.Step(30);
        ai.Set_ForceDontMoveNav(0f, 0.3f);
        var held = ai.Transform.Position;
        course.Seconds(0.15f);
        // Comes halfway through the first hold. At 0.35 s the first hold of 0.3 s is over, while
        // one restarted here would still have 0.1 s to run, so the release below shows the second
        // push added nothing.
        ai.Set_ForceDontMoveNav(0f, 0.3f);
        Assert.Equal(AIMoveState.MoveForceFromOther, ai.AIMovestate);
        Assert.Equal(held, ai.Transform.Position);
        course.Seconds(0.2f);
        Assert.False(ai.IsForceDontMoveNav);

        ai.Set_ForceDontMoveNav(0f, 0.3f);
        var hole = ai.Entity.AddComponent<Tallowick.Client.Battle.Units.Grenades.Grenade_Script>();
        hole.Explosion_Time = 0.1f;
        ai.Set_ForceDontMoveNav(hole);
        // The hole's own 0.1 s replaces the 0.3 s just set, even though it is shorter. No step
        // runs in between, so the value can be compared exactly.
        Assert.Equal(0.1f, ai.passedDontMoveNavChkTime);
        Assert.True(ai.IsForceDontMoveNav);
    }

    /// <summary>
    /// The first row is the plain retreat; the others change the health, the mode or the kind of
    /// hit. Flame in STAR_GREP still retreats, while 50 health, BATTLEROYAL, TUTORIAL and a
    /// Magnetic hit do not.
    /// </summary>
    [Theory]
    [InlineData(BattleKind.NORMAL, ATTACK_HIT_TYPE.Gun, 30f, true)]
    [InlineData(BattleKind.NORMAL, ATTACK_HIT_TYPE.Gun, 50f, false)]
    [InlineData(BattleKind.STAR_GREP, ATTACK_HIT_TYPE.Flame, 30f, true)]
    [InlineData(BattleKind.BATTLEROYAL, ATTACK_HIT_TYPE.Gun, 30f, false)]
    [InlineData(BattleKind.TUTORIAL, ATTACK_HIT_TYPE.Gun, 30f, false)]
    [InlineData(BattleKind.NORMAL, ATTACK_HIT_TYPE.Magnetic, 30f, false)]
    public void A_badly_hurt_hero_retreats_home_where_bases_count(
        BattleKind mode,
        ATTACK_HIT_TYPE hit,
        float hp,
        bool retreats
    )
    {
        using var course = new AiCourse(mode);
        var ai = course.Hero(1, 0, new Vector3(0f, 0f, 0f));
        course.Step(5);
        // Health is lowered before the hit is reported, so the AI weighs the hit against the low
        // value.
        ai.OwnPlayer!.MY_HP = hp;
        ai.Set_HitType(hit);
        course.Step(3);
        Assert.Equal(retreats, ai.AIMovestate == AIMoveState.MoveRunAway);
        Assert.Equal(hit == ATTACK_HIT_TYPE.Magnetic, ai.IsHitedFromMagnetic);
        if (retreats)
            Assert.Equal(-SpotX, ai.NowDestinyPosition.X);
    }

    [Fact]
    public void Death_drops_the_target_and_the_agent_and_the_match_end_stops_everything()
    {
        using var course = new AiCourse();
        var ai = course.Hero(1, 0, new Vector3(-SpotX, 0f, 0f));
        var enemy = course.Hero(2, 1, new Vector3(-SpotX + 5f, 0f, 0f));
        course.Step(5);
        Assert.Same(enemy.OwnPlayer, ai.AttackTargetPlayer);
        // Only the state is set here; the next step drops the target, switches the agent off and
        // returns both states to Idle.
        ai.AIBehaviour = AIBehaviourState.Die;
        course.Step();
        Assert.Null(ai.AttackTargetPlayer);
        Assert.False(ai.nav!.Enabled);
        Assert.Equal((AIBehaviourState.Idle, AIMoveState.Idle), (ai.AIBehaviour, ai.AIMovestate));

        ai.Init_AI();
        course.Step(5);
        Assert.True(ai.nav.Enabled);
        // Unlike death, this acts within the call: the checks below run without a step.
        ai.Set_AIBehaviourGameOver();
        Assert.Null(ai.AttackTargetPlayer);
        Assert.False(ai.nav.Enabled);
        Assert.Equal(AISkillState.Idle, ai.AIUseSkillState);
    }

    [Fact]
    public void Walking_fighting_and_fetching_allocate_nothing_once_warm()
    {
        using var course = new AiCourse();
        course.Box(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 6f));
        course.Bake();
        var heroes = new List<AI_Behaviour>();
        for (var i = 0; i < 3; i++)
        {
            heroes.Add(course.Hero((uint)(1 + i), 0, new Vector3(-SpotX, 0f, i * 3f)));
            heroes.Add(course.Hero((uint)(10 + i), 1, new Vector3(SpotX, 0f, i * 3f)));
        }
        course.Star(1, new Vector3(-5f, 0f, 8f));
        course.Star(2, new Vector3(5f, 0f, -8f));
        // Warm-up, so that allocations made only on first use fall outside the two seconds
        // measured next.
        course.Seconds(5f);
        Assert.Equal(0, Allocations.Of(() => course.Seconds(2f)));
        // Guards against an empty result: zero allocations would say little about fighting if no
        // hero had been in a fight.
        Assert.Contains(heroes, ai => ai.AIBehaviour == AIBehaviourState.Attack);
    }

    /// <summary>
    /// A hero carrying stars walks to a rocket that takes them and waits inside its circle, not pushing on,
    /// until nothing is carried; a leaving rocket draws nobody.
    /// </summary>
    [Theory]
    [InlineData(RocketBehaviourKind.Landing, true)]
    [InlineData(RocketBehaviourKind.ReadyDeparture, true)]
    [InlineData(RocketBehaviourKind.Departure, false)]
    public void A_hero_with_stars_waits_in_the_circle_of_a_rocket_that_takes_them(RocketBehaviourKind phase, bool goes)
    {
        using var course = new AiCourse(BattleKind.STAR_GREP);
        var rocketAt = new Vector3(10f, 0f, 10f);
        var entity = new Entity(course.World, "Rocket");
        entity.Transform.Position = rocketAt;
        var rocket = entity.AddComponent<StorageRocketCreation>();
        // Switched off so that the phase and range set here stay as the test gives them.
        rocket.Enabled = false;
        rocket.Range = StorageRocketCreation.StorageRange;
        rocket.NowRocketBehaviour = phase;
        course.Hub.StorageRocket = rocket;
        var ai = course.Hero(1, 0, new Vector3(-10f, 0f, -10f));
        var hero = ai.OwnPlayer!;
        // Carrying exactly its target number is enough to send the hero to the rocket.
        hero.GamePoint = ai.StorageStarTargetNum;
        course.Seconds(1f);
        Assert.Equal(goes, ai.NextDestinationKnd == NextDestinationKind.StorageRocketSpot);
        if (!goes)
            return;

        course.Client.Until(() => Vector3.Distance(ai.Transform.Position, rocketAt) < rocket.Range - 1f, 60 * 8);
        // The hero was caught a metre inside the edge and may still be walking, so it gets a
        // second to settle before its resting place is noted.
        course.Seconds(1f);
        var waiting = ai.Transform.Position;
        course.Seconds(4f);
        Assert.True(Vector3.Distance(ai.Transform.Position, waiting) < 0.1f, "the hero walked on in the circle");
        Assert.True(Vector3.Distance(waiting, rocketAt) <= rocket.Range, "the hero came to rest outside the circle");
        Assert.Equal(AIMoveState.MoveRocket, ai.AIMovestate);

        hero.GamePoint = 0;
        course.Seconds(1f);
        Assert.NotEqual(NextDestinationKind.StorageRocketSpot, ai.NextDestinationKnd);
    }
}
