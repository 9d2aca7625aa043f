using System.Buffers.Binary;
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches.Field;

namespace Tallowick.Server.Matches;

/// <summary>
/// The relay: a driver's payload goes unchanged to every other player of the match. Only payloads that
/// name an actor the sender may speak for pass; a hero's move is kept as its last pose, and a summon's.
/// </summary>
public sealed partial class Match
{
    /// <summary>Where the owner's id stands: after the kind, or for a summon's move after its registry key too.</summary>
    const int OwnerAt = sizeof(byte);
    const int CreationOwnerAt = sizeof(byte) + sizeof(int);

    /// <summary>A summon's relayed pose after its head: position, then rotation.</summary>
    const int SummonPoseBytes = 2 * 3 * sizeof(float);

    /// <summary>The floats of a hero's pose, at the end of its move: position, two move values, yaw, look point and direction.</summary>
    const int MovePoseFloats = 3 + 1 + 1 + 1 + 3 + 3;

    void Relay(MatchHero from, ByteData body)
    {
        var start = body.DataIndex;
        var payload = body.data.AsSpan(start);
        var kind = (RELAY_PROTOCOL)payload[0];
        if (kind is RELAY_PROTOCOL.CREATION_DESTROY or >= RELAY_PROTOCOL.VOICE_CHAT)
            return;
        var ownerAt = kind == RELAY_PROTOCOL.CREATION_MOVE ? CreationOwnerAt : OwnerAt;
        if (payload.Length < ownerAt + sizeof(uint))
            return;
        var owner = BinaryPrimitives.ReadUInt32LittleEndian(payload[ownerAt..]);
        if (!MaySpeakFor(from, owner, out var hero))
            return;
        if (kind == RELAY_PROTOCOL.SKILL && !PlausibleSkillRelay(from, hero, payload))
            return;
        // A move or a summon's move cut short would be read past its end by every other player.
        if (
            kind == RELAY_PROTOCOL.MOVE && payload.Length < FixedBody.Size<HeroMove>()
            || kind == RELAY_PROTOCOL.CREATION_MOVE && payload.Length < FixedBody.Size<SummonMoveHead>()
        )
            return;
        if (kind == RELAY_PROTOCOL.MOVE)
        {
            var poseAt = FixedBody.Size<HeroMove>() - MovePoseFloats * sizeof(float);
            if (!PlausiblePose(from, owner, payload[poseAt..], MovePoseFloats))
                return;
            var move = FixedBody.Read<HeroMove>(body);
            hero.EarlierPosition = hero.PoseAt is null ? move.Position : hero.Position;
            KeepPose(hero, move);
            hero.PoseAt = Now;
        }
        else if (kind == RELAY_PROTOCOL.CREATION_MOVE)
        {
            var headBytes = FixedBody.Size<SummonMoveHead>();
            var head = FixedBody.Read<SummonMoveHead>(new ByteData(body.data) { DataIndex = start });
            if (
                !head.Dying
                && payload.Length >= headBytes + SummonPoseBytes
                && !PlausiblePose(
                    from,
                    owner,
                    payload[headBytes..],
                    SummonPoseBytes / sizeof(float),
                    head.Type == (byte)CreationType.BossGolem
                )
            )
                return;
            KeepSummonPose(owner, body);
        }
        var relayed = new ByteData(payload.Length, 0);
        payload.CopyTo(relayed.data);
        relayed.DataIndex = payload.Length;
        SendPlaying(NETKIND.STC_GAMEDATA_RELAY, relayed, except: from.UserId);
    }

    static void KeepPose(MatchHero hero, HeroMove move)
    {
        hero.Position = move.Position;
        hero.SpawnPose ??= hero.Position;
        hero.MoveX = move.MoveX;
        hero.MoveZ = move.MoveZ;
        hero.Yaw = move.Yaw;
        hero.LookDirection = move.LookDirection;
    }

    /// <summary>A summon's move: its head, then for the units that move, its position and rotation.</summary>
    void KeepSummonPose(uint owner, ByteData body)
    {
        var head = FixedBody.Read<SummonMoveHead>(body);
        var summon = SummonAt(head.Index);
        if (summon is null || summon.Owner != owner)
            return;
        if (head.Dying)
        {
            RemoveSummon(summon);
            return;
        }
        if (summon.Type == SummonKinds.Shield || body.Remaining < SummonPoseBytes)
            return;
        summon.Position = body.GetVector3();
        var rotation = body.GetVector3();
        if (summon.Type != SummonKinds.Turret)
            summon.Rotation = rotation;
    }
}
