using Raylib_cs;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Content;
using Tallowick.Content.Gallery;
using Tallowick.Content.Theme;
using Tallowick.Desktop.Rendering;
using Tallowick.Desktop.Window;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Dev.Gallery;

/// <summary>
/// Draws gallery pages with the game's own renderer into an offscreen picture of the wanted size, so a
/// shot does not depend on the size of the monitor, and saves it as PNG.
/// </summary>
public sealed class GalleryShooter : IDisposable
{
    /// <summary>Steps run before a shot, long enough for intros and eased bars to settle (at 60 a second).</summary>
    const int SettleSteps = 60;

    const float StepSeconds = 1f / 60f;

    readonly GameWindow window;
    readonly Renderer renderer;
    readonly LanguageCode language;

    /// <summary>A shooter whose pages read their texts in the given language.</summary>
    public GalleryShooter(LanguageCode language = LanguageCode.EN)
    {
        this.language = language;
        window = GameWindow.Open(1280, 720);
        renderer = new Renderer();
    }

    /// <summary>Every registered page, once content is registered.</summary>
    public static List<GalleryPage> Pages()
    {
        ContentCatalog.RegisterAll();
        return GalleryPages.All();
    }

    public bool Shoot(GalleryPage page, int width, int height, string path)
    {
        var world = new World(new Random(7));
        world.MakeCurrent();
        world.Screen.Width = width;
        world.Screen.Height = height;
        Skin.Attach(world);
        ChooseLanguage();
        new Entity(world, "EventSystem").AddComponent<EventSystem>();
        var canvas = new Entity(world, "Canvas", new RectTransform()).AddComponent<Canvas>();
        page.Build(canvas.Transform);
        for (var i = 0; i < SettleSteps; i++)
        {
            world.Step(StepSeconds);
            if (i == 1)
                page.Ready?.Invoke();
        }
        return Save(world, width, height, path);
    }

    /// <summary>Selects the shooter's language in the page's world, as the settings screen does in the game.</summary>
    void ChooseLanguage()
    {
        OptionSetting.instance.usingLangueage = (int)language;
        LanguageManager.Getsingleton.language = language;
        LanguageManager.Getsingleton.SetLanguage(language);
    }

    bool Save(World world, int width, int height, string path)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginDrawing();
            Raylib.BeginTextureMode(target);
            renderer.Draw(world, width, height);
            Raylib.EndTextureMode();
            Raylib.EndDrawing();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            // Translucent quads leave alpha below one in the picture; a screenshot is opaque.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var ok = Raylib.ExportImage(image, Path.GetFullPath(path));
            Raylib.UnloadImage(image);
            if (!ok)
                Console.Error.WriteLine($"Cannot write '{path}'.");
            return ok;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }
}
