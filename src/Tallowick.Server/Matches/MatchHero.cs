using System.Numerics;
using Tallowick.Server.Sockets;

namespace Tallowick.Server.Matches;

/// <summary>
/// One hero of a match, a player's or an AI's: who it is, what it carries, and what the server keeps of it:
/// hit points, shield, death and respawn, counts, and the last pose its driver relayed, for a rejoin.
/// </summary>
public sealed class MatchHero(GamePlayer player, byte team, byte spot, byte aiLevel)
{
    public GamePlayer Player { get; } = player;
    public uint UserId => Player.UserId;
    public byte Team { get; } = team;
    public byte Spot { get; } = spot;

    /// <summary>Non-zero for a hero an AI drives from the start.</summary>
    public byte AiLevel { get; } = aiLevel;

    public bool IsAi => AiLevel != 0;

    /// <summary>A player's hero whose player is connected to the match; AI heroes never are.</summary>
    public bool Connected { get; set; }

    /// <summary>The player has built the battle (asked for the clock) since joining or rejoining.</summary>
    public bool Loaded { get; set; }

    /// <summary>The player came back and has not built the battle yet.</summary>
    public bool Rejoined { get; set; }

    /// <summary>The player left for good; the hero plays on as an AI but earns the player nothing.</summary>
    public bool Gone { get; set; }

    public float MaxHp { get; set; }
    public float Hp { get; set; }
    public ushort Shield { get; set; }
    public bool Alive => Hp > 0;

    /// <summary>When a dead hero comes back, on the server's clock.</summary>
    public DateTime RespawnAt { get; set; }
    public uint KillerId { get; set; }

    /// <summary>The side's spawn spot the hero last came in on: its start spot, then each respawn's.</summary>
    public byte SpawnSpot { get; set; } = spot;

    /// <summary>Where its driver first placed it after it came in; none until that first move.</summary>
    public Vector3? SpawnPose { get; set; }

    /// <summary>A living hero that has not stepped this far from where it came in still stands on its spot, metres.</summary>
    public const float SpotClearance = 1.5f;

    /// <summary>
    /// The hero is alive and still on the spot it came in on, so that no team-mate may come in there: two heroes
    /// put in one place push each other apart, one of them through the floor.
    /// </summary>
    public bool HoldsSpawnSpot => Alive && (SpawnPose is not { } at || Vector3.Distance(at, Position) < SpotClearance);

    public Vector3 Position { get; set; }

    /// <summary>The position relayed before the last one: a peer may still see the hero there.</summary>
    public Vector3 EarlierPosition { get; set; }

    /// <summary>When its driver last relayed its pose; null until the first, which puts it on the field.</summary>
    public DateTime? PoseAt { get; set; }

    /// <summary>When it last died, on the server's clock.</summary>
    public DateTime DiedAt { get; set; }

    /// <summary>When the last of its summoned units went; a unit's shell may still land after.</summary>
    public DateTime UnitGoneAt { get; set; }

    /// <summary>New uses of its skills that the server let pass in this match.</summary>
    public int SkillsUsed { get; set; }

    /// <summary>Summons made by each of its skills in this match.</summary>
    public Dictionary<uint, int> SkillUses { get; } = [];

    double gunHitsLeft = -1;
    DateTime gunHitsAt;

    /// <summary>
    /// Takes one gun hit out of what the gun can have fired by <paramref name="now"/>: a full magazine's hits
    /// to start with, refilled at the rate that firing and reloading allow over a long fight, both widened by
    /// <paramref name="lenience"/>. False when none is left.
    /// </summary>
    public bool TakeGunHit(WeaponStats gun, DateTime now, double lenience)
    {
        var most = gun.MagazineHits * lenience;
        gunHitsLeft =
            gunHitsLeft < 0
                ? most
                : Math.Min(most, gunHitsLeft + gun.SustainedHitsPerSecond * lenience * (now - gunHitsAt).TotalSeconds);
        gunHitsAt = now;
        if (gunHitsLeft < 1)
            return false;
        gunHitsLeft--;
        return true;
    }

    /// <summary>A hero comes in with a full magazine.</summary>
    public void Reload() => gunHitsLeft = -1;

    public float MoveX { get; set; }
    public float MoveZ { get; set; }
    public float Yaw { get; set; }
    public Vector3 LookDirection { get; set; }

    /// <summary>The match is over for this hero: its result has been sent, and its rewards counted.</summary>
    public bool Finished { get; set; }

    /// <summary>Damage dealt to the boss, the big-boss mode's points.</summary>
    public float BossDamage { get; set; }

    public ushort Kills { get; set; }
    public ushort Deaths { get; set; }
    public uint StarsCarried { get; set; }
    public uint StarsStored { get; set; }
    public ushort StarsStolen { get; set; }
    public byte PowerUps { get; set; }

    /// <summary>Mission counts earned in this match, by mission kind.</summary>
    public Dictionary<byte, int> Missions { get; } = [];

    public void CountMission(MissionKind kind, int amount = 1)
    {
        if (amount > 0)
            Missions[(byte)kind] = Missions.GetValueOrDefault((byte)kind) + amount;
    }
}
