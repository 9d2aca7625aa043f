using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Journeys.Driver;
using Xunit.Abstractions;

namespace Tallowick.Journeys.Battle;

public abstract partial class TwoClientJourneys
{
    /// <summary>What a skill's use leaves on the field, on the driving client and on every other one.</summary>
    public enum SkillMark
    {
        /// <summary>New projectiles of the hero's, under the same keys everywhere.</summary>
        Projectile,

        /// <summary>A new summoned unit of the hero's, under the server's key.</summary>
        Unit,

        /// <summary>The slot's running phase, mirrored on the remote copies by the skill relay.</summary>
        Running,
    }

    /// <summary>Every working skill kind and the mark its use leaves.</summary>
    public static readonly Dictionary<SKILL_TYPE, SkillMark> Marks = new()
    {
        [SKILL_TYPE.TIMEBOMB] = SkillMark.Projectile,
        [SKILL_TYPE.JUMPER] = SkillMark.Running,
        [SKILL_TYPE.ROLLER] = SkillMark.Running,
        [SKILL_TYPE.SHIELD] = SkillMark.Unit,
        [SKILL_TYPE.BOOMER] = SkillMark.Projectile,
        [SKILL_TYPE.FLAMER] = SkillMark.Running,
        [SKILL_TYPE.ROCKET] = SkillMark.Projectile,
        [SKILL_TYPE.FLYING] = SkillMark.Running,
        [SKILL_TYPE.RAGE] = SkillMark.Running,
        [SKILL_TYPE.GRENADE] = SkillMark.Projectile,
        [SKILL_TYPE.MULTY_MISSILE] = SkillMark.Projectile,
        [SKILL_TYPE.SPLASHDOWN] = SkillMark.Running,
        [SKILL_TYPE.BOUNCEBALL] = SkillMark.Projectile,
        [SKILL_TYPE.ROBOT] = SkillMark.Unit,
        [SKILL_TYPE.TURRET] = SkillMark.Unit,
        [SKILL_TYPE.SPINSPEAR] = SkillMark.Projectile,
        [SKILL_TYPE.STUNSHOT] = SkillMark.Projectile,
        [SKILL_TYPE.DIFFUSION_MISSILE] = SkillMark.Projectile,
        [SKILL_TYPE.RUSH] = SkillMark.Projectile,
        [SKILL_TYPE.POISONBALL] = SkillMark.Projectile,
        [SKILL_TYPE.BLACKHOLE] = SkillMark.Projectile,
        [SKILL_TYPE.ARROWBOMB] = SkillMark.Projectile,
        [SKILL_TYPE.BLOCKBOMB] = SkillMark.Projectile,
        [SKILL_TYPE.DRONE] = SkillMark.Unit,
        [SKILL_TYPE.COOLINGSHELL] = SkillMark.Projectile,
    };

    /// <summary>
    /// The battle master makes each AI hero use each of its skills in turn, as the AI would: each use leaves
    /// its mark on the master's client and on the other player's, and the server refuses none of it. The
    /// skills are those the server gave the AI heroes, so each match covers the kinds its roster carries, and
    /// two seeded rosters carry them all.
    /// </summary>
    public sealed class EachSkillSeenOnBothClients(ITestOutputHelper log) : TwoClientJourneys(log)
    {
        /// <summary>Frames a slot may take to come ready (its hero may be down or have just used it).</summary>
        const int ReadyPatience = 60 * 25;

        /// <summary>Frames a use's mark may take to reach the other client.</summary>
        const int MarkPatience = 60 * 3;

        /// <summary>Server seeds whose AI rosters carry every skill kind between them.</summary>
        static readonly int[] RosterSeeds = [2, 3];

        [Fact]
        public async Task Each_skill_an_AI_hero_uses_leaves_its_mark_on_the_drivers_client_and_the_other_players()
        {
            var seen = new HashSet<SKILL_TYPE>();
            foreach (var seed in RosterSeeds)
                seen.UnionWith(await SeenInMatchAsync(seed));
            Assert.Equal(Marks.Keys.Order().ToArray(), seen.Order().ToArray());
        }

