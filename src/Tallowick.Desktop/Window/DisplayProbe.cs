/*
 * Finds out on Linux and FreeBSD whether an OpenGL 3.3 window can be opened, and whether it should
 * use multisampling. Check opens an X connection and hands it to ProbeOpenGl, which picks a
 * framebuffer configuration, has Make33 create a trial context and asks IsSoftware what draws it.
 * Missing requirements become a StartupFailure, while missing multisampling only gives false. The
 * static xError flag carries refusals from the native error callback back to Make33, so two probes
 * must not run at once.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tallowick.Desktop.Window;

/// <summary>
/// Checks that a display with OpenGL 3.3 can be reached before the window library tries: a failed
/// attempt there ends the process with no useful message. On X11 it opens the display and makes
/// (then drops) a 3.3 core context; elsewhere the window's own check after opening has to do.
/// </summary>
public static unsafe partial class DisplayProbe
{
    public const string NeedsDisplay = "Tallowick needs a display with OpenGL 3.3";

    const string X11 = "libX11.so.6";
    /// <summary>
    /// GLX and OpenGL define these numbers; they go straight to native code, so they must match the
    /// C headers.
    /// </summary>
    const int RenderType = 0x8011;
    const int RgbaBit = 0x1;
    const int DrawableType = 0x8010;
    const int WindowBit = 0x1;
    const int DoubleBuffer = 5;
    const int DepthSize = 12;
    const int SampleBuffers = 100000;
    const int Samples = 100001;
    const int ContextMajor = 0x2091;
    const int ContextMinor = 0x2092;
    const int ProfileMask = 0x9126;
    const int CoreProfile = 0x1;
    const uint RendererName = 0x1F01;

    /// <summary>
    /// Matched anywhere in the renderer's name, ignoring case.
    /// </summary>
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software Rasterizer"];

    /// <summary>
    /// Static because the native callback has no other way to reach its caller; Make33 clears it
    /// before each attempt.
    /// </summary>
    static bool xError;

    /// <summary>Throws a <see cref="StartupFailure"/> when no display or no OpenGL 3.3 is there; returns whether 4× multisampling is offered.</summary>
    public static bool Check()
    {
        // True here means only that nothing was probed, not that multisampling was found.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // Only the wording of the failure depends on this: a Wayland session without an X
            // display is refused too.
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            throw new StartupFailure(
                string.IsNullOrEmpty(wayland)
                    ? $"{NeedsDisplay}: no display found (DISPLAY is not set)."
                    : $"{NeedsDisplay}: no X display found (DISPLAY is not set; XWayland is needed)."
            );
        }
        // Opened outside the try, so the finally closes only a connection that exists.
        var connection = Open(display);
        try
        {
            return ProbeOpenGl(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    static nint Open(string display)
    {
        nint connection;
        try
        {
            // A null name makes Xlib read DISPLAY itself; the parameter serves only the error
            // message.
            connection = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            throw new StartupFailure($"{NeedsDisplay}: the X11 client library ({X11}) is not installed.");
        }
        if (connection == 0)
            throw new StartupFailure($"{NeedsDisplay}: cannot open display '{display}'.");
        return connection;
    }

    static bool ProbeOpenGl(nint connection)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            throw new StartupFailure($"{NeedsDisplay}: the OpenGL library (libGL.so.1) is not installed.");
        var choose = (delegate* unmanaged<nint, int, int*, int*, nint*>)Export(gl, "glXChooseFBConfig");
        var procAddress = (delegate* unmanaged<byte*, nint>)Export(gl, "glXGetProcAddressARB");
        var destroy = (delegate* unmanaged<nint, nint, void>)Export(gl, "glXDestroyContext");
        if (choose == null || procAddress == null || destroy == null)
            throw new StartupFailure($"{NeedsDisplay}: the OpenGL library offers no GLX.");
        var screen = XDefaultScreen(connection);
        // Attribute lists are key and value pairs ended by a 0. The depth size is a minimum, so 16
        // also accepts 24-bit configurations.
        int* plain = stackalloc int[]
        {
            RenderType,
            RgbaBit,
            DrawableType,
            WindowBit,
            DoubleBuffer,
            1,
            DepthSize,
            16,
            0,
        };
        var configs = Choose(choose, connection, screen, plain);
        bool software;
        if (configs == null)
            throw new StartupFailure($"{NeedsDisplay}: this display offers no OpenGL framebuffer.");
        try
        {
            delegate* unmanaged<nint, nint, nint, int, int*, nint> create;
            // An extension function, so it is asked for by name at run time; native code needs the
            // name to end in a zero byte.
            fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
                create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)procAddress(name);
            var context = create == null ? 0 : Make33(connection, configs[0], create);
            if (context == 0)
                throw new StartupFailure($"{NeedsDisplay}: this display's OpenGL is older than 3.3.");
            // Must come before the destroy, since the renderer's name can only be read from a live
            // context.
            software = IsSoftware(gl, connection, context);
            destroy(connection, context);
        }
        finally
        {
            XFree((nint)configs);
        }
        int* multisample = stackalloc int[]
        {
            RenderType,
            RgbaBit,
            DrawableType,
            WindowBit,
            DoubleBuffer,
            1,
            SampleBuffers,
            1,
            Samples,
            4,
            0,
        };
        // A second search, because the first list did not ask for samples; finding nothing is no
        // failure, and the window simply goes without.
        var msaa = Choose(choose, connection, screen, multisample);
        if (msaa == null)
            return false;
        XFree((nint)msaa);
        // Drawn on the processor, four samples a pixel cost about half the frame rate: not worth it there.
        return !software;
    }

    /// <summary>True when the context draws on the processor rather than a graphics card.</summary>
    static bool IsSoftware(nint gl, nint connection, nint context)
    {
        // Made current with no drawable, as no window exists yet. If that is refused the answer is
        // false, which leaves multisampling allowed.
        var makeCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)Export(gl, "glXMakeContextCurrent");
        var getString = (delegate* unmanaged<uint, byte*>)Export(gl, "glGetString");
        if (makeCurrent == null || getString == null || makeCurrent(connection, 0, 0, context) == 0)
            return false;
        // Copied to a managed string while the context is still current; a null name becomes ""
        // and matches no entry.
        var renderer = Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
        // Releases the context so that the caller's destroy takes effect at once.
        makeCurrent(connection, 0, 0, 0);
        foreach (var name in SoftwareRenderers)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    /// <summary>
    /// Folds both kinds of "nothing found", a null array and an empty one, into null. Otherwise the
    /// array holds at least one entry and the caller must release it with XFree.
    /// </summary>
    static nint* Choose(
        delegate* unmanaged<nint, int, int*, int*, nint*> choose,
        nint connection,
        int screen,
        int* attributes
    )
    {
        var count = 0;
        var configs = choose(connection, screen, attributes, &count);
        if (configs != null && count > 0)
            return configs;
        if (configs != null)
            XFree((nint)configs);
        return null;
    }

    /// <summary>A 3.3 core context (to be destroyed by the caller), or 0 when the display refuses one.</summary>
    static nint Make33(nint connection, nint config, delegate* unmanaged<nint, nint, nint, int, int*, nint> create)
    {
        int* attributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ProfileMask, CoreProfile, 0 };
        // A refused context arrives as an X error, which would end the process without a handler of our own.
        xError = false;
        // The handler applies to the whole process, so the previous one is kept and put back. X
        // errors arrive late: XSync waits until the server has answered everything sent, so a
        // refusal reaches this handler and not the restored one.
        var previous = XSetErrorHandler(&OnXError);
        var context = create(connection, config, 0, 1, attributes);
        XSync(connection, 0);
        XSetErrorHandler(previous);
        // An error outweighs whatever pointer the call returned.
        return xError ? 0 : context;
    }

    /// <summary>
    /// Xlib calls this directly, so it must stay static and let no exception out. It only records
    /// that an error came; Xlib ignores the returned value.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnXError(nint display, nint error)
    {
        xError = true;
        return 0;
    }

    /// <summary>
    /// Gives 0 for a missing function, which callers must compare with null before calling through
    /// the pointer.
    /// </summary>
    static nint Export(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var f) ? f : 0;

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    /// <summary>
    /// Takes back the raw pointer the other overload returned; 0 restores Xlib's default handler.
    /// </summary>
    [LibraryImport(X11)]
    private static partial nint XSetErrorHandler(nint handler);
}
