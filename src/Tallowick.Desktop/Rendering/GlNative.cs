using System.Globalization;
using System.Runtime.InteropServices;

namespace Tallowick.Desktop.Rendering;

/// <summary>
/// The few OpenGL 1.1 entry points the drawing layer does not wrap, taken straight from the
/// system's OpenGL library (which exports them on every desktop system). Null when unavailable.
/// </summary>
static unsafe class GlNative
{
    const uint VersionName = 0x1F02;
    const uint RendererName = 0x1F01;
    const uint DepthBufferBit = 0x100;
    const uint Clockwise = 0x0900;
    const uint CounterClockwise = 0x0901;

    static readonly delegate* unmanaged<uint, byte*> getString;
    static readonly delegate* unmanaged<uint, void> clear;
    static readonly delegate* unmanaged<uint, void> frontFace;
    static readonly delegate* unmanaged<void> flush;

    static GlNative()
    {
        if (!NativeLibrary.TryLoad(LibraryName(), out var library))
            return;
        getString = (delegate* unmanaged<uint, byte*>)Export(library, "glGetString");
        clear = (delegate* unmanaged<uint, void>)Export(library, "glClear");
        frontFace = (delegate* unmanaged<uint, void>)Export(library, "glFrontFace");
        flush = (delegate* unmanaged<void>)Export(library, "glFlush");
    }

    static nint Export(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var f) ? f : 0;

    /// <summary>The version text and renderer of the current context, or null when they cannot be read.</summary>
    public static (string Version, string Renderer)? ReadVersion()
    {
        if (getString == null)
            return null;
        var version = Marshal.PtrToStringUTF8((nint)getString(VersionName));
        var renderer = Marshal.PtrToStringUTF8((nint)getString(RendererName));
        return version is null ? null : (version, renderer ?? "");
    }

    /// <summary>True when a version text (such as "4.5 (Core Profile) Mesa 22.3.6") is at least 3.3.</summary>
    public static bool AtLeast33(string version)
    {
        var digits = version.Split(' ', 2)[0].Split('.');
        if (
            digits.Length < 2
            || !int.TryParse(digits[0], NumberStyles.None, CultureInfo.InvariantCulture, out var major)
            || !int.TryParse(digits[1], NumberStyles.None, CultureInfo.InvariantCulture, out var minor)
        )
            return true; // unreadable: the context was asked for as 3.3 core, so trust it
        return major > 3 || (major == 3 && minor >= 3);
    }

    /// <summary>Clears depth only, so that a later camera draws over an earlier one.</summary>
    public static void ClearDepth()
    {
        if (clear != null)
            clear(DepthBufferBit);
    }

    /// <summary>Meshes wind clockwise seen from the front; the interface and the drawing layer expect OpenGL's counter-clockwise.</summary>
    public static void FrontFaceClockwise(bool clockwise)
    {
        if (frontFace != null)
            frontFace(clockwise ? Clockwise : CounterClockwise);
    }

    /// <summary>
    /// Hands what has been drawn so far to the device without waiting for it. A device that draws on the
    /// processor then fills those pixels on its other threads while this one goes on with the next meshes.
    /// </summary>
    public static void Flush()
    {
        if (flush != null)
            flush();
    }

    static string LibraryName() =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";
}
