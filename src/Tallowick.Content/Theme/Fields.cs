/*
 * Stacks a hint label and a typed-text label on one sunken image, then hands all three to an input
 * field on the image's entity.
 */
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>Text entry on a sunken field, with a muted hint while empty.</summary>
public static class Fields
{
    const float Height = 48;
    const float Padding = 16;

    public static InputField Input(string hint, Action<string> onSubmit, string text = "", int limit = 0)
    {
        var root = Compose.Picture(Compose.Node("Input"), SpriteNames.Input, Color.White);
        var placeholder = Labels.Text(hint, TypeSize.Body, Palette.Muted with { A = 0.7f }).In(root);
        placeholder.Fill(Padding, 2, Padding, 0);
        var label = Labels.Text("", TypeSize.Body, Palette.Text).In(root);
        // Labels.Text turns shrink-to-fit on; without this, long entries would shrink instead of
        // keeping body size.
        label.BestFit = false;
        label.Fill(Padding, 2, Padding, 0);
        var field = root.Entity.AddComponent<InputField>();
        field.TargetGraphic = root;
        field.Visual = new FadeWhenDisabled();
        field.TextLabel = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = limit;
        field.SetTextWithoutNotify(text);
        field.OnSubmit.AddListener(onSubmit);
        // Sets only the preferred and minimum height, so the width is left to the caller or its
        // layout.
        return field.Height(Height);
    }
}
