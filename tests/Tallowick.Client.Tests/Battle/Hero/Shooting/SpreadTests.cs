/*
 * Fires one pump shotgun volley with a wide crosshair and measures where the pellet points lie as
 * seen from the muzzle. The same checks run for three facings, so scatter tied to a fixed world
 * axis would fail at least one of them.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.Hero.Shooting;

/// <summary>The crosshair's spread scatters shots across the aim, whichever way the hero faces.</summary>
public sealed class SpreadTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, -1f)]
    public void A_volleys_pellets_scatter_sideways_and_up_across_the_aim(float x, float z)
    {
        using var range = new GunRange(GUN_TYPE.PUMP_SHOTGUN);
        var hero = range.Hero;
        var holder = new Entity(range.World, "Hub");
        holder.SetActive(false);
        var hub = holder.AddComponent<GamePlay_Script>();
        // The spread comes from the hub's Aim_Move_Size, so the hero needs a hub before the shot.
        hub.Aim_Move_Size = 50f;
        hero.Game_Play = hub;
        var aim = Vector3.Normalize(new Vector3(x, 0f, z));
        range.Face(aim);
        // The horizontal direction square to the aim: facing +X it is -Z.
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, aim));

        hero.Shot_On();
        range.Until(() => hero.Gun_Bullet < hero.Gun_Bullet_MAX);

        var muzzle = hero.FireLocationTr!.Position;
        float widest = 0f,
            tallest = 0f;
        foreach (var point in hero.ShotGun_Aim_Pos)
        {
            var off = Vector3.Normalize(point - muzzle);
            widest = MathF.Max(widest, MathF.Abs(Vector3.Dot(off, side)));
            tallest = MathF.Max(tallest, MathF.Abs(off.Y));
            // A dot product of 0.99 keeps every pellet within about 8 degrees of the aim.
            Assert.True(Vector3.Dot(off, aim) > 0.99f, $"a pellet flew off the aim: {off}");
        }
        Assert.True(widest > 0.0005f, $"no sideways scatter facing {aim}");
        Assert.True(tallest > 0.0005f, $"no upward scatter facing {aim}");
    }
}
