using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>A development component that exercises the platform bridge: shows the country code and opens a test page.</summary>
public sealed class TestPlugIn : Component
{
    /// <summary>The web view's close button.</summary>
    const int CloseText = 9948;

    /// <summary>The page the web-view button opens.</summary>
    public string TestPageUrl = "https://example.com/";

    public Button? m_webviewBtn;
    public Button? m_localewBtn;
    public Label? m_localeText;

    protected override void Start()
    {
        NativeBinding.initUIBinding(true);
        m_webviewBtn?.OnClick.AddListener(TouchWebViewBtn);
        m_localewBtn?.OnClick.AddListener(TouchLocaleBtn);
    }

    public void TouchLocaleBtn()
    {
        if (m_localeText is not null)
            m_localeText.Text = NativeBinding.GetContryCode();
    }

    public void TouchWebViewBtn()
    {
        NativeListener.pauseScreenOrientation =
            NativeBinding.screenOriention() == NativeBinding.BridgeLandscapeLeft
                ? ScreenOrientation.LandscapeLeft
                : ScreenOrientation.LandscapeRight;
        NativeBinding.StartWebView(TestPageUrl, TextDataManager.GetTextData(CloseText));
    }
}
