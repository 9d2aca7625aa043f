/*
 * Supplies the sprite tests with a small tree of SVG files on disk and, if wanted, a library
 * loaded from it. Write creates the files and returns the root for tests that add or change files
 * or set a cache folder, while Load builds on Write and returns just the library.
 */
using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Tests.Graphics;

/// <summary>A small sprite folder written to a temporary place: a sliced panel, a round knob and an icon.</summary>
public static class TestSprites
{
    /// <summary>
    /// Tests depend on its size of 64, its border of 20 and the fill #34407a, which the cache test
    /// replaces by text.
    /// </summary>
    public const string Panel =
        """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" data-border="20 20 20 20"><rect x="2" y="2" width="60" height="60" rx="14" fill="#34407a" stroke="#141a33" stroke-width="4"/><rect x="8" y="6" width="48" height="10" rx="5" fill="#ffffff" fill-opacity="0.25"/></svg>""";

    public const string Knob =
        """<svg xmlns="http://www.w3.org/2000/svg" width="32" height="32"><circle cx="16" cy="16" r="14" fill="#ffc531" stroke="#141a33" stroke-width="3"/></svg>""";

    public const string Star =
        """<svg xmlns="http://www.w3.org/2000/svg" width="48" height="40"><polygon points="24,2 30,16 46,16 33,25 38,39 24,30 10,39 15,25 2,16 18,16" fill="#4cd964" stroke="#141a33" stroke-width="2"/></svg>""";

    public const string White =
        """<svg xmlns="http://www.w3.org/2000/svg" width="16" height="16"><rect width="16" height="16" fill="#ffffff"/></svg>""";

    /// <summary>Writes the folder tree and returns its root.</summary>
    public static string Write()
    {
        // A new name on each call keeps tests that edit their files from disturbing one another.
        var root = Path.Combine(Path.GetTempPath(), "tallowick-sprites-" + Guid.NewGuid().ToString("N"));
        // Made before any file, since File.WriteAllText does not create folders. Their names
        // become the atlas names.
        Directory.CreateDirectory(Path.Combine(root, "Ui"));
        Directory.CreateDirectory(Path.Combine(root, "Icons"));
        File.WriteAllText(Path.Combine(root, "Ui", "panel.svg"), Panel);
        File.WriteAllText(Path.Combine(root, "Ui", "knob.svg"), Knob);
        File.WriteAllText(Path.Combine(root, "Ui", "white.svg"), White);
        File.WriteAllText(Path.Combine(root, "Icons", "star.svg"), Star);
        return root;
    }

    public static SpriteLibrary Load(float scale = 1f)
    {
        var library = new SpriteLibrary(Write());
        library.Load(scale);
        return library;
    }
}
