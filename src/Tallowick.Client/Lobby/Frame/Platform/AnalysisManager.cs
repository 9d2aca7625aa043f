using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Frame.Platform.SignIn;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>
/// The product-event hooks the rest of the client reports to, and the store review prompt. The desktop game
/// has no analytics service, so the hooks record nothing, and no review service, so the prompt says it is
/// unavailable and leaves the "has written a review" mark unset.
/// </summary>
public sealed class AnalysisManager : Component
{
    /// <summary>The advert counts that have an event of their own.</summary>
    static readonly int[] AdvertMilestones = [1, 5, 10, 20, 30];

    /// <summary>What the last review request answered, for the log and for tests.</summary>
    public const string ReviewUnavailable = "The store review is not available in the desktop game.";

    public static void TrackEvt_Login(PlatformKind pknd) { }

    public static void TrackEvt_TutoStart() { }

    public static void TrackEvt_TutoEnd() { }

    public static void TrackEvt_ChangeName() { }

    public static void TrackEvt_Reinforce(CardListKind knd) { }

    public static void TrackEvt_Mission(MissionType knd) { }

    public static void TrackEvt_ClanCreate() { }

    public static void TrackEvt_Record() { }

    public static void TrackEvt_Gamemode(BattleEnteranceKind knd) { }

    public static void TrackEvt_Attandece(int atdday) { }

    /// <summary>The event an advert count stands for, or null when it has none.</summary>
    public static string? AdvertEvent(int rewardCnt) =>
        Array.IndexOf(AdvertMilestones, rewardCnt) >= 0 ? "advertisement_" + rewardCnt : null;

    public static void TrackEvt_Advertisement(int rewardCnt) => AdvertEvent(rewardCnt);

    /// <summary>A store purchase counts as an advert reward when it was free: a shop row of price 0, or a card offer at full sale.</summary>
    public static void AnalyAdRewardForShop(ushort shopidx)
    {
        if (IsAdReward(shopidx))
            TrackEvt_Advertisement(UserDataManager.instance.user.GetTotalAdCount());
    }

    public static bool IsAdReward(ushort shopidx)
    {
        if (TableDataManager.instance.Infos_shops.TryGetValue(shopidx, out var row))
            return row.BuyItNum == 0 && row.BuyItTp == 0;
        return UserDataManager.instance.user.User_ShopCardItems.TryGetValue(shopidx, out var card)
            && card.SalePer >= 100;
    }

    /// <summary>Asks for the store review: there is none here, which the log says, and no mark is stored.</summary>
    public static void OpenReview() =>
        DebugX.LogWarning(ReviewUnavailable + " (" + DefineKey.HasReviewWrite + " unset)");
}
