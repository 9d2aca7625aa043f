/*
 * Pins the byte layout of the battle messages, so that a reordered, widened or dropped field fails
 * a test. A row of Layouts holds a case name, a delayed write and the expected hex, and the theory
 * runs the write and compares the two. The write goes through one of two Bytes overloads: one for
 * bodies with a single layout, the other for bodies whose fields depend on the BattleKind passed
 * in. Both check the written length against FixedBody.Size before handing back the bytes. The last
 * test covers the reading side with a body too short for the message asked for.
 */
using System.Numerics;
using Tallowick.Protocol.Battle;
using Tallowick.Protocol.Battle.Messages;
using Tallowick.Protocol.Net;

namespace Tallowick.Protocol.Tests.Battle;

/// <summary>
/// Each battle message layout against bytes worked out by hand: field order, widths and the little-endian
/// forms; a body read back gives the message written, and its length is the size its fields add up to.
/// </summary>
public class BattleMessageTests
{
    /// <summary>
    /// Shared by the UserKill and ScoreHead rows. As four two-byte numbers it takes eight bytes, 03
    /// 00 01 00 01 00 04 00, which appear in the NORMAL and TRAINING rows. The STAR_GREP and
    /// BATTLEROYAL rows set it too, but their hex has no trace of it. Changing a number here means
    /// changing the hex of both rows that write it.
    /// </summary>
    static readonly TeamTotals Totals = new()
    {
        RedKills = 3,
        BlueKills = 1,
        RedDeaths = 1,
        BlueDeaths = 4,
    };

    /// <summary>
    /// Writes a message whose layout does not depend on the mode and returns its bytes for the hex
    /// comparison. The length and read-back checks run here, inside the row's delegate, so a fault
    /// in either fails the row before its hex is looked at. T must be a struct with IFixedBody; a
    /// body that needs a mode goes to the overload below.
    /// </summary>
    static byte[] Bytes<T>(T message)
        where T : struct, IFixedBody
    {
        var body = FixedBody.ToBody(message);
        // DataIndex is where writing stopped, so this ties the computed size to the bytes really
        // written. UserPoints, for example, must give 6: four for User and two for Points. A field
        // added to the writing but not to the size, or the other way round, shows up here.
        Assert.Equal(FixedBody.Size<T>(), body.DataIndex);
        // Reading starts from a new ByteData over the same array, because the index of body
        // already stands at the end. The hex check alone would not notice a reader that takes
        // fields in another order than the writer. Floats are compared exactly, with no tolerance,
        // since their four bytes are carried over unchanged.
        Assert.Equal(message, FixedBody.Read<T>(new ByteData(body.data)));
        // The whole buffer is returned, not a copy trimmed to DataIndex. Spare room at the end
        // would therefore come out as extra bytes and fail the hex comparison, so the rows also
        // prove that the buffer is exactly as long as the body.
        return body.data;
    }

    /// <summary>
    /// Writes a message whose set of fields depends on the mode. UserKill takes 21 bytes in
    /// STAR_GREP, 29 in NORMAL, where the eight bytes of Totals follow HeadShot, and 25 in
    /// BATTLEROYAL, where the four bytes of HeadersLeft stand in that place instead. There is no
    /// comparison with a message read back: the rows also set the fields their mode leaves out, and
    /// those values are not in the bytes to be recovered.
    /// </summary>
    static byte[] Bytes<T>(T message, BattleKind mode)
        where T : struct, IModeBody<BattleKind>
    {
        // The mode only steers which fields are written and is not itself part of the body.
        // ScoreHead in STAR_GREP is the single byte 02, its Count, so a reader has to know the
        // mode beforehand to make sense of the bytes.
        var body = FixedBody.ToBody(message, mode);
        // The size has to be asked for with the same mode as the write, as one message type has
        // several sizes: ScoreHead is 1 byte in STAR_GREP, 9 in TRAINING and 5 in BATTLEROYAL.
        Assert.Equal(FixedBody.Size<T, BattleKind>(mode), body.DataIndex);
        return body.data;
    }

