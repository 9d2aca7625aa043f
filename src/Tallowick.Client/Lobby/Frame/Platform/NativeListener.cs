using Tallowick.Client.Core.Access;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>
/// Receives the page events of the platform bridge: a closed page puts the game back into the orientation
/// it had before the page opened, then lets it rotate freely again. Destroying it releases an open page.
/// </summary>
public sealed class NativeListener : Component
{
    static NativeListener? _instance;

    /// <summary>The orientation restored when the page closes; recorded by whoever opens the page.</summary>
    public static ScreenOrientation pauseScreenOrientation
    {
        get => State.pauseScreenOrientation;
        set => State.pauseScreenOrientation = value;
    }

    public static NativeListener instance =>
        Singleton.Ensure(
            ref _instance,
            static () => Singleton.CreatePersistent<NativeListener>(nameof(NativeListener))
        );

    protected override void Awake() => _instance = this;

    public void init() { }

    /// <summary>The page was closed.</summary>
    public void setWebViewClose(string param) => RestoreOrientation();

    /// <summary>Another event of the page.</summary>
    public void setWebViewEvent(string param) => RestoreOrientation();

    protected override void OnDestroy() => NativeBinding.ReleaseWebview();

    static void RestoreOrientation()
    {
        NativeBinding.ReleaseWebview();
        NativeBinding.Orientation = pauseScreenOrientation;
        NativeBinding.Orientation = ScreenOrientation.AutoRotation;
    }

    static Paused State => World.Current.Services.Get<Paused>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class Paused
    {
        public ScreenOrientation pauseScreenOrientation = ScreenOrientation.LandscapeLeft;
    }
}
