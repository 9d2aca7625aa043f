using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Tests.Battle.Hero.Shooting;

/// <summary>
/// A held trigger fires once an interval taken up to whole frames: every peer built to the same rule fires at
/// the same frames, and what a frame runs past the interval is not carried into the next.
/// </summary>
public sealed class FireRateTests
{
    const float HeldSeconds = 2f;

    public static TheoryData<GUN_TYPE, int> QuickGuns() =>
        new()
        {
            { GUN_TYPE.PISTOL, 25 },
            { GUN_TYPE.RIFLE, 25 },
            { GUN_TYPE.SUB_MACHINGUN, 25 },
            { GUN_TYPE.HEAVY_MACHINGUN, 25 },
            { GUN_TYPE.HEAVY_MACHINGUN, 60 },
            { GUN_TYPE.SUB_MACHINGUN, 60 },
        };

    [Theory]
    [MemberData(nameof(QuickGuns))]
    public void A_held_trigger_fires_once_every_whole_number_of_frames_that_covers_the_interval(
        GUN_TYPE kind,
        int framesPerSecond
    )
    {
        using var range = new GunRange(kind);
        var hero = range.Hero;
        var frames = (int)MathF.Round(HeldSeconds * framesPerSecond);
        hero.Shot_On();
        range.Frames(frames, 1f / framesPerSecond);

        var fired = hero.Gun_Bullet_MAX - hero.Gun_Bullet;
        // An interval of a whole number of frames may land either side of it by rounding.
        var framesAnInterval = hero.Atk_Speed[0] * framesPerSecond;
        var longest = MathF.Ceiling(framesAnInterval + 0.01f);
        var shortest = MathF.Ceiling(framesAnInterval - 0.01f);
        Assert.InRange(fired, frames / longest - 1f, frames / shortest + 1f);
    }

    [Fact]
    public void A_gun_of_twelve_hundredths_of_a_second_fires_every_fourth_frame_at_thirty_frames_a_second()
    {
        using var range = new GunRange(GUN_TYPE.RIFLE);
        var hero = range.Hero;
        hero.Atk_Speed[0] = 0.12f;
        hero.Gun_Bullet_MAX = hero.Gun_Bullet = 200;
        hero.Shot_On();
        range.Frames(120, 1f / 30f);
        // 120 frames at one shot every 4, the first after the trigger's start-up run: 30 shots, not the 33 of 3.6.
        Assert.InRange(hero.Gun_Bullet_MAX - hero.Gun_Bullet, 29, 30);
    }
}
