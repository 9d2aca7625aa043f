using System.Numerics;
using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>Damage, deaths, kills, respawns and the paid revival.</summary>
public sealed partial class Match
{
    const byte HitSuicide = 0;
    const byte HitMagnetic = 12;
    const byte HitHeal = 13;

    /// <summary>Attacker, target, shield, hit points, start, target point, hit type, flag, value.</summary>
    const int SetHpBytes = 4 + 4 + 2 + 4 + 12 + 12 + 1 + 1 + 4;

    /// <summary>Killer, victim, head shot, totals, respawn time, the recipient's kills and deaths.</summary>
    const int KillBytes = 4 + 4 + 1 + BattleWire.TotalsBytes + 8 + 2 + 2;

    /// <summary>User, hero, level, weapon, hit points, spawn spot.</summary>
    const int RespawnBytes = 4 + 4 + 1 + 4 + 4 + 1;

    /// <summary>Gold, gems, respawn kind, user.</summary>
    const int RevivalBytes = 4 + 4 + 1 + 4;
    const byte RespawnInstant = 1;

    /// <summary>A side's spawn spots on a team map; a hero comes back on any of them.</summary>
    const int SpotsPerTeam = 5;

    /// <summary>A hero's report of a hit on another hero, which the server turns into hit points.</summary>
    void AttackReport(MatchHero from, ByteData body)
    {
        var attackerId = body.Getuint();
        var targetId = body.Getuint();
        body.Getbool(); // critical: the damage already includes it
        var headShot = body.Getbool();
        var damage = body.Getfloat();
        var start = body.GetVector3();
        var end = body.GetVector3();
        var hitType = body.Getbyte();
        var by = body.Getbyte();
        if (!MaySpeakFor(from, attackerId, out var attacker) || !byId.TryGetValue(targetId, out var target))
            return;
        if (attacker.Team == target.Team || !target.Alive)
            return;
        if (!PlausibleHit(from, attacker, target, hitType, by))
            return;
        Damage(attacker, target, damage, start, end, hitType, headShot);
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
        var body = new ByteData(SetHpBytes, 0);
        body.InPutByte(attackerId);
        body.InPutByte(target.UserId);
        body.InPutByte(target.Shield);
        body.InPutByte(target.Hp);
        body.InPutByte(start);
        body.InPutByte(end);
        body.InPutByte(type);
        body.InPutByte(false);
        body.InPutByte(0f);
        return body;
    }

    void Kill(MatchHero killer, MatchHero victim, bool headShot)
    {
        victim.Deaths++;
        victim.KillerId = killer == victim ? 0 : killer.UserId;
        victim.RespawnAt = Now + Tables.RespawnTime;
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
        var body = new ByteData(KillBytes, 0);
        body.InPutByte(killer.UserId);
        body.InPutByte(victim.UserId);
        body.InPutByte(headShot);
        if (Rules.CarriesTeamTotals)
            BattleWire.WriteTotals(body, ScoreBoard());
        body.InPutByte(victim.RespawnAt.Ticks);
        body.InPutByte(recipient.Kills);
        body.InPutByte(recipient.Deaths);
        return body;
    }

    void RespawnDue()
    {
        foreach (var hero in heroes)
            if (!hero.Alive && hero.RespawnAt <= Now)
                Respawn(hero);
    }

    void Respawn(MatchHero hero)
    {
        hero.Hp = hero.MaxHp;
        hero.Shield = 0;
        hero.KillerId = 0;
        hero.Reload();
        var loadout = hero.Player.Loadout;
        var body = new ByteData(RespawnBytes, 0);
        body.InPutByte(hero.UserId);
        body.InPutByte(loadout.HeroIndex);
        body.InPutByte(loadout.HeroLevel);
        body.InPutByte(loadout.WeaponIndex);
        body.InPutByte(hero.Hp);
        hero.SpawnSpot = FreeSpawnSpot(hero);
        hero.SpawnPose = null;
        body.InPutByte(hero.SpawnSpot);
        SendPlaying(NETKIND.STC_REVIVAL, body);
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
        if (hero.Alive || !ledger.TrySpendGems(hero.UserId, Tables.RevivalPrice))
            return;
        foreach (var recipient in heroes)
        {
            if (!recipient.Connected || !recipient.Loaded)
                continue;
            var (gold, gems) = ledger.Goods(recipient.UserId);
            var body = new ByteData(RevivalBytes, 0);
            body.InPutByte(gold);
            body.InPutByte(gems);
            body.InPutByte(RespawnInstant);
            body.InPutByte(hero.UserId);
            outbox.Send(recipient.UserId, NETKIND.STC_INSTANT_REVIVAL, body);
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
