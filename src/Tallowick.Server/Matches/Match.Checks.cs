using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using Tallowick.Server.Matches.Field;

namespace Tallowick.Server.Matches;

/// <summary>
/// Plausibility: the attacking client works out its damage and the drivers place their heroes, but the server
/// weighs each claim against what it already knows (who is alive, where each hero was last relayed, what its
/// gun and skills can do, where the field's items and the rocket stand) and refuses the implausible with one
/// log line, the match going on. The margins let honest play through a slow link pass: a claim arrives as
/// late as the poses it is weighed against, and reports may bunch up behind a delay.
/// </summary>
public sealed partial class Match
{
    const byte HitGun = 1;
    const byte ByUnit = 1;

    /// <summary>
    /// A shot fired just before its shooter died may still be reported, and a client may bring its hero back a
    /// little before the server's step does.
    /// </summary>
    static readonly TimeSpan DeathGrace = TimeSpan.FromSeconds(1);

    /// <summary>A unit's shell may land this long after the unit went.</summary>
    static readonly TimeSpan UnitGrace = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How far two heroes may have moved since their last relayed poses, metres: a tenth of a second between
    /// moves and the link's delay, at a skill's or a jump stand's speed.
    /// </summary>
    const float Slack = 8f;

    /// <summary>Beyond its range a gun deals less; from further than this many times its range a hit is not plausible.</summary>
    const float GunReachFactor = 2.5f;

    /// <summary>
    /// A gun still hits beyond its range, for less damage, so a short one's reach is weighed as if it had at
    /// least this range, metres.
    /// </summary>
    const float LeastGunRange = 20f;

    /// <summary>Grenades and a turret's shells open boxes from this far too, metres.</summary>
    const float ThrowReach = 30f;

    /// <summary>
    /// How near an item a hero must stand to take it, metres: its trigger, a dropped star's ring, and twice the
    /// slack, since a master's client may report its AI heroes' touches ahead of their moves. Still well short
    /// of the way from one star grid to the next.
    /// </summary>
    const float PickUpReach = 16f;

    /// <summary>A star grid hands out spots this far from its middle, metres.</summary>
    const float StarGridReach = 1.5f;

    /// <summary>The rocket takes stars from this far, metres, and the hero stays in range while it stores.</summary>
    const float RocketReach = 7f + 4f;

    /// <summary>The rocket comes this long before the end; storing takes the progress time after it.</summary>
    static readonly TimeSpan RocketLead = TimeSpan.FromSeconds(90);
    static readonly TimeSpan StoreProgress = TimeSpan.FromSeconds(8.3);

    /// <summary>The client learns the clock over the link and its frames run on their own.</summary>
    static readonly TimeSpan ClockTolerance = TimeSpan.FromSeconds(2);

    /// <summary>Option items speed guns up and enlarge magazines, and reports bunch up behind a delay.</summary>
    const double GunLenience = 1.5;

    /// <summary>Option items and skill levels shorten cool times down to this share at most.</summary>
    const double CoolLenience = 0.5;

    readonly Action<string>? log;

    /// <summary>How many claims this match has refused.</summary>
    public int Refusals { get; private set; }

    /// <summary>The arena's ground plan, as far as the server knows it.</summary>
    public ArenaLayout Arena { get; }

    void Refuse(MatchHero from, string claim)
    {
        Refusals++;
        log?.Invoke($"match: refused {claim}, sent by user {from.UserId}");
    }

