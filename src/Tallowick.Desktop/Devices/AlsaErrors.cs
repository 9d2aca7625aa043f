using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tallowick.Desktop.Devices;

/// <summary>
/// Stops the Linux sound library from printing its own errors (dozens of lines on a machine with no
/// sound card); the sound device says in one line when the game runs silent.
/// </summary>
public static unsafe class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            return;
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The library passes further arguments after the format; a handler that reads none may ignore them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
