using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Settings;

/// <summary>
/// Where the settings screen's pages and mail go: the maker's web host, the web-view host and the support
/// mailbox, from the data folder's settings file. A button whose address is not set is not shown.
/// </summary>
public static class SettingsLinks
{
    public const string MakerHostKey = "makerHost";
    public const string WebViewHostKey = "webViewHost";
    public const string SupportMailKey = "supportMail";

    public static string MakerHost
    {
        get => State.MakerHost;
        set => State.MakerHost = value;
    }

    public static string WebViewHost
    {
        get => State.WebViewHost;
        set => State.WebViewHost = value;
    }

    public static string SupportMail
    {
        get => State.SupportMail;
        set => State.SupportMail = value;
    }

    public static bool HasMakerHost => MakerHost.Length > 0;

    /// <summary>A page of the maker's host, or nothing when no host is set.</summary>
    public static string MakerPage(string page) => Join(MakerHost, page);

    public static string WebViewPage(string path) => Join(WebViewHost, path);

    static string Join(string host, string path) =>
        host.Length == 0 ? "" : host.TrimEnd('/') + "/" + path.TrimStart('/');

    static Links State => World.Current.Services.Get<Links>();

    sealed class Links
    {
        public string MakerHost = "";
        public string WebViewHost = "";
        public string SupportMail = "";
    }
}
