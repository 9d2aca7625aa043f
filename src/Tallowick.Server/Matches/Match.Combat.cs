using System.Numerics;
using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>Damage, deaths, kills, respawns and the paid revival.</summary>
public sealed partial class Match
{
    const byte HitSuicide = 0;
    const byte HitMagnetic = 12;
    const byte HitHeal = 13;

    /// <summary>A side's spawn spots on a team map; a hero comes back on any of them.</summary>
    const int SpotsPerTeam = 5;

    /// <summary>A hero's report of a hit on another hero, which the server turns into hit points.</summary>
    void AttackReport(MatchHero from, ByteData body)
    {
        var report = FixedBody.Read<AttackReport>(body);
        if (!MaySpeakFor(from, report.Attacker, out var attacker) || !byId.TryGetValue(report.Target, out var target))
            return;
        if (attacker.Team == target.Team || !target.Alive)
            return;
        if (!PlausibleHit(from, attacker, target, report.HitType, report.UnitType))
            return;
        Damage(attacker, target, report.Damage, report.Start, report.End, report.HitType, report.HeadShot);
    }

    /// <summary>Damage without an attacker: a dead zone or the shrinking field.</summary>
    void SelfDamage(MatchHero from, uint userId, float damage, byte hitType)
    {
        if (MaySpeakFor(from, userId, out var hero))
            Damage(hero, hero, damage, hero.Position, hero.Position, hitType, headShot: false);
    }

    void Damage(
        MatchHero attacker,
        MatchHero target,
        float damage,
        Vector3 start,
        Vector3 end,
        byte type,
        bool headShot
    )
    {
        if (!target.Alive || float.IsNaN(damage) || damage <= 0)
            return;
        var dealt = Math.Min(damage, type == HitSuicide ? float.MaxValue : Tables.MaxHitDamage);
        var absorbed = Math.Min(target.Shield, dealt);
        target.Shield -= (ushort)absorbed;
        target.Hp = Math.Max(0f, target.Hp - (dealt - absorbed));
        SendHp(attacker.UserId, target, start, end, type);
        if (!target.Alive)
            Kill(attacker, target, headShot);
    }

    void SendHp(uint attackerId, MatchHero target, Vector3 start, Vector3 end, byte type) =>
        SendPlaying(NETKIND.STC_SET_HP, HpBody(attackerId, target, start, end, type));

    static ByteData HpBody(uint attackerId, MatchHero target, Vector3 start, Vector3 end, byte type)
    {
        var hit = new HitPoints
        {
            Attacker = attackerId,
            Target = target.UserId,
            Shield = target.Shield,
            Hp = target.Hp,
            Start = start,
            End = end,
            HitType = type,
        };
        return FixedBody.ToBody(hit);
    }

    void Kill(MatchHero killer, MatchHero victim, bool headShot)
    {
        victim.Deaths++;
        victim.KillerId = killer == victim ? 0 : killer.UserId;
        victim.RespawnAt = Now + Rules.RespawnDelay(Tables);
        victim.DiedAt = Now;
        victim.Shield = 0;
        if (killer != victim)
        {
            killer.Kills++;
            killer.CountMission(MissionKind.ToKillPlayer);
            if (victim.StarsCarried > 0)
                killer.CountMission(MissionKind.ToKillPlayerWhoGotStars);
        }
        foreach (var hero in heroes)
            if (hero.Connected && hero.Loaded)
                outbox.Send(hero.UserId, NETKIND.STC_SET_USERKILL, KillBody(killer, victim, headShot, hero));
        Rules.Killed(this, killer, victim);
        SendBoard();
    }

    /// <summary>The kill as one recipient reads it: the counts at its end are that recipient's own.</summary>
    ByteData KillBody(MatchHero killer, MatchHero victim, bool headShot, MatchHero recipient)
    {
        var kill = new UserKill
        {
            Killer = killer.UserId,
            Victim = victim.UserId,
            HeadShot = headShot,
            Totals = Totals(),
            HeroesLeft = HeroesAlive(),
            RespawnTicks = victim.RespawnAt.Ticks,
            Kills = recipient.Kills,
            Deaths = recipient.Deaths,
        };
        return FixedBody.ToBody(kill, Mode);
    }

