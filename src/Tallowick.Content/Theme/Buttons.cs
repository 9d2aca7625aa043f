using Tallowick.Content.Sounds;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>
/// Themed buttons: a gradient face on a darker lip inside an ink outline, with a click sound. Text
/// buttons size to their words; icon buttons are square; close and back are round pictures.
/// </summary>
public static class Buttons
{
    public const float Height = 56;
    public const float SmallHeight = 44;
    const float MinWidth = 136;

    /// <summary>Buttons at least this tall carry body-size words; lower ones the small size.</summary>
    const float BodyTextHeight = 36;
    const float TextPadding = 26;

    /// <summary>Share of the button's height taken by the lip under the face.</summary>
    const float LipShare = 0.16f;
    const float IconShare = 0.6f;

    public static Button Primary(string text, Action onClick) => Text(ButtonKind.Primary, text, onClick);

    public static Button Confirm(string text, Action onClick) => Text(ButtonKind.Confirm, text, onClick);

    public static Button Secondary(string text, Action onClick) => Text(ButtonKind.Secondary, text, onClick);

    public static Button Quiet(string text, Action onClick) => Text(ButtonKind.Quiet, text, onClick);

    public static Button Danger(string text, Action onClick) => Text(ButtonKind.Danger, text, onClick);

    /// <summary>A button with words, as wide as they need (never narrower than the theme's minimum).</summary>
    public static Button Text(ButtonKind kind, string text, Action onClick, float height = Height)
    {
        var (button, content) = Frame(Skin(kind), text, onClick, height);
        var size = height >= BodyTextHeight ? TypeSize.Body : TypeSize.Small;
        var label = Labels.Text(text, size, Palette.Text, Alignment.MiddleCenter).Outlined(2);
        label.In(content).Fill(10, 0, 10, 0);
        var width = MathF.Max(MinWidth, label.MeasureText(float.PositiveInfinity).X + 2 * TextPadding);
        button.Sized(MathF.Ceiling(width), height);
        // In a crowded row a text button may give up width; its words shrink to fit.
        button.Entity.GetComponent<LayoutElement>()!.MinWidth = height;
        return button;
    }

    /// <summary>A square button showing a picture.</summary>
    public static Button Icon(string sprite, Action onClick, ButtonKind kind = ButtonKind.Quiet, float size = Height)
    {
        var (button, content) = Frame(Skin(kind), sprite, onClick, size);
        var icon = Compose.Picture(Compose.Node("Icon", content.Transform), sprite, Color.White, false);
        icon.RaycastTarget = false;
        var inset = size * (1 - IconShare) / 2;
        icon.Fill(inset, inset * 0.6f, inset, inset * 0.6f);
        return button.Sized(size, size);
    }

    /// <summary>A tile button: a big picture over a word, like the lobby's menu entries.</summary>
    public static Button Tile(string sprite, string text, Action onClick, float width = 104, float height = 96)
    {
        var (button, content) = Frame(Skin(ButtonKind.Quiet), text, onClick, height);
        var icon = Compose.Picture(Compose.Node("Icon", content.Transform), sprite, Color.White, false);
        icon.RaycastTarget = false;
        icon.Fill(20, 26, 20, 6);
        Labels
            .Text(text, TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
            .Outlined(2)
            .In(content)
            .Strip(false, 24, 4);
        return button.Sized(width, height);
    }

    /// <summary>The red X in a popup's corner.</summary>
    public static Button Close(Action onClick) => Round(SpriteNames.ButtonClose, onClick, SmallHeight);

    /// <summary>The arrow that leaves a screen.</summary>
    public static Button Back(Action onClick) => Round(SpriteNames.ButtonBack, onClick, SmallHeight);

    static Button Round(string sprite, Action onClick, float size)
    {
        var picture = Theme.Skin.Get(sprite);
        var (button, _) = Frame(new ButtonSkin(picture, null, null), sprite, onClick, size, false);
        var aspect = picture.Height > 0 ? picture.Width / picture.Height : 1;
        return button.Sized(MathF.Round(size * aspect), size);
    }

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

    static ButtonSkin Skin(ButtonKind kind) =>
        new(
            Theme.Skin.Get(SpriteNames.Button(kind, false)),
            Theme.Skin.Get(SpriteNames.Button(kind, true)),
            Theme.Skin.Get(SpriteNames.ButtonDisabled)
        );

    /// <summary>Builds the hit area and the face; returns the button and the node its content goes in.</summary>
    static (Button Button, CanvasGroup Content) Frame(
        ButtonSkin skin,
        string name,
        Action onClick,
        float height,
        bool sliced = true
    )
    {
        var root = Compose.Node("Button " + name);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var bodyNode = Tallowick.Engine.Ui.UiNode.Stretched("Face", root.Transform);
        var body = bodyNode.AddComponent<Image>();
        body.Sprite = skin.Normal;
        body.Kind = sliced ? ImageKind.Sliced : ImageKind.Simple;
        body.RaycastTarget = false;
        var lip = sliced ? MathF.Round(height * LipShare) : 0;
        var contentNode = Tallowick.Engine.Ui.UiNode.Stretched("Content", bodyNode.Transform, 0, lip, 0, 0);
        var content = contentNode.AddComponent<CanvasGroup>();
        content.BlocksRaycasts = false;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.ClickSound = SoundNames.UiClick;
        button.Visual = new ButtonVisual(body, contentNode.Rect(), content, skin);
        button.OnClick.AddListener(onClick);
        return (button, content);
    }
}
