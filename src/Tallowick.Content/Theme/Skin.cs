using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Theme;

/// <summary>
/// The theme's pictures: one sprite library for the process, read from the shipped sprite folder, kept
/// at the window's scale by the interface system of every world it is attached to.
/// </summary>
public static class Skin
{
    static SpriteLibrary? library;
    static readonly object Gate = new();

    /// <summary>The process's sprites, loaded on first use.</summary>
    public static SpriteLibrary Library
    {
        get
        {
            lock (Gate)
            {
                if (library is null)
                {
                    var loaded = new SpriteLibrary(ContentFiles.PathOf("sprites"));
                    loaded.Load(StartScale());
                    library = loaded;
                }
                return library;
            }
        }
    }

    /// <summary>Lets a world's interface keep the sprites at its pixel scale.</summary>
    public static void Attach(World world) => UiSystem.Of(world).Sprites = Library;

    /// <summary>A sprite by name; the visible missing sprite (and one warning) when there is none.</summary>
    public static Sprite Get(string name) => Library.Get(name);

    static float StartScale()
    {
        if (!World.HasCurrent)
            return 1f;
        var screen = World.Current.Screen;
        return MathF.Max(0.25f, MathF.Min(screen.Width / 1280f, screen.Height / 720f));
    }
}