    void RespawnDue()
    {
        foreach (var hero in heroes)
            if (!hero.Alive && hero.RespawnAt <= Now && Rules.Respawns)
                Respawn(hero);
    }

    void Respawn(MatchHero hero)
    {
        hero.Hp = hero.MaxHp;
        hero.Shield = 0;
        hero.KillerId = 0;
        hero.Reload();
        var loadout = hero.Player.Loadout;
        hero.SpawnSpot = FreeSpawnSpot(hero);
        hero.SpawnPose = null;
        var respawn = new HeroRespawn
        {
            User = hero.UserId,
            Hero = loadout.HeroIndex,
            Level = loadout.HeroLevel,
            Weapon = loadout.WeaponIndex,
            Hp = hero.Hp,
            Spot = hero.SpawnSpot,
        };
        SendPlaying(NETKIND.STC_REVIVAL, FixedBody.ToBody(respawn));
    }

    /// <summary>A random spawn spot of the hero's side that no living team-mate still stands on; any spot when all are.</summary>
    byte FreeSpawnSpot(MatchHero hero)
    {
        Span<bool> held = stackalloc bool[SpotsPerTeam];
        var free = SpotsPerTeam;
        foreach (var mate in heroes)
        {
            if (mate == hero || mate.Team != hero.Team || !mate.HoldsSpawnSpot || mate.SpawnSpot >= SpotsPerTeam)
                continue;
            free -= held[mate.SpawnSpot] ? 0 : 1;
            held[mate.SpawnSpot] = true;
        }
        if (free == 0)
            return (byte)random.Next(SpotsPerTeam);
        var pick = random.Next(free);
        for (byte spot = 0; spot < SpotsPerTeam; spot++)
            if (!held[spot] && pick-- == 0)
                return spot;
        return 0;
    }

    /// <summary>
    /// A dead player pays gems to come back at once. Every player hears of it with their own goods, since the
    /// client takes the goods in the message as its own.
    /// </summary>
    void PaidRevival(MatchHero hero)
    {
        if (hero.Alive || !Rules.Respawns || !ledger.TrySpendGems(hero.UserId, Tables.RevivalPrice))
            return;
        foreach (var recipient in heroes)
        {
            if (!recipient.Connected || !recipient.Loaded)
                continue;
            var (gold, gems) = ledger.Goods(recipient.UserId);
            var revival = new RevivalGoods
            {
                Gold = gold,
                Gems = gems,
                Kind = (byte)RESPAWN_KIND.INSTANT,
                User = hero.UserId,
            };
            outbox.Send(recipient.UserId, NETKIND.STC_INSTANT_REVIVAL, FixedBody.ToBody(revival));
        }
        Respawn(hero);
    }

    /// <summary>Restores hit points or shield from an item, told to everyone as a heal.</summary>
    void Heal(MatchHero hero, float hp, int shield)
    {
        hero.Hp = Math.Min(hero.MaxHp, hero.Hp + hp);
        hero.Shield = (ushort)Math.Clamp(hero.Shield + shield, 0, Tables.MaxShield);
        SendHp(hero.UserId, hero, hero.Position, hero.Position, HitHeal);
    }

    /// <summary>Mission kinds a client may count on a kill: by weapon kind, by skill, in the air, a summon.</summary>
    const byte FirstKillMission = 15;
    const byte LastKillMission = 21;

    void ReportMission(MatchHero from, uint attackerId, byte mission)
    {
        if (mission is < FirstKillMission or > LastKillMission || !MaySpeakFor(from, attackerId, out var attacker))
            return;
        if (PlausibleMission(from, attacker, mission))
            attacker.CountMission((MissionKind)mission);
    }
}
