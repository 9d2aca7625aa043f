using System.Buffers.Binary;
using System.Numerics;
using Tallowick.Protocol.Net;
using Tallowick.Server.Matches.Field;

namespace Tallowick.Server.Matches;

/// <summary>
/// The relay: a driver's payload goes unchanged to every other player of the match. Only payloads that
/// name an actor the sender may speak for pass; a hero's move is kept as its last pose, and a summon's.
/// </summary>
public sealed partial class Match
{
    const byte RelayMove = 0;
    const byte RelayCreationMove = 6;
    const byte RelayCreationDestroy = 7;
    const byte RelayVoiceChat = 13;

    /// <summary>Where the owner's id stands: after the kind, or for a summon's move after its key too.</summary>
    const int OwnerAt = 1;
    const int CreationOwnerAt = 1 + 4;

    /// <summary>A hero's move: kind, user, hero, level, gun type, weapon, then the pose.</summary>
    const int MovePoseAt = 1 + 4 + 4 + 1 + 1 + 4;
    const int MoveBytes = MovePoseAt + MovePoseFloats * 4;

    /// <summary>Position, two move values, yaw, the chest's look-at point and forward.</summary>
    const int MovePoseFloats = 3 + 1 + 1 + 1 + 3 + 3;

    /// <summary>A summon's move: the head (kind, key, owner, skill, dying), then index, type and position.</summary>
    const int CreationDyingAt = 1 + 4 + 4 + 1;
    const int CreationIndexAt = CreationDyingAt + 1;
    const int CreationPoseAt = CreationIndexAt + 2;
    const int CreationPoseBytes = CreationPoseAt + 12 + 12;

    void Relay(MatchHero from, ByteData body)
    {
        var payload = body.data.AsSpan(body.DataIndex);
        var kind = payload[0];
        if (kind is RelayCreationDestroy or > RelayVoiceChat or RelayVoiceChat)
            return;
        var ownerAt = kind == RelayCreationMove ? CreationOwnerAt : OwnerAt;
        if (payload.Length < ownerAt + sizeof(uint))
            return;
        var owner = BinaryPrimitives.ReadUInt32LittleEndian(payload[ownerAt..]);
        if (!MaySpeakFor(from, owner, out var hero))
            return;
        if (kind == RelayMove && payload.Length >= MoveBytes)
        {
            if (!PlausiblePose(from, owner, payload[MovePoseAt..], MovePoseFloats))
                return;
            hero.EarlierPosition = hero.PoseAt is null ? Vector(payload[MovePoseAt..]) : hero.Position;
            KeepPose(hero, payload[MovePoseAt..]);
            hero.PoseAt = Now;
        }
        else if (kind == RelayCreationMove)
        {
            if (
                payload.Length >= CreationPoseBytes
                && payload[CreationDyingAt] == 0
                && !PlausiblePose(from, owner, payload[CreationPoseAt..], 6)
            )
                return;
            KeepSummonPose(owner, payload);
        }
        var relayed = new ByteData(payload.Length, 0);
        payload.CopyTo(relayed.data);
        relayed.DataIndex = payload.Length;
        SendPlaying(NETKIND.STC_GAMEDATA_RELAY, relayed, except: from.UserId);
    }

    static void KeepPose(MatchHero hero, ReadOnlySpan<byte> pose)
    {
        hero.Position = Vector(pose);
        hero.SpawnPose ??= hero.Position;
        hero.MoveX = BinaryPrimitives.ReadSingleLittleEndian(pose[12..]);
        hero.MoveZ = BinaryPrimitives.ReadSingleLittleEndian(pose[16..]);
        hero.Yaw = BinaryPrimitives.ReadSingleLittleEndian(pose[20..]);
        hero.LookDirection = Vector(pose[(24 + 12)..]);
    }

    void KeepSummonPose(uint owner, ReadOnlySpan<byte> payload)
    {
        if (payload.Length < CreationIndexAt + 2)
            return;
        var summon = SummonAt(payload[CreationIndexAt]);
        if (summon is null || summon.Owner != owner)
            return;
        if (payload[CreationDyingAt] != 0)
        {
            RemoveSummon(summon);
            return;
        }
        if (summon.Type != SummonKinds.Shield && payload.Length >= CreationPoseBytes)
        {
            summon.Position = Vector(payload[CreationPoseAt..]);
            if (summon.Type != SummonKinds.Turret)
                summon.Rotation = Vector(payload[(CreationPoseAt + 12)..]);
        }
    }

    static Vector3 Vector(ReadOnlySpan<byte> at) =>
        new(
            BinaryPrimitives.ReadSingleLittleEndian(at),
            BinaryPrimitives.ReadSingleLittleEndian(at[4..]),
            BinaryPrimitives.ReadSingleLittleEndian(at[8..])
        );
}
