using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Tallowick.Protocol.Net;
using Tallowick.Server.Sockets;

namespace Tallowick.Dev.Bench;

/// <summary>
/// A light stand-in for one player's client on the game socket: it logs in, joins a star-grab search, builds
/// the battle and then sends what a playing client sends, at its rates: its hero's move ten times a second,
/// its skill slots once a second with a new use whenever a slot's cool time allows, and gun hits on the other
/// side's heroes. It reads everything the server sends it and counts the frames.
/// </summary>
public sealed class LoadPlayer : IDisposable
{
    /// <summary>The client's send periods: a hero's move every tenth of a second, its skill slots every second.</summary>
    public static readonly TimeSpan MovePeriod = TimeSpan.FromSeconds(0.1);
    public static readonly TimeSpan SkillPeriod = TimeSpan.FromSeconds(1);

    /// <summary>A gun hit on someone every this long: a hero in a fight, over a match with its lulls.</summary>
    public static readonly TimeSpan HitPeriod = TimeSpan.FromSeconds(0.5);

    const float HitDamage = 40f;
    const byte GunHit = 1;
    const int SkillSlots = 3;
    const float WalkRadius = 4f;
    const float WalkTurnsPerSecond = 0.1f;

    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
    readonly byte[] sendBuffer = new byte[Frame.BufferBytes];
    readonly ByteData body = new(512, 0);
    readonly CancellationTokenSource stop = new();
    readonly float[] skillRunning = new float[SkillSlots];
    readonly DateTime[] skillUsedAt = new DateTime[SkillSlots];
    Task? reading;
    DateTime nextMove,
        nextSkill,
        nextHit;
    int hitTurn;
    long framesReceived;
    long relaysReceived;

    public LoadPlayer(GamePlayer player, float phase, (byte Kind, TimeSpan Cool)[] skills)
    {
        Player = player;
        Phase = phase;
        Skills = skills;
    }

    public GamePlayer Player { get; }

    /// <summary>Where on the field its hero walks round.</summary>
    public Vector3 Centre { get; set; }
    float Phase { get; }
    (byte Kind, TimeSpan Cool)[] Skills { get; }

    /// <summary>The other side's heroes of its match, which its gun hits.</summary>
    public uint[] Enemies { get; set; } = [];

    /// <summary>Relays this player has sent; each should reach the other nine of its match.</summary>
    public long RelaysSent { get; private set; }

    public long FramesReceived => Interlocked.Read(ref framesReceived);
    public long RelaysReceived => Interlocked.Read(ref relaysReceived);
    public bool Failed { get; private set; }

    /// <summary>Connects, logs in and joins a star-grab search.</summary>
    public async Task JoinAsync(IPEndPoint server)
    {
        await socket.ConnectAsync(server);
        reading = Task.Run(ReadAsync);
        body.Clear_ByteData(0);
        WriteLogin(body, Player);
        Send(NETKIND.CTS_LOGIN);
        body.Clear_ByteData(0);
        FixedBody.Write(body, new QuickJoin { Mode = (byte)BattleKind.STAR_GREP });
        Send(NETKIND.CTS_QUICK_JOIN);
    }

    /// <summary>Builds the battle: asks for the loadouts and the clock, after which relays reach it.</summary>
    public void Load(DateTime now)
    {
        body.Clear_ByteData(0);
        Send(NETKIND.CTS_GAME_START);
        Send(NETKIND.CTS_GAME_ROOM_TIME);
        nextMove = now;
        nextSkill = now + SkillPeriod * (Phase / MathF.Tau);
        nextHit = now + HitPeriod * (Phase / MathF.Tau);
    }

    /// <summary>Sends whatever is due by <paramref name="now"/>.</summary>
    public void Tick(DateTime now, double seconds)
    {
        if (Failed)
            return;
        try
        {
            if (now >= nextMove)
            {
                SendMove(seconds);
                nextMove += MovePeriod;
            }
            if (now >= nextSkill)
            {
                SendSkills(now);
                nextSkill += SkillPeriod;
            }
            if (now >= nextHit && Enemies.Length > 0)
            {
                SendHit();
                nextHit += HitPeriod;
            }
        }
        catch (SocketException)
        {
            Failed = true;
        }
    }

    Vector3 Where(double seconds)
    {
        var angle = Phase + (float)(seconds * WalkTurnsPerSecond * MathF.Tau);
        return Centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * WalkRadius;
    }

