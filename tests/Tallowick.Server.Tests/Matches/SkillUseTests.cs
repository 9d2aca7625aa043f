using Tallowick.Protocol.Battle;
using Tallowick.Protocol.Net;

namespace Tallowick.Server.Tests.Matches;

/// <summary>
/// A hero's skill relay starts a use only for a living hero, from a slot that holds its own skill, and no sooner
/// than the slot's cool time allows; running phases relay on whatever the hero's state.
/// </summary>
public sealed class SkillUseTests
{
    // Player 1 brings hero 10001 (its own jump, 8 s), the turret (18 s) and the robot (20 s).
    const byte Jumper = 2;
    const byte Turret = 15;
    const byte Robot = 14;

    /// <summary>A skill relay: each slot's kind, running time and shared cool time.</summary>
    static Action<ByteData> Skills(uint user, params (byte Kind, float Running, float Shared)[] slots) =>
        body =>
        {
            body.InPutByte((byte)RELAY_PROTOCOL.SKILL);
            body.InPutByte(user);
            body.InPutByte(false);
            body.InPutByte(0);
            foreach (var (kind, running, shared) in slots)
            {
                body.InPutByte(kind);
                body.InPutByte(running);
                body.InPutByte(shared);
            }
            body.InPutByte(0);
            body.InPutByte(false);
            body.InPutByte(false);
        };

    static readonly (byte, float, float) IdleJump = (Jumper, 0f, 0f);
    static readonly (byte, float, float) IdleTurret = (Turret, 0f, 0f);
    static readonly (byte, float, float) IdleRobot = (Robot, 0f, 0f);

    static int Relayed(MatchRig rig) => rig.To(2, NETKIND.STC_GAMEDATA_RELAY).Count;

    [Fact]
    public void A_use_passes_once_per_cool_time_and_a_running_phase_counts_down_whatever_the_gap()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, (Jumper, 1.2f, 1f), IdleTurret, IdleRobot));
        Assert.Equal(1, Relayed(rig));

        // Counting down is no new use.
        rig.Advance(0.5);
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, (Jumper, 0.7f, 0.5f), IdleTurret, IdleRobot));
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, IdleJump, IdleTurret, IdleRobot));
        Assert.Equal(3, Relayed(rig));

        // Half the cool time, less a second for the link, must pass before the next use of the slot.
        rig.Advance(1);
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, (Jumper, 1.2f, 1f), IdleTurret, IdleRobot));
        Assert.Equal(3, Relayed(rig));
        // Another slot is its own.
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, IdleJump, (Turret, 3f, 1f), IdleRobot));
        Assert.Equal(4, Relayed(rig));
        rig.Advance(2);
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, (Jumper, 1.2f, 1f), IdleTurret, IdleRobot));
        Assert.Equal(5, Relayed(rig));
        Assert.Equal(1, rig.Match.Refusals);
    }

    [Theory]
    [InlineData(Robot, 1)] // the turret's slot claims the robot
    [InlineData(Turret, 2)] // the robot's slot claims the turret
    [InlineData(20, 1)] // a skill the loadout does not hold at all
    public void A_use_of_a_skill_the_slot_does_not_hold_is_refused(byte kind, int slot)
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var slots = new[] { IdleJump, IdleTurret, IdleRobot };
        slots[slot] = (kind, 2f, 1f);
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, slots));
        Assert.Equal(0, Relayed(rig));
        Assert.Equal(1, rig.Match.Refusals);
    }

    [Fact]
    public void A_dead_hero_starts_no_use_once_its_client_knows_but_ends_its_running_one_and_comes_back_ready()
    {
        var rig = MatchRig.TwoPlayersLoaded();
        var hero = rig.Match.Heroes.First(h => h.UserId == 1);
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, IdleJump, (Turret, 3f, 1f), IdleRobot));
        var hp = hero.Hp;
        hero.Hp = 0;
        hero.DiedAt = rig.Now;
        hero.RespawnAt = rig.Now.AddSeconds(10);

        // A use its client made before it heard of the death still passes.
        rig.Advance(0.5);
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, (Jumper, 1.2f, 1f), (Turret, 2.5f, 0.5f), IdleRobot));
        Assert.Equal(2, Relayed(rig));
        rig.Advance(1);
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, (Jumper, 0.01f, 0f), (Turret, 0.01f, 0f), (Robot, 2f, 1f)));
        Assert.Equal(2, Relayed(rig));
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, IdleJump, IdleTurret, IdleRobot));
        Assert.Equal(3, Relayed(rig));
        Assert.Equal(1, rig.Match.Refusals);

        // Back in a new life the turret is ready again, well within its cool time.
        hero.Hp = hp;
        hero.Deaths++;
        rig.Send(1, NETKIND.CTS_GAMEDATA_RELAY, Skills(1, IdleJump, (Turret, 3f, 1f), IdleRobot));
        Assert.Equal(4, Relayed(rig));
    }
}
