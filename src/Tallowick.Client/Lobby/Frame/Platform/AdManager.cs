using Tallowick.Client.Core.Access;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>Rewarded and interstitial adverts with their consent step.</summary>
public sealed class AdManager : Component
{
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
