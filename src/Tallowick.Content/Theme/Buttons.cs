using Tallowick.Content.Sounds;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>
/// Themed buttons: a gradient face on a darker lip inside an ink edge, with a click sound. Text buttons
/// size to their words; icon buttons are square.
/// </summary>
public static class Buttons
{
    public const float Height = 56;
    public const float SmallHeight = 44;
    const float MinWidth = 136;
    const float TextPadding = 28;
    const float Edge = 3;
    const float IconShare = 0.62f;

    public static Button Primary(string text, Action onClick) => Text(ButtonKind.Primary, text, onClick);

    public static Button Confirm(string text, Action onClick) => Text(ButtonKind.Confirm, text, onClick);

    public static Button Secondary(string text, Action onClick) => Text(ButtonKind.Secondary, text, onClick);

    public static Button Quiet(string text, Action onClick) => Text(ButtonKind.Quiet, text, onClick);

    public static Button Danger(string text, Action onClick) => Text(ButtonKind.Danger, text, onClick);

    /// <summary>A button with words, as wide as they need (never narrower than the theme's minimum).</summary>
    public static Button Text(ButtonKind kind, string text, Action onClick, float height = Height)
    {
        var (button, content) = Frame(kind, text, onClick);
        var size = height >= Height ? TypeSize.Body + 2 : TypeSize.Body - 2;
        var label = Labels.Text(text, size, Palette.Text, Alignment.MiddleCenter).Outlined(2);
        label.In(content).Fill(12, 2, 12, 2);
        var width = MathF.Max(MinWidth, label.MeasureText(float.PositiveInfinity).X + 2 * TextPadding);
        button.Sized(MathF.Ceiling(width), height);
        // In a crowded row a text button may give up width; its words shrink to fit.
        button.Entity.GetComponent<LayoutElement>()!.MinWidth = height;
        return button;
    }

    /// <summary>A square button showing a picture (and optionally a caption under it).</summary>
    public static Button Icon(string sprite, Action onClick, ButtonKind kind = ButtonKind.Quiet, float size = Height)
    {
        var (button, content) = Frame(kind, sprite, onClick);
        var icon = Compose.Picture(Compose.Node("Icon", content.Transform), sprite, Color.White, false);
        icon.RaycastTarget = false;
        var inset = size * (1 - IconShare) / 2;
        icon.Fill(inset, inset - 2, inset, inset + 2);
        return button.Sized(size, size);
    }

    /// <summary>A tile button: a big picture over a word, like the lobby's menu entries.</summary>
    public static Button Tile(string sprite, string text, Action onClick, float width = 104, float height = 96)
    {
        var (button, content) = Frame(ButtonKind.Quiet, text, onClick);
        var icon = Compose.Picture(Compose.Node("Icon", content.Transform), sprite, Color.White, false);
        icon.RaycastTarget = false;
        icon.Fill(20, 30, 20, 6);
        Labels
            .Text(text, TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
            .Outlined(2)
            .In(content)
            .Strip(false, 26, 4);
        return button.Sized(width, height);
    }

    /// <summary>The red X in a popup's corner.</summary>
    public static Button Close(Action onClick) => Icon(SpriteNames.Close, onClick, ButtonKind.Danger, SmallHeight);

    /// <summary>The arrow that leaves a screen.</summary>
    public static Button Back(Action onClick) => Icon(SpriteNames.Back, onClick, ButtonKind.Quiet, SmallHeight);

    /// <summary>Shows a state without the pointer, for style sheets and screenshots.</summary>
    public static Button Showing(this Button button, SelectionState state)
    {
        if (state == SelectionState.Disabled)
            button.Interactable = false;
        else
            button.Visual?.Apply(button, state, true);
        return button;
    }

    /// <summary>Makes a button unusable (greyed).</summary>
    public static Button Disabled(this Button button)
    {
        button.Interactable = false;
        return button;
    }

    /// <summary>Builds edge, lip and face; returns the button and the node its content goes in.</summary>
    static (Button Button, CanvasGroup Content) Frame(ButtonKind kind, string name, Action onClick)
    {
        var root = Compose.Node(kind + " Button " + name);
        var edge = Compose.Picture(root, SpriteNames.ButtonEdge, Color.White);
        var lip = Compose.Layer(root.Transform, "Lip", SpriteNames.ButtonLip, kind.Lip(), Edge);
        var faceNode = UiNode.Stretched("Face", root.Transform, Edge, Edge + ButtonVisual.LipHeight, Edge, Edge);
        var face = Compose.Picture(faceNode, SpriteNames.ButtonFace, kind.Face());
        face.RaycastTarget = false;
        Compose.Layer(faceNode.Transform, "Gloss", SpriteNames.ButtonGloss, Color.White);
        var content = UiNode.Stretched("Content", faceNode.Transform).AddComponent<CanvasGroup>();
        content.BlocksRaycasts = false;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = edge;
        button.ClickSound = SoundNames.UiClick;
        button.Visual = new ButtonVisual(faceNode.Rect(), face, lip, content, kind.Face());
        button.OnClick.AddListener(onClick);
        return (button, content);
    }
}
