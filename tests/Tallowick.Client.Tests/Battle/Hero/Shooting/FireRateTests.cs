using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Tests.Battle.Hero.Shooting;

/// <summary>A held trigger keeps the gun's own rate at the window's long frames as at the logic's short ones.</summary>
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
    public void A_held_trigger_fires_at_the_guns_rate_whatever_the_frame_length(GUN_TYPE kind, int framesPerSecond)
    {
        using var range = new GunRange(kind);
        var hero = range.Hero;
        var dt = 1f / framesPerSecond;
        hero.Shot_On();
        range.Frames((int)MathF.Round(HeldSeconds * framesPerSecond), dt);

        var fired = hero.Gun_Bullet_MAX - hero.Gun_Bullet;
        var expected = HeldSeconds / hero.Atk_Speed[0];
        Assert.InRange(fired, expected * 0.9f, expected + 1f);
    }
}
