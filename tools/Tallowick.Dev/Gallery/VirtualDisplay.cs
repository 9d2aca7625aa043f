using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tallowick.Dev.Gallery;

/// <summary>
/// A private X server for machines with no display: started when DISPLAY is unset and Xvfb is
/// installed, stopped when disposed.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    const string ScreenSize = "2560x1440x24";
    const int FirstNumber = 140;
    const int Tries = 40;
    const int TerminateSignal = 15;
    const int StopTimeoutMs = 3000;
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);

    readonly Process? server;

    VirtualDisplay(Process? server) => this.server = server;

    /// <summary>Leaves a set DISPLAY alone; otherwise starts Xvfb on a free display number.</summary>
    public static VirtualDisplay EnsureDisplay()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return new VirtualDisplay(null);
        for (var n = FirstNumber; n < FirstNumber + Tries; n++)
        {
            if (InUse(n))
                continue;
            var process = Start(n);
            if (process is null)
                break;
            if (WaitReady(process, n))
            {
                // The window library reads the native environment, which the runtime's own copy does not reach.
                Environment.SetEnvironmentVariable("DISPLAY", ":" + n);
                _ = SetNativeVariable("DISPLAY", ":" + n, 1);
                return new VirtualDisplay(process);
            }
            Stop(process);
        }
        Console.Error.WriteLine("No display: set DISPLAY or install Xvfb to draw the gallery.");
        return new VirtualDisplay(null);
    }

    static Process? Start(int number)
    {
        try
        {
            var info = new ProcessStartInfo("Xvfb")
            {
                ArgumentList = { ":" + number, "-screen", "0", ScreenSize, "-nolisten", "tcp" },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            var process = Process.Start(info);
            if (process is not null)
            {
                process.ErrorDataReceived += (_, _) => { };
                process.BeginErrorReadLine();
                process.BeginOutputReadLine();
            }
            return process;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    static bool WaitReady(Process process, int number)
    {
        var socket = $"/tmp/.X11-unix/X{number}";
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < StartTimeout)
        {
            if (process.HasExited)
                return false;
            if (File.Exists(socket))
                return true;
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>A display number is taken while the server named in its lock file runs.</summary>
    static bool InUse(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
            return false;
        try
        {
            var pid = File.ReadAllText(lockFile).Trim();
            return !int.TryParse(pid, out var id) || Directory.Exists($"/proc/{id}");
        }
        catch (IOException)
        {
            return true;
        }
    }

    /// <summary>Asks the server to end (so it removes its lock file), and kills it only if it does not.</summary>
    static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
            {
                _ = SendSignal(process.Id, TerminateSignal);
                if (!process.WaitForExit(StopTimeoutMs))
                    process.Kill();
            }
            process.WaitForExit(StopTimeoutMs);
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int SendSignal(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);

    public void Dispose()
    {
        if (server is not null)
            Stop(server);
    }
}
