using Tallowick.Client.Battle.Hud;
using Tallowick.Engine.Graphics;

namespace Tallowick.Client.Tests.Hud;

/// <summary>A hit lights and swells the crosshair for a moment, then leaves it as aiming had set it.</summary>
public sealed class HitMarkerTests
{
    [Fact]
    public void A_hit_flashes_the_crosshair_and_it_returns_to_the_aiming_colour()
    {
        using var rig = new HudRig();
        var hud = rig.Hud;
        hud.Aim_Color_Change(AIM_COLOR_STATE.RED);
        var red = hud.Spot_Color_Image.Color;

        hud.Hit_Marker_Flash();
        Assert.True(hud.IsHitMarkerFlashing);
        Assert.NotEqual(red, hud.Spot_Color_Image.Color);
        Assert.True(hud.Spot_Image.LocalScale.X > 1.2f);
        // Aiming goes on setting its colour each frame; the flash stays over it.
        hud.Aim_Color_Change(AIM_COLOR_STATE.WHITE);
        Assert.NotEqual(Color.White, hud.Spot_Color_Image.Color);

        rig.Wait(0.3f);
        Assert.False(hud.IsHitMarkerFlashing);
        Assert.Equal(Color.White, hud.Spot_Color_Image.Color);
        Assert.Equal(1f, hud.Spot_Image.LocalScale.X);
    }
}
