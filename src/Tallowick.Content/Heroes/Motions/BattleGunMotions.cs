using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Engine.Animation;

namespace Tallowick.Content.Heroes.Motions;

/// <summary>
/// The upper-body battle clips of every gun kind: the aimed hold, the recoil of one shot and the reload,
/// played on the upper layer while the legs run on the locomotion layer.
/// </summary>
public static class BattleGunMotions
{
    /// <summary>The aimed hold of a gun kind, looping.</summary>
    public static AnimationClip Aim(GUN_TYPE kind) => HeroMotions.Hold((int)kind); // PENDING

    /// <summary>One shot's recoil of a gun kind.</summary>
    public static AnimationClip Fire(GUN_TYPE kind) => HeroMotions.Attack((int)kind); // PENDING

    /// <summary>The reload of a gun kind.</summary>
    public static AnimationClip Reload(GUN_TYPE kind) => HeroMotions.Reload((int)kind); // PENDING
}
