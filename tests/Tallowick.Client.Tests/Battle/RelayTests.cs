/*
 * Feeds hand-built network messages to the battle hub and checks what it keeps, drops and makes of
 * them. Most Recv_ methods only validate a message and queue it; the matching _Operation method
 * later empties the queue and makes, moves or ends units. A test therefore checks the queue after
 * receiving and the units after the operation. Numbers in the byte arrays are little-endian, and
 * user 0x64 (100) is the local player. RecordingCreation writes down the calls it gets, which
 * shows their order and how many bytes were left to read.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Grenades;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;
using static Tallowick.Client.Tests.Battle.BattleBed;

namespace Tallowick.Client.Tests.Battle;

public sealed class RelayTests
{
    // MOVE head: user 7, hero 10002, level 3, gun kind 5, weapon 20600, then one byte of movement state.
    static readonly byte[] MoveOf7 = [0x07, 0, 0, 0, 0x12, 0x27, 0, 0, 0x03, 0x05, 0x78, 0x50, 0, 0, 0xEE];

    [Fact]
    public void Moves_of_a_hero_not_made_yet_are_queued_with_their_head_and_the_players_own_echo_is_dropped()
    {
        using var bed = new BattleBed();
        bed.Hub.Recv_Char_Move_Data(Bytes(MoveWithPose(0, 1f)));
        bed.Hub.Recv_Char_Move_Data(Bytes(MoveWithPose(0, 1f)));
        // Only the first byte of the user id changes, from 7 to 100, so that the sender alone
        // decides that this move is dropped.
        bed.Hub.Recv_Char_Move_Data(Bytes([0x64, .. MoveWithPose(0, 1f)[1..]]));

        Assert.Equal(2, bed.Hub.Char_Move_Info_List.Count);
        var info = bed.Hub.Char_Move_Info_List[0];
        Assert.Equal(
            (7u, 10002, (byte)3, (byte)5, 20600),
            (info.User_ID, info.Char_Index, info.Char_Level, info.Gun_Type, info.Gun_Index)
        );
        // The 14 bytes of the head have been read and the reader stands at the pose, whose 48
        // bytes are left for whoever takes the entry from the queue.
        Assert.Equal(12 * sizeof(float), info.Receive_data!.Remaining);
    }

    [Fact]
    public void While_rejoining_only_the_first_move_of_the_players_own_hero_is_kept_for_the_rebuild()
    {
        using var bed = new BattleBed();
        Link.isRejoinBattle = true;
        // The state byte of MoveOf7 gives way to a 48-byte pose that begins with 0x01. That byte
        // serves as a marker, and as part of a float it is still a finite number.
        byte[] own = [0x64, .. MoveOf7[1..^1], 0x01, .. new byte[12 * sizeof(float) - 1]];
        bed.Hub.Recv_Char_Move_Data(Bytes(own));
        // The same message with 0x02 as its marker; reading the marker from the kept entry tells
        // which of the two survived.
        bed.Hub.Recv_Char_Move_Data(Bytes([.. own[..^48], 0x02, .. own[^47..]]));

        var kept = Assert.Single(bed.Hub.RejoinCharInfos);
        Assert.Equal(0x01, kept.Receive_data!.Getbyte());
        Assert.Empty(bed.Hub.Char_Move_Info_List);
    }

    [Fact]
    public void A_move_with_an_unknown_gun_kind_is_dropped()
    {
        using var bed = new BattleBed();
        // The tenth byte, the gun kind, is 0x2A here where MoveOf7 has 0x05.
        bed.Hub.Recv_Char_Move_Data(Bytes(0x07, 0, 0, 0, 0x12, 0x27, 0, 0, 0x03, 0x2A, 0x78, 0x50, 0, 0));
        Assert.Empty(bed.Hub.Char_Move_Info_List);
    }

    /// <summary>A move of user 7 with its whole pose: twelve floats, one of them <paramref name="odd"/> at <paramref name="at"/>.</summary>
    static byte[] MoveWithPose(int at, float odd)
    {
        // Every float but the chosen one is zero, so a test's result hangs on that value alone.
        // BlockCopy takes the floats' raw bytes, and the last byte of MoveOf7 is left off so that
        // the pose follows the 14-byte head directly.
        var pose = new float[12];
        pose[at] = odd;
        var bytes = new byte[pose.Length * sizeof(float)];
        Buffer.BlockCopy(pose, 0, bytes, 0, bytes.Length);
        return [.. MoveOf7[..^1], .. bytes];
    }

    /// <summary>
    /// The rule is finiteness and not range: 1e30 is far outside any map and is still kept. The
    /// indices include the first and last float, so a check that stops short of the pose's end
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(0, 1e30f, true)]
    [InlineData(1, float.NaN, false)] // the height
    [InlineData(2, float.NegativeInfinity, false)]
    [InlineData(11, float.NaN, false)] // the chest's forward, last of the pose
    public void A_relayed_move_whose_pose_is_not_finite_is_dropped(int at, float value, bool kept)
    {
        using var bed = new BattleBed();
        bed.Hub.Recv_Char_Move_Data(Bytes(MoveWithPose(at, value)));
        Assert.Equal(kept ? 1 : 0, bed.Hub.Char_Move_Info_List.Count);
    }

    [Fact]
    public void A_relayed_move_cut_short_in_its_pose_is_dropped_before_it_is_queued()
    {
        using var bed = new BattleBed();
        // One byte is missing, 47 of 48, so the length has to be checked against the whole pose
        // before the entry is queued.
        bed.Hub.Recv_Char_Move_Data(Bytes(MoveWithPose(0, 1f)[..^1]));
        Assert.Empty(bed.Hub.Char_Move_Info_List);
    }

    // GRENADE_MOVE head: owner 7, skill 10 (grenade), index 4, then a position and angles (24 bytes).
    static readonly byte[] GrenadeMoveOf7 = [0x07, 0, 0, 0, 0x0A, 0x04, 0, 0, 0, .. new byte[24]];

    [Fact]
    public void Projectile_moves_queue_unless_finished_unknown_or_the_players_own()
    {
        using var bed = new BattleBed();
        bed.Hub.Recv_Grenade_Move_Data(Bytes(GrenadeMoveOf7));
        Assert.Single(bed.Hub.Grenade_Move_Info_List);
        Assert.Equal(
            (7u, (byte)10, 4),
            (
                bed.Hub.Grenade_Move_Info_List[0].User_ID,
                bed.Hub.Grenade_Move_Info_List[0].SKill_Type,
                bed.Hub.Grenade_Move_Info_List[0].Index
            )
        );

        // Three moves that must not queue: skill 0x63, which is unknown, then one from the local
        // player, then a repeat of the first message after index 4 of owner 7 was marked as
        // finished. The same bytes were accepted before the mark, so the mark alone makes the
        // difference, and only this drop is looked for in the log.
        bed.Hub.Recv_Grenade_Move_Data(Bytes(0x07, 0, 0, 0, 0x63, 0x05, 0, 0, 0));
        bed.Hub.Recv_Grenade_Move_Data(Bytes(0x64, 0, 0, 0, 0x0A, 0x05, 0, 0, 0));
        bed.Hub.Destroyed_GrenadesInfo[7] = [4];
        bed.Hub.Recv_Grenade_Move_Data(Bytes(GrenadeMoveOf7));
        Assert.Single(bed.Hub.Grenade_Move_Info_List);
        Assert.Contains(bed.Logged, l => l.Text.Contains("finished projectile 4 of 7"));
    }

    // CREATION_MOVE head: key 20003, owner 7, skill 15 (turret), dying flag, then a 2-byte tail.
    static byte[] CreationMove(bool dying) =>
        [0x23, 0x4E, 0, 0, 0x07, 0, 0, 0, 0x0F, dying ? (byte)1 : (byte)0, 0xAA, 0xBB];

    [Fact]
    public void A_summon_move_reaches_a_remote_copy_of_its_owner_and_a_dying_one_is_then_hit_to_zero()
    {
        using var bed = new BattleBed();
        var turret = bed.AddCreation(20003, 7);
        bed.Hub.Recv_CreationMove_Data(Bytes(CreationMove(false)));
        bed.Hub.Recv_CreationMove_Data(Bytes(CreationMove(true)));
        // The head takes 10 bytes, so each move sees the 2-byte tail. The dying message still
        // moves the turret first and only then sets its hit points to 0. As the turret exists
        // already, nothing is queued.
        Assert.Equal(["move 2", "move 2", "hit 0"], turret.Calls);
        Assert.Empty(bed.Hub.Creation_ReceiveMoveInfo_List);
    }

    /// <summary>
    /// The message names owner 7 and says that the summon is dying. The first row matches the owner
    /// but is driven here, the second is a remote copy with another owner; either mismatch alone
    /// must keep the turret unmoved and at its 100 hit points.
    /// </summary>
    [Theory]
    [InlineData(CHAR_USER_KIND.PLAYER, 7u)]
    [InlineData(CHAR_USER_KIND.NETWORK, 8u)]
    public void A_summon_move_for_a_unit_this_client_drives_or_another_owner_holds_is_dropped(
        CHAR_USER_KIND kind,
        uint owner
    )
    {
        using var bed = new BattleBed();
        var turret = bed.AddCreation(20003, owner, kind: kind);
        bed.Hub.Recv_CreationMove_Data(Bytes(CreationMove(true)));
        Assert.Empty(turret.Calls);
        Assert.Equal(100, turret.MY_HP);
    }

    [Theory]
    [InlineData(CHAR_USER_KIND.NETWORK, true)]
    [InlineData(CHAR_USER_KIND.AI, false)]
    [InlineData(CHAR_USER_KIND.PLAYER, false)]
    public void A_heros_relayed_state_plays_only_on_a_remote_copy_not_on_a_hero_driven_here(
        CHAR_USER_KIND kind,
        bool applied
    )
    {
        using var bed = new BattleBed(BattleKind.STAR_GREP);
        var battle = new Entity(bed.World, Network_Battle_Script.ObjectName).AddComponent<Network_Battle_Script>();
        // The network script is given the bed's hub by hand, so that a dispatched message reaches
        // the hub under test.
        battle.GameplayInstance = bed.Hub;
        var hero = bed.AddHero(7, kind: kind);
        // The barrier of hero 7 goes up: relay kind 9, owner 7, shown.
        battle.Dispatch(NETKIND.STC_GAMEDATA_RELAY, Bytes(0x09, 0x07, 0, 0, 0, 0x01));
        Assert.Equal(applied, hero.Barrier_Check);
    }

    /// <summary>
    /// A rejoiner is told the other heroes' hit points before it has made them: they are kept for the making,
    /// while a hero already here takes them at once. A dead hero's are not kept: its respawn brings it back whole.
    /// </summary>
    [Fact]
    public void Hit_points_told_for_a_hero_not_made_yet_are_kept_for_it()
    {
        using var bed = new BattleBed(BattleKind.STAR_GREP);
        var battle = new Entity(bed.World, Network_Battle_Script.ObjectName).AddComponent<Network_Battle_Script>();
        battle.GameplayInstance = bed.Hub;
        var here = bed.AddHero(8);
        // One user for each outcome: 7 has no hero yet, 8 has one, and 9 has none and is told 0
        // hit points.
        foreach (var (user, hp) in new[] { (7u, 640f), (8u, 70f), (9u, 0f) })
        {
            // The fields below fill the 44 bytes exactly: two ids, a ushort, a float, two vectors
            // of 12 bytes, two single bytes and a last float. Their order is the message's layout,
            // so a field added or moved here must match the receiver.
            var body = new ByteData(44, 0);
            body.InPutByte(user);
            body.InPutByte(user);
            body.InPutByte((ushort)25);
            body.InPutByte(hp);
            body.InPutByte(Vector3.Zero);
            body.InPutByte(Vector3.Zero);
            body.InPutByte((byte)ATTACK_HIT_TYPE.Heal);
            body.InPutByte(false);
            body.InPutByte(0f);
            battle.Dispatch(NETKIND.STC_SET_HP, new ByteData(body.data));
        }
        // The 25 sent as a ushort comes back as the shield, kept beside the hit points for user 7
        // and set directly on hero 8.
        Assert.Equal((640f, 25f), bed.Hub.HitPointsBeforeMade[7]);
        Assert.Equal((70f, 25f), (here.MY_HP, here.MY_SHIELD));
        Assert.Equal([7u], bed.Hub.HitPointsBeforeMade.Keys);
    }

    [Fact]
    public void A_relayed_summon_not_made_yet_is_made_at_its_relayed_place_unless_it_is_dying()
    {
        using var bed = new BattleBed();
        RegisterSummonTemplate("TurretCannon");
        // Only a roster entry exists for owner 7 and no hero; that is enough for a summon made
        // from a move, which gets its team 1 from there.
        AddRoster(7, team: 1);
        // The dying message comes first on purpose: it is queued like the others while the turret
        // is missing, but must not bring the turret into being.
        bed.Hub.Recv_CreationMove_Data(Bytes(CreationMove(true)));
        bed.Hub.Recv_CreationMove_Data(Bytes(CreationMove(false)));
        bed.Hub.Recv_CreationMove_Data(Bytes(CreationMove(false)));
        Assert.Equal(3, bed.Hub.Creation_ReceiveMoveInfo_List.Count);

        bed.Hub.Creation_MoveInfo_Operation();

        var turret = Assert.IsType<RecordingCreation>(Assert.Single(bed.Hub.Creation_Datas).Value);
        Assert.Equal(
            (20003, SKILL_TYPE.TURRET, 7u, (byte)1),
            (turret.GivenCreatingInex, turret.SkillType, turret.User_ID, turret.User_Team)
        );
        Assert.Equal(CHAR_USER_KIND.NETWORK, turret.User_Kind);
        // The first live message makes the turret and places it, and the second moves it. Had the
        // dying one been used as well, there would be another call or a hit.
        Assert.Equal(["init", "place 2", "move 2"], turret.Calls);
        Assert.Empty(bed.Hub.Creation_ReceiveMoveInfo_List);
    }

    /// <summary>A projectile copy whose explosion message carries only its state byte.</summary>
    sealed class StateOnlyGrenade : Grenade_Script
    {
        public override void Grenade_Explosion_Receive_Data(ByteData data) =>
            Explosion_State = (EXPLOSION_STATE)data.Getbyte();
    }

    [Fact]
    public void A_finished_explosion_marks_the_projectile_so_its_late_moves_are_dropped()
    {
        using var bed = new BattleBed();
        var grenade = new Entity("7_4").Add(
            new StateOnlyGrenade { User_ID = 7, Grenade_User_Kind = CHAR_USER_KIND.NETWORK }
        );
        bed.Hub.Grenade_Data["7_4"] = grenade;
        // State 3 and then 5 arrive for projectile 4, and 5 is the state that ends it, as the
        // check for BOOM_END shows. The third message is for index 9, which does not exist.
        bed.Hub.Recv_Explosion_Data(Bytes(0x07, 0, 0, 0, 0x04, 0, 0, 0, 0x03));
        bed.Hub.Recv_Explosion_Data(Bytes(0x07, 0, 0, 0, 0x04, 0, 0, 0, 0x05));
        bed.Hub.Recv_Explosion_Data(Bytes(0x07, 0, 0, 0, 0x09, 0, 0, 0, 0x05));

        bed.Hub.Char_Grenade_Operation();

        Assert.Equal(EXPLOSION_STATE.BOOM_END, grenade.Explosion_State);
        // Only index 4 is marked as finished; the message for the missing projectile is taken off
        // the queue without leaving a mark.
        Assert.Equal([4], bed.Hub.Destroyed_GrenadesInfo[7]);
        Assert.Empty(bed.Hub.Grenade_Explosion_List);
        bed.Hub.Recv_Grenade_Move_Data(Bytes(GrenadeMoveOf7));
        Assert.Empty(bed.Hub.Grenade_Move_Info_List);
    }

    static void RegisterSummonTemplate(string name) =>
        TemplateCatalog.RegisterLocal(
            ObjectPoolManager.PathGameUnit + name,
            () => new Entity(name).Add(new RecordingCreation()).Entity
        );

    [Fact]
    public void A_server_robot_starts_two_metres_ahead_of_its_creator_under_its_key()
    {
        using var bed = new BattleBed();
        RegisterSummonTemplate("HumanSummon");
        var creator = bed.AddHero(7, team: 1, at: new Vector3(1, 0, 1));
        // A quarter turn about the up axis makes the forward direction +X, so two metres ahead of
        // (1, 0, 1) is (3, 0, 1).
        creator.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // Owner 7, index 7, creation type 3, then the float 50 as 00 00 48 42. The key is made of
        // type and index: 3 * 10000 + 7 = 30007.
        bed.Hub.Recv_CreationInfo_Data(Bytes(0x07, 0, 0, 0, 0x07, 0x03, 0, 0, 0x48, 0x42));

        bed.Hub.Creature_Operation();

        var robot = Assert.IsType<RecordingCreation>(bed.Hub.Creation_Datas[30007]);
        Assert.Equal(
            (SKILL_TYPE.ROBOT, 30007, (byte)7, 7u, (byte)1),
            (robot.SkillType, robot.GivenCreatingInex, robot.CreationIndex, robot.User_ID, robot.User_Team)
        );
        Assert.Equal(50f, robot.MY_HP);
        Assert.Equal(CHAR_USER_KIND.NETWORK, robot.User_Kind);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 1), robot.StartPos) < 1e-4f, robot.StartPos.ToString());
        Assert.Equal("7_30007", robot.Entity.Name);
        Assert.Equal(["init"], robot.Calls);
        Assert.Empty(bed.Hub.Creation_ReceiveCreatingData_List);

        // A second report for the same key makes no new robot; it sets the hit points of the one
        // that stands there.
        bed.Hub.Recv_CreationInfo_Data(7, 7, 3, 20f);
        bed.Hub.Creature_Operation();
        Assert.Equal(["init", "hit 20"], robot.Calls);
    }

    [Fact]
    public void A_server_summon_waits_for_its_creators_hero_and_one_without_hit_points_is_never_made()
    {
        using var bed = new BattleBed();
        RegisterSummonTemplate("TurretCannon");
        AddRoster(7, team: 1);
        // Three reports with different ends: the first waits, the second has 0 hit points and is
        // dropped with a log line, and the third has an owner that is not in the roster and is
        // dropped too.
        bed.Hub.Recv_CreationInfo_Data(7, 3, 2, 80f);
        bed.Hub.Recv_CreationInfo_Data(7, 4, 2, 0f);
        bed.Hub.Recv_CreationInfo_Data(42, 1, 2, 80f);

        bed.Hub.Creature_Operation();
        Assert.Empty(bed.Hub.Creation_Datas);
        Assert.Single(bed.Hub.Creation_ReceiveCreatingData_List);
        Assert.Contains(bed.Logged, l => l.Text.Contains("Summon without hit points"));

        // Being in the roster was not enough for a server summon, as its starting place depends on
        // the creator's hero. Once the hero exists, the waiting entry is made under key 2 * 10000
        // + 3.
        bed.AddHero(7, team: 1);
        bed.Hub.Creature_Operation();
        Assert.Equal(SKILL_TYPE.TURRET, bed.Hub.Creation_Datas[20003].SkillType);
        Assert.Empty(bed.Hub.Creation_ReceiveCreatingData_List);
    }

    [Theory]
    [InlineData(BattleKind.TRAINING, true)]
    [InlineData(BattleKind.STAR_GREP, false)]
    public void A_training_summon_ends_once_its_skills_running_time_has_passed_and_a_servers_is_left_to_the_server(
        BattleKind mode,
        bool endsHere
    )
    {
        using var bed = new BattleBed(mode);
        var robot = bed.AddCreation(30007, owner: 7, CreationType.Robot);
        robot.SkillType = SKILL_TYPE.ROBOT;
        const float life = 15f;
        TableDataManager.instance.Infos_Skills[30201] = new Infos_Skill
        {
            SkillIndex = 30201,
            SkillKnd = SKILL_TYPE.ROBOT,
            RunningTime = life,
        };

        // The frames are the hub's own loop's; only the clock moves here.
        bed.Hub.Enabled = false;
        // Stops half a second short of the 15 s life, where the robot must not have ended in
        // either mode.
        bed.World.Step(life - 0.5f);
        bed.Hub.Creature_Operation();
        Assert.DoesNotContain("hit 0", robot.Calls);
        // Sixty frames add one second, so the clock passes 15 s about halfway through. The
        // operation goes on running after that, and the single "hit 0" expected below shows that
        // the summon is ended once and not on each later frame.
        for (var frame = 0; frame < 60; frame++)
        {
            bed.World.Step(1f / 60f);
            bed.Hub.Creature_Operation();
        }
        Assert.Equal(endsHere ? ["hit 0"] : [], robot.Calls);
    }

    [Fact]
    public void The_first_boss_entry_makes_the_boss_on_the_first_item_spot_and_every_entry_sets_its_hit_points()
    {
        using var bed = new BattleBed();
        RegisterSummonTemplate(GamePlay_Script.BossTemplateName);
        // With the local player as battle master the boss is driven here, hence the PLAYER kind
        // and the owner Me expected below.
        Link.BattleMasterUserId = Me;
        for (var hp = 5; hp >= 1; hp--)
            Link.RecvBossDataArray.Add(new ReceiveBossData { Hp = hp * 100 });

        bed.Hub.Boss_Operation();

        Assert.Empty(Link.RecvBossDataArray);
        var boss = Assert.IsType<RecordingCreation>(bed.Hub.Creation_Datas[GamePlay_Script.BossCreationKey]);
        Assert.Equal(bed.Map.Stuff_Start_Pos[0], boss.StartPos);
        Assert.Equal(
            (Me, (byte)49, (byte)9, (byte)255),
            (boss.User_ID, boss.User_Team, boss.CreationType, boss.CreationIndex)
        );
        Assert.Equal(CHAR_USER_KIND.PLAYER, boss.User_Kind);
        // One call works off all five entries in the order they arrived. The first entry, 500,
        // both makes the boss and sets its hit points; the rest only set them, down to 100.
        Assert.Equal(["init", "hit 500", "hit 400", "hit 300", "hit 200", "hit 100"], boss.Calls);
    }
}
