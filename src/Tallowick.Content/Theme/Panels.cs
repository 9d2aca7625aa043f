using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Theme;

/// <summary>The rounded, ink-outlined boards everything sits on.</summary>
public static class Panels
{
    /// <summary>A board in the panel colour with a soft top light; children go inside it.</summary>
    public static Image Panel(params Component[] children) => Make("Panel", SpriteNames.Panel, children);

    /// <summary>A board that stands out from a panel (tiles, list rows, title bands).</summary>
    public static Image Raised(params Component[] children) => Make("Raised", SpriteNames.PanelRaised, children);

    /// <summary>A sunken field (inputs, lists, bar tracks).</summary>
    public static Image Inset(params Component[] children) => Make("Inset", SpriteNames.PanelDark, children);

    /// <summary>One row of a list; a selected row is lit.</summary>
    public static Image ListRow(bool selected = false, params Component[] children) =>
        Make("Row", selected ? SpriteNames.ListRowSelected : SpriteNames.ListRow, children);

    static Image Make(string name, string sprite, Component[] children)
    {
        var image = Compose.Picture(Compose.Node(name), sprite, Color.White);
        Layouts.Adopt(image, children);
        return image;
    }
}
