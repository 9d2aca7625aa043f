using System.Buffers.Binary;
using System.Net.Sockets;
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Navigation;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Tests.Battle.AI;

/// <summary>
/// Stands in for the match server of a headless star-grab match: lays stars round the map's star spots and
/// hands one to the hero that reaches it, reads the stores the heroes send from the game socket and answers
/// them as the server does, wears down a hero that an enemy has in its sights, and brings the fallen back.
/// Carried and stored counts reach the client through its own receivers.
/// </summary>
public sealed class StarGrabReferee(GamePlay_Script hub, Socket server, int seed)
{
    const float PickUpReach = 1.5f;
    const int LiveStars = 10;

    /// <summary>Stars fall this far around the map's star spots, metres.</summary>
    const float StarScatter = 8f;
    const float DropScatter = 2.5f;

    /// <summary>Hit points a hero loses a second while an enemy fires at it in the open; dealt in hits.</summary>
    const float DamagePerSecond = 40f;
    const float HitEvery = 0.25f;
    const float RespawnSeconds = 4f;

    const int CountBytes = 2;

    readonly Random random = new(seed);
    readonly Dictionary<uint, int> carried = [];
    readonly Dictionary<uint, int> stored = [];
    readonly Dictionary<uint, float> deadFor = [];
    readonly byte[] inbound = new byte[1 << 16];
    int inboundLength;
    float hitClock;
    ushort nextStarId = 1;
    readonly HashSet<ushort> spotStars = [];

    public readonly List<HeroWatch> Seats = [];

    /// <summary>Stores the heroes asked for: how many stars, for whom.</summary>
    public List<(uint Hero, int Stars)> StoreRequests { get; } = [];

    public int StoredBy(uint hero) => stored.GetValueOrDefault(hero);

    public void Step(float dt)
    {
        KeepStarsLaid();
        ReadSocket();
        hitClock += dt;
        var hit = hitClock >= HitEvery;
        if (hit)
            hitClock -= HitEvery;
        foreach (var seat in Seats)
        {
            var id = seat.Hero.User_ID;
            if (deadFor.TryGetValue(id, out var left))
            {
                if (left - dt > 0f)
                    deadFor[id] = left - dt;
                else
                    Respawn(seat);
                continue;
            }
            PickUpStars(seat);
            if (hit)
                DamageUnderFire(seat);
        }
    }

    void KeepStarsLaid()
    {
        var spots = hub.MapScript!.Star_StartPos;
        while (spotStars.Count < LiveStars)
            spotStars.Add(LayStar(spots[random.Next(spots.Length)], StarScatter));
    }

    /// <summary>A fallen hero's stars scatter round where it fell, as the server drops them.</summary>
    void DropStars(int count, Vector3 at)
    {
        var nav = NavigationSystem.Of(hub.World);
        if (nav.SamplePosition(at, DropScatter, out var ground))
            for (var i = 0; i < count; i++)
                LayStar(ground.Position, DropScatter);
    }

    ushort LayStar(Vector3 around, float scatter)
    {
        if (!NavigationSystem.Of(hub.World).RandomPoint(around, scatter, out var at))
            at = around;
        var entity = new Entity("Star");
        entity.Transform.Position = at + Vector3.UnitY * 0.3f;
        var star = entity.AddComponent<GameStuff>();
        star.StuffKind = GameStuffKind.NormalStar;
        star.Tr = entity.Transform;
        hub.Stuff_Datas[nextStarId] = star;
        return nextStarId++;
    }

    void PickUpStars(HeroWatch seat)
    {
        ushort taken = 0;
        foreach (var (starId, star) in hub.Stuff_Datas)
            if (Vector3.Distance(star.Transform.Position, seat.Hero.Transform.Position) < PickUpReach)
                taken = starId;
        if (taken == 0)
            return;
        var entity = hub.Stuff_Datas[taken].Entity;
        spotStars.Remove(taken);
        hub.Stuff_Datas.Remove(taken);
        hub.World.Destroy(entity);
        var id = seat.Hero.User_ID;
        carried[id] = carried.GetValueOrDefault(id) + 1;
        SendCarried(id);
    }

