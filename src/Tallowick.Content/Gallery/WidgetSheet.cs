using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Gallery;

/// <summary>
/// The theme's style sheet: every themed widget in its states, with game text in English, Korean,
/// Japanese and Thai, laid out on the lobby backdrop in boards of a 1280×720 screen.
/// </summary>
public static partial class WidgetSheet
{
    const float DesignWidth = 1280;
    const float DesignHeight = 720;
    const float Margin = 12;
    const float Gap = 10;
    const float HeaderHeight = 34;
    const float Inner = 14;
    const float RowOne = 288;
    const float RowTwo = 164;
    const float RowThree = 220;

    public static void Build(Transform root)
    {
        var backdrop = Compose.Picture(UiNode.Stretched("Backdrop", root), GallerySprites.Backdrop, Color.White, false);
        backdrop.PreserveAspect = false;
        // The boards keep their 1280×720 arrangement in the middle of any wider or taller window.
        root = UiNode.Sized("Sheet", root, new(DesignWidth, DesignHeight), Anchor.Center).Transform;
        var y = Margin;
        Boards(
            root,
            y,
            RowOne,
            ("Buttons", 500, Buttons),
            ("Choices", 340, Choices),
            ("Icons and keys", 396, IconsAndKeys)
        );
        y += RowOne + Gap;
        Boards(
            root,
            y,
            RowTwo,
            ("Text entry", 300, Entry),
            ("Lists", 460, ListsBoard),
            ("Progress and currency", 476, Progress)
        );
        y += RowTwo + Gap;
        Boards(root, y, RowThree, ("Cards by rank", 590, CardsBoard), ("Languages", 636, Languages));
    }

    /// <summary>A row of boards from the left margin, each filled by its own builder.</summary>
    static void Boards(
        Transform root,
        float top,
        float height,
        params (string Title, float Width, Action<Transform> Fill)[] boards
    )
    {
        var x = Margin;
        foreach (var (title, width, fill) in boards)
        {
            fill(Section(root, title, x, top, width, height));
            x += width + Gap;
        }
    }

    /// <summary>A board with a caption; returns the node its content goes in.</summary>
    static Transform Section(Transform root, string title, float x, float top, float width, float height)
    {
        var panel = Panels.Panel().In(root).Sized(width, height).At(Anchor.TopLeft, x, -top);
        Labels
            .Text(title.ToUpperInvariant(), TypeSize.Small, Palette.Muted)
            .In(panel)
            .Strip(true, HeaderHeight - 10, Inner)
            .Rect()
            .AnchoredPosition = new(0, -10);
        return UiNode.Stretched("Content", panel.Transform, Inner, Inner, Inner, HeaderHeight).Transform;
    }

    static void Noop() { }

    static void Noop<T>(T value) { }
}
