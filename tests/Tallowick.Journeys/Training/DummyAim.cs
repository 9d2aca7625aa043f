using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Journeys.Driver;

namespace Tallowick.Journeys.Training;

/// <summary>How the training journeys pick a dummy and ease the crosshair onto it with the mouse, as a player does.</summary>
static class DummyAim
{
    /// <summary>Pixels of mouse motion a frame per degree still to turn: a hand easing onto the target.</summary>
    const float AimPixelsPerDegree = 2f;

    /// <summary>The aim counts as on target within this many degrees.</summary>
    const float AimToleranceDegrees = 1f;

    /// <summary>
    /// Height of a dummy's body centre above its feet, metres. Aimed lower, the auto-targeting ray meets the
    /// field's invisible barrier before the dummy.
    /// </summary>
    const float BodyCentreHeight = 1.1f;

    public static Vector3 BodyCentre(BOT_Script dummy) => dummy.Transform.Position + Vector3.UnitY * BodyCentreHeight;

    /// <summary>The standing dummy nearest the hero.</summary>
    public static BOT_Script Nearest(GamePlay_Script hub, Player_Script hero)
    {
        BOT_Script? nearest = null;
        foreach (var bot in hub.Bot_Script.Values)
            if (
                bot.Die_State == DIE_STATE.IDEL
                && (
                    nearest is null
                    || Vector3.Distance(bot.Transform.Position, hero.Transform.Position)
                        < Vector3.Distance(nearest.Transform.Position, hero.Transform.Position)
                )
            )
                nearest = bot;
        Assert.NotNull(nearest);
        return nearest;
    }

    /// <summary>Degrees a look must still turn right and down to meet a point; the mouse turns it right and up.</summary>
    public static (float Yaw, float Pitch) Error(Vector3 from, Vector3 direction, Vector3 target)
    {
        var look = Vector3.Normalize(direction);
        var want = Vector3.Normalize(target - from);
        var yaw = Heading(want) - Heading(look);
        yaw = (yaw + 540f) % 360f - 180f;
        var pitch = Elevation(look) - Elevation(want);
        return (yaw, pitch);
    }

    public static bool OnTarget((float Yaw, float Pitch) error) =>
        MathF.Abs(error.Yaw) < AimToleranceDegrees && MathF.Abs(error.Pitch) < AimToleranceDegrees;

    /// <summary>One frame's mouse motion toward the target.</summary>
    public static void Steer(Game game, (float Yaw, float Pitch) error) =>
        game.World.Input.AddMouseMotion(new Vector2(error.Yaw, -error.Pitch) * AimPixelsPerDegree);

    static float Heading(Vector3 d) => MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;

    static float Elevation(Vector3 d) => MathF.Asin(Math.Clamp(d.Y, -1f, 1f)) * 180f / MathF.PI;
}
