/*
 * Builds a themed progress bar from a track, an area inside it, a coloured fill and an optional
 * caption, then sets its first value and height.
 */
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Theme;

/// <summary>Progress bars on a sunken track.</summary>
public static class Bars
{
    const float Height = 24;
    const float FillInset = 0;

    /// <summary>A bar in a colour (confirm green by default), with optional words over it.</summary>
    public static ProgressBar Progress(
        float value,
        BarColor color = BarColor.Green,
        string? caption = null,
        float height = Height
    )
    {
        var track = Compose.Picture(Compose.Node("Progress"), SpriteNames.ProgressBack, Color.White);
        track.RaycastTarget = false;
        // The fill gets a parent of its own, so FillInset can pull it in from the track's edges
        // without touching the caption.
        var area = UiNode.Stretched("Area", track.Transform, FillInset, FillInset, FillInset, FillInset);
        var fill = Compose.Layer(area.Transform, "Fill", SpriteNames.ProgressFill(color), Color.White);
        var bar = track.Entity.AddComponent<ProgressBar>();
        bar.Fill = fill.Rect();
        // Null leaves the bar without a label, while an empty string still creates one that can be
        // written later.
        if (caption is not null)
        {
            bar.Caption = Labels.Text(caption, TypeSize.Small, Palette.Text, Alignment.MiddleCenter).Outlined(2);
            bar.Caption.In(track).Fill(8, 0, 8, 0);
        }
        // Comes after Fill is assigned, because the value is shown through that rectangle.
        bar.SetInstant(value);
        return bar.Height(height);
    }
}
