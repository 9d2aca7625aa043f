/*
 * Names the text indexes used by the option panel, boost list and guide book, so templates ask for
 * a text by constant instead of by number. The constants hold no words: a label turns its index
 * into text through TextDataManager, so each number must stay in step with the text tables.
 */
namespace Tallowick.Content.Lobby.Cards.Options;

/// <summary>Indexes of the texts that the option panel, the boost list and the guide book show.</summary>
public static class CardsOptionsTexts
{
    /// <summary>
    /// Being const, these values are compiled into any assembly that uses them, so a changed number
    /// needs those assemblies rebuilt.
    /// </summary>
    public const int Gear = 9201;
    public const int RemoveAll = 9202;
    public const int Equip = 9203;
    public const int Remove = 9204;
    public const int Lock = 9205;
    public const int Unlock = 9206;
    public const int Combine = 9207;
    public const int Reroll = 9208;
    public const int Sell = 9209;
    public const int Sort = 9210;
    public const int SellGear = 9211;
    public const int Total = 9212;
    public const int SellEmpty = 9213;
    public const int InventoryEmpty = 9214;
    public const int GuideBook = 9215;
    public const int Heroes = 9216;
    public const int Weapons = 9217;
    public const int Skills = 9218;
    public const int Claim = 9219;
    public const int Train = 9220;
    public const int Boosts = 9221;
    public const int NoBoosts = 9222;
    public const int BuyMore = 9223;
    /// <summary>
    /// The numbering skips 9224 here, so a value cannot be worked out from a constant's position in
    /// the list.
    /// </summary>
    public const int Level = 9225;
    public const int Hp = 9226;
    public const int Speed = 9227;
    public const int Attack = 9228;
    public const int Critical = 9229;
    public const int FireRate = 9230;
    public const int Reload = 9231;
    public const int Range = 9232;
    public const int Mobility = 9233;
    public const int Damage = 9234;
    public const int CoolTime = 9235;
    public const int RunningTime = 9236;
    public const int RankRewards = 9237;
    public const int HeroGear = 9238;
    public const int WeaponGear = 9239;
    public const int SkillGear = 9240;
    public const int CombineHelp = 9241;
    public const int RerollHelp = 9242;
    public const int Materials = 9243;
    public const int Before = 9244;
    public const int After = 9245;
    public const int Ok = 9246;
    public const int HoldHint = 9247;
    public const int SlotExperience = 9248;
    public const int Gold = 9249;
    public const int Gems = 9250;
    /// <summary>
    /// 9251, 9252 and 9254 have no constant in this class either.
    /// </summary>
    public const int SlotHint = 9253;
    public const int Help = 9255;
    public const int Effects = 9256;
}
