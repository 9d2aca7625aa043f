/*
 * Sends a running match reports that an honest client would not send and checks that they are
 * refused. Each entry of Forgeries pairs an action that forges with a predicate that looks at the
 * match afterwards; the theory gets the entry's name, sets up a fresh MatchRig, places the heroes,
 * forges and then checks state, refusals, log and phase. A last honest hit shows that the match
 * still takes reports. A separate theory covers how high a summoned unit may be relayed.
 */
using System.Numerics;
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Field;

namespace Tallowick.Server.Tests.Matches;

/// <summary>Forged reports: each is refused with one log line, changes nothing, and the match goes on.</summary>
public class MatchChecksTests
{
    /// <summary>Player 1 (blue, the master) and player 2 (red) stand near the middle; every other hero is placed too.</summary>
    sealed record Forgery(Action<MatchRig> Forge, Func<MatchRig, bool> Untouched, uint Unplaced = 0);

    static MatchHero One(MatchRig rig) => rig.Match.Hero(1)!;

    static MatchHero Two(MatchRig rig) => rig.Match.Hero(2)!;

    /// <summary>
    /// For a star, Spot holds its grid number. The kind is compared as well, since other items use
    /// Spot for their own places.
    /// </summary>
    static FieldItem Star(MatchRig rig, byte grid) =>
        rig.Match.Items.First(item => item.Kind == GameStuffKind.NormalStar && item.Spot == grid);

    static void Summon(MatchRig rig, uint owner, byte type) =>
        rig.Send(
            owner,
            NETKIND.CTS_USE_SKILL,
            body =>
            {
                body.InPutByte(owner);
                body.InPutByte(type);
            }
        );

    /// <summary>
    /// Builds the body of a damage report in the order the server reads it. The type of each
    /// argument decides how it is written, so the byte cast below matters. A by of 0 is a hit by
    /// the hero itself, and 1 claims one of its units.
    /// </summary>
    static Action<ByteData> Hit(uint attacker, uint target, float damage, byte by = 0) =>
        body =>
        {
            body.InPutByte(attacker);
            body.InPutByte(target);
            body.InPutByte(false);
            body.InPutByte(false);
            body.InPutByte(damage);
            body.InPutByte(Vector3.Zero);
            body.InPutByte(Vector3.Zero);
            body.InPutByte((byte)1); // a bullet
            body.InPutByte(by);
        };

