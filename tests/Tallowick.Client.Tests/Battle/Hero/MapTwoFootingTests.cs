using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Maps.Harbour;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Input;
using Tallowick.Engine.Mathx;

namespace Tallowick.Client.Tests.Battle.Hero;

/// <summary>
/// The battle hero of map 2 walked by the W key: up and down each ramp, off a raised deck and into the sea
/// wall at an angle. It never stalls on open ground, never hangs on a lip and never leaves the arena.
/// </summary>
public sealed class MapTwoFootingTests : IDisposable
{
    const uint UserId = HeroBed.LocalUserId;

    /// <summary>A walk that moves less than this in a second has stalled, metres.</summary>
    const float StallDistance = 1f;

    /// <summary>Feet within this of a deck's height stand on it, metres.</summary>
    const float HeightTolerance = 0.1f;

    readonly TrainingMatchBed match = new();

    WindowlessHost Host => match.Host;

    public void Dispose() => match.Dispose();

    GamePlay_Script Play() => match.Play(HarbourMap.MapIndex);

    /// <summary>Puts the hero at a spot facing a heading, then holds W until it passes a goal or the time is up.</summary>
    static Vector3 Walk(
        WindowlessHost host,
        GamePlay_Script hub,
        Vector3 from,
        float yaw,
        Func<Vector3, bool> arrived,
        float seconds,
        bool blocked = false
    )
    {
        var hero = hub.Char_Players[UserId];
        host.HoldKey(Key.W, false);
        host.Step();
        hero.Transform.Position = from;
        hub.CameraControlScript!.Camera_Center_OJ_Transform().Rotation = Angles.FromEuler(0f, yaw, 0f);
        host.Step(2);
        host.HoldKey(Key.W, true);
        var frames = (int)(seconds / host.StepSeconds);
        var perSecond = (int)(1f / host.StepSeconds);
        var mark = hero.Transform.Position;
        for (var i = 1; i <= frames && !arrived(hero.Transform.Position); i++)
        {
            host.Step();
            if (i % perSecond != 0)
                continue;
            var moved = Vector3.Distance(mark, hero.Transform.Position);
            Assert.True(
                blocked || moved > StallDistance,
                $"the hero stalled at {hero.Transform.Position} after {i} frames"
            );
            mark = hero.Transform.Position;
        }
        host.HoldKey(Key.W, false);
        return hero.Transform.Position;
    }

    public static TheoryData<string, Vector3, float, float, float> Climbs =>
        new()
        {
            // name, start, heading, deck height, frame rate
            { "plaza ramp, first side", new(-12.5f, 0f, -4.5f), 90f, HarbourMap.PlazaHeight, 60f },
            { "plaza ramp, second side", new(12.5f, 0f, 4.5f), 270f, HarbourMap.PlazaHeight, 60f },
            { "plaza ramp at an angle", new(-12.5f, 0f, -5.2f), 80f, HarbourMap.PlazaHeight, 60f },
            { "plaza ramp at 144 frames a second", new(-12.5f, 0f, -4.5f), 90f, HarbourMap.PlazaHeight, 144f },
            { "pier ramp", new(21.5f, 0f, -26f), 0f, HarbourMap.PierHeight, 60f },
            { "market ramp", new(-24f, 0f, -13f), 0f, HarbourMap.MarketHeight, 60f },
        };

    [Theory]
    [MemberData(nameof(Climbs))]
    public void The_hero_walks_up_a_ramp_onto_its_deck_and_back_down(
        string name,
        Vector3 start,
        float yaw,
        float deck,
        float rate
    )
    {
        Host.StepSeconds = 1f / rate;
        var hub = Play();
        var heading = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
        var top = Walk(
            Host,
            hub,
            start,
            yaw,
            p => p.Y >= deck - HeightTolerance && Vector3.Dot(p - start, heading) > 9f,
            5f
        );
        Assert.True(MathF.Abs(top.Y - deck) < HeightTolerance, $"{name}: the hero ended at {top}, not on the deck");

        var back = Walk(Host, hub, top, yaw + 180f, p => Vector3.Dot(p - start, heading) < 1f, 5f);
        Assert.True(back.Y < HeightTolerance, $"{name}: the hero walked back down to {back}");
    }

    [Fact]
    public void A_hero_that_falls_past_the_arena_dies_on_the_dead_zone_below_it()
    {
        var hub = Play();
        var hero = hub.Char_Players[UserId];
        hero.Transform.Position = new Vector3(300f, 5f, 300f); // far beyond the wall, over nothing
        var died = Host.StepUntil(() => hero.MY_HP <= 0f, 600);
        Assert.True(died && hero.Transform.Position.Y > -30f, $"the hero fell to {hero.Transform.Position}");
    }

    [Fact]
    public void A_hero_walking_off_a_deck_falls_to_the_ground_without_hanging_on_its_lip()
    {
        var hub = Play();
        var hero = hub.Char_Players[UserId];
        // Off a flat side of the plaza between its points, where no ramp is: the lip is waist high.
        var off = Walk(
            Host,
            hub,
            new Vector3(4.6f, HarbourMap.PlazaHeight, 4f),
            0f,
            p => p.Z > HarbourMap.PlazaRadius + 1f,
            3f
        );
        Host.HoldKey(Key.W, false);
        var landed = Host.StepUntil(
            () => hero.Char_Controller!.IsGrounded && hero.Transform.Position.Y < HeightTolerance,
            60
        );
        Assert.True(landed, $"the hero stepped off at {off} and hangs at {hero.Transform.Position}");
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(45f)]
    [InlineData(20f)]
    public void The_sea_wall_holds_a_hero_running_into_it_at_any_angle(float yaw)
    {
        var hub = Play();
        var inner = HarbourMap.HalfSize;
        var end = Walk(Host, hub, new Vector3(inner - 6f, 0f, 20f), yaw, _ => false, 3f, blocked: true);
        Assert.True(end.X < inner, $"the hero at {end} went into the wall");
    }
}
