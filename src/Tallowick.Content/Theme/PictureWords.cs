using System.Numerics;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Theme;

/// <summary>
/// The words of the house pictures that the content server sends (notices, offers), laid over the picture in
/// the player's language: the pictures themselves carry no words. Each line sits where the picture leaves room
/// for it, in the picture's own units, and grows and shrinks with the picture as it is drawn.
/// </summary>
public sealed class PictureWords : Component
{
    /// <summary>One line of words: its text, its box in picture units (left, top, right, bottom), size and colour.</summary>
    public readonly record struct Line(int Text, Vector4 Box, float Size, Color Color, bool Centred = false);

    static readonly Color Yellow = Color.Hex("#ffc531");
    static readonly Color Cream = Color.Hex("#ffe27a");

    /// <summary>Each picture's size in its own units and its lines, by the picture's name.</summary>
    static readonly Dictionary<string, (Vector2 Size, Line[] Lines)> Pictures = new(StringComparer.Ordinal)
    {
        ["notice_welcome"] = (
            new(640, 320),
            [new(14060, new(40, 58, 600, 122), 52, Palette.Text), new(14061, new(42, 192, 600, 222), 24, Palette.Text)]
        ),
        ["notice_pass"] = (
            new(640, 320),
            [
                new(14062, new(36, 46, 600, 112), 58, Palette.Text),
                new(14063, new(36, 122, 600, 170), 40, Yellow),
                new(14064, new(38, 184, 600, 214), 24, Palette.Text),
                new(14065, new(38, 216, 600, 246), 24, Palette.Text),
            ]
        ),
        ["notice_weekend"] = (
            new(640, 320),
            [
                new(14066, new(36, 52, 400, 114), 54, Palette.Text),
                new(14067, new(36, 122, 400, 170), 40, Cream),
                new(14068, new(38, 184, 400, 214), 24, Palette.Text),
                new(14069, new(38, 216, 400, 246), 24, Palette.Text),
            ]
        ),
        ["store_offer"] = (new(320, 380), [new(14070, new(16, 24, 304, 74), 40, Palette.Text, true)]),
    };

    /// <summary>The picture the words go over.</summary>
    public Image Picture = null!;

    readonly List<Label> labels = [];
    string? shownFor;
    Vector2 shownSize;

    /// <summary>Puts words over <paramref name="picture"/> whenever it shows a house picture that has some.</summary>
    public static void Over(Image picture) => picture.Entity.AddComponent<PictureWords>().Picture = picture;

    protected override void LateUpdate()
    {
        var name = Picture.Sprite?.Name;
        var size = ((RectTransform)Picture.Entity.Transform).Size;
        if (name == shownFor && size == shownSize)
            return;
        shownFor = name;
        shownSize = size;
        foreach (var label in labels)
            World.Destroy(label.Entity);
        labels.Clear();
        if (name is not null && Pictures.TryGetValue(name, out var picture))
            Lay(picture.Size, picture.Lines, size);
    }

    void Lay(Vector2 units, Line[] lines, Vector2 rect)
    {
        // A picture kept in proportion is drawn in the middle of its rectangle, as large as fits.
        var drawn = Picture.PreserveAspect ? units * MathF.Min(rect.X / units.X, rect.Y / units.Y) : rect;
        var inset = (rect - drawn) / 2;
        var scale = drawn.Y / units.Y;
        foreach (var line in lines)
        {
            var size = line.Size * scale;
            var label = Labels.Text(
                TextDataManager.GetTextData(line.Text),
                size,
                line.Color,
                line.Centred ? Alignment.MiddleCenter : Alignment.MiddleLeft
            );
            label.MinFontSize = size * 0.5f;
            label.Outlined(MathF.Max(1, size / 10));
            label.Entity.Add(new Text_translate { Text_Index = line.Text, text = label });
            label.Entity.Transform.SetParent(Picture.Entity.Transform, false);
            var r = (RectTransform)label.Entity.Transform;
            r.AnchorMin = new((inset.X + line.Box.X * scale) / rect.X, 1 - (inset.Y + line.Box.W * scale) / rect.Y);
            r.AnchorMax = new((inset.X + line.Box.Z * scale) / rect.X, 1 - (inset.Y + line.Box.Y * scale) / rect.Y);
            r.SizeDelta = Vector2.Zero;
            r.AnchoredPosition = Vector2.Zero;
            labels.Add(label);
        }
    }
}
