using Tallowick.Engine.Graphics;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Theme;

/// <summary>Card frames coloured by rank (1 grey to 5 gold), with a picture well and a name band.</summary>
public static class Cards
{
    public const float Width = 136;
    public const float Height = 176;
    const float Border = 8;
    const float Band = 36;

    /// <summary>A card: the picture (a sprite name, or none) sits in the well, the name under it.</summary>
    public static Image Frame(
        int rank,
        string name,
        string? picture = null,
        string? corner = null,
        float width = Width,
        float height = Height
    )
    {
        var color = Palette.Rank(rank);
        var card = Compose.Picture(Compose.Node("Card " + name), SpriteNames.CardFrame(rank), Color.White);
        var well = Compose.Picture(Compose.Node("Well", card.Transform), SpriteNames.PanelDark, Color.White);
        well.RaycastTarget = false;
        well.Fill(Border, Band + 2, Border, Border);
        var glow = Compose.Layer(well.Transform, "Glow", SpriteNames.Glow, color with { A = 0.45f }, 6);
        glow.Kind = ImageKind.Simple;
        if (picture is not null)
        {
            var art = Compose.Layer(well.Transform, "Picture", picture, Color.White, 14);
            art.Kind = ImageKind.Simple;
            art.PreserveAspect = true;
        }
        Labels
            .Text(name, TypeSize.Body, Palette.Text, Alignment.MiddleCenter)
            .Outlined(2)
            .In(card)
            .Strip(false, Band - 4, 6);
        if (corner is not null)
            Pills.Tag(corner, Palette.Darker(color, 0.35f)).In(card).Floating().At(Anchor.TopLeft, -6, 8);
        return card.Sized(width, height);
    }
}
