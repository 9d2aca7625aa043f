using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Access;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>Rewarded and interstitial adverts with their consent step.</summary>
public sealed class AdManager : Component
{
    /// <summary>What a rewarded advert reports when it ends.</summary>
    public delegate void Del_AdRewardProcess(AdRewardResultKind result);

    static AdManager? _instance;

    public bool isAdVideoLoaded;
    public bool isInterstitialAdLoaded;
    public bool isAdVideoLoadFail;
    public bool isAdVideoLoading;
    public bool isIntterstitialShow;

    /// <summary>True while a rewarded advert is being shown. PENDING: set by the adverts of the platform services.</summary>
    public bool IsFocusOutCauseShowAd;

    public static AdManager Getsingleton =>
        Singleton.Ensure(ref _instance, static () => Singleton.CreatePersistent<AdManager>("AdManager"));

    /// <summary>
    /// Shows a rewarded advert and reports its end to <paramref name="_del"/>. PENDING: the advert comes with the
    /// platform services; until then none is shown and nothing is reported.
    /// </summary>
    public void Reward_Show(Del_AdRewardProcess _del) { }

    /// <summary>Shows the due interstitial advert and clears the request. PENDING: the advert itself comes with the platform services.</summary>
    public void Interstitial_Show() => isIntterstitialShow = false;

    /// <summary>Clears the advert state. PENDING: the consent service and the adverts come with the platform services.</summary>
    public void Init()
    {
        isAdVideoLoaded = false;
        isInterstitialAdLoaded = false;
        isAdVideoLoadFail = false;
        isAdVideoLoading = false;
        isIntterstitialShow = false;
    }
}
