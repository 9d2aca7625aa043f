/*
 * Checks events that fire at set frames of unit and object timelines, and the methods that
 * animator clip events call. The constructor makes a world and points the ActServices hooks at one
 * log, which records effects taken and given back and sounds played. Steps writes a bar after each
 * world step, so StepsUntil can read from the log in which step something happened, while particle
 * counts tell how often an effect played. The test framework makes a new instance for each test,
 * so world and log start fresh.
 */
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Heroes;

/// <summary>The unit timelines and the clip-event targets, with the pool and the sounds recorded.</summary>
public sealed class ActionEventTests
{
    /// <summary>
    /// Seconds per world step. A timeline frame lasts 0.033 s, so ActFrame 10 falls at 0.33 s, in
    /// the fourth step, and ActFrame 30 at 0.99 s, in the tenth.
    /// </summary>
    const float Step = 0.1f;
    readonly World world;
    readonly List<string> log = [];

    /// <summary>A system that lets one long-lived particle out per play, so its count is the number of plays.</summary>
    ParticleSystem Burst(string name, Transform? parent = null)
    {
        var holder = new Entity(world, name);
        holder.Transform.SetParent(parent, false);
        return holder.Add(
            new ParticleSystem
            {
                PlayOnEnable = false,
                Burst = 1,
                Lifetime = 1000f,
            }
        );
    }

    public ActionEventTests()
    {
        world = new World(new Random(1));
        world.MakeCurrent();
        // Turns an error the world reports into a test failure that carries the whole error text.
        world.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        ActServices.TakeEffect = name =>
        {
            log.Add("take " + name);
            return name == "Missing" ? null : new Entity(world, name);
        };
        ActServices.GiveEffect = (name, _) => log.Add("give " + name);
        ActServices.PlaySound3D = (i, _) => log.Add("3d " + i);
        ActServices.PlayEffect2D = i => log.Add("2d " + i);
    }

    (FrameActEventController Controller, UnitFrameActEvent Timeline) Unit(params FrameActDetailInfo[] events)
    {
        var unit = new Entity(world, "Unit");
        unit.Add(new AudioSource());
        var controller = unit.Add(new FrameActEventController());
        var holder = new Entity(world, "Timeline");
        holder.Transform.SetParent(unit.Transform, false);
        var timeline = holder.Add(new UnitFrameActEvent { StartFrameActEvents = [.. events] });
        controller.Asign_ActEvent(timeline);
        controller.Init_ActEventController(a => log.Add($"callback {a.TargetIndex}:{a.ActIdx}"));
        return (controller, timeline);
    }

