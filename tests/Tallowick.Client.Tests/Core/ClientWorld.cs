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

/// <summary>
/// A fresh world with its own data folder, and so the client's state fresh; hook errors fail the test.
/// </summary>
public sealed class ClientWorld : IDisposable
{
    public const float Frame = 1 / 60f;

    public ClientWorld()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "tallowick-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataPath);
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
        try
        {
            Directory.Delete(DataPath, true);
        }
        catch (IOException) { }
    }
}
