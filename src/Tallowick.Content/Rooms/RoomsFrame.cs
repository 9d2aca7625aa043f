/*
 * Draws the background and header that room screens have in common, and places their back arrow.
 * Screen returns a root without a parent, which the caller fills and attaches; BackButton is a
 * separate call that takes the root's transform and the action to run.
 */
using System.Numerics;
using Tallowick.Content.Frame;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Rooms;

/// <summary>The frame the room screens share: the toy-box backdrop sunk in ink, a heading with its picture, and the back arrow.</summary>
public static class RoomsFrame
{
    static readonly Color BackdropShade = new(0.32f, 0.36f, 0.55f);
    static readonly Vector2 IconSize = new(60, 60);

    public static Entity Screen(string name, int heading, string icon)
    {
        // Creation order is drawing order: the ink lies at the bottom, then the shaded backdrop,
        // then the header.
        var root = Fill(name, null);
        Flat(root, Palette.Ink);
        Picture(Fill("Backdrop", root.Transform), "backdrop", BackdropShade);
        var header = TopBand("Header", root.Transform, 8 * Step, ScreenShells.TopBarHeight + 2 * Step);
        Picture(
            At("Icon", header.Transform, new Vector2(0, 0.5f), IconSize, new Vector2(10 * Step, 0)),
            icon
        ).PreserveAspect = true;
        var words = Fill("Heading", header.Transform);
        Rect(words).Stretch(19 * Step, 0, 3 * Step, 0);
        Words(words, heading, TypeSize.Display, Palette.Text, Alignment.MiddleLeft);
        return root;
    }

    public static void BackButton(Transform root, Action back)
    {
        var button = Buttons.Back(back);
        // The offset repeats the header's TopBarHeight + 2 * Step, so moving the header means
        // changing both.
        button.In(root).At(Anchor.TopLeft, 3 * Step, -(ScreenShells.TopBarHeight + 2 * Step + 12));
    }
}
