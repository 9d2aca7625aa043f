using System.Globalization;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>
/// The game's own advert on the desktop: a short, labelled panel over everything. A rewarded one counts down
/// and then earns its reward; either kind can be closed, a rewarded one before its end without the reward.
/// </summary>
public sealed class AdvertPanel : Component
{
    /// <summary>How long a rewarded advert plays before its reward is earned, seconds.</summary>
    public const float RewardSeconds = 5f;

    /// <summary>How long an interstitial advert holds its close button back, seconds.</summary>
    public const float InterstitialSeconds = 2f;

    public Label Text_Countdown = null!;

    /// <summary>The countdown with its words, which the earned line replaces.</summary>
    public Entity CountdownOJ = null!;
    public Entity CloseButtonOJ = null!;
    public Entity EarnedOJ = null!;

    Action? earned;
    Action? closed;
    float left;
    bool rewarded;
    int shownSecond = -1;

    /// <summary>Starts the advert; <paramref name="onEarned"/> is heard once the reward is earned, <paramref name="onClosed"/> when it goes.</summary>
    public void Play(bool reward, Action? onEarned, Action onClosed)
    {
        rewarded = reward;
        earned = onEarned;
        closed = onClosed;
        left = reward ? RewardSeconds : InterstitialSeconds;
        EarnedOJ.SetActive(false);
        CountdownOJ.SetActive(true);
        CloseButtonOJ.SetActive(reward);
        Show();
    }

    protected override void Update()
    {
        if (left <= 0)
            return;
        left -= World.Clock.UnscaledDeltaTime;
        if (left > 0)
        {
            Show();
            return;
        }
        CountdownOJ.SetActive(false);
        CloseButtonOJ.SetActive(true);
        if (!rewarded)
            return;
        EarnedOJ.SetActive(true);
        var reward = earned;
        earned = null;
        reward?.Invoke();
    }

    void Show()
    {
        var second = (int)MathF.Ceiling(left);
        if (second == shownSecond)
            return;
        shownSecond = second;
        Text_Countdown.Text = second.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The back key while the advert is up: it closes the advert once the close button shows, and is taken
    /// either way, so that it never acts on the screens the advert covers.
    /// </summary>
    public void TakeBackKey()
    {
        if (CloseButtonOJ.ActiveSelf)
            ResponseBtn_Close();
    }

    /// <summary>The close button: the advert goes; a reward not yet earned is lost.</summary>
    public void ResponseBtn_Close()
    {
        earned = null;
        var close = closed;
        closed = null;
        World.Destroy(Entity);
        close?.Invoke();
    }
}
