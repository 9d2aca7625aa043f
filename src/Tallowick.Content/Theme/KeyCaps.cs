using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>Little key caps that tell which key works a HUD button.</summary>
public static class KeyCaps
{
    const float Size = 26;
    const float Overhang = 6;

    /// <summary>The keys whose names are words, by the text that names them in the player's language.</summary>
    static readonly Dictionary<string, int> NamedKeys = new(StringComparer.Ordinal)
    {
        ["Space"] = 14020,
        ["Esc"] = 14021,
        ["Tab"] = 14022,
        ["LMB"] = 14023,
        ["RMB"] = 14024,
    };

    /// <summary>A key cap with a key's name ("Q", "Space", "Esc"); a named key reads in the player's language.</summary>
    public static Image Cap(string key)
    {
        var cap = Compose.Picture(Compose.Node("Key " + key), SpriteNames.KeyCap, Color.White);
        cap.RaycastTarget = false;
        var named = NamedKeys.TryGetValue(key, out var index);
        var label = Labels.Text(
            named ? TextDataManager.GetTextData(index) : key,
            TypeSize.Small - 2,
            Palette.Ink,
            Alignment.MiddleCenter
        );
        if (named)
            label.Entity.Add(new Text_translate { Text_Index = index, text = label });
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
