/*
 * Launches the built game through GameProcess and judges it from outside, by its exit code, its
 * error text, the screenshot and the folders it leaves behind. The two window tests carry
 * DisplayFact and so may be skipped, while the bad-option cases run without a display. xUnit makes
 * a new instance for each case, so each has its own temporary folder, created in the constructor
 * and deleted with its contents in Dispose.
 */
using SkiaSharp;

namespace Tallowick.Journeys.Smoke;

/// <summary>The real game opens its window, draws, takes a screenshot and quits cleanly; without a display it says so in one line.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "tallowick-smoke-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Changes nothing, so the game gets the test process's environment as it is.
    /// </summary>
    static readonly Dictionary<string, string?> Inherit = [];

    public WindowSmokeTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, true);

    [DisplayFact]
    public void OpensDrawsAndQuitsWithAScreenshotKeepingDataInTheUsersFolder()
    {
        // The shots folder is not created here, so the game has to make it before it can write the
        // screenshot.
        var shot = Path.Combine(folder, "shots", "window.png");
        var xdg = Path.Combine(folder, "xdg");

        var run = GameProcess.Run(
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg },
            "--size",
            "800x600",
            "--screenshot",
            shot,
            "--frames",
            "10"
        );

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        using var bitmap = SKBitmap.Decode(shot);
        Assert.NotNull(bitmap);
        Assert.Equal((800, 600), (bitmap.Width, bitmap.Height));
        Assert.True(DistinctColours(bitmap) > 16, "the screenshot is (nearly) one colour");
        // With no --server the local server ran in the game's process, keeping its data beside the game's.
        Assert.True(Directory.Exists(Path.Combine(xdg, "Tallowick", "server")));
    }

    [DisplayFact]
    public void WithOpenGlOlderThan33ItSaysSoInOneLineInsteadOfCrashing()
    {
        // Mesa honours the override; a driver that ignores it simply starts the game.
        var run = GameProcess.Run(
            new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = "3.0" },
            "--data",
            Path.Combine(folder, "data"),
            "--server",
            "http://127.0.0.1:9",
            "--frames",
            "2"
        );

        if (run.ExitCode == 0)
            return;
        Assert.Equal(1, run.ExitCode);
        Assert.Equal(
            "Tallowick needs a display with OpenGL 3.3: this display's OpenGL is older than 3.3.",
            Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        );
    }

    [Theory]
    [InlineData("--size", "10x10", "--size needs a width and height")]
    [InlineData("--size", "wide", "--size needs a width and height")]
    [InlineData("--server", "ftp://example.org", "--server needs an http or https address")]
    [InlineData("--frames", "-3", "--frames must be 0 or more")]
    public void ABadOptionIsOneLineAndAFailure(string option, string value, string expected)
    {
        var run = GameProcess.Run(Inherit, "--data", Path.Combine(folder, "data"), option, value);

        Assert.NotEqual(0, run.ExitCode);
        // Single fails on a second non-empty line, so a stack trace printed after the right
        // message would still fail the case.
        Assert.Contains(expected, Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// Looks at every seventh pixel both ways, which for 800 by 600 is 115 by 86, or 9890 samples:
    /// enough to tell a drawn scene from a bare background without reading the whole picture.
    /// </summary>
    static int DistinctColours(SKBitmap bitmap)
    {
        var seen = new HashSet<uint>();
        for (var y = 0; y < bitmap.Height; y += 7)
        for (var x = 0; x < bitmap.Width; x += 7)
            seen.Add((uint)bitmap.GetPixel(x, y));
        return seen.Count;
    }
}
