using System.Collections;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>
/// Rewarded and interstitial adverts. On the desktop the advert is the game's own house panel: it "loads" as
/// soon as its template is there, and raises the loaded, earned and closed events an advert network would.
/// A request waits behind the loading screen, polling for a loaded advert, and gives up after four seconds.
/// </summary>
public sealed class AdManager : Component
{
    /// <summary>What a rewarded advert reports when it ends.</summary>
    public delegate void Del_AdRewardProcess(AdRewardResultKind result);

    /// <summary>The kind of advert asked for.</summary>
    public enum ADTYPE
    {
        REWARD = 0,
        INTERSTITIAL = 1,
    }

    /// <summary>Where the house advert's template is found.</summary>
    public const string PanelPath = "Platform/HouseAdvert";

    const float PollSeconds = 0.1f;
    const float GiveUpSeconds = 4f;

    static AdManager? _instance;

    public bool isAdVideoLoaded;
    public bool isInterstitialAdLoaded;
    public bool isAdVideoLoadFail;
    public bool isAdVideoLoading;
    public bool isIntterstitialShow;
    public string adVideoLoadFailMsg = "";
    public ADTYPE adType;

    /// <summary>True while an advert is asked for or shown, so that the window may lose focus because of it.</summary>
    public bool IsFocusOutCauseShowAd;

    public Del_AdRewardProcess? DelAdRewardProcess;

    Routine? showing;

    public static AdManager Getsingleton =>
        Singleton.Ensure(ref _instance, static () => Singleton.CreatePersistent<AdManager>("AdManager"));

    public void Init()
    {
        isAdVideoLoaded = false;
        isInterstitialAdLoaded = false;
        isAdVideoLoadFail = false;
        isAdVideoLoading = false;
        isIntterstitialShow = false;
        LoadRewardVideo();
    }

    /// <summary>Prepares a rewarded advert unless one is ready or on its way.</summary>
    public void LoadRewardVideo()
    {
        if (isAdVideoLoaded || isAdVideoLoading)
            return;
        isAdVideoLoading = true;
        adVideoLoadFailMsg = "";
        if (TemplateCatalog.Exists(PanelPath))
            RewardLoaded();
        else
            RewardLoadFailed("no house advert");
    }

    public void LoadInterstitialAd() => isInterstitialAdLoaded = TemplateCatalog.Exists(PanelPath);

    void RewardLoaded()
    {
        isAdVideoLoadFail = false;
        isAdVideoLoaded = true;
        isAdVideoLoading = false;
    }

    void RewardLoadFailed(string message)
    {
        adVideoLoadFailMsg = message;
        isAdVideoLoadFail = true;
        isAdVideoLoaded = false;
        isAdVideoLoading = false;
    }

    /// <summary>Shows a rewarded advert; only this request's callback hears how it ended.</summary>
    public void Reward_Show(Del_AdRewardProcess _del)
    {
        adType = ADTYPE.REWARD;
        DelAdRewardProcess = _del;
        Begin();
    }

    /// <summary>Shows the due interstitial advert and clears the request.</summary>
    public void Interstitial_Show()
    {
        isIntterstitialShow = false;
        adVideoLoadFailMsg = "";
        adType = ADTYPE.INTERSTITIAL;
        DelAdRewardProcess = null;
        Begin();
    }

    void Begin()
    {
        Loadmanager.instance.LoadingUI(true);
        StopRoutine(showing);
        showing = StartRoutine(Co_Show());
    }

    IEnumerator Co_Show()
    {
        IsFocusOutCauseShowAd = true;
        if (adType == ADTYPE.REWARD && !isAdVideoLoaded)
            LoadRewardVideo();
        if (adType == ADTYPE.INTERSTITIAL && !isInterstitialAdLoaded)
            LoadInterstitialAd();
        var waited = 0f;
        while (true)
        {
            yield return Wait.RealSeconds(PollSeconds);
            waited += PollSeconds;
            if (adType == ADTYPE.REWARD && isAdVideoLoaded)
            {
                isAdVideoLoaded = false;
                Present(true);
                break;
            }
            if (adType == ADTYPE.INTERSTITIAL && isInterstitialAdLoaded)
            {
                isInterstitialAdLoaded = false;
                Present(false);
                break;
            }
            if (adVideoLoadFailMsg.Length > 0 || waited >= GiveUpSeconds)
            {
                Fail();
                break;
            }
        }
        showing = null;
    }

    /// <summary>Puts the panel over everything; a panel that cannot be shown ends the request as a failure.</summary>
    void Present(bool reward)
    {
        var frame = UI_Manager.Getsingleton;
        var panel = World
            .Instantiate(PanelPath, frame.parentToastPopup_Tr ?? frame.parentPopup_Tr)
            ?.GetComponent<AdvertPanel>();
        if (panel is null)
        {
            Fail();
            return;
        }
        Loadmanager.instance.LoadingUI(false);
        panel.Transform.SetAsLastSibling();
        var callback = DelAdRewardProcess;
        panel.Play(reward, reward ? () => Earned(callback) : null, () => Closed(reward));
    }

    void Fail()
    {
        isIntterstitialShow = false;
        IsFocusOutCauseShowAd = false;
        Loadmanager.instance.LoadingUI(false);
        var callback = DelAdRewardProcess;
        DelAdRewardProcess = null;
        callback?.Invoke(AdRewardResultKind.Fail);
    }

    void Earned(Del_AdRewardProcess? callback)
    {
        IsFocusOutCauseShowAd = false;
        isAdVideoLoaded = false;
        LoadRewardVideo();
        if (DelAdRewardProcess == callback)
            DelAdRewardProcess = null;
        callback?.Invoke(AdRewardResultKind.Success);
    }

    void Closed(bool reward)
    {
        IsFocusOutCauseShowAd = false;
        Loadmanager.instance.LoadingUI(false);
        if (reward)
        {
            isAdVideoLoaded = false;
            LoadRewardVideo();
        }
    }
}
