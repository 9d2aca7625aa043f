using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Utility;

/// <summary>Stateless functions shared by screens, battle and the user model: timers, rounding, card and option levels, icons, times and draws.</summary>
public static partial class StaticMethod
{
    public static readonly string[] EU_Country =
    [
        "gr",
        "nl",
        "dk",
        "de",
        "lv",
        "ro",
        "lu",
        "lt",
        "mt",
        "be",
        "bg",
        "se",
        "es",
        "sk",
        "si",
        "ie",
        "ee",
        "gb",
        "at",
        "it",
        "cz",
        "hr",
        "cy",
        "pt",
        "pl",
        "fr",
        "fi",
        "hu",
        "is",
        "li",
        "no",
    ];

    const int ShopTabSize = 100;

    /// <summary>Frame timer: adds this frame's time; true (and back to 0) once the total reaches the limit.</summary>
    public static bool TimeCount(ref float time, float maxTime) =>
        TimeCount(ref time, maxTime, World.HasCurrent ? World.Current.Clock.DeltaTime : 0f);

    public static bool TimeCount(ref float time, float maxTime, float frameTime)
    {
        float total = time + frameTime;
        if (total >= maxTime)
        {
            time = 0f;
            return true;
        }
        time = total;
        return false;
    }

    /// <summary>The client's rounding: digits 1 gives a whole number, 2 one decimal place; halves go up for non-negative values.</summary>
    public static float roundFloat(float value, int digits)
    {
        float p = (float)Math.Pow(10, Math.Abs(digits));
        int n = (int)((value + 5f / p) * p / 10f);
        return digits == 1 ? n : n / (float)Math.Pow(10, digits - 1);
    }

    public static CalShiftBinaryResultType IsBelongToBinary(int StandardBin, int TargetBin) =>
        (StandardBin & TargetBin) != 0 ? CalShiftBinaryResultType.BelongTo : CalShiftBinaryResultType.NotBelongTo;

    public static ShopTitleKind GetShopKind(ushort shopIdx) => (ShopTitleKind)(shopIdx / ShopTabSize);

    /// <summary>True when the code is one of the EU list's lower-case codes exactly.</summary>
    public static bool IsEUContry(string ChkCountryCode) => Array.IndexOf(EU_Country, ChkCountryCode) >= 0;

    /// <summary>Integer draw from 0 to max - 1; true when it is at most the target (so a target of 0 wins once in max).</summary>
    public static bool Probability(int targetValue, int maxRandomValue) =>
        (maxRandomValue > 0 ? Random().Next(maxRandomValue) : 0) <= targetValue;

    /// <summary>Float draw from 0 to max; true when it is at most the target.</summary>
    public static bool IsRightRamdom(float targetValue, float maxRandomValue) =>
        (float)(Random().NextDouble() * maxRandomValue) <= targetValue;

    /// <summary>The sprite name of an item kind; the empty text for kinds without one.</summary>
    public static string GetItemTypeIconName(ITEMTYPE type, ItemIconSizeType sizeType, int Idx) =>
        (type, sizeType) switch
        {
            (ITEMTYPE.GEM, ItemIconSizeType.Normal) => "reward_1",
            (ITEMTYPE.GEM, ItemIconSizeType.Small) => "icon_gem_small",
            (ITEMTYPE.GOLD, ItemIconSizeType.Normal) => "reward_2",
            (ITEMTYPE.GOLD, ItemIconSizeType.Small) => "icon_glod_small",
            (ITEMTYPE.BLACKCOIN, ItemIconSizeType.Normal) => "reward_24",
            (ITEMTYPE.BLACKCOIN, ItemIconSizeType.Small) => "icon_blackcoin_small",
            (ITEMTYPE.EXP, _) => "icon_exp",
            (ITEMTYPE.BOX, _) => "drawbox_" + Idx.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => "",
        };

    static Random Random() => World.HasCurrent ? World.Current.Random : System.Random.Shared;
}
