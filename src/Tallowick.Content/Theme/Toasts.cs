/*
 * Assembles the strip, its optional icon and its label, then wires them into a Toast component on
 * the same entity. Make only builds: the drop-in, the hold and the fade start when the caller uses
 * Toast.Show, which replaces the text given here.
 */
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Theme;

/// <summary>Builds toasts: a dark rounded strip with an optional icon and one line of text.</summary>
public static class Toasts
{
    const float Height = 56;
    const float IconSize = 36;

    public static Toast Make(string text, string? icon = null, float width = 440)
    {
        var strip = Compose.Picture(Compose.Node("Toast"), SpriteNames.PanelRaised, Color.White);
        strip.RaycastTarget = false;
        var group = strip.Entity.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var left = 20f;
        if (icon is not null)
        {
            var picture = Compose.Picture(Compose.Node("Icon", strip.Transform), icon, Color.White, false);
            picture.RaycastTarget = false;
            picture.Sized(IconSize, IconSize).At(Anchor.Left, 14, 2);
            // The label starts at 14 + 36 + 10 = 60 beside an icon, and at 20 without one.
            left = 14 + IconSize + 10;
        }
        var label = Labels.Text(text, TypeSize.Body, Palette.Text).In(strip);
        label.Fill(left, 4, 20, 0);
        var toast = strip.Entity.AddComponent<Toast>();
        // Toast animates this group's alpha and writes to this label, so both must be set before
        // Show.
        toast.Group = group;
        toast.Message = label;
        return toast.Sized(width, Height);
    }
}
