using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>Little key caps that tell which key works a HUD button.</summary>
public static class KeyCaps
{
    const float Size = 26;
    const float Overhang = 6;

    /// <summary>A key cap with a key's name ("Q", "Space", "Esc").</summary>
    public static Image Cap(string key)
    {
        var cap = Compose.Picture(Compose.Node("Key " + key), SpriteNames.KeyCap, Color.White);
        cap.RaycastTarget = false;
        var label = Labels.Text(key, TypeSize.Small - 2, Palette.Ink, Alignment.MiddleCenter);
        label.In(cap).Fill(4, 4, 4, 1);
        var width = MathF.Max(Size, label.MeasureText(float.PositiveInfinity).X + 12);
        return cap.Sized(MathF.Ceiling(width), Size);
    }

    /// <summary>Hangs a key cap on a button's lower-right corner.</summary>
    public static Button WithKey(this Button button, string key)
    {
        Cap(key).In(button).Floating().At(Anchor.BottomRight, Overhang, -Overhang);
        return button;
    }
}
