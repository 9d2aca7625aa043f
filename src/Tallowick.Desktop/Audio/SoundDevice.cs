using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Desktop.Audio;

/// <summary>
/// The sound card, fed from the mixer. The card's own thread pulls samples through a callback, so latency
/// stays at one small buffer. With no sound device the game runs silent: the mixer is still drawn on at
/// real time, so that clips end and voices free just as they would when heard.
/// </summary>
public sealed class SoundDevice : IDisposable
{
    /// <summary>Frames the card asks for at a time (about 12 ms).</summary>
    const int BufferFrames = 512;

    /// <summary>Longest gap that silent running makes up for, so that a stall does not fast-forward the sounds.</summary>
    const double MaxCatchUpSeconds = 0.25;

    static Mixer? feeding;

    readonly Stopwatch clock = new();
    readonly float[] silentBuffer = new float[BufferFrames * 2];
    Mixer? mixer;
    AudioStream stream;
    bool deviceOpen;
    bool streaming;
    double silentFramesOwed;

    /// <summary>True when a sound card is playing the mix; false when the game runs silent.</summary>
    public bool IsAudible => streaming;

    /// <summary>Opens the sound card and starts feeding it from the mixer, or falls back to silence.</summary>
    public void Start(Mixer source)
    {
        mixer = source;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device: the game runs silent.");
            clock.Start();
            return;
        }
        deviceOpen = true;
        OpenStream(source);
    }

    /// <summary>Called once a frame. Only silent running has work here: it draws the mix off at real time.</summary>
    public void Update()
    {
        if (streaming || mixer is null || !clock.IsRunning)
            return;
        silentFramesOwed += Math.Min(clock.Elapsed.TotalSeconds, MaxCatchUpSeconds) * AudioClip.SampleRate;
        clock.Restart();
        while (silentFramesOwed >= BufferFrames)
        {
            mixer.Mix(silentBuffer);
            silentFramesOwed -= BufferFrames;
        }
    }

    public void Dispose()
    {
        if (streaming)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            streaming = false;
        }
        feeding = null;
        if (deviceOpen)
        {
            Raylib.CloseAudioDevice();
            deviceOpen = false;
        }
        clock.Stop();
    }

    unsafe void OpenStream(Mixer source)
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, 32, 2);
        feeding = source;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        streaming = true;
    }

    /// <summary>Runs on the sound card's thread: fills its buffer with the next frames of the mix.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            if (feeding is { } mix)
                mix.Mix(output);
            else
                output.Clear();
        }
        catch (Exception)
        {
            // An exception must not cross into the native audio thread; a gap of silence is the safe answer.
            output.Clear();
        }
    }
}
