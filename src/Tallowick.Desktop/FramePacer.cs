using System.Diagnostics;

namespace Tallowick.Desktop;

/// <summary>
/// Keeps drawing to a frame rate and, while it waits for the next frame, polls input every few
/// milliseconds, so that a tap shorter than a frame (a touchpad tap at 30 frames a second) is
/// still seen as a press and a release.
/// </summary>
public sealed class FramePacer
{
    /// <summary>Longest sleep between input polls while waiting (milliseconds).</summary>
    const int PollMilliseconds = 2;

    readonly Stopwatch clock = Stopwatch.StartNew();
    double nextFrame;
    double lastStep;

    /// <summary>Seconds since the previous call: the real length of the frame for the world's step.</summary>
    public float TakeFrameTime()
    {
        var now = clock.Elapsed.TotalSeconds;
        var dt = now - lastStep;
        lastStep = now;
        return (float)dt;
    }

    /// <summary>Waits until the next frame is due at the given rate, calling <paramref name="poll"/> after each short sleep.</summary>
    public void WaitForNextFrame(int framesPerSecond, Action poll)
    {
        var period = 1.0 / Math.Max(1, framesPerSecond);
        nextFrame += period;
        var now = clock.Elapsed.TotalSeconds;
        if (nextFrame < now - period)
            nextFrame = now; // fell behind: start counting again rather than rushing to catch up
        while (true)
        {
            var left = nextFrame - clock.Elapsed.TotalSeconds;
            if (left <= 0)
                return;
            Thread.Sleep(Math.Min(PollMilliseconds, Math.Max(0, (int)(left * 1000))));
            poll();
        }
    }
}
