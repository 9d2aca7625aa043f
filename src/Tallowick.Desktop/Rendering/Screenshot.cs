using System.Runtime.InteropServices;
using Raylib_cs;
using Tallowick.Engine.Scene;

namespace Tallowick.Desktop.Rendering;

/// <summary>Saves what has been drawn into the window so far this frame as a PNG.</summary>
public static unsafe class Screenshot
{
    /// <summary>Call after drawing and before the frame is shown. Returns false (and logs why) when it could not be written.</summary>
    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write the screenshot '{path}': {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var name = Marshal.StringToCoTaskMemUTF8(Path.GetFullPath(path));
        try
        {
            if (Raylib.ExportImage(image, (sbyte*)name))
                return true;
            Log.Error($"Cannot write the screenshot '{path}'.");
            return false;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
            Raylib.UnloadImage(image);
        }
    }
}