    /// <summary>
    /// The lambdas hold no state of their own and take the rig as argument, so each run of the
    /// theory starts afresh. An Untouched predicate runs after its Forge and should name what the
    /// report would have changed had it been accepted.
    /// </summary>
    static readonly Dictionary<string, Forgery> Forgeries = new()
    {
        ["a gun hit from a dead hero"] = new(
            rig =>
            {
                rig.Send(2, NETKIND.CTS_SET_SUICIDE, body => body.InPutByte(2u));
                // Two seconds pass so that the shot is clearly reported after the death, not at
                // the same moment.
                rig.Advance(2);
                rig.Send(2, NETKIND.CTS_SET_USER_ATKDMG, Hit(2, 1, 50));
            },
            rig => One(rig).Hp == One(rig).MaxHp
        ),
        ["a gun hit from a hero never on the field"] = new(
            rig => rig.Send(2, NETKIND.CTS_SET_USER_ATKDMG, Hit(2, 1, 50)),
            rig => One(rig).Hp == One(rig).MaxHp,
            Unplaced: 2
        ),
        ["a gun hit from across the arena"] = new(
            rig =>
            {
                // Twice each: a shooter may still see its target where it was a move before.
                for (var move = 0; move < 2; move++)
                {
                    // The two corners are 56 apart on both axes, about 79 in a straight line.
                    rig.Place(1, new Vector3(28, 0, 28));
                    rig.Place(2, new Vector3(-28, 0, -28));
                }
                rig.Send(2, NETKIND.CTS_SET_USER_ATKDMG, Hit(2, 1, 50));
            },
            rig => One(rig).Hp == One(rig).MaxHp
        ),
        ["more gun hits at once than a magazine holds"] = new(
            rig =>
            {
                // The large pool makes lost points a count of accepted hits: all 40 would leave
                // 99,960, while the check wants more than 99,980, so fewer than 20 may land.
                One(rig).MaxHp = One(rig).Hp = 100_000;
                for (var i = 0; i < 40; i++)
                    rig.Send(2, NETKIND.CTS_SET_USER_ATKDMG, Hit(2, 1, 1));
            },
            rig => One(rig).Hp > One(rig).MaxHp - 20
        ),
        ["a unit's hit from a hero with no unit"] = new(
            rig => rig.Send(2, NETKIND.CTS_SET_USER_ATKDMG, Hit(2, 1, 50, by: 1)),
            rig => One(rig).Hp == One(rig).MaxHp
        ),
        ["a star taken far from its grid"] = new(
            rig => rig.Send(1, NETKIND.CTS_GET_HP_ITEM, StarGrabMatchTests.UserAnd(1u, Star(rig, 1).Id)),
            rig => One(rig).StarsCarried == 0 && Star(rig, 1).Taker == 0
        ),
        ["a box shot open from the far corner"] = new(
            rig =>
            {
                // Moves only the shooter; the box must keep the full BoxHp from the tables even
                // though the report claims 255 damage.
                rig.Place(2, new Vector3(30, 0, 30));
                var box = rig.Match.Items.First(item => item.Spot == 2);
                rig.Send(
                    2,
                    NETKIND.CTS_BOX_ATK,
                    body =>
                    {
                        body.InPutByte(box.Id);
                        body.InPutByte(byte.MaxValue);
                    }
                );
            },
            rig => rig.Match.Items.First(item => item.Spot == 2).Value == rig.Tables.BoxHp
        ),
        ["stars stored before the rocket landed"] = new(
            rig =>
            {
                // The star is taken properly, so the only thing wrong with the store is its time.
                // A refused store must leave the star with its hero, hence the check on
                // StarsCarried.
                rig.Take(1, Star(rig, 0));
                rig.Store(1, 1);
            },
            rig => One(rig).StarsStored == 0 && One(rig).StarsCarried == 1
        ),
        ["stars stored away from the rocket"] = new(
            rig =>
            {
                rig.Take(1, Star(rig, 0));
                rig.UntilRocketLanded();
                // The report is sent by hand because rig.Store would first walk the hero to the
                // rocket and make it valid.
                rig.Place(1, new Vector3(20, 0, -20));
                rig.Send(1, NETKIND.CTS_SET_ROKET_POINT, StarGrabMatchTests.UserAnd(1u, (byte)1));
            },
            rig => One(rig).StarsStored == 0
        ),
        ["more stars stored than carried"] = new(
            rig =>
            {
                rig.Take(1, Star(rig, 0));
                rig.UntilRocketLanded();
                // One star is carried and 24 are claimed. The whole report is refused; it is not
                // cut down to the one star.
                rig.Store(1, 24);
            },
            rig => One(rig).StarsStored == 0 && One(rig).StarsCarried == 1
        ),
        ["a kill mission with no kill"] = new(
            rig => rig.Send(1, NETKIND.CTS_SET_MISSION_CNT, StarGrabMatchTests.UserAnd(1u, (byte)20)),
            rig => One(rig).Missions.Count == 0
        ),
        ["a second turret before the skill has cooled"] = new(
            rig =>
            {
                // The first turret is legitimate and must stand, so the expected count is 1, not
                // 0. No time passes between the two calls.
                Summon(rig, 2, SummonKinds.Turret);
                Summon(rig, 2, SummonKinds.Turret);
            },
            rig => rig.Match.Summons.Count == 1
        ),
        ["a drone from a hero with no drone skill"] = new(
            rig => Summon(rig, 2, SummonKinds.Drone),
            rig => rig.Match.Summons.Count == 0
        ),
        ["a pose that is not finite"] = new(
            rig =>
                rig.Send(
                    2,
                    NETKIND.CTS_GAMEDATA_RELAY,
                    StarGrabMatchTests.Move(2, new Vector3(1e30f, float.NaN, -1e30f), 0)
                ),
            rig => float.IsFinite(Two(rig).Position.Y) && rig.To(1, NETKIND.STC_GAMEDATA_RELAY).Count == 0
        ),
        ["a pose outside the arena"] = new(
            rig => rig.Send(2, NETKIND.CTS_GAMEDATA_RELAY, StarGrabMatchTests.Move(2, new Vector3(500, 0, 0), 0)),
            rig => Two(rig).Position.X < 100 && rig.To(1, NETKIND.STC_GAMEDATA_RELAY).Count == 0
        ),
    };