    /// <summary>
    /// The writes are delegates so that the checks in Bytes run within the test and not while this
    /// table is built. To work out a row, put the fields in wire order, low byte first:
    /// AttackReport is 4+4+1+1+4+12+12+1+1 = 40 bytes, and its Damage of 12.5 is 00 00 48 41. One
    /// field name can have different widths: Damage is one byte in BoxHit and a four-byte float in
    /// UserDamage. Values such as 0x102030405060708 have distinct bytes, so a swapped order is
    /// visible. Mode rows set the fields their mode omits last, to show that they stay out.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Layouts =>
        new()
        {
            { "QuickJoin", () => Bytes(new QuickJoin { Mode = 6 }), "06" },
            {
                "AttackReport",
                () =>
                    Bytes(
                        new AttackReport
                        {
                            Attacker = 7,
                            Target = 9,
                            Critical = false,
                            HeadShot = true,
                            Damage = 12.5f,
                            Start = new Vector3(1f, 2f, 3f),
                            End = new Vector3(4f, 5f, 6f),
                            HitType = 2,
                            UnitType = 3,
                        }
                    ),
                "07000000090000000001000048410000803F0000004000004040000080400000A0400000C0400203"
            },
            { "UserMessage", () => Bytes(new UserMessage { User = 16909060 }), "04030201" },
            { "BaseAttack", () => Bytes(new BaseAttack { Damage = 10.0f, Attacker = 7 }), "0000204107000000" },
            { "DummyKill", () => Bytes(new DummyKill { Hero = 10001 }), "11270000" },
            { "BoxHit", () => Bytes(new BoxHit { Item = 7, Damage = 12 }), "07000C" },
            { "ItemPickUp", () => Bytes(new ItemPickUp { User = 5, Item = 258 }), "050000000201" },
            { "UserDamage", () => Bytes(new UserDamage { User = 5, Damage = 10.0f }), "0500000000002041" },
            { "MissionCount", () => Bytes(new MissionCount { Attacker = 5, Mission = 15 }), "050000000F" },
            { "StarStore", () => Bytes(new StarStore { User = 5, Stars = 255 }), "05000000FF" },
            { "RevivalRequest", () => Bytes(new RevivalRequest { Kind = 1 }), "01" },
            { "SummonRequest", () => Bytes(new SummonRequest { User = 5, Type = 2 }), "0500000002" },
            {
                "SummonHit",
                () =>
                    Bytes(
                        new SummonHit
                        {
                            Attacker = 5,
                            Index = 3,
                            Damage = 1.5f,
                        }
                    ),
                "05000000030000C03F"
            },
            { "LoginReply", () => Bytes(new LoginReply { Rejoin = true }), "01" },
            {
                "HitPoints",
                () =>
                    Bytes(
                        new HitPoints
                        {
                            Attacker = 7,
                            Target = 9,
                            Shield = 40,
                            Hp = 850.0f,
                            Start = new Vector3(1f, 2f, 3f),
                            End = new Vector3(4f, 5f, 6f),
                            HitType = 13,
                            Flag = true,
                            Value = 2.0f,
                        }
                    ),
                "07000000090000002800008054440000803F0000004000004040000080400000A0400000C0400D0100000040"
            },
            {
                "HeroRespawn",
                () =>
                    Bytes(
                        new HeroRespawn
                        {
                            User = 9,
                            Hero = 10001,
                            Level = 2,
                            Weapon = 20100,
                            Hp = 1000.0f,
                            Spot = 4,
                        }
                    ),
                "090000001127000002844E000000007A4404"
            },
            { "MatchResult", () => Bytes(new MatchResult { Result = 2 }), "02" },
            {
                "RoomTime",
                () =>
                    Bytes(
                        new RoomTime
                        {
                            Now = 0x102030405060708L,
                            End = 0x1112131415161718L,
                            Start = 0x2122232425262728L,
                        }
                    ),
                "080706050403020118171615141312112827262524232221"
            },
            { "UserPoints", () => Bytes(new UserPoints { User = 9, Points = 300 }), "090000002C01" },
            { "PowerUps", () => Bytes(new PowerUps { User = 9, Count = 3 }), "0900000003" },
            {
                "RevivalGoods",
                () =>
                    Bytes(
                        new RevivalGoods
                        {
                            Gold = 100,
                            Gems = -1,
                            Kind = 1,
                            User = 9,
                        }
                    ),
                "64000000FFFFFFFF0109000000"
            },
            {
                "SummonState",
                () =>
                    Bytes(
                        new SummonState
                        {
                            Owner = 9,
                            Index = 3,
                            Type = 4,
                            Hp = -0.5f,
                        }
                    ),
                "090000000304000000BF"
            },
            {
                "KingChange",
                () => Bytes(new KingChange { King = 9, EndTicks = 0x102030405060708L }),
                "090000000807060504030201"
            },
            {
                "BossHp",
                () =>
                    Bytes(
                        new BossHp
                        {
                            Owner = 7,
                            BossKind = 2,
                            Hp = 50.0f,
                        }
                    ),
                "07000000020000004842"
            },
            {
                "BaseHp",
                () =>
                    Bytes(
                        new BaseHp
                        {
                            MaxHp = 100.0f,
                            RedHp = 50.0f,
                            BlueHp = 10.0f,
                        }
                    ),
                "0000C8420000484200002041"
            },
            {
                "TeamTotals",
                () =>
                    Bytes(
                        new TeamTotals
                        {
                            RedKills = 3,
                            BlueKills = 1,
                            RedDeaths = 1,
                            BlueDeaths = 4,
                        }
                    ),
                "0300010001000400"
            },
            {
                "ScoreEntry",
                () =>
                    Bytes(
                        new ScoreEntry
                        {
                            User = 7,
                            Carried = 70000,
                            Kills = 3,
                            Deaths = 1,
                            Stolen = 4,
                            Stored = 65536,
                        }
                    ),
                "070000007011010003000100040000000100"
            },
            {
                "FieldItemEntry",
                () =>
                    Bytes(
                        new FieldItemEntry
                        {
                            Id = 10,
                            Kind = 3,
                            Spot = 2,
                            Direction = 1,
                            Position = new Vector3(1f, 2f, 3f),
                            Value = 5,
                            Taker = 9,
                        }
                    ),
                "0A000302010000803F0000004000004040050009000000"
            },
            {
                "LoadoutEntry",
                () =>
                    Bytes(
                        new LoadoutEntry
                        {
                            User = 1,
                            Loadout = new HeroLoadout
                            {
                                Hero = 10001,
                                HeroLevel = 2,
                                Weapon = 20100,
                                WeaponLevel = 3,
                                FirstSkill = 30101,
                                FirstSkillLevel = 4,
                                SecondSkill = 30107,
                                SecondSkillLevel = 5,
                            },
                        }
                    ),
                "010000001127000002844E00000395750000049B75000005"
            },
            {
                "RejoinSnapshot",
                () =>
                    Bytes(
                        new RejoinSnapshot
                        {
                            User = 1,
                            Hero = 10001,
                            Level = 2,
                            Weapon = 20100,
                            Shield = 40,
                            Hp = 500.0f,
                            RespawnTicks = 0x102030405060708L,
                            Killer = 9,
                            Position = new Vector3(1f, 2f, 3f),
                            MoveX = 0.5f,
                            MoveZ = 1.0f,
                            Yaw = 90.0f,
                            Look = new Vector3(0f, 0f, 1f),
                            UnitCount = 1,
                        }
                    ),
                "010000001127000002844E000028000000FA430807060504030201090000000000803F00000040000040400000003F0000803F0000B44200000000000000000000803F01"
            },
            {
                "SnapshotUnit",
                () =>
                    Bytes(
                        new SnapshotUnit
                        {
                            Owner = 1,
                            Index = 3,
                            Type = 2,
                            Hp = 700.0f,
                            Position = new Vector3(1f, 2f, 3f),
                            Rotation = new Vector3(0f, 90f, 0f),
                        }
                    ),
                "01000000030200002F440000803F0000004000004040000000000000B44200000000"
            },
            {
                "RoomHead",
                () =>
                    Bytes(
                        new RoomHead
                        {
                            Master = 1,
                            Mode = 6,
                            Map = 2,
                            KillLimit = 30,
                            Count = 10,
                        }
                    ),
                "0100000006021E0A"
            },
            {
                "HeroMove",
                () =>
                    Bytes(
                        new HeroMove
                        {
                            Relay = 0,
                            User = 1,
                            Hero = 10001,
                            Level = 2,
                            GunType = 5,
                            Weapon = 20100,
                            Position = new Vector3(1f, 2f, 3f),
                            MoveX = 0.5f,
                            MoveZ = 1.0f,
                            Yaw = 90.0f,
                            LookPoint = new Vector3(1f, 2f, 53f),
                            LookDirection = new Vector3(0f, 0f, 1f),
                        }
                    ),
                "0001000000112700000205844E00000000803F00000040000040400000003F0000803F0000B4420000803F000000400000544200000000000000000000803F"
            },
            {
                "SummonMoveHead",
                () =>
                    Bytes(
                        new SummonMoveHead
                        {
                            Relay = 6,
                            Key = 20003,
                            Owner = 1,
                            Skill = 15,
                            Dying = false,
                            Index = 3,
                            Type = 2,
                        }
                    ),
                "06234E0000010000000F000302"
            },
            {
                "UserKill STAR_GREP",
                () =>
                    Bytes(
                        new UserKill
                        {
                            Killer = 7,
                            Victim = 9,
                            HeadShot = true,
                            RespawnTicks = 0x102030405060708L,
                            Kills = 5,
                            Deaths = 2,
                            Totals = Totals,
                            HeroesLeft = 6,
                        },
                        BattleKind.STAR_GREP
                    ),
                "070000000900000001080706050403020105000200"
            },
            {
                "UserKill NORMAL",
                () =>
                    Bytes(
                        new UserKill
                        {
                            Killer = 7,
                            Victim = 9,
                            HeadShot = true,
                            Totals = Totals,
                            RespawnTicks = 0x102030405060708L,
                            Kills = 5,
                            Deaths = 2,
                            HeroesLeft = 6,
                        },
                        BattleKind.NORMAL
                    ),
                "0700000009000000010300010001000400080706050403020105000200"
            },
            {
                "UserKill BATTLEROYAL",
                () =>
                    Bytes(
                        new UserKill
                        {
                            Killer = 7,
                            Victim = 9,
                            HeadShot = true,
                            HeroesLeft = 6,
                            RespawnTicks = 0x102030405060708L,
                            Kills = 5,
                            Deaths = 2,
                            Totals = Totals,
                        },
                        BattleKind.BATTLEROYAL
                    ),
                "07000000090000000106000000080706050403020105000200"
            },
            {
                "ScoreHead STAR_GREP",
                () =>
                    Bytes(
                        new ScoreHead
                        {
                            Count = 2,
                            Totals = Totals,
                            HeroesLeft = 6,
                        },
                        BattleKind.STAR_GREP
                    ),
                "02"
            },
            {
                "ScoreHead TRAINING",
                () =>
                    Bytes(
                        new ScoreHead
                        {
                            Totals = Totals,
                            Count = 2,
                            HeroesLeft = 6,
                        },
                        BattleKind.TRAINING
                    ),
                "030001000100040002"
            },
            {
                "ScoreHead BATTLEROYAL",
                () =>
                    Bytes(
                        new ScoreHead
                        {
                            HeroesLeft = 6,
                            Count = 2,
                            Totals = Totals,
                        },
                        BattleKind.BATTLEROYAL
                    ),
                "0600000002"
            },
        };

