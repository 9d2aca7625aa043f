/*
 * Builds the reward element once as a template, with three alternative arts laid over the same
 * area and one shared count text below them. Register hands Build to the catalog under the
 * element's pool path. Build makes the root and its UIItem_GainItem component, then each art
 * method creates its own branch and stores the images and texts in that component's fields. The
 * template sets layout and starting looks only; icons, level and count begin empty.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Popups;

/// <summary>The reward element: a tile for currencies and items, a card for heroes, weapons and skills, a gear frame for options.</summary>
public sealed class GainItemTemplate : IContentModule
{
    public const float Size = 200;
    const float CountHeight = 40;
    const float RankIconSize = 44;
    const float TileSize = 150;

    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_GAINITEM)), Build);

    public static Entity Build()
    {
        RewardSprites.Ensure();
        var root = UiNode.Create("UIItem_GainItem");
        root.Rect().SizeDelta = new System.Numerics.Vector2(Size, Size);
        var element = root.AddComponent<UIItem_GainItem>();
        // The list is read by position, so keep the order: 0 is the item tile, 1 the card, 2 the
        // option frame. Each call also fills the component's fields for its art.
        element.Lst_GainItemOJ = [ItemArt(root, element), CardArt(root, element), OptionArt(root, element)];
        // Nothing shows until an item is given: the three arts stacked read as broken pictures.
        foreach (var art in element.Lst_GainItemOJ)
            art.SetActive(false);
        // The count hangs on the root and not on an art, so it stays active whichever art is
        // switched on.
        element.Text_ItemNum = Labels
            .Text("", TypeSize.Heading, Palette.Text, Alignment.MiddleCenter)
            .Outlined(3)
            .In(root.Transform)
            .Strip(false, CountHeight);
        return root;
    }

    static Entity ItemArt(Entity root, UIItem_GainItem element)
    {
        // All three arts leave CountHeight free for the count: of 200 by 200, 200 by 160 remains,
        // which the 150 tile fits into.
        var art = UiNode.Stretched("Item", root.Transform, 0, CountHeight, 0, 0);
        var tile = Compose.Picture(UiNode.Create("Tile", art.Transform), SpriteNames.PanelRaised, Color.White);
        tile.RaycastTarget = false;
        tile.Sized(TileSize, TileSize).At(Anchor.Center);
        var glow = Compose.Layer(tile.Transform, "Glow", SpriteNames.Glow, Palette.Action with { A = 0.4f }, 4);
        glow.Kind = ImageKind.Simple;
        // An inset of 22 on each side of the 150 tile leaves 106 by 106 for the icon.
        element.Image_Icon = Picture(tile.Transform, "Icon", 22);
        return art;
    }

    static Entity CardArt(Entity root, UIItem_GainItem element)
    {
        var art = UiNode.Stretched("Card", root.Transform, 0, CountHeight, 0, 0);
        // Insets of 34 on both sides narrow the 200 wide area to an upright card, 132 by 160.
        var frame = UiNode.Stretched("Frame", art.Transform, 34, 0, 34, 0);
        element.Image_CardClassBg = Compose.Picture(frame, SpriteNames.CardFrame(1), Color.White);
        element.Image_CardClassBg.RaycastTarget = false;
        var well = Compose.Layer(frame.Transform, "Well", SpriteNames.PanelDark, Color.White, 8);
        // Replaces the even inset of 8 with a deeper one of 40 on a single edge, which makes room
        // for the level strip: 34 high plus its margin of 4.
        well.Rect().Stretch(8, 40, 8, 8);
        element.Image_CardIcon = Picture(well.Transform, "Picture", 10);
        element.Text_CardLv = Labels
            .Text("", TypeSize.Body, Palette.Text, Alignment.MiddleCenter)
            .Outlined(2)
            .In(frame.Transform)
            .Strip(false, 34, 4);
        element.Image_CardClassIcon = Corner(frame.Transform);
        return art;
    }

    static Entity OptionArt(Entity root, UIItem_GainItem element)
    {
        var art = UiNode.Stretched("Option", root.Transform, 0, CountHeight, 0, 0);
        // An even inset of 16 gives a frame of 168 by 128, wider than it is high, unlike the card.
        var frame = UiNode.Stretched("Frame", art.Transform, 16, 16, 16, 16);
        element.Image_OpItemClassBg = Compose.Picture(frame, SpriteNames.CardFrame(1), Color.White);
        element.Image_OpItemClassBg.RaycastTarget = false;
        var well = Compose.Layer(frame.Transform, "Well", SpriteNames.PanelDark, Color.White, 10);
        element.Image_OpItemIcon = Picture(well.Transform, "Icon", 14);
        element.Image_OpItemClassIcon = Corner(frame.Transform);
        return art;
    }

    /// <summary>A picture that keeps its shape inside its parent.</summary>
    static Image Picture(Transform parent, string name, float inset)
    {
        var image = UiNode.Stretched(name, parent, inset, inset, inset, inset).AddComponent<Image>();
        // Fits art of any shape without distortion: in a 106 square, a picture twice as wide as
        // high is drawn 106 by 53.
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The rank badge over a frame's top-left corner.</summary>
    static Image Corner(Transform frame)
    {
        var image = UiNode.Create<Image>("Rank", frame);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Sized(RankIconSize, RankIconSize).At(Anchor.TopLeft, -10, 10);
        return image;
    }
}
