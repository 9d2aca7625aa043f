using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web;
using Tallowick.Client.Web.DevSwitches;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Tests.Core;

/// <summary>The client's managers are process-wide: tests that touch them run one at a time.</summary>
[CollectionDefinition("Client", DisableParallelization = true)]
public sealed class ClientCollection;

/// <summary>
/// A fresh world with its own data folder and the client's process-wide state reset; hook errors fail the test.
/// </summary>
public sealed class ClientWorld : IDisposable
{
    public const float Frame = 1 / 60f;

    readonly List<(System.Reflection.PropertyInfo Hook, object? Value)> webHooks = [];

    public ClientWorld()
    {
        // Start-up wires the web layer's process-wide hooks; they are put back when the test ends.
        foreach (var hook in typeof(WebHost).GetProperties())
            if (hook.CanWrite)
                webHooks.Add((hook, hook.GetValue(null)));
        DataPath = Path.Combine(Path.GetTempPath(), "tallowick-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
        ResetStatics();
        World = new World(new Random(7));
        World.MakeCurrent();
        World.App.DataPath = DataPath;
        World.OnError = static (e, c) => throw new Xunit.Sdk.XunitException($"{c?.GetType().Name}: {e}");
        Logged = [];
        Log.Sink = (level, text) => Logged.Add((level, text));
    }

    public World World { get; }

    public string DataPath { get; }

    /// <summary>Every line the engine log received.</summary>
    public List<(Log.Level Level, string Text)> Logged { get; }

    /// <summary>Turns the developer log on, so log lines can be checked.</summary>
    public void DeveloperLog() => UserEditor.Getsingleton.DebugKind = ServerKind.Developer;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Input.BeginFrame();
            World.Step(Frame);
        }
    }

    /// <summary>Steps until a condition holds, failing after a bound.</summary>
    public void Until(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            Step();
        Assert.True(condition(), "condition not reached");
    }

    public void Dispose()
    {
        foreach (var (hook, value) in webHooks)
            hook.SetValue(null, value);
        ResetStatics();
        try
        {
            Directory.Delete(DataPath, true);
        }
        catch (IOException) { }
    }

    static void ResetStatics()
    {
        KeyValueStore.ResetShared();
        OptionSetting.Reset();
        TextDataManager.Reset();
        TimeManager.Instance.Reset();
        TimeManager.DeviceNow = static () => DateTime.Now;
        ServerAddresses.Reset();
        DefineKey.FileDownUrlDev = "";
        DefineKey.FileDownUrlLive = "";
        Loadmanager.async = null;
        Loadmanager.Obj_load = null;
        UserDataManager.instance.user.Init();
    }
}
