using System.Buffers.Binary;
using System.Globalization;
using Tallowick.Protocol.Net;

namespace Tallowick.Server.Matches;

/// <summary>
/// Skill use: a hero's skill relay that starts a new use passes only for a living hero (or one whose client
/// cannot yet have learnt of its death), from a slot that holds
/// the skill its loadout gives it, and no sooner after the slot's last use than its cool time allows (shortened
/// as far as items may, less the link's delay). A phase already running goes on counting down, a dead hero's
/// included, and what its projectiles relay is not checked here.
/// </summary>
public sealed partial class Match
{
    /// <summary>Where the slots start in a skill relay: kind, user, animation flag, animation index.</summary>
    const int SkillSlotsAt = 1 + 4 + 1 + 4;

    /// <summary>A slot in the relay: kind, running time, shared cool time; a custom game adds the cool-down.</summary>
    const int SkillSlotBytes = 1 + 4 + 4;
    const int CustomSkillSlotBytes = SkillSlotBytes + 4;
    const int SkillSlots = 3;

    /// <summary>The relay's tail after the slots: projectile count, jump flag, jump.</summary>
    const int SkillTailBytes = 4 + 1 + 1;

    /// <summary>Two uses may arrive closer than they were made by the link's delay.</summary>
    static readonly TimeSpan SkillUseDelay = TimeSpan.FromSeconds(1);

    /// <summary>The last relayed timers of each hero's slots, and when and in which life each slot was last used.</summary>
    sealed class SkillSlotState
    {
        public readonly float[] Running = new float[SkillSlots];
        public readonly float[] Shared = new float[SkillSlots];
        public readonly DateTime?[] UsedAt = new DateTime?[SkillSlots];
        public readonly int[] UsedInLife = new int[SkillSlots];
    }

    readonly Dictionary<uint, SkillSlotState> skillStates = [];

    /// <summary>Whether a skill relay may pass; a refused one goes to nobody.</summary>
    bool PlausibleSkillRelay(MatchHero from, MatchHero hero, ReadOnlySpan<byte> payload)
    {
        var stride =
            payload.Length >= SkillSlotsAt + SkillSlots * CustomSkillSlotBytes + SkillTailBytes
                ? CustomSkillSlotBytes
                : SkillSlotBytes;
        if (payload.Length < SkillSlotsAt + SkillSlots * stride)
            return Refused(from, $"a skill relay of hero {hero.UserId} too short for its slots");
        if (!skillStates.TryGetValue(hero.UserId, out var state))
            skillStates[hero.UserId] = state = new SkillSlotState();
        var loadout = hero.Player.Loadout;
        Span<uint> carried = [Tables.HeroSkill(loadout.HeroIndex), loadout.FirstSkill, loadout.SecondSkill];
        Span<bool> starts = stackalloc bool[SkillSlots];
        for (var slot = 0; slot < SkillSlots; slot++)
        {
            var at = SkillSlotsAt + slot * stride;
            var kind = payload[at];
            var running = BinaryPrimitives.ReadSingleLittleEndian(payload[(at + 1)..]);
            var shared = BinaryPrimitives.ReadSingleLittleEndian(payload[(at + 5)..]);
            if (!float.IsFinite(running) || !float.IsFinite(shared))
                return Refused(from, $"a skill relay of hero {hero.UserId} whose timers are not finite");
            // The timers only count down between uses: one that grew again is a new use.
            starts[slot] = running > state.Running[slot] || shared > state.Shared[slot];
            if (starts[slot] && WhyNot(hero, state, slot, kind, carried[slot]) is { } why)
                return Refused(from, $"a use of skill kind {kind} in slot {slot} by hero {hero.UserId}: {why}");
        }
        for (var slot = 0; slot < SkillSlots; slot++)
        {
            var at = SkillSlotsAt + slot * stride;
            state.Running[slot] = BinaryPrimitives.ReadSingleLittleEndian(payload[(at + 1)..]);
            state.Shared[slot] = BinaryPrimitives.ReadSingleLittleEndian(payload[(at + 5)..]);
            if (!starts[slot])
                continue;
            state.UsedAt[slot] = Now;
            state.UsedInLife[slot] = hero.Deaths;
            hero.SkillsUsed++;
        }
        return true;
    }

    /// <summary>Why a new use of the slot is not plausible, or null when it is.</summary>
    string? WhyNot(MatchHero hero, SkillSlotState state, int slot, byte kind, uint skill)
    {
        if (DeadBeyondGrace(hero))
            return "the hero is dead";
        if (Tables.Skill(skill) is not { } row || row.Kind != kind)
            return $"its slot holds skill {skill}";
        // A hero comes back with its skills ready.
        if (state.UsedAt[slot] is not { } last || state.UsedInLife[slot] != hero.Deaths)
            return null;
        var cool = TimeSpan.FromSeconds(row.Cool.TotalSeconds * CoolLenience) - SkillUseDelay;
        var since = Now - last;
        return since >= cool
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"{since.TotalSeconds:0.00} s after its last use");
    }

    bool Refused(MatchHero from, string claim)
    {
        Refuse(from, claim);
        return false;
    }
}
