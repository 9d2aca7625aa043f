/*
 * Builds one SVG sprite per map, from map 1 to map 9, and prints each path as it is written. Run
 * makes sure a display exists, then has a GalleryShooter draw each map's gallery page to a
 * temporary PNG, which Framed shrinks and wraps in SVG text. The exit code is 0 when all maps are
 * done and 1 at the first map that fails.
 */
using System.CommandLine;
using System.Globalization;
using SkiaSharp;
using Tallowick.Desktop.Window;

namespace Tallowick.Dev.Gallery;

/// <summary>
/// `thumbnails DIR`: each map's picture for the lobby and loading screens, rendered from the map's overview
/// gallery page and framed as an SVG sprite named as the screens look it up ("mapthumbnail_01" ...).
/// </summary>
public static class ThumbnailCommand
{
    const int FirstMap = 1;
    const int LastMap = 9;
    /// <summary>
    /// Twice Width by Height on both axes, so the resize in Framed keeps the 16:9 shape; change the
    /// two sizes together or the picture is stretched.
    /// </summary>
    const int ShotWidth = 960;
    const int ShotHeight = 540;
    const int Width = 480;
    const int Height = 270;
    const int Radius = 24;
    const int JpegQuality = 82;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Folder the map sprites are written to" };
        var command = new Command("thumbnails", "Render every map's thumbnail sprite from its overview page")
        {
            folder,
        };
        command.SetAction(result => Run(result.GetValue(folder)!));
        return command;
    }

    static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        // Must come before the shooter, since it may set DISPLAY for this process. The shooter
        // lives inside the try block, so it is disposed before the display is stopped.
        using var display = VirtualDisplay.EnsureDisplay();
        try
        {
            using var shooter = new GalleryShooter();
            var pages = GalleryShooter.Pages();
            // One scratch file serves every map in turn; the process id keeps two runs at once
            // from sharing it.
            var shot = Path.Combine(Path.GetTempPath(), $"tallowick-thumbnail-{Environment.ProcessId}.png");
            // Stopping early leaves the sprites of the earlier maps in the folder.
            for (var map = FirstMap; map <= LastMap; map++)
            {
                var name = "map-" + map.ToString(CultureInfo.InvariantCulture);
                var page = pages.Find(p => p.Name == name);
                if (page is null)
                {
                    Console.Error.WriteLine($"No overview page '{name}'.");
                    return 1;
                }
                if (!shooter.Shoot(page, ShotWidth, ShotHeight, shot))
                    return 1;
                // Page names are unpadded but sprite names take two digits: map 1 reads "map-1"
                // and writes "mapthumbnail_01.svg".
                var path = Path.Combine(folder, $"mapthumbnail_{map:D2}.svg");
                File.WriteAllText(path, Framed(File.ReadAllBytes(shot)));
                Console.WriteLine(path);
            }
            File.Delete(shot);
            return 0;
        }
        catch (StartupFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>The render scaled down, as JPEG inside a rounded frame with the interface's ink outline.</summary>
    static string Framed(byte[] png)
    {
        using var full = SKBitmap.Decode(png);
        using var small = full.Resize(new SKImageInfo(Width, Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var image = SKImage.FromBitmap(small);
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        var data = Convert.ToBase64String(jpeg.ToArray());
        // The 4-wide stroke is centred on its rectangle, so an inset of 2 (476 by 266, radius 22)
        // puts its outer edge exactly on the 480 by 270 clip with radius 24.
        return string.Create(
            CultureInfo.InvariantCulture,
            $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Width}" height="{Height}" viewBox="0 0 {Width} {Height}">
              <!-- rendered from the map's overview page by the developer tools' thumbnails command -->
              <defs><clipPath id="frame"><rect width="{Width}" height="{Height}" rx="{Radius}"/></clipPath></defs>
              <image width="{Width}" height="{Height}" clip-path="url(#frame)" href="data:image/jpeg;base64,{data}"/>
              <rect x="2" y="2" width="{Width - 4}" height="{Height - 4}" rx="{Radius
                - 2}" fill="none" stroke="#141a33" stroke-width="4"/>
            </svg>

            """
        );
    }
}
