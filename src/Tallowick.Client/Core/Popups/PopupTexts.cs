/*
 * Gives names to the text-table indexes that popups pass to TextDataManager.GetTextData for
 * headings and captions; each number has to match its table entry.
 */
namespace Tallowick.Client.Core.Popups;

/// <summary>Indexes of the texts the common popups show.</summary>
public static class PopupTexts
{
    public const int NewHero = 17;
    public const int NewWeapon = 18;
    public const int NewSkill = 76;
    public const int BattlePassReward = 93;
    public const int ChangeClanTag = 113;
    public const int ChangeClanName = 131;
    public const int ChangeNickname = 149;
    public const int PurchaseComplete = 551;
    public const int Reward = 552;
}
