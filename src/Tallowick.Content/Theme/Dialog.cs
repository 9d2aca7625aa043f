using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;

namespace Tallowick.Content.Theme;

/// <summary>
/// Popup windows: a panel over a dimmed cover that swallows clicks, a title band with a close button,
/// and a body column the template fills. The window scales in each time it shows.
/// </summary>
public static class Dialog
{
    const float BandHeight = 66;
    const float Padding = 24;
    const float CloseOverhang = 14;

    /// <summary>
    /// A popup of a kind: <paramref name="body"/> gets the new popup component (to assign its fields) and
    /// returns the body's children, top to bottom. The close button answers through the popup's close.
    /// </summary>
    public static Entity For<TPopup>(DialogSize size, string title, Func<TPopup, Component[]> body)
        where TPopup : PopupBase, new()
    {
        var root = Compose.Node(typeof(TPopup).Name);
        root.Rect().Stretch();
        var cover = root.AddComponent<Cover>();
        var popup = root.AddComponent<TPopup>();
        var window = Compose.Picture(Compose.Node("Window", root.Transform), SpriteNames.PopupFrame, Color.White);
        window.Sized(Size(size).X, Size(size).Y).At(Anchor.Center);
        var band = Compose.Node("Title", window.Transform).AddComponent<LayoutElement>().Strip(true, BandHeight);
        Labels.Heading(title, Alignment.MiddleCenter).Outlined(2).In(band).Fill(Padding + 40, 4, Padding + 40, 4);
        var content = Layouts.Column(Space.Step * 2, body(popup)).Padded(Padding);
        content.In(window).Fill(0, 0, 0, BandHeight);
        Buttons.Close(popup.ResponseButtonClose).In(window).At(Anchor.TopRight, CloseOverhang, CloseOverhang);
        var intro = root.AddComponent<PopupIntro>();
        intro.Window = window.Rect();
        intro.Dim = cover;
        intro.Play();
        return root;
    }

    /// <summary>The window's size in design units.</summary>
    public static Vector2 Size(DialogSize size) =>
        size switch
        {
            DialogSize.Small => new(520, 320),
            DialogSize.Medium => new(720, 440),
            _ => new(960, 560),
        };
}
