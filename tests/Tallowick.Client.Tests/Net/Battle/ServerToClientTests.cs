/*
 * Plays matches on the server's match code and hands the messages it wrote to the client's
 * readers, so a layout that differs between the two sides shows up as a fault. ServerSide scripts
 * the match on its own clock and keeps each message in Sent; ClientSide queues them one by one,
 * lets the battle layer read them, and collects logged errors and unread bytes in Faults. The
 * login answer is read by a lobby world instead. The solo test skips the match maker and writes
 * its two bodies from a SoloMatch.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Tests.Battle;
using Tallowick.Client.Tests.Core;
using Tallowick.Client.Web.Model;
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches;
using Tallowick.Server.Matches.Field;
using Tallowick.Server.Sockets;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Client.Tests.Net.Battle;

/// <summary>
/// The client reads what the server writes: a match played on the server's own match code, every message it
/// sent handed to the client's battle layer, which must read each body to its last byte without a fault.
/// </summary>
public sealed class ServerToClientTests
{
    /// <summary>
    /// Loaded on first use and shared by the theory rows, so the shipped tables are read from disk
    /// once.
    /// </summary>
    static readonly Lazy<MatchTables> Tables = new(() =>
        MatchTables.Read(ShippedGameTables.Load(ShippedGameTables.DefaultFolder), new DateTime(2026, 1, 1))
    );

    /// <summary>Every kind the match server sends to a player.</summary>
    static readonly NETKIND[] MatchKinds =
    [
        NETKIND.STC_LOGIN,
        NETKIND.STC_RECONNECT_DATA,
        NETKIND.STC_BATTLEROOM_INFO,
        NETKIND.STC_BATTLEROOM_START_INFO,
        NETKIND.STC_KILL_WORDS,
        NETKIND.STC_GAME_START,
        NETKIND.STC_GAMEDATA_RELAY,
        NETKIND.STC_SET_HP,
        NETKIND.STC_REVIVAL,
        NETKIND.STC_SET_USERKILL,
        NETKIND.STC_ROOM_OUT_USER,
        NETKIND.STC_GAME_TIMEOVER,
        NETKIND.STC_GAME_REWRDEND,
        NETKIND.STC_GAME_ROOM_TIME,
        NETKIND.STC_GAME_SCORE,
        NETKIND.STC_ROOM_JOIN_NOTICE,
        NETKIND.STC_HP_ITEM_INFO,
        NETKIND.STC_GAME_MODE_POINT,
        NETKIND.STC_SET_SP_STAR,
        NETKIND.STC_POWER_UP_COUNT,
        NETKIND.STC_SET_ROKET_POINT,
        NETKIND.STC_INSTANT_REVIVAL,
        NETKIND.STC_ETC_OBJ,
    ];

    /// <summary>
    /// The match is played to its end before the client reads anything, so the client's replies
    /// cannot influence it.
    /// </summary>
    [Theory]
    [InlineData(BattleKind.STAR_GREP)]
    [InlineData(BattleKind.NORMAL)]
    public void Every_message_of_a_played_match_reads_to_its_end(BattleKind mode)
    {
        var server = new ServerSide(mode);
        server.Play();
        using (var bed = new BattleBed(mode))
        {
            // The bed needs the server's heroes under the same user ids and teams, since the
            // messages refer to them by id.
            foreach (var hero in server.Match.Heroes)
                bed.AddHero(hero.UserId, hero.Team);
            // One panel entry for each hero, because the score board lists them all.
            bed.Hub.Progress_InfoLst = new PROGRESS_PANEL_INFO[server.Match.Heroes.Count];
            var client = new ClientSide(bed);
            foreach (var (kind, body) in server.Sent)
                if (kind != NETKIND.STC_LOGIN)
                    client.Read(kind, body);
            Assert.Empty(client.Faults);
        }
        // Only star grab is held to the full list. Both sides are sorted and the sent kinds made
        // distinct, so a listed kind that was not sent fails, and so does a sent kind missing from
        // the list.
        if (mode == BattleKind.STAR_GREP)
            Assert.Equal(MatchKinds.Order(), server.Sent.Select(s => s.Kind).Distinct().Order());

        // The rejoin's login answer goes to the lobby's reader.
        using var lobby = new ClientWorld();
        var socket = Network_MainMenuSoketManager.Getsingleton;
        // Sent keeps kind and body apart, while the reader expects the kind as the frame's first
        // byte.
        socket.ReciveData_Delegate([
            (byte)NETKIND.STC_LOGIN,
            .. server.Sent.First(s => s.Kind == NETKIND.STC_LOGIN).Body,
        ]);
        lobby.Step();
        var rejoin = UserDataManager.instance.user.IsTriggerRejoinBattleGame;
        // The flag lives in the process-wide user model, which outlasts the test's world.
        UserDataManager.instance.user.IsTriggerRejoinBattleGame = false;
        Assert.True(rejoin);
        Assert.DoesNotContain(lobby.Logged, l => l.Text.StartsWith("Malformed"));
    }

    /// <summary>
    /// The clock and the score are read in training mode with one hero. The single recorded dummy
    /// kill must arrive as a total of 1, which shows that the values were read, not merely that the
    /// bytes ran out.
    /// </summary>
    [Fact]
    public void A_solo_match_reads_its_clock_and_board_in_the_training_layout()
    {
        using var bed = new BattleBed(BattleKind.TRAINING);
        bed.Hub.Progress_InfoLst = new PROGRESS_PANEL_INFO[1];
        var client = new ClientSide(bed);
        var solo = new SoloMatch(BattleBed.Me, new DateTime(2026, 1, 1));
        solo.RecordDummyKill(10001);

        client.Read(NETKIND.STC_GAME_ROOM_TIME, Bytes(BattleWire.RoomTime(solo.Times(new DateTime(2026, 1, 1)))));
        client.Read(NETKIND.STC_GAME_SCORE, Bytes(BattleWire.Score(solo.Score())));

        Assert.Empty(client.Faults);
        Assert.Equal(1, bed.Hub.R_Total_Kill);
    }

    /// <summary>
    /// Copies only what was written up to DataIndex. The spare room behind it would otherwise count
    /// as unread bytes on the client.
    /// </summary>
    static byte[] Bytes(ByteData body) => body.data.AsSpan(0, body.DataIndex).ToArray();

    /// <summary>The client's battle layer over a bed's hub.</summary>
    sealed class ClientSide
    {
        readonly BattleBed bed;
        readonly Network_Battle_Script battle;
        readonly Network_MainMenuSoketManager socket;

        public ClientSide(BattleBed bed)
        {
            this.bed = bed;
            // Frames left in the static queue by another test would be read in place of the first
            // message here.
            while (Link_Script.TryTakeBattleFrame(out _)) { }
            socket = Network_MainMenuSoketManager.Getsingleton;
            socket.ConnectLogin_State = SOKETSERVER_STATE.LOGIN_COMPLETE;
            battle = Singleton.CreatePersistent<Network_Battle_Script>(Network_Battle_Script.ObjectName);
        }

        public List<string> Faults { get; } = [];

        /// <summary>
        /// Remembers the log length first, so that errors are charged to the message that caused
        /// them and not to earlier ones. Other error texts are ignored.
        /// </summary>
        public void Read(NETKIND kind, byte[] body)
        {
            var logged = bed.Logged.Count;
            ReadInBattle(kind, [(byte)kind, .. body]);
            foreach (var (level, text) in bed.Logged.Skip(logged))
                if (
                    level == Engine.Scene.Log.Level.Error
                    && (text.StartsWith("Error_Note") || text.StartsWith("Malformed"))
                )
                    Faults.Add($"{kind}: {text}");
        }

        /// <summary>
        /// A reader that stops early logs nothing, so the bytes left in the buffer are checked as
        /// well. The count in the fault leaves out the kind byte.
        /// </summary>
        void ReadInBattle(NETKIND kind, byte[] frame)
        {
            Link_Script.GamePlay_Receive_Data(frame);
            battle.Network_Receive_Operation();
            var read = battle.Receive_Buffer!;
            // The time-over is kept for the hub, which reads it on a later frame.
            if (kind == NETKIND.STC_GAME_TIMEOVER)
            {
                // The battle layer only stores this body; calling the hub here reads it at once,
                // so that Remaining means the same as for the other kinds.
                read = battle.Recv_TimerOver_Data!;
                bed.Hub.Recv_TimerOver(read);
            }
            if (read.Remaining != 0)
                Faults.Add($"{kind}: {read.Remaining} of {frame.Length - 1} bytes left unread");
        }
    }

    /// <summary>
    /// The server's match maker on a driven clock with the shipped tables: two players and AI heroes, and an
    /// outbox that keeps every message to a player in order.
    /// </summary>
    sealed class ServerSide : IMatchOutbox, IMatchLedger
    {
        const uint First = 1;
        const uint Second = 2;

        readonly BattleKind mode;
        readonly MatchMaker maker;
        /// <summary>
        /// Time moves only through Advance, so the run does not depend on the real clock.
        /// </summary>
        DateTime now = new(2026, 3, 4, 5, 6, 7);

        public ServerSide(BattleKind mode)
        {
            this.mode = mode;
            // This object serves as both outbox and ledger. The fixed seed makes the match's
            // random choices repeat from run to run.
            maker = new MatchMaker(Tables.Value, this, this, new Random(7));
        }

        public List<(NETKIND Kind, byte[] Body)> Sent { get; } = [];

        /// <summary>
        /// Throws until the search time has passed and the maker has set up the match, so Play must
        /// run first.
        /// </summary>
        public Match Match => maker.Matches[0];

        /// <summary>
        /// Joins, loads, moves, picks up and stores stars, opens a box, kills, respawns, pays a revival,
        /// summons, takes the special star, drops and rejoins, and plays to the end.
        /// </summary>
        public void Play()
        {
            maker.Join(Player(First), mode, now);
            maker.Join(Player(Second), mode, now);
            // Two players do not fill the match; letting the search time run out makes the maker
            // start it with AI heroes.
            Advance(Tables.Value.SearchTime);
            Load(First);
            Load(Second);
            Place(First, Vector3.Zero);
            Place(Second, Vector3.UnitX);
            TakeAll(GameStuffKind.NormalStar);
            // The server takes stars once the rocket has landed, and only beside it.
            Advance(Match.End - TimeSpan.FromSeconds(90) + TimeSpan.FromSeconds(8.5) - now);
            // The clock now stands 81.5 seconds before the end of the match: 90 less the 8.5
            // seconds of the rocket's landing.
            Place(First, Match.Arena.Rocket ?? Vector3.Zero);
            Send(First, NETKIND.CTS_SET_ROKET_POINT, new StarStore { User = First, Stars = 1 });
            OpenBoxes();
            TakeAll(GameStuffKind.PowerUp);
            Place(First, Vector3.Zero);
            Kill(First, Second);
            // The target has to be alive again for the second kill, which in turn provides the
            // death that the instant revival pays for.
            Advance(Tables.Value.RespawnTime);
            Kill(First, Second);
            Send(Second, NETKIND.CTS_INSTANT_REVIVAL, new RevivalRequest { Kind = (byte)RESPAWN_KIND.INSTANT });
            Send(First, NETKIND.CTS_USE_SKILL, new SummonRequest { User = First, Type = (byte)CreationType.Turret });
            Advance(Tables.Value.SpecialStarTime);
            TakeAll(GameStuffKind.SpecialStar);
            // Leaving and coming back makes the server send the login answer and the reconnect
            // data, which the list of kinds expects. The second Load repeats what a client sends
            // after loading.
            maker.Left(Second);
            Assert.True(Match.Rejoin(Second));
            Load(Second);
            // Adding a full match length passes the end, however much time was left.
            Advance(Tables.Value.Length(mode));
        }

        static GamePlayer Player(uint id) =>
            new(
                id,
                "Player" + id,
                1,
                "Gotcha " + id,
                "us",
                0,
                1,
                new Loadout(10001, 1, 20100, 1, 30101, 1, TurretSkill, 1),
                (byte)id,
                "TAG"
            );

        void Load(uint id)
        {
            Send(id, NETKIND.CTS_GAME_START);
            Send(id, NETKIND.CTS_GAME_ROOM_TIME);
        }

        /// <summary>The second card skill summons a turret, which the match summons once.</summary>
        const uint TurretSkill = 30202;

        /// <summary>
        /// Returns a writer instead of a message, because the body is built inside Send. Relay
        /// marks the body as a move.
        /// </summary>
        static Action<ByteData> Move(uint user, Vector3 at) =>
            body =>
                FixedBody.Write(
                    body,
                    new HeroMove
                    {
                        Relay = (byte)RELAY_PROTOCOL.MOVE,
                        User = user,
                        Hero = 10001,
                        Level = 1,
                        Weapon = 20100,
                        Position = at,
                    }
                );

        /// <summary>A hero's move to where the next claim is plausible: the server weighs claims by it.</summary>
        void Place(uint user, Vector3 at) => Send(user, NETKIND.CTS_GAMEDATA_RELAY, Move(user, at));

        /// <summary>
        /// An item with a ring carries its own position. The others stand on a numbered spot,
        /// looked up in the star grid or among the item spots; a spot the arena does not know falls
        /// back to the origin.
        /// </summary>
        Vector3 PlaceOf(FieldItem item) =>
            item.Ring != 0
                ? item.Position
                : (item.IsStar ? Match.Arena.StarGrid(item.Spot) : Match.Arena.ItemSpot(item.Spot)) ?? Vector3.Zero;

        void TakeAll(GameStuffKind kind)
        {
            // A pick-up changes Match.Items, so the loop runs over a copy. A Value above 0 marks a
            // box, which has to be opened and is left to OpenBoxes.
            foreach (var item in Match.Items.Where(item => item.Kind == kind && item.Value == 0).ToList())
            {
                Place(First, PlaceOf(item));
                Send(First, NETKIND.CTS_GET_HP_ITEM, new ItemPickUp { User = First, Item = item.Id });
            }
        }

        void OpenBoxes()
        {
            foreach (var box in Match.Items.Where(item => item.Value > 0).ToList())
            {
                Place(First, PlaceOf(box));
                // Hits go on until the box is used up. The cap of 255 hits, each of 255 damage,
                // ends the loop even if the server refuses them.
                for (var hit = 0; box.Value > 0 && hit < byte.MaxValue; hit++)
                    Send(First, NETKIND.CTS_BOX_ATK, new BoxHit { Item = box.Id, Damage = byte.MaxValue });
            }
        }

        void Kill(uint attacker, uint target) =>
            Send(
                attacker,
                NETKIND.CTS_SET_USER_ATKDMG,
                new AttackReport
                {
                    Attacker = attacker,
                    Target = target,
                    HeadShot = true,
                    Damage = 100_000,
                    HitType = 1,
                }
            );

        /// <summary>
        /// The sender must be in a match, or MatchOf gives nothing to receive the message. The body
        /// is cut to its written length, as it would arrive from a socket; without a writer it is
        /// empty.
        /// </summary>
        void Send(uint from, NETKIND kind, Action<ByteData>? write = null)
        {
            var body = new ByteData(512, 0);
            write?.Invoke(body);
            maker.MatchOf(from)!.Receive(from, kind, new ByteData(body.data.AsSpan(0, body.DataIndex).ToArray()));
        }

        void Send<T>(uint from, NETKIND kind, T message)
            where T : struct, IFixedBody => Send(from, kind, body => FixedBody.Write(body, message));

        /// <summary>
        /// Moves the clock in one jump followed by a single step, so whatever falls due in between
        /// is handled in that step.
        /// </summary>
        void Advance(TimeSpan by)
        {
            now += by;
            maker.Step(now);
        }

        /// <summary>
        /// Copies the bytes at once, so later writes to the buffer cannot change the record. The
        /// user id is dropped: Sent mixes the messages of both players, and one client reads them
        /// all.
        /// </summary>
        void IMatchOutbox.Send(uint userId, NETKIND kind, ByteData body) =>
            Sent.Add((kind, body.data.AsSpan(0, body.DataIndex).ToArray()));

        (int Gold, int Gems) IMatchLedger.Goods(uint userId) => (100, 50);

        /// <summary>
        /// Payment succeeds without touching the balance, so the instant revival in Play cannot
        /// fail for lack of gems.
        /// </summary>
        bool IMatchLedger.TrySpendGems(uint userId, int gems) => true;

        void IMatchLedger.Commit(IReadOnlyList<MatchReward> rewards) { }
    }
}