    void SendMove(double seconds)
    {
        var at = Where(seconds);
        var ahead = Vector3.Normalize(Where(seconds + 0.1) - at);
        var loadout = Player.Loadout;
        body.Clear_ByteData(0);
        FixedBody.Write(
            body,
            new HeroMove
            {
                Relay = (byte)RELAY_PROTOCOL.MOVE,
                User = Player.UserId,
                Hero = loadout.HeroIndex,
                Level = loadout.HeroLevel,
                Weapon = loadout.WeaponIndex,
                Position = at,
                MoveZ = 1f,
                Yaw = MathF.Atan2(ahead.X, ahead.Z) * 180f / MathF.PI,
                LookPoint = at + ahead * 10f,
                LookDirection = ahead,
            }
        );
        Send(NETKIND.CTS_GAMEDATA_RELAY);
        RelaysSent++;
    }

    /// <summary>The skill relay: each slot's kind and timers, a slot used anew once its cool time has passed.</summary>
    void SendSkills(DateTime now)
    {
        body.Clear_ByteData(0);
        body.InPutByte((byte)RELAY_PROTOCOL.SKILL);
        body.InPutByte(Player.UserId);
        body.InPutByte(false);
        body.InPutByte(0);
        for (var slot = 0; slot < SkillSlots; slot++)
        {
            var (kind, cool) = Skills[slot];
            skillRunning[slot] = Math.Max(0f, skillRunning[slot] - (float)SkillPeriod.TotalSeconds);
            if (kind != 0 && now - skillUsedAt[slot] > cool + SkillPeriod + SkillPeriod)
            {
                skillUsedAt[slot] = now;
                skillRunning[slot] = (float)cool.TotalSeconds;
            }
            body.InPutByte(kind);
            body.InPutByte(skillRunning[slot]);
            body.InPutByte(0f);
        }
        body.InPutByte(0);
        body.InPutByte(false);
        body.InPutByte(false);
        Send(NETKIND.CTS_GAMEDATA_RELAY);
        RelaysSent++;
    }

    void SendHit()
    {
        var target = Enemies[hitTurn++ % Enemies.Length];
        body.Clear_ByteData(0);
        FixedBody.Write(
            body,
            new AttackReport
            {
                Attacker = Player.UserId,
                Target = target,
                Damage = HitDamage,
                Start = Centre,
                End = Centre,
                HitType = GunHit,
            }
        );
        Send(NETKIND.CTS_SET_USER_ATKDMG);
    }

    void Send(NETKIND kind)
    {
        var length = Frame.Write(sendBuffer, (byte)kind, body.data.AsSpan(0, body.DataIndex));
        socket.Send(sendBuffer.AsSpan(0, length));
    }

    /// <summary>Reads the socket to its end, counting whole frames and the relays among them.</summary>
    async Task ReadAsync()
    {
        var buffer = new byte[64 * 1024];
        // Bytes still to skip of the frame under way, and the header bytes read of the next one.
        var skip = 0;
        var header = new byte[Frame.HeaderBytes];
        var headerRead = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var read = await socket.ReceiveAsync(buffer, SocketFlags.None, stop.Token);
                if (read == 0)
                    return;
                var at = 0;
                while (at < read)
                {
                    if (skip > 0)
                    {
                        var taken = Math.Min(skip, read - at);
                        skip -= taken;
                        at += taken;
                        continue;
                    }
                    header[headerRead++] = buffer[at++];
                    if (headerRead < Frame.HeaderBytes)
                        continue;
                    headerRead = 0;
                    // The length counts the kind byte, which the header already holds.
                    skip = BinaryPrimitives.ReadInt16LittleEndian(header.AsSpan(Frame.Magic.Length)) - 1;
                    Interlocked.Increment(ref framesReceived);
                    if (header[Frame.PrefixBytes] == (byte)NETKIND.STC_GAMEDATA_RELAY)
                        Interlocked.Increment(ref relaysReceived);
                }
            }
        }
        catch (Exception error) when (error is SocketException or OperationCanceledException or ObjectDisposedException)
        {
            if (!stop.IsCancellationRequested)
                Failed = true;
        }
    }

    /// <summary>A socket login as the client writes it: who the player is and what they carry.</summary>
    static void WriteLogin(ByteData into, GamePlayer player)
    {
        into.InPutByte(player.UserId);
        into.InPutByte(player.Nickname);
        into.InPutByte(player.ClientVersion);
        into.InPutByte(player.KillPhrase);
        into.InPutByte((byte)player.Country[0]);
        into.InPutByte((byte)player.Country[1]);
        into.InPutByte(player.ClanMark);
        into.InPutByte(player.Language);
        FixedBody.Write(into, player.Loadout.ToWire());
        into.InPutByte(player.Icon);
        into.InPutByte(player.ClanTag);
        // The web login's token ends a login; the bench's server takes every load player as signed in.
        into.InPutByte("");
    }

    public void Dispose()
    {
        stop.Cancel();
        try
        {
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException) { }
        socket.Dispose();
        try
        {
            reading?.Wait(TimeSpan.FromSeconds(1));
        }
        catch (AggregateException) { }
        stop.Dispose();
    }
}
