/*
 * Builds two loading screens and registers their builders with TemplateCatalog, the shared one
 * under a pool path and the battle one under GameLoadingPath. Each builder lays out its nodes
 * through FrameArt, then adds one component to the root that holds the parts changed at run time:
 * UI_Loading gets the spinner's arc, GameLoadProcess the slider and the map pictures.
 */
using System.Numerics;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Pools;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Frame;

/// <summary>The shared loading screen and the battle loading screen.</summary>
public sealed class LoadingTemplates : IContentModule
{
    /// <summary>Template name of the battle loading screen.</summary>
    public const string GameLoadingPath = "Prefebs/GameLoading";

    /// <summary>Map pictures the battle loading screen holds, by map number (0 unused).</summary>
    public const int MapCount = 10;

    static readonly Vector2 SpinnerSize = new(96, 96);
    static readonly Vector2 BarSize = new(720, 36);

    public static void Register()
    {
        // The path comes from the enum member's name, so renaming LOADING also changes the key
        // this template is registered under.
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UI.LOADING)), Loading);
        TemplateCatalog.Register(GameLoadingPath, GameLoading);
    }

    /// <summary>A dimmed cover that swallows clicks, a turning spinner and a short line.</summary>
    static Entity Loading()
    {
        var root = Fill("LOADING", null);
        root.AddComponent<Cover>().Color = Palette.Ink.WithAlpha(0.55f);
        var spinner = At("Spinner", root.Transform, new Vector2(0.5f, 0.3f), SpinnerSize, new Vector2(0, 24));
        Picture(spinner, "spinner_track");
        var arc = Fill("Arc", spinner.Transform);
        Picture(arc, "spinner_arc", Palette.Action);
        var star = At("Star", spinner.Transform, new Vector2(0.5f, 0.5f), SpinnerSize * 0.45f);
        Picture(star, "spinner_star");
        // At uses the anchor as pivot too, so around the 30% height the spinner spans -4.8 to 91.2
        // and these words -76 to -36, which leaves a gap of 31.2.
        var words = At("Words", root.Transform, new Vector2(0.5f, 0.3f), new Vector2(480, 40), new Vector2(0, -64));
        Words(words, FrameTexts.PleaseWait, TypeSize.Body, Palette.Muted);
        // Only the arc is handed over; the track and star are its siblings, so turning it leaves
        // them still.
        root.Add(new UI_Loading { Spinner = arc.Transform });
        return root;
    }

    /// <summary>The map's picture in a frame, a tip, and the progress bar the scene load drives.</summary>
    static Entity GameLoading()
    {
        var root = Fill("GameLoading", null);
        root.AddComponent<Cover>();
        Picture(Fill("Backdrop", root.Transform), "backdrop");
        var frame = At("MapFrame", root.Transform, new Vector2(0.5f, 0.62f), new Vector2(640, 360));
        var pictures = new List<Entity?>(MapCount);
        for (var map = 0; map < MapCount; map++)
        {
            // An inset of 14 leaves 612 by 332 of the 640 by 360 frame for the picture.
            var picture = Fill($"Map_{map}", frame.Transform, 14);
            Picture(picture, MapPicture(map));
            // Every picture starts hidden and is added in loop order, so a list index equals its
            // map number, 0 to 9.
            picture.SetActive(false);
            pictures.Add(picture);
        }
        Picture(Fill("Frame", frame.Transform), "map_frame");
        // Sharing the frame's anchor keeps the title above it: the frame's top is at 136.8 and the
        // title's bottom at 214 - 0.62 * 56 = 179.28.
        var title = At("GetReady", root.Transform, new Vector2(0.5f, 0.62f), new Vector2(640, 56), new Vector2(0, 214));
        Words(title, FrameTexts.GetReady, TypeSize.Display, Palette.Action);
        var tip = At("Tip", root.Transform, new Vector2(0.5f, 0.18f), new Vector2(760, 64), new Vector2(0, 8));
        Picture(tip, "tip_panel");
        var bulb = At("Bulb", tip.Transform, new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(16, 0));
        Picture(bulb, "tip_bulb");
        var tipWords = Fill("Words", tip.Transform);
        // Replaces Fill's zero insets; 64 clears the bulb, which ends at 16 + 40 = 56.
        Rect(tipWords).Stretch(64, 8, 16, 8);
        Words(tipWords, FrameTexts.StarGrabTip, TypeSize.Body, Palette.Text, Alignment.MiddleLeft);
        var bar = At("Progress", root.Transform, new Vector2(0.5f, 0.1f), BarSize, new Vector2(0, -8));
        var slider = Bar(bar);
        root.Add(new GameLoadProcess { slider = slider, LstMapImgOJ = pictures });
        return root;
    }

    static Slider Bar(Entity bar)
    {
        Picture(bar, "progress_back");
        // The inset keeps a 4-unit edge of the back visible, so a full bar measures 712 by 28.
        var fillArea = Fill("FillArea", bar.Transform, 4);
        var fill = Fill("Fill", fillArea.Transform);
        var fillImage = Picture(fill, "progress_fill_gold");
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = Rect(fill);
        slider.FillImage = fillImage;
        slider.MinValue = 0;
        // The range ends at the load manager's own full value, so progress on that scale needs no
        // conversion.
        slider.MaxValue = Loadmanager.BarFull;
        // The bar only shows progress, so players must not be able to drag it.
        slider.Interactable = false;
        return slider;
    }

    /// <summary>A map's own picture; the frame's first entry, which no map uses, keeps the plain arena.</summary>
    public static string MapPicture(int map) =>
        map == 0
            ? "map_placeholder"
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, DefineKey.MapThumbnail, map);
}
