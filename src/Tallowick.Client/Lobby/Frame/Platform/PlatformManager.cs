using Tallowick.Client.Core.Access;
using Tallowick.Client.Lobby.Frame.Platform.SignIn;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>
/// The process-wide sign-in entry point: owns the sign-in plug-in, the kind chosen for the next sign-in,
/// and what the device remembers of the last completed login.
/// </summary>
public sealed class PlatformManager : Component
{
    public const string ObjectName = "PlatformManager";

    static PlatformManager? _instance;

    public PlatformPluginBase? PlatformPlugin;

    /// <summary>The kind the next sign-in uses; set by the title and the sign-in choice.</summary>
    public PlatformKind WillUsePlatformKnd;

    public static PlatformManager Getsingleton =>
        Singleton.Ensure(ref _instance, static () => Singleton.CreatePersistent<PlatformManager>(ObjectName));

    protected override void Awake()
    {
        _instance = this;
        Init_Platform();
    }

    public void Init_Platform()
    {
        PlatformPlugin = new PlatformPluginDesktop(SignInRecord.ForDataFolder(World.App.DataPath));
        PlatformPlugin.Init();
    }

    public PlatformPluginBase GetPlatformPlugin() => PlatformPlugin!;

    public void LogIn(PlatformKind knd, PlatformResultProcess? del) => PlatformPlugin!.Login(knd, del);

    public void LogOut(PlatformKind knd, PlatformResultProcess? del) => PlatformPlugin!.LogOut(knd, del);

    public void OpenGameVideoRecord() => PlatformPlugin!.OpenVideoRecord();

    /// <summary>The kind of the last completed login; none on a fresh device.</summary>
    public PlatformKind GetBeforeUsePlatformKnd() => PlatformPlugin!.Record.Kind;

    public void Save_NowUsePlatformIndex(int _platformValue) =>
        PlatformPlugin!.Record.Kind = (PlatformKind)_platformValue;

    public void Save_NowUsePlatformInfo(string token, string email) => PlatformPlugin!.Record.Remember(token, email);
}
