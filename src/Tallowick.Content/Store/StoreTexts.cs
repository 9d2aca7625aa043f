namespace Tallowick.Content.Store;

/// <summary>Indexes of the store's own texts.</summary>
public static class StoreTexts
{
    public const int Packages = 9760;
    public const int Gems = 9761;
    public const int Gold = 9762;
    public const int Ranked = 9763;
    public const int Cards = 9764;
    public const int Offers = 9765;
    public const int Refresh = 9766;
    public const int NoProducts = 9767;
    public const int Buy = 9768;
    public const int Free = 9769;
    public const int SoldOut = 9770;
    public const int Watch = 9771;
    public const int Take = 9772;
    public const int ConfirmPurchase = 9773;
    public const int DropRates = 9774;
    public const int Heroes = 9775;
    public const int Weapons = 9776;
    public const int Skills = 9777;
    public const int Equipment = 9778;
    public const int Open = 9779;
    public const int NextIn = 9780;
    public const int NoneLeft = 9781;
    public const int Advert = 9782;
    public const int AdvertLine = 9783;
    public const int RewardIn = 9784;
    public const int RewardEarned = 9785;
    public const int Close = 9786;
    public const int LevelOne = 9787;
    public const int OfferEndsIn = 9788;
    public const int Package = 9789;
    public const int GoldRange = 9792;
    public const int CardCount = 9793;
    public const int SpecialOffer = 9794;
    public const int Ranks = 9795;
    public const int AdvertPitch = 9796;
    public const int Store = 9797;
    public const int Boxes = 9798;
    public const int Contents = 9799;
}