    /// <summary>Takes the frames the client sent; a store is limited to the stars still carried.</summary>
    void ReadSocket()
    {
        while (server.Available > 0 && inboundLength < inbound.Length)
            inboundLength += server.Receive(inbound, inboundLength, inbound.Length - inboundLength, SocketFlags.None);
        var at = 0;
        while (inboundLength - at >= Frame.HeaderBytes)
        {
            var length = BinaryPrimitives.ReadInt16LittleEndian(inbound.AsSpan(at + Frame.Magic.Length));
            var end = at + Frame.PrefixBytes + length;
            if (end > inboundLength)
                break;
            var kind = (NETKIND)inbound[at + Frame.PrefixBytes];
            if (kind == NETKIND.CTS_SET_ROKET_POINT)
                Store(new ByteData(inbound.AsSpan(at + Frame.HeaderBytes, length - 1).ToArray()));
            at = end;
        }
        inbound.AsSpan(at, inboundLength - at).CopyTo(inbound);
        inboundLength -= at;
    }

    void Store(ByteData body)
    {
        var id = body.Getuint();
        var stars = body.Getbyte();
        StoreRequests.Add((id, stars));
        var taken = Math.Min(stars, carried.GetValueOrDefault(id));
        carried[id] = carried.GetValueOrDefault(id) - taken;
        stored[id] = stored.GetValueOrDefault(id) + taken;
        Dispatch(NETKIND.STC_SET_ROKET_POINT, id, stored[id]);
        SendCarried(id);
    }

    void SendCarried(uint id) => Dispatch(NETKIND.STC_GAME_MODE_POINT, id, carried.GetValueOrDefault(id));

    static void Dispatch(NETKIND kind, uint id, int count)
    {
        var body = new ByteData(sizeof(uint) + CountBytes, 0);
        body.InPutByte(id);
        body.InPutByte((ushort)count);
        Network_Battle_Script.Getsingleton!.Dispatch(kind, new ByteData(body.GetTrimByteData()));
    }

    /// <summary>An enemy whose shot ray found this hero wears it down; at 0 it falls and its killer scores.</summary>
    void DamageUnderFire(HeroWatch seat)
    {
        foreach (var other in Seats)
        {
            if (deadFor.ContainsKey(other.Hero.User_ID) || other.Hero.User_Team == seat.Hero.User_Team)
                continue;
            if (
                !ReferenceEquals(other.Ai.AttackTargetPlayer, seat.Hero)
                || other.Ai.AIAtkKnd != AIAttackKind.ShotTarget
                || !other.Ai.IsTargetInSight
            )
                continue;
            var hp = MathF.Max(0f, seat.Hero.MY_HP - DamagePerSecond * HitEvery);
            var from = other.Hero.Transform.Position;
            seat.Hero.Receive_ATK_Data(hp, 0f, other.Hero.User_ID, from, seat.Hero.Transform.Position, GunHit);
            if (hp > 0f)
                return;
            other.Kills++;
            deadFor[seat.Hero.User_ID] = RespawnSeconds;
            DropStars(carried.GetValueOrDefault(seat.Hero.User_ID), seat.Hero.Transform.Position);
            carried[seat.Hero.User_ID] = 0;
            SendCarried(seat.Hero.User_ID);
            return;
        }
    }

    const byte GunHit = (byte)ATTACK_HIT_TYPE.Gun;

    /// <summary>The server's revival: the hero's own index, full hit points and one of its side's spots.</summary>
    void Respawn(HeroWatch seat)
    {
        var hero = seat.Hero;
        deadFor.Remove(hero.User_ID);
        var body = new ByteData(RevivalBytes, 0);
        body.InPutByte(hero.User_ID);
        body.InPutByte(hero.Char_Index);
        body.InPutByte((byte)1);
        body.InPutByte(hero.Gun_Index[0]);
        body.InPutByte(hero.MY_MAX_HP);
        body.InPutByte((byte)random.Next(SpotsPerTeam));
        Network_Battle_Script.Getsingleton!.Dispatch(NETKIND.STC_REVIVAL, new ByteData(body.GetTrimByteData()));
    }

    const int RevivalBytes = 32;
    const int SpotsPerTeam = 6;

    public int Carried(Player_Script hero) => carried.GetValueOrDefault(hero.User_ID);
}
