using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Theme;

/// <summary>
/// The theme's pictures: the sprite library of the current world's interface (which keeps it at the
/// window's scale), or the process's own one, read from the shipped sprite folder, when it has none yet.
/// </summary>
public static class Skin
{
    static SpriteLibrary? shared;
    static readonly object Gate = new();

    /// <summary>The sprites the current world draws with; attaches the process's library when it has none.</summary>
    public static SpriteLibrary Library
    {
        get
        {
            if (!World.HasCurrent)
                return Shared;
            var ui = UiSystem.Current;
            return ui.Sprites ??= Shared;
        }
    }

    /// <summary>Lets a world's interface keep the theme's sprites at its pixel scale.</summary>
    public static void Attach(World world)
    {
        var ui = UiSystem.Of(world);
        ui.Sprites ??= Shared;
    }

    /// <summary>A sprite by name; the visible missing sprite (and one warning) when there is none.</summary>
    public static Sprite Get(string name) => Library.Get(name);

    static SpriteLibrary Shared
    {
        get
        {
            lock (Gate)
            {
                if (shared is null)
                {
                    var loaded = new SpriteLibrary(ContentFiles.PathOf("sprites")) { CacheFolder = CacheFolder() };
                    loaded.Load(StartScale());
                    shared = loaded;
                }
                return shared;
            }
        }
    }

    /// <summary>
    /// Where the drawn sprite pages are kept between starts, beside the player's saved data, so that a returning
    /// player's start reads them instead of drawing every sprite again; none without a data folder.
    /// </summary>
    static string? CacheFolder() =>
        World.HasCurrent && World.Current.App.DataPath is { Length: > 0 } data
            ? Path.Combine(data, SpriteCacheFolder)
            : null;

    const string SpriteCacheFolder = "sprite-cache";

    static float StartScale() => World.HasCurrent ? UiSystem.Current.PixelScale : 1f;
}
