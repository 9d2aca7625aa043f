/*
 * Checks that what a driven hero relays is read back correctly by a network copy living in the
 * same test world. TwoHeroes builds the pair. A test then either lets the driver fill its send
 * buffers or packs a body by hand with Move, and passes it to one of the copy's receive methods.
 * Tail first cuts off the head, since the receivers expect only the body. Received moves become
 * visible over later frames, so those tests step the copy with bed.Run before they look at its
 * position.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Tests.Battle.Hero;

/// <summary>A driven hero's relays read back into a remote copy, and the copy's easing toward what it receives.</summary>
public sealed class HeroReplicationTests
{
    /// <summary>
    /// Must differ from HeroBed.LocalUserId, so that the copy and the driver remain two users.
    /// </summary>
    const uint RemoteUserId = 8001;

    /// <summary>The bytes of a move's head (kind, owner, hero, level, gun type, weapon) that the hub reads.</summary>
    const int MoveHeadBytes = 1 + 4 + 4 + 1 + 1 + 4;

    /// <summary>Kind and owner id, read by the dispatcher before a hero's own receiver.</summary>
    const int OwnerHeadBytes = 1 + 4;

    /// <summary>
    /// The head length depends on the message: 15 bytes precede a move's body, but only 5 precede a
    /// skill state's.
    /// </summary>
    static ByteData Tail(ByteData sent, int head) => new(sent.GetTrimByteData()[head..]);

    /// <summary>
    /// Packs a move body in the order the receivers read it: position, the two movement axes (the
    /// second held at 0), yaw, a look-at point 50 units ahead, then a direction. Changing the order
    /// here without changing the receivers would shift each later value.
    /// </summary>
    static ByteData Move(Vector3 position, float moveX, float yaw = 0f)
    {
        var data = new ByteData(64, 0);
        data.InPutByte(position);
        data.InPutByte(moveX);
        data.InPutByte(0f);
        data.InPutByte(yaw);
        data.InPutByte(position + Vector3.UnitZ * 50f);
        data.InPutByte(Vector3.UnitZ);
        return new ByteData(data.GetTrimByteData());
    }

    /// <summary>
    /// The caller owns the returned bed and has to dispose it. The heroes start at different
    /// places, so a copy that ends up at the driver's position can only have got there through the
    /// relay.
    /// </summary>
    static (HeroBed Bed, Player_Script Driver, Player_Script Copy) TwoHeroes()
    {
        var bed = new HeroBed(BattleKind.NORMAL);
        bed.Floor();
        // The network script goes into the world before the heroes, so it is already there while
        // they are being set up.
        new Entity(bed.World, Network_Battle_Script.ObjectName).AddComponent<Network_Battle_Script>();
        var driver = bed.Hero(new Vector3(3f, 0.02f, 4f));
        var copy = bed.Hero(Vector3.Zero, CHAR_USER_KIND.NETWORK, userId: RemoteUserId);
        return (bed, driver, copy);
    }

    [Fact]
    public void A_sent_move_places_a_new_copy_where_the_driver_stands_facing_its_way()
    {
        var (bed, driver, copy) = TwoHeroes();
        using var _ = bed;
        driver.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        driver.Char_Pos_Send_Data();
        // Direct_Pos places the copy at once, so no frame has to run before the checks.
        copy.Direct_Pos(Tail(driver.SendMove_Buffer, MoveHeadBytes));
        Assert.Equal(driver.Transform.Position, copy.Transform.Position);
        Assert.Equal(90f, copy.Net_EulerAngles_Y, 3);
        Assert.Equal(90f, copy.Transform.EulerAngles.Y, 1);
        Assert.Equal(copy.Net_Chest_LookAt_TransformPosition, copy.Network_Char_LookAt_Vector);
        var sent = bed.Sent();
        // Looks for the whole buffer, head included, among the sent bytes. This shows that
        // Char_Pos_Send_Data hands the move to the network as well as filling the buffer.
        Assert.True(HeroBed.Contains(sent, driver.SendMove_Buffer.GetTrimByteData()), "the move was not sent");
    }

    [Fact]
    public void A_copy_covers_a_gap_in_two_send_intervals_and_a_new_move_restarts_from_where_it_stands()
    {
        var (bed, _, copy) = TwoHeroes();
        using var _b = bed;
        var start = copy.Transform.Position;
        copy.Network_Move_Pos(Move(start + Vector3.UnitX, moveX: 1f));
        bed.Run(copy, Vector2.Zero, 6);
        // The gap of 1 is spread over 12 frames, so 6 frames cover 0.5 and the next 6 the rest.
        Assert.Equal(start.X + 0.5f, copy.Transform.Position.X, 2);
        bed.Run(copy, Vector2.Zero, 6);
        Assert.Equal(start.X + 1f, copy.Transform.Position.X, 3);
        bed.Run(copy, Vector2.Zero, 6);
        // Six frames beyond the arrival show that the copy stays on its target and does not run
        // past it.
        Assert.Equal(start.X + 1f, copy.Transform.Position.X, 3);

        // Half way to a second target, a third move starts from the halfway point.
        copy.Network_Move_Pos(Move(start + Vector3.UnitX * 2f, moveX: 1f));
        bed.Run(copy, Vector2.Zero, 6);
        copy.Network_Move_Pos(Move(start + Vector3.UnitX * 3f, moveX: 1f));
        bed.Run(copy, Vector2.Zero, 6);
        // The second move was half done at 1.5 when the third arrived. The remaining gap to 3 is
        // 1.5, and 6 of 12 frames cover 0.75 of it, giving 2.25. Restarting from the second target
        // instead would give 2.5.
        Assert.Equal(start.X + 1.5f + 0.75f, copy.Transform.Position.X, 2);
    }

    [Fact]
    public void A_stopped_drivers_copy_walks_until_its_last_step_is_tiny_then_stands()
    {
        var (bed, _, copy) = TwoHeroes();
        using var _b = bed;
        copy.Network_Move_Pos(Move(Vector3.UnitX, moveX: 1f));
        bed.Run(copy, Vector2.Zero, 3);
        // The stop arrives after 3 of 12 frames, when the copy is only about a quarter of the way
        // to its first target and still has ground to cover.
        copy.Network_Move_Pos(Move(Vector3.UnitX * 2f, moveX: 0f));
        bed.Run(copy, Vector2.Zero, 2);
        // The received axis is already 0, yet the walk value stays at 1, because the copy is still
        // moving and would otherwise slide in a standing pose.
        Assert.Equal(1f, copy.NC_Before_Low_Ani_X);
        // With the 2 frames before, this makes 16, more than the 12 the move takes, so the copy
        // has arrived and stands.
        bed.Run(copy, Vector2.Zero, 14);
        Assert.Equal(0f, copy.NC_Before_Low_Ani_X);
        Assert.Equal(2f, copy.Transform.Position.X, 3);
    }

    [Fact]
    public void Skill_state_and_a_jump_reach_the_copy_and_the_driver_clears_its_change_flags()
    {
        var (bed, driver, copy) = TwoHeroes();
        using var _ = bed;
        driver.Jump_Trigger = true;
        driver.Animator_Jump_Check = true;
        driver.Grenade_Count = 2;
        driver.PlayerSkills[0].PassedSkill_RunningTime = 1.5f;
        driver.PlayerSkills[2].PassedSkill_GlCoolTime = 0.25f;
        driver.PlayerSkills[1].Net_SkillStartCheck = true;
        // Remembered before the relay, because the driver's slot is about to carry a type that the
        // copy must not take over. The copy is expected to keep its own.
        var copySlotType = copy.PlayerSkills[1].SkillType;
        driver.PlayerSkills[1].SkillType = (SKILL_TYPE)250;
        driver.Char_Skill_Now_Send_Check = true;
        driver.Char_Skill_Data_Now_Send();
        // The send clears the flags it has reported, so one jump or skill start is not reported
        // again by the next send.
        Assert.False(driver.Char_Skill_Now_Send_Check);
        Assert.False(driver.Animator_Jump_Check);
        Assert.False(driver.PlayerSkills[1].Net_SkillStartCheck);

        copy.Network_Skill_Pos(Tail(driver.SendSkill_Buffer, OwnerHeadBytes));
        // The driver's Jump_Trigger arrives in a separate field on the copy, NetJump_Trigger.
        Assert.True(copy.NetJump_Trigger);
        Assert.True(copy.Animator_Jump_Check);
        Assert.Equal(2, copy.Grenade_Count);
        Assert.Equal(1.5f, copy.PlayerSkills[0].PassedSkill_RunningTime);
        Assert.Equal(0.25f, copy.PlayerSkills[2].PassedSkill_GlCoolTime);
        Assert.Equal(driver.PlayerSkills[0].SkillType, copy.PlayerSkills[0].SkillType);
        Assert.Equal(copySlotType, copy.PlayerSkills[1].SkillType);
    }

    [Fact]
    public void Relays_move_and_shoot_only_a_remote_copy_never_a_hero_driven_here()
    {
        var (bed, driver, copy) = TwoHeroes();
        using var _ = bed;
        var before = driver.Transform.Position;
        driver.Direct_Pos(Move(new Vector3(50f, 0f, 50f), moveX: 1f));
        Assert.Equal(before, driver.Transform.Position);
        // The target is checked as well as the position: a stored target could still pull the
        // driver away on a later frame.
        Assert.NotEqual(new Vector3(50f, 0f, 50f), driver.Net_Target_Pos);

        var shot = new ByteData(64, 0);
        shot.InPutByte(new Vector3(1f, 2f, 3f));
        shot.InPutByte(Vector3.UnitY);
        shot.InPutByte(true);
        // Each receiver gets its own ByteData, so what the driver does with the bytes cannot
        // affect what the copy reads.
        driver.Network_Char_Shot_Pos(new ByteData(shot.GetTrimByteData()));
        Assert.False(driver.Shot_Network_Check);
        copy.Network_Char_Shot_Pos(new ByteData(shot.GetTrimByteData()));
        Assert.True(copy.Shot_Network_Check);
        Assert.Equal(new Vector3(1f, 2f, 3f), copy.Shot_Aim_Pos);
        Assert.True(copy.BulletMark_Check);

        // Marks a single entry in the middle of the volley, so a shift in the order of points or
        // flags would show at index 5.
        driver.ShotGun_Aim_Pos[5] = new Vector3(9f, 8f, 7f);
        driver.ShotGun_BulletMark_Check[5] = true;
        driver.Char_ShouGun_Data_Send();
        var volley = bed.Sent();
        // The head is the relay kind followed by the four bytes of the owner id. Searching for it
        // finds the volley even when other messages were sent before it.
        byte[] head = [(byte)RELAY_PROTOCOL.SHOTGUN_SHOT, .. BitConverter.GetBytes(HeroBed.LocalUserId)];
        var start = volley.AsSpan().IndexOf(head);
        // IndexOf gives -1 when nothing matches, and the slice below would then start at byte 4
        // and read unrelated data.
        Assert.True(start >= 0);
        copy.Network_Char_ShotGun_Pos(new ByteData(volley[(start + OwnerHeadBytes)..]));
        Assert.True(copy.ShotGun_Network_Check);
        Assert.Equal(new Vector3(9f, 8f, 7f), copy.ShotGun_Aim_Pos[5]);
        Assert.True(copy.ShotGun_BulletMark_Check[5]);
    }
}
