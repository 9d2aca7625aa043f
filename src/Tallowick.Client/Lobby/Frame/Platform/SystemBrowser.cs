using System.Diagnostics;
using Tallowick.Client.Core.Debug;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>Opens web pages in the system's browser and new mails in its mail program; only http and https pages and plain mail addresses are ever handed over.</summary>
public static class SystemBrowser
{
    /// <summary>Starts the browser; tests put a recorder here.</summary>
    public static Action<string> Launch
    {
        get => State.Launch;
        set => State.Launch = value;
    }

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Opens the page; any other kind of address is refused. True when the page was handed over.</summary>
    public static bool Open(string? url)
    {
        if (!IsWebAddress(url))
        {
            DebugX.LogError("Refusing to open an address that is not a web page");
            return false;
        }
        Launch(new Uri(url!).AbsoluteUri);
        return true;
    }

    /// <summary>Opens a new mail to a plain address with a subject; anything that is not one address is refused.</summary>
    public static bool Mail(string? address, string subject)
    {
        if (!IsMailAddress(address))
        {
            DebugX.LogError("Refusing to write to an address that is not one mailbox");
            return false;
        }
        Launch("mailto:" + address + "?subject=" + Uri.EscapeDataString(subject));
        return true;
    }

    /// <summary>True for a bare address such as "help@example.com": no name, no list, no query.</summary>
    public static bool IsMailAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.IndexOfAny(['?', '&', ',', ';', ' ', '<', '>', '"']) >= 0)
            return false;
        try
        {
            return new System.Net.Mail.MailAddress(address).Address == address;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    static void LaunchProcess(string url)
    {
        // Windows hands the address to its shell directly; no command line ever parses it.
        var start =
            OperatingSystem.IsWindows() ? new ProcessStartInfo(url) { UseShellExecute = true }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open", [url])
            : new ProcessStartInfo("xdg-open", [url]);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            DebugX.LogError("No browser could be started: " + e.Message);
        }
    }

    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public Action<string> Launch = LaunchProcess;
    }
}