    /// <summary>
    /// The theory is fed with names only, which keeps each case readable in the test results; the
    /// delegates are looked up by name inside the test.
    /// </summary>
    public static TheoryData<string> Names => [.. Forgeries.Keys];

    [Theory]
    [InlineData((byte)Tallowick.Protocol.Battle.CreationType.BossGolem, 400f, 0)] // the boss's leap
    [InlineData((byte)Tallowick.Protocol.Battle.CreationType.Turret, 400f, 1)]
    [InlineData((byte)Tallowick.Protocol.Battle.CreationType.BossGolem, 600f, 1)]
    public void Only_the_boss_is_relayed_high_in_the_sky(byte type, float height, int refusals)
    {
        var rig = MatchRig.TwoPlayersLoaded(BattleKind.BIG_BOSS);
        rig.Timeline.Clear();
        rig.Send(
            1,
            NETKIND.CTS_GAMEDATA_RELAY,
            body =>
            {
                // The head is written as a fixed block, and the position and a second vector
                // follow it; the height under test is the Y of the first.
                FixedBody.Write(
                    body,
                    new Tallowick.Protocol.Battle.Messages.SummonMoveHead
                    {
                        Relay = (byte)RELAY_PROTOCOL.CREATION_MOVE,
                        Key = 90000,
                        Owner = 1,
                        Type = type,
                        Index = 255,
                    }
                );
                body.InPutByte(new Vector3(0, height, 0));
                body.InPutByte(Vector3.Zero);
            }
        );
        Assert.Equal(refusals, rig.Match.Refusals);
        // A report is either refused or relayed: 0 refusals means one message to player 2, and 1
        // refusal means none.
        Assert.Equal(1 - refusals, rig.To(2, NETKIND.STC_GAMEDATA_RELAY).Count);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_forged_report_is_refused_with_one_line_and_the_match_goes_on(string name)
    {
        var forgery = Forgeries[name];
        var rig = MatchRig.TwoPlayersLoaded();
        // Spreads the heroes 1.5 apart by spot, so spot 0 stands at X -3 and spot 2 at X 0, with
        // the teams facing each other 6 apart. From here a plain gun hit is in range, so each
        // forgery fails for its own reason.
        foreach (var hero in rig.Match.Heroes)
            if (hero.UserId != forgery.Unplaced)
                rig.Place(hero.UserId, new Vector3(hero.Spot * 1.5f - 3f, 0, hero.Team == Match.RedTeam ? -3f : 3f));
        // Placing the heroes relayed moves to the players; they must go, as the pose cases expect
        // no relay to player 1. Log and Refusals are not cleared and count from the start of the
        // match.
        rig.Timeline.Clear();

        forgery.Forge(rig);

        Assert.True(forgery.Untouched(rig), "the forged report changed the match");
        // The upper bound is the 40 reports of the magazine case, the largest number any forgery
        // sends.
        Assert.InRange(rig.Match.Refusals, 1, 40);
        Assert.Equal(rig.Match.Refusals, rig.Log.Count);
        Assert.Equal(MatchPhase.Playing, rig.Match.Phase);
        // An honest hit still lands: blue's master hits a red AI hero from close by.
        var ai = rig.Ai(Match.RedTeam);
        rig.Place(1, new Vector3(0, 0, 2));
        // Player 1 moves the AI hero too, since Place sends through the hero's driver and the
        // master drives the AI. The two end up 4 apart.
        rig.Place(ai.UserId, new Vector3(0, 0, -2));
        rig.Send(1, NETKIND.CTS_SET_USER_ATKDMG, Hit(1, ai.UserId, 10));
        // Expects exactly 10 off full health, so this also fails if a forgery had already hurt
        // this hero.
        Assert.Equal(ai.MaxHp - 10, ai.Hp);
    }
}
