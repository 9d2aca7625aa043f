/*
 * Turns the gallery command line into PNG files and an exit code. Create binds the parsed values
 * to Run, which settles the language, the folder and the display before Shoot opens a window.
 * Shoot then draws the wanted pages at both sizes through one GalleryShooter, printing each path
 * once its file is written. Exit code 0 means at least one picture was written and no save failed.
 */
using System.CommandLine;
using Tallowick.Client.Core.Settings;
using Tallowick.Content.Frame;
using Tallowick.Desktop.Window;

namespace Tallowick.Dev.Gallery;

/// <summary>`gallery DIR`: a PNG of every gallery page at each shot size, drawn by the game's renderer.</summary>
public static class GalleryCommand
{
    /// <summary>The window sizes every page is shot at.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Folder the pictures are written to" };
        var only = new Option<string>("--page") { Description = "Shoot only the page of this name" };
        var language = new Option<string>("--lang")
        {
            Description = "Language of the texts, by folder or code (ja, JP, th, ...); English by default",
        };
        var command = new Command("gallery", "Write a PNG of every gallery page at 1280x720 and 1920x1080")
        {
            folder,
            only,
            language,
        };
        command.SetAction(result =>
            Run(result.GetValue(folder)!, result.GetValue(only), result.GetValue(language) ?? "en")
        );
        return command;
    }

    static int Run(string folder, string? only, string languageName)
    {
        // Checked first, so an unknown language leaves no folder behind and opens no window.
        if (!TextResources.TryLanguage(languageName, out var language))
        {
            Console.Error.WriteLine($"No language '{languageName}'.");
            return 1;
        }
        Directory.CreateDirectory(folder);
        // Declared outside the try so that it outlives the window: Shoot disposes its shooter
        // before returning here.
        using var display = VirtualDisplay.EnsureDisplay();
        try
        {
            return Shoot(folder, only, language);
        }
        catch (StartupFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    static int Shoot(string folder, string? only, LanguageCode language)
    {
        using var shooter = new GalleryShooter(language);
        var written = 0;
        foreach (var page in GalleryShooter.Pages())
        {
            // The name must match exactly, case included.
            if (only is not null && page.Name != only)
                continue;
            foreach (var (width, height) in Sizes)
            {
                var path = Path.Combine(folder, $"{page.Name}-{width}x{height}.png");
                // The shooter has already printed the reason. Pictures saved before the failure
                // stay in the folder.
                if (!shooter.Shoot(page, width, height, path))
                    return 1;
                Console.WriteLine(path);
                written++;
            }
        }
        // Without this check a mistyped page name would end in success with nothing written.
        if (written == 0)
        {
            Console.Error.WriteLine(only is null ? "No gallery pages are registered." : $"No gallery page '{only}'.");
            return 1;
        }
        return 0;
    }
}
