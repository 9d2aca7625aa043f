/*
 * Names the numbers under which the store's texts are looked up through
 * TextDataManager.GetTextData or handed to labels, so each value must match its entry in the text
 * data.
 */
namespace Tallowick.Content.Store;

/// <summary>Indexes of the store's own texts.</summary>
public static class StoreTexts
{
    /// <summary>
    /// The first six name the tabs. StoreScreen.TabNames sets the order on screen, not these
    /// numbers.
    /// </summary>
    public const int Packages = 13000;
    public const int Gems = 13001;
    public const int Gold = 13002;
    public const int Ranked = 13003;
    public const int Cards = 13004;
    public const int Offers = 13005;
    public const int Refresh = 13006;
    public const int NoProducts = 13007;
    public const int Buy = 13008;
    public const int Free = 13009;
    public const int SoldOut = 13010;
    public const int Watch = 13011;
    public const int Take = 13012;
    public const int ConfirmPurchase = 13013;
    public const int DropRates = 13014;
    public const int Heroes = 13015;
    public const int Weapons = 13016;
    public const int Skills = 13017;
    public const int Equipment = 13018;
    public const int Open = 13019;
    public const int NextIn = 13020;
    public const int NoneLeft = 13021;
    public const int Advert = 13022;
    public const int AdvertLine = 13023;
    public const int RewardIn = 13024;
    public const int RewardEarned = 13025;
    public const int Close = 13026;
    public const int LevelOne = 13027;
    public const int OfferEndsIn = 13028;
    public const int Package = 13029;
    /// <summary>
    /// The numbering skips from 13029 to 13032, so a constant's value can't be worked out from its
    /// position in the list.
    /// </summary>
    public const int GoldRange = 13032;
    public const int CardCount = 13033;
    public const int SpecialOffer = 13034;
    public const int Ranks = 13035;
    public const int AdvertPitch = 13036;
    public const int Store = 13037;
    public const int Boxes = 13038;
    public const int Contents = 13039;
}
