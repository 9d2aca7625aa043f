using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>Currency pills and the little red badges that ask for attention.</summary>
public static class Pills
{
    const float Height = 40;
    const float IconSize = 48;
    const float PlusSize = 34;
    const float BadgeSize = 28;

    /// <summary>An icon, an amount and, when a handler is given, a green plus that buys more.</summary>
    public static CurrencyPill Currency(string icon, long amount, Action? onPlus = null, float width = 184)
    {
        var root = Compose.Picture(Compose.Node("Currency " + icon), SpriteNames.PillInset, Color.White);
        var picture = Compose.Picture(Compose.Node("Icon", root.Transform), icon, Color.White, false);
        picture.RaycastTarget = false;
        picture.Sized(IconSize, IconSize).At(Anchor.Left, -IconSize / 4);
        var right = onPlus is null ? 16 : PlusSize + 10;
        var label = Labels.Text("", TypeSize.Body, Palette.Text, Alignment.MiddleCenter).In(root);
        label.Fill(IconSize * 0.7f, 2, right, 2);
        if (onPlus is not null)
        {
            var plus = Buttons.Icon(SpriteNames.Plus, onPlus, ButtonKind.Confirm, PlusSize);
            plus.In(root).Floating().At(Anchor.Right, -4, 1);
        }
        var pill = root.Entity.AddComponent<CurrencyPill>();
        pill.Amount = label;
        pill.SetInstant(amount);
        return pill.Sized(width, Height);
    }

    /// <summary>A red dot with a number or "!"; hang it on a corner with <see cref="BadgeOn{T}"/>.</summary>
    public static Image Badge(string text)
    {
        var ring = Compose.Picture(Compose.Node("Badge"), SpriteNames.BadgeDot, Color.White, false);
        ring.RaycastTarget = false;
        ring.PreserveAspect = false;
        Labels.Text(text, TypeSize.Small, Palette.Text, Alignment.MiddleCenter).In(ring).Fill(5, 4, 5, 3);
        return ring.Sized(BadgeSize, BadgeSize);
    }

    /// <summary>Hangs a badge on the top-right corner of a node.</summary>
    public static T BadgeOn<T>(this T host, string text)
        where T : Tallowick.Engine.Scene.Component
    {
        Badge(text).In(host).Floating().At(Anchor.TopRight, BadgeSize / 3, BadgeSize / 3);
        return host;
    }

    /// <summary>A small rounded tag in a colour ("NEW", "-20%", "Lv.7").</summary>
    public static Image Tag(string text, Color color)
    {
        var edge = Compose.Picture(Compose.Node("Tag " + text), SpriteNames.Pill, Palette.Ink);
        edge.RaycastTarget = false;
        Compose.Layer(edge.Transform, "Face", SpriteNames.Pill, color, 2);
        var label = Labels.Text(text, TypeSize.Small, Palette.Text, Alignment.MiddleCenter).Outlined(2).In(edge);
        label.Fill(10, 0, 10, 0);
        var width = label.MeasureText(float.PositiveInfinity).X + 28;
        return edge.Sized(MathF.Ceiling(width), 28);
    }
}