        /// <summary>One match on the seed's roster: the kinds its AI heroes carry, each used and seen.</summary>
        async Task<List<SKILL_TYPE>> SeenInMatchAsync(int seed)
        {
            var (pair, _, _) = await InMatchAsync(DuelMatchSeconds, seed);
            await using var _ = pair;
            var (master, other) = pair.First.Probe<bool>(nameof(ClientProbe.IsBattleMaster))
                ? (pair.First, pair.Second)
                : (pair.Second, pair.First);
            var seen = new List<SKILL_TYPE>();
            var carried = new HashSet<SKILL_TYPE>();
            foreach (var hero in master.Probe<uint[]>(nameof(ClientProbe.AiHeroes)))
            {
                var kinds = master.Probe<int[]>(nameof(ClientProbe.SkillKindsOf), hero);
                for (var slot = 0; slot < kinds.Length; slot++)
                {
                    var kind = (SKILL_TYPE)kinds[slot];
                    if (!Marks.TryGetValue(kind, out var mark) || !carried.Add(kind) && seen.Contains(kind))
                        continue;
                    if (!UsedAndSeen(pair, master, other, hero, slot, kind, mark))
                        continue;
                    seen.Add(kind);
                    Note($"{kind} of hero {hero} seen on both clients");
                }
            }
            Note($"seed {seed}: {seen.Count} kinds seen: {string.Join(", ", seen)}");
            carried.ExceptWith(seen);
            Assert.True(carried.Count == 0, $"never ready to use: {string.Join(", ", carried)}");
            Assert.Equal(0, pair.Refusals());
            return seen;
        }

        /// <summary>
        /// Uses the slot once it is ready and waits for its mark on both clients; false when the slot never came
        /// ready (its hero down all along), so that the next hero carrying the kind is tried.
        /// </summary>
        static bool UsedAndSeen(
            TwoClients pair,
            RemoteGame master,
            RemoteGame other,
            uint hero,
            int slot,
            SKILL_TYPE kind,
            SkillMark mark
        )
        {
            // A use may come to nothing when its hero falls at that moment (a unit is then never made): the
            // same slot is used once more before the kind counts as unseen.
            for (var attempt = 1; ; attempt++)
            {
                var before = new Dictionary<RemoteGame, HashSet<string>>();
                bool Used()
                {
                    before[master] = Keys(master, hero, mark);
                    before[other] = Keys(other, hero, mark);
                    return master.Probe<bool>(nameof(ClientProbe.UseSkill), hero, slot);
                }
                if (!pair.Wait(Used, ReadyPatience))
                    return false;
                bool Marked(RemoteGame client) =>
                    mark == SkillMark.Running
                        ? client.Probe<bool>(nameof(ClientProbe.SkillRunning), hero, (int)kind)
                        : !Keys(client, hero, mark).IsSubsetOf(before[client]);
                var onMaster = false;
                var onOther = false;
                pair.Wait(
                    () =>
                    {
                        onMaster |= Marked(master);
                        onOther |= Marked(other);
                        return onMaster && onOther;
                    },
                    MarkPatience
                );
                if (onMaster && onOther)
                    return true;
                if (attempt < UseAttempts)
                    continue;
                Assert.True(onMaster, $"{kind} of hero {hero} left no {mark} on the driving client");
                Assert.True(onOther, $"{kind} of hero {hero} left no {mark} on the other client");
                return true;
            }
        }

        /// <summary>Uses of one slot before its kind counts as unseen.</summary>
        const int UseAttempts = 2;

        static HashSet<string> Keys(RemoteGame client, uint hero, SkillMark mark) =>
            mark switch
            {
                SkillMark.Projectile => [.. client.Probe<string[]>(nameof(ClientProbe.ProjectilesOf), hero)],
                SkillMark.Unit =>
                [
                    .. client
                        .Probe<int[]>(nameof(ClientProbe.UnitsOf), hero)
                        .Select(key => key.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                ],
                _ => [],
            };
    }
}
