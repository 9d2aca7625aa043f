using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Graphics;

namespace Tallowick.Content.Skills;

/// <summary>
/// How one skill looks and plays: its colour, the gadget held while it acts, and the frames (of 0.033 s) at
/// which its timeline's events fire, with the effect the first event shows on the hero.
/// </summary>
public sealed record SkillLook(uint SkillIndex, SKILL_TYPE Kind, Color Colour, float[] EventFrames, string Effect = "")
{
    /// <summary>The gadgets of the 25 skills heroes use.</summary>
    public static readonly SkillLook[] All =
    [
        new(30101, SKILL_TYPE.TIMEBOMB, Color.Hex("#ff8a3c"), [8]),
        new(30102, SKILL_TYPE.JUMPER, Color.Hex("#4cd964"), [4]),
        new(30103, SKILL_TYPE.ROLLER, Color.Hex("#a9b4e6"), [1], SkillEffects.RollDust),
        new(30104, SKILL_TYPE.SHIELD, Color.Hex("#38a8ff"), [6]),
        new(30105, SKILL_TYPE.BOOMER, Color.Hex("#ff5468"), [4, 10]),
        new(30106, SKILL_TYPE.FLAMER, Color.Hex("#ff9f1c"), [3], SkillEffects.Flame),
        new(30107, SKILL_TYPE.ROCKET, Color.Hex("#ffc531"), [8]),
        new(30108, SKILL_TYPE.FLYING, Color.Hex("#8fe3ff"), [2], SkillEffects.Wings),
        new(30109, SKILL_TYPE.RAGE, Color.Hex("#d43a52"), [2], SkillEffects.RageAura),
        new(30110, SKILL_TYPE.GRENADE, Color.Hex("#6fbf4a"), [8]),
        new(30111, SKILL_TYPE.MULTY_MISSILE, Color.Hex("#ff6a2e"), [1, 24], SkillEffects.RangeCircle),
        new(30112, SKILL_TYPE.SPLASHDOWN, Color.Hex("#5a7dff"), [4]),
        new(30113, SKILL_TYPE.BOUNCEBALL, Color.Hex("#ff7ad9"), [4, 10]),
        new(30201, SKILL_TYPE.ROBOT, Color.Hex("#7a84b8"), [8]),
        new(30202, SKILL_TYPE.TURRET, Color.Hex("#9c7a4a"), [8]),
        new(30203, SKILL_TYPE.SPINSPEAR, Color.Hex("#c08cff"), [4]),
        new(30204, SKILL_TYPE.STUNSHOT, Color.Hex("#fff06a"), [6]),
        new(30205, SKILL_TYPE.DIFFUSION_MISSILE, Color.Hex("#f4f3ff"), [8]),
        new(30206, SKILL_TYPE.RUSH, Color.Hex("#b0303f"), [1], SkillEffects.RushTrail),
        new(30207, SKILL_TYPE.POISONBALL, Color.Hex("#9ee34a"), [8]),
        new(30208, SKILL_TYPE.BLACKHOLE, Color.Hex("#3b2a6b"), [8]),
        new(30209, SKILL_TYPE.ARROWBOMB, Color.Hex("#ffb347"), [8]),
        new(30210, SKILL_TYPE.BLOCKBOMB, Color.Hex("#c9a36b"), [8]),
        new(30211, SKILL_TYPE.DRONE, Color.Hex("#4ad7c9"), [8]),
        new(30212, SKILL_TYPE.COOLINGSHELL, Color.Hex("#8fd8ff"), [8]),
    ];
}