    /// <summary>
    /// A hit on a hero. A gun hit must come from a hero on the field and alive (or just killed), within reach of
    /// its gun, and no faster than it fires. Projectiles may outlive their thrower and hit from afar; a unit's
    /// hit needs a unit of the attacker's, or one just gone.
    /// </summary>
    bool PlausibleHit(MatchHero from, MatchHero attacker, MatchHero target, byte hitType, byte by)
    {
        if (by == ByUnit)
            return PlausibleUnitHit(from, attacker);
        if (hitType != HitGun)
            return true;
        if (attacker.PoseAt is null)
        {
            Refuse(from, $"a gun hit of hero {attacker.UserId}, which is not on the field");
            return false;
        }
        if (DeadBeyondGrace(attacker))
        {
            Refuse(from, $"a gun hit of hero {attacker.UserId}, which is dead");
            return false;
        }
        if (Tables.Weapon(attacker.Player.Loadout.WeaponIndex) is not { } gun)
            return true;
        var reach = MathF.Max(gun.Range, LeastGunRange) * GunReachFactor + Slack;
        if (target.PoseAt is not null && Apart(attacker, target) > reach)
        {
            Refuse(from, $"a gun hit of hero {attacker.UserId} on hero {target.UserId} beyond its gun's reach");
            return false;
        }
        if (!attacker.TakeGunHit(gun, Now, GunLenience))
        {
            Refuse(from, $"a gun hit of hero {attacker.UserId}, more than its gun fires");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Dead for longer than its own client can have known it, and not about to come back: what such a hero's
    /// client reports of it is not plausible.
    /// </summary>
    bool DeadBeyondGrace(MatchHero hero) =>
        !hero.Alive && Now - hero.DiedAt > DeathGrace && Now < hero.RespawnAt - DeathGrace;

    /// <summary>
    /// How far apart two heroes are at the least, by their last two relayed positions each: the shooter's client
    /// sees its target a moment behind, where the target's driver had put it.
    /// </summary>
    static float Apart(MatchHero a, MatchHero b)
    {
        var least = Vector3.Distance(a.Position, b.Position);
        least = Math.Min(least, Vector3.Distance(a.Position, b.EarlierPosition));
        least = Math.Min(least, Vector3.Distance(a.EarlierPosition, b.Position));
        return Math.Min(least, Vector3.Distance(a.EarlierPosition, b.EarlierPosition));
    }

    bool PlausibleUnitHit(MatchHero from, MatchHero attacker)
    {
        foreach (var summon in summons)
            if (summon.Owner == attacker.UserId)
                return true;
        if (attacker.UnitGoneAt != default && Now - attacker.UnitGoneAt <= UnitGrace)
            return true;
        Refuse(from, $"a unit's hit of hero {attacker.UserId}, which has no unit");
        return false;
    }

    /// <summary>Where an item lies, when the server knows it: a dropped star where its hero fell, others on their spot or grid.</summary>
    (Vector3 At, float Spread)? ItemPlace(FieldItem item)
    {
        if (item.Ring != 0)
            return (item.Position, 0f);
        if (item.IsStar)
            return Arena.StarGrid(item.Spot) is { } grid ? (grid, StarGridReach) : null;
        return Arena.ItemSpot(item.Spot) is { } spot ? (spot, 0f) : null;
    }

    bool PlausiblePickUp(MatchHero from, MatchHero hero, FieldItem item)
    {
        if (ItemPlace(item) is not var (at, spread))
            return true;
        // The client's physics may touch the item a step after a fast move took the hero on: either pose will do.
        var away = Math.Min(ArenaLayout.Across(hero.Position, at), ArenaLayout.Across(hero.EarlierPosition, at));
        if (hero.PoseAt is not null && away <= PickUpReach + spread)
            return true;
        Refuse(
            from,
            string.Create(
                CultureInfo.InvariantCulture,
                $"hero {hero.UserId} at {hero.Position} taking item {item.Id} at {at}, {away:0.0} m away"
            )
        );
        return false;
    }

    /// <summary>
    /// A box is shot open: some hero the sender drives must be alive and within its gun's full range of it (or a
    /// grenade's throw): beyond it a gun's weak shots would take several to open one.
    /// </summary>
    bool PlausibleBoxHit(MatchHero from, FieldItem box)
    {
        if (ItemPlace(box) is not var (at, _))
            return true;
        foreach (var hero in heroes)
        {
            if (!hero.Alive || hero.PoseAt is null || !Drives(from, hero))
                continue;
            var gun = Tables.Weapon(hero.Player.Loadout.WeaponIndex);
            var reach = Math.Max(ThrowReach, gun?.Range ?? ThrowReach) + Slack;
            if (ArenaLayout.Across(hero.Position, at) <= reach)
                return true;
        }
        Refuse(from, $"a hit on box {box.Id} with no hero of the sender's near it");
        return false;
    }

    /// <summary>Whether the sender's client drives this hero: its own, or for the master the AI's and the leavers'.</summary>
    bool Drives(MatchHero from, MatchHero hero) =>
        hero == from || (from.UserId == MasterId && (!hero.Connected || hero.Rejoined));

    /// <summary>Stars go into the rocket only once it has landed, beside it, and no more than the hero carries.</summary>
    bool PlausibleStore(MatchHero from, MatchHero hero, byte stars)
    {
        var rocketAt = (End - RocketLead > Start ? End - RocketLead : Start) + StoreProgress - ClockTolerance;
        if (Now < rocketAt)
        {
            Refuse(from, $"hero {hero.UserId} storing stars before the rocket landed");
            return false;
        }
        if (
            Arena.Rocket is { } rocket
            && (hero.PoseAt is null || ArenaLayout.Across(hero.Position, rocket) > RocketReach)
        )
        {
            Refuse(from, $"hero {hero.UserId} storing stars away from the rocket");
            return false;
        }
        if (stars > hero.StarsCarried)
        {
            Refuse(from, $"hero {hero.UserId} storing {stars} stars, carrying {hero.StarsCarried}");
            return false;
        }
        return true;
    }

    /// <summary>A kill mission counts once a kill at most: never beyond the kills the match gave.</summary>
    bool PlausibleMission(MatchHero from, MatchHero attacker, byte mission)
    {
        if (attacker.Missions.GetValueOrDefault(mission) < attacker.Kills)
            return true;
        Refuse(from, $"mission {mission} of hero {attacker.UserId} beyond its {attacker.Kills} kills");
        return false;
    }

    /// <summary>
    /// A summon must come from one of the hero's three skills, at most once per cool time since the start
    /// (shortened as far as items may), plus once per life, since a hero comes back with its skills ready.
    /// </summary>
    bool PlausibleSummon(MatchHero from, MatchHero owner, byte type)
    {
        var loadout = owner.Player.Loadout;
        Span<uint> skills = [Tables.HeroSkill(loadout.HeroIndex), loadout.FirstSkill, loadout.SecondSkill];
        foreach (var skill in skills)
        {
            if (Tables.Skill(skill) is not { } row || row.Summon != type)
                continue;
            var cool = Math.Max(1.0, row.Cool.TotalSeconds * CoolLenience);
            var allowed = 1 + owner.Deaths + (int)((Now - Start).TotalSeconds / cool);
            var used = owner.SkillUses.GetValueOrDefault(skill);
            if (used >= allowed)
                continue;
            owner.SkillUses[skill] = used + 1;
            return true;
        }
        Refuse(from, $"a summon of kind {type} by hero {owner.UserId} beyond its skills' uses");
        return false;
    }

    /// <summary>A relayed pose: every number finite, and the place within the arena (or the boss's sky above it).</summary>
    bool PlausiblePose(MatchHero from, uint actor, ReadOnlySpan<byte> pose, int floats, bool boss = false)
    {
        for (var i = 0; i < floats; i++)
            if (!float.IsFinite(BinaryPrimitives.ReadSingleLittleEndian(pose[(i * 4)..])))
            {
                Refuse(from, $"a pose of {actor} whose number {i} is not finite");
                return false;
            }
        var at = new Vector3(
            BinaryPrimitives.ReadSingleLittleEndian(pose),
            BinaryPrimitives.ReadSingleLittleEndian(pose[4..]),
            BinaryPrimitives.ReadSingleLittleEndian(pose[8..])
        );
        if (Arena.Holds(at, boss ? ArenaLayout.BossHighest : ArenaLayout.Highest))
            return true;
        Refuse(from, string.Create(CultureInfo.InvariantCulture, $"a pose of {actor} at {at} outside the arena"));
        return false;
    }
}
