/*
 * Names the indexes by which the card screen's code asks for its words, so that templates pass a
 * number and the text itself comes from the text table. The compiler cannot check that an index
 * exists there or carries the meaning of its name.
 */
namespace Tallowick.Content.Lobby.Cards;

/// <summary>Indexes of the texts the card screen's templates show.</summary>
public static class CardTexts
{
    public const int Heroes = 9750;
    public const int Weapons = 9751;
    public const int Skills = 9752;
    public const int Equipped = 9753;
    public const int Hero = 9754;
    public const int Weapon = 9755;
    public const int Skill1 = 9756;
    public const int Skill2 = 9757;
    public const int Sell = 9758;
    public const int Sort = 9759;
    public const int TapHint = 9760;
    public const int EquipHint = 9761;
    public const int SkillEquipHint = 9762;
    public const int Equip = 9763;
    public const int Upgrade = 9764;
    public const int Combine = 9765;
    public const int Training = 9766;
    public const int Lock = 9767;
    public const int Unlock = 9768;
    public const int Success = 9769;
    public const int Gold = 9770;
    public const int Gems = 9771;
    public const int UpgradeHint = 9772;
    public const int SellHint = 9773;
    public const int YouGet = 9774;
    public const int Hp = 9775;
    public const int MoveSpeed = 9776;
    /// <summary>
    /// Labels the weapon's power; a skill's power has its own index, SkillPower.
    /// </summary>
    public const int Power = 9777;
    public const int Critical = 9778;
    public const int FireRate = 9779;
    public const int Reload = 9780;
    public const int Range = 9781;
    public const int Mobility = 9782;
    public const int SkillPower = 9783;
    public const int CoolTime = 9784;
    public const int Level = 9785;
    /// <summary>
    /// Heads the view after an upgrade, while RankUp heads the one after a combination.
    /// </summary>
    public const int UpgradeDone = 9786;
    public const int RankUp = 9787;
    public const int NoneToPick = 9788;
    public const int SlideToUpgrade = 9789;
    public const int ValuableWarning = 9790;
    public const int GoneForGood = 9791;
    public const int AutoCommon = 9792;
    public const int AutoUncommon = 9793;
    public const int Close = 9794;
    public const int CombineHelp = 9795;
    public const int UpgradeHelp = 9796;
    public const int HowItWorks = 9797;
    public const int NewestFirst = 9798;
    public const int LowestFirst = 9799;
    /// <summary>
    /// The run jumps from 9799 to 9801, so 9800 is not used here.
    /// </summary>
    public const int CombineHint = 9801;
    /// <summary>
    /// This index and Rank lie outside the run from 9750, so the next free number cannot be found
    /// by adding one to the last line.
    /// </summary>
    public const int RunningTime = 537;
    public const int Rank = 531;
}
