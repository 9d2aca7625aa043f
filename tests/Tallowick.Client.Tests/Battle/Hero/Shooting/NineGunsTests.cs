/*
 * Checks a firing cycle for each GUN_TYPE value on a GunRange, which steps frames and gathers the
 * sounds and effects they bring. One theory presses the trigger a single time and never lets go,
 * so each later stage depends on the state the stage before left behind: empty magazine, reload,
 * then fresh fire. Sounds pile up over the whole run, so the last check compares against the count
 * taken after the first magazine.
 */
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hero.Shooting;
using Tallowick.Client.Core.Sound;
using Tallowick.Client.Core.Tables.Cards;

namespace Tallowick.Client.Tests.Battle.Hero.Shooting;

/// <summary>
/// Every gun kind on the range, trigger held: it fires through its magazine at its own rate, each shot with
/// its family's sound and tracers and a hit on the target, reloads by itself and fires again without a new press.
/// </summary>
public sealed class NineGunsTests
{
    public static TheoryData<GUN_TYPE> Kinds() => new(Enum.GetValues<GUN_TYPE>());

    /// <summary>
    /// The sound is found by offset, so the shot sounds must follow ShotPistol in the order of
    /// GUN_TYPE.
    /// </summary>
    static int ShotSound(GUN_TYPE kind) => VoiceSound.ShotPistol + (int)kind;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_held_trigger_empties_the_magazine_reloads_and_fires_on(GUN_TYPE kind)
    {
        using var range = new GunRange(kind);
        var hero = range.Hero;
        var magazine = hero.Gun_Bullet_MAX;
        var volley = kind is GUN_TYPE.PUMP_SHOTGUN or GUN_TYPE.AUTO_SHOTGUN;

        hero.Shot_On();
        var frames = range.Until(() => hero.Gun_Bullet == 0);
        range.Frame();

        var shots = range.Sounds.Count(s => s == ShotSound(kind));
        Assert.Equal(magazine, shots);
        // A shotgun draws six tracers per round, so a magazine of 8 must leave 48; other kinds
        // draw one.
        Assert.Equal(volley ? 6 * magazine : magazine, range.Count(ShotEffectNames.LaserBeam));
        Assert.Equal(0, range.Count(ShotEffectNames.BulletHole));
        // Only the gaps between rounds take time: 10 rounds at 0.2 s need 9 gaps, 1.8 s, or 0.9 s
        // for the double handgun, which fires twice as often.
        var lowest = (magazine - 1) * hero.Atk_Speed[0] / (kind == GUN_TYPE.DOUBLE_HANDGUN ? 2 : 1);
        Assert.True(frames * GunRange.Dt >= lowest * 0.9f, $"{magazine} rounds in {frames} frames is too fast");

        Assert.Equal((uint)GunRange.TargetId, hero.asignDamageInfo.DEF_User_ID);
        Assert.Equal(ATK_DAMAGE_IDENTY_KIND.Creature, hero.asignDamageInfo.AtkDmgIdentyKnd);
        Assert.InRange(hero.asignDamageInfo.Damage_Num, hero.MY_MIN_ATK[0], 2 * hero.MY_MAX_ATK[0]);

        range.Until(() => hero.Gun_Reload_State != RELOAD_STATE.IDEL);
        var reload = range.Until(() => hero.Gun_Bullet == magazine);
        // Counting starts once the state has already left IDEL, so the measured time may fall one
        // frame short.
        Assert.InRange(reload * GunRange.Dt, hero.Gun_Reload_MAX_Time - GunRange.Dt, hero.Gun_Reload_MAX_Time + 0.1f);
        Assert.Contains(MuzzleReloadSound(kind), range.Sounds);

        // Shot_On is not called again, so a drop below the full magazine can only come from the
        // trigger still held.
        range.Until(() => hero.Gun_Bullet < magazine, 200);
        range.Frame();
        Assert.True(range.Sounds.Count(s => s == ShotSound(kind)) > shots, "the held trigger did not fire again");
    }

    static int MuzzleReloadSound(GUN_TYPE kind) =>
        kind switch
        {
            GUN_TYPE.REVOLVER or GUN_TYPE.PUMP_SHOTGUN => VoiceSound.ShellLoad,
            GUN_TYPE.SNIPER => VoiceSound.BoltCycle,
            _ => VoiceSound.GunReload,
        };
}