    /// <summary>
    /// Runs once for a row of Layouts. A new message or mode needs only a new row there, with a
    /// name that tells it apart from the others, since the name is what identifies a failing case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Each_layout_writes_its_fields_in_wire_order(string layout, Func<byte[]> write, string hex)
    {
        _ = layout; // names the case in the test list
        // FromHexString takes two digits for a byte and throws on an odd count, so a mistyped row
        // fails instead of being compared in part. The arrays are compared by length and content,
        // which means that a missing or extra byte at the end fails as surely as a wrong one.
        Assert.Equal(Convert.FromHexString(hex), write());
    }

    /// <summary>
    /// Guards the rule that a short body raises ByteDataException and does not yield a message with
    /// its missing fields left at zero, which a caller could not tell from real values.
    /// </summary>
    [Fact]
    public void A_body_that_ends_early_fails_to_read()
    {
        // UserMessage serves as the short body because it holds just one four-byte User, here 01
        // 00 00 00, and its buffer has no spare bytes after that.
        var body = FixedBody.ToBody(new UserMessage { User = 1 });
        // UserPoints needs six bytes, a four-byte User and a two-byte Points. The four present
        // would satisfy User alone, so the body is two bytes short and the read must throw.
        Assert.Throws<ByteDataException>(() => FixedBody.Read<UserPoints>(new ByteData(body.data)));
    }
}