    /// <summary>
    /// The bar goes in after the step, so whatever a step logs stands before its own bar.
    /// </summary>
    void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            world.Step(Step);
            log.Add("|");
        }
    }

    /// <summary>
    /// Counts the bars before the first occurrence of the entry: 0 means it came before the first
    /// step ended, 9 that it came in the tenth, and -1 that it was not logged.
    /// </summary>
    int StepsUntil(string entry)
    {
        var steps = 0;
        foreach (var e in log)
        {
            if (e == entry)
                return steps;
            if (e == "|")
                steps++;
        }
        return -1;
    }

    [Fact]
    public void Events_fire_when_their_frames_have_passed_and_a_second_start_does_not_restart_them()
    {
        var late = new FrameActDetailInfo { TargetIndex = 1, ActFrame = 30 };
        var soon = new FrameActDetailInfo
        {
            TargetIndex = 1,
            ActFrame = 0,
            ActFxSoundIndexies = [4],
        };
        var (controller, _) = Unit(late, soon);
        controller.Start_ActEvent(1);
        Steps(5);
        // The late event has run for 0.5 s here. If this start reset it, it would fire in the
        // fifteenth step, beyond the eleven that the test runs.
        controller.Start_ActEvent(1);
        Steps(6);
        Assert.Equal(0, StepsUntil("3d 4"));
        Assert.Equal(9, StepsUntil("callback 1:0")); // 0.99 s is reached in the tenth step
        // Eleven steps make 1.1 s, so both events have fired and moved from the processing list to
        // the ended one.
        Assert.Equal(2, controller.EndProcessedActEvents.Count);
        Assert.Empty(controller.ProcessingActEvents);
    }

    [Fact]
    public void A_live_event_fired_again_keeps_its_one_effect_copy_and_ending_gives_it_back_once()
    {
        var act = new FrameActDetailInfo
        {
            TargetIndex = 2,
            ActCreateEffName = "Flash",
            ActEffParticles = [Burst("a")],
        };
        var (controller, _) = Unit(act);
        controller.Start_ActEvent(2);
        Steps(1);
        // The act is still live, so this plays its burst a second time but has to go on using the
        // Flash entity already taken.
        controller.Start_ActEvent(2);
        Steps(1);
        controller.End_ActEvent(2);
        // The first end gave the copy back and cleared the transform, so this one must find
        // nothing left to give.
        controller.End_ActEvent(2);
        Assert.Equal(1, log.Count(e => e == "take Flash"));
        Assert.Equal(2, act.ActEffParticles[0].Count);
        Assert.Equal(1, log.Count(e => e == "give Flash"));
        Assert.Null(act.CreatedActEffTransform);
    }

    [Fact]
    public void Ending_leaves_unfired_events_queued_and_auto_release_ends_only_the_earlier_live_ones()
    {
        var shot = new FrameActDetailInfo
        {
            TargetIndex = 0,
            ActFrame = 0,
            ActCreateEffName = "Shot",
        };
        var reload = new FrameActDetailInfo
        {
            TargetIndex = 0,
            ActFrame = 10,
            ActCreateEffName = "Mag",
            IsAutoReleaseActEvent = true,
        };
        var (controller, _) = Unit(shot, reload);
        controller.Start_ActEvent(0);
        Steps(1);
        controller.End_ActEvent(0); // ends the shot; the reload has not fired and stays queued
        Assert.Contains(reload, controller.ProcessingActEvents);
        // The second argument picks an event by its place in the timeline list, here the shot. The
        // reload keeps waiting from its first start.
        controller.Start_ActEvent(0, 0);
        Steps(1);
        // Five steps in all make 0.5 s, so the reload at 0.33 s has fired. Its auto release ends
        // the live second shot, which accounts for the second "give Shot".
        Steps(3);
        Assert.Equal(["give Shot"], log.Where(e => e.StartsWith("give")).Take(1));
        Assert.Equal(2, log.Count(e => e == "give Shot"));
        Assert.Contains(reload, controller.EndProcessedActEvents);
        // The shot has been released and is no longer listed as ended, while the reload that
        // released it is itself still live and listed.
        Assert.DoesNotContain(shot, controller.EndProcessedActEvents);
    }

    [Fact]
    public void Registering_clearing_and_positional_starts_follow_the_timeline_list()
    {
        var a = new FrameActDetailInfo { TargetIndex = 5, ActFrame = 30 };
        var (controller, timeline) = Unit(a);
        var other = new Entity(world, "Other").Add(new UnitFrameActEvent());
        controller.Asign_ActEvent(other);
        // Unit has registered this timeline already, so assigning it again moves it behind the
        // other instead of listing it twice.
        controller.Asign_ActEvent(timeline);
        Assert.Equal([other, timeline], controller.AllFrameActEvents);
        // Place 3 lies beyond the only event of the timeline, and no event has target 9, so
        // neither start queues anything.
        controller.Start_ActEvent(5, 3);
        controller.Start_ActEvent(9);
        Assert.Empty(controller.ProcessingActEvents);
        controller.Start_ActEvent(5, 0);
        Steps(2);
        // The flag decides whether the timeline also leaves the list: false stops its events but
        // keeps it registered, true takes it off.
        controller.Clear_ActEvent(timeline, false);
        Assert.Equal(2, controller.AllFrameActEvents.Count);
        Assert.Equal(0.2f, a.PassedActTime, 3); // a never-fired event keeps its time
        controller.Clear_ActEvent(other, true);
        Assert.Equal([timeline], controller.AllFrameActEvents);
    }

    [Fact]
    public void An_object_timeline_loops_every_loop_length_and_never_fires_past_it()
    {
        var entity = new Entity(world, "Fx");
        var beat = new FrameActDetailInfo { ActFrame = 1, ActEffParticles = [Burst("beat")] };
        // Frame 60 falls at 1.98 s, exactly the loop length, so the timeline starts over before
        // this event can fire.
        var never = new FrameActDetailInfo { ActFrame = 60, ActEffParticles = [Burst("never")] };
        entity.Add(new ObjectFrameActEvent { IsLoop = true, StartFrameActEvents = [beat, never] });
        // Sixty steps make 6.0 s. A cycle ends on its twentieth step, at 2.0 s, so there are three
        // cycles and the beat at 0.033 s plays once in each.
        Steps(60);
        Assert.Equal(3, beat.ActEffParticles[0].Count); // each cycle restarts on the step that passes 1.98 s
        Assert.Equal(0, never.ActEffParticles[0].Count);
    }

    [Fact]
    public void Clip_event_targets_play_only_the_shown_variant_and_a_2d_controller_ignores_3d_calls()
    {
        var root = new Entity(world, "Hero");
        root.Add(new AudioSource());
        var variants = new List<ParticleSystemElement>();
        for (var i = 0; i < 2; i++)
        {
            var v = new Entity(world, "V" + i);
            v.Transform.SetParent(root.Transform, false);
            variants.Add(v.Add(new ParticleSystemElement { Particles = [Burst("v" + i, v.Transform)] }));
        }
        var particles = root.Add(new ParticleSystemController { Lst_PsElement = variants });
        var soundHolder = new Entity(world, "S");
        soundHolder.Transform.SetParent(root.Transform, false);
        var sounds = soundHolder.Add(new Play_sound { Lst_AudioIndex = [7] });
        root.Add(new EventSoundController { Lst_PlaySound = [sounds] });
        var animator = root.Add(new Animator { Controller = new AnimatorController("none") });
        world.Step(Step);
        // Events are addressed by the hash of the method name. This one shows variant 1 alone, so
        // the Particle_Play that follows adds a particle only there and the counts are 0 and 1.
        animator.Events.Dispatch(Animator.StringToHash("activeObj"), 1);
        animator.Events.Dispatch(Animator.StringToHash("Particle_Play"), 0);
        animator.Events.Dispatch(Animator.StringToHash("Play_EventSound3D"), 0);
        // The argument 0 is not the sound itself: the log shows 7, the index held by the
        // Play_sound in the controller's list.
        animator.Events.Dispatch(Animator.StringToHash("Play_EventSound2D"), 0);
        Assert.Equal([0, 1], variants.Select(v => v.Particles[0]!.Count));
        // No variant has index 5, so both are hidden, and the play call after it has no shown
        // variant to start.
        particles.activeObj(5);
        particles.Particle_Play(0);
        Assert.All(variants, v => Assert.False(v.Particles[0]!.IsAlive));
        Assert.Equal(["2d 7"], log);
        Assert.False(variants[0].Entity.ActiveSelf || variants[1].Entity.ActiveSelf);
    }
}
