/*
 * Fixes the spelling of the joint names and gathers them into two lists, one of the whole tree and
 * one of the legs with the hips. HeroMotions imports the constants to name its tracks, while
 * HeroModels writes the same names out as slash-separated paths when it looks up the head, hips
 * and weapon mount. A changed value here therefore needs the same change in those paths.
 */
namespace Tallowick.Content.Heroes;

/// <summary>Names of the humanoid joints every hero shares; clips and masks address joints by these.</summary>
public static class HeroJoints
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Chest = "Chest";
    public const string Neck = "Neck";
    public const string Head = "Head";
    public const string ShoulderL = "Shoulder_L";
    public const string UpperArmL = "UpperArm_L";
    public const string LowerArmL = "LowerArm_L";
    public const string HandL = "Hand_L";
    public const string ShoulderR = "Shoulder_R";
    public const string UpperArmR = "UpperArm_R";
    public const string LowerArmR = "LowerArm_R";
    public const string HandR = "Hand_R";
    /// <summary>
    /// Child of Hand_R in the path HeroModels looks up, so whatever hangs here follows the right
    /// hand through each clip.
    /// </summary>
    public const string WeaponMount = "WeaponMount";
    public const string UpperLegL = "UpperLeg_L";
    public const string LowerLegL = "LowerLeg_L";
    public const string FootL = "Foot_L";
    public const string UpperLegR = "UpperLeg_R";
    public const string LowerLegR = "LowerLeg_R";
    public const string FootR = "Foot_R";

    /// <summary>Every joint, parents before children.</summary>
    public static readonly string[] All =
    [
        Hips,
        Spine,
        Chest,
        Neck,
        Head,
        ShoulderL,
        UpperArmL,
        LowerArmL,
        HandL,
        ShoulderR,
        UpperArmR,
        LowerArmR,
        HandR,
        WeaponMount,
        UpperLegL,
        LowerLegL,
        FootL,
        UpperLegR,
        LowerLegR,
        FootR,
    ];

    /// <summary>The joints the lower-body layer moves: legs run where the hero travels.</summary>
    public static readonly string[] LowerBody = [Hips, UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR];
}
