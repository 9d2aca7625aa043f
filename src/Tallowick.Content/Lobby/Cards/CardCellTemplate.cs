using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Content.Sounds;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Lobby.Cards;

/// <summary>
/// The card cell: a rank-coloured frame around the card's picture, the rank badge in a corner, the level on a
/// band, and the marks: equipped, locked (with a dark back while picking), new, excluded, picked, consumed.
/// </summary>
public sealed class CardCellTemplate : IContentModule
{
    public static readonly Vector2 Size = new(104, 136);
    const float Band = 30;
    const float Badge = 34;
    const float Mark = 30;
    static readonly Color Shade = Palette.Ink.WithAlpha(0.62f);

    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_CARDELEMENT)), () => Build());

    /// <summary>A new cell, not yet holding a card.</summary>
    public static Entity Build()
    {
        CardPictures.Ensure();
        var root = UiNode.Create("UIItem_CardElement");
        root.Rect().SizeDelta = Size;
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var cell = root.AddComponent<UIItem_CardElement>();
        var button = root.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Visual = new FadeWhenDisabled();
        button.ClickSound = SoundNames.UiClick;
        button.OnClick.AddListener(cell.ResponseBtn_CardClick);

        var body = Fill("Card", root.Transform);
        cell.CardInfoOJ = body;
        cell.Image_ClassBg = Picture(Fill("Frame", body.Transform), SpriteNames.CardFrame(1));
        var well = Picture(Node("Well", body.Transform), SpriteNames.PanelDark);
        Rect(well.Entity).Stretch(7, Band + 2, 7, 7);
        cell.Image_ItemIcon = Compose.Picture(Node("Picture", well.Transform), "reward_hero_card", Color.White, false);
        cell.Image_ItemIcon.RaycastTarget = false;
        cell.Image_ItemIcon.Fill(6, 6, 6, 6);
        cell.Image_ClassIcon = Compose.Picture(Node("Rank", body.Transform), "rank_1", Color.White, false);
        cell.Image_ClassIcon.RaycastTarget = false;
        cell.Image_ClassIcon.Sized(Badge, Badge).At(Anchor.TopLeft, -4, 4);
        cell.Text_Lv = Labels.Text("Lv.1", TypeSize.Small, Palette.Text, Alignment.MiddleCenter).Outlined(2);
        cell.Text_Lv.In(body.Transform).Strip(false, Band - 4, 4);

        cell.SelectingBehaviourMarkOJ = Chosen(root.Transform);
        cell.EquipMarkOJ = Corner(root.Transform, "Equipped", "check", Anchor.TopRight, Palette.Confirm);
        cell.UnlockBackImageOJ = Shaded(root.Transform, "LockedBack");
        cell.UnlockMarkOJ = Corner(root.Transform, "Locked", "lock", Anchor.BottomRight, Palette.Action);
        cell.DisableMarkOJ = Shaded(root.Transform, "Excluded");
        cell.NewMarkOJ = NewBadge(root.Transform);
        (cell.UpgradeMarkOJ, cell.Image_UpgradingTest) = Consumed(root.Transform);
        return root;
    }

    /// <summary>The lit frame and tick of a picked card.</summary>
    static Entity Chosen(Transform parent)
    {
        var mark = Fill("Picked", parent, -4);
        Picture(mark, "select_frame");
        var tick = At("Tick", mark.Transform, Anchor.Center, new Vector2(48, 48));
        Picture(tick, "check");
        mark.SetActive(false);
        return mark;
    }

    /// <summary>A round mark on a corner: a coloured disc with an icon.</summary>
    static Entity Corner(Transform parent, string name, string icon, Vector2 corner, Color disc)
    {
        var mark = At(name, parent, corner, new Vector2(Mark, Mark), new Vector2(corner.X > 0.5f ? 4 : -4, 4));
        Picture(mark, "ring", disc);
        Picture(Fill("Icon", mark.Transform, 5), icon);
        mark.SetActive(false);
        return mark;
    }

    /// <summary>The dark cover of an excluded card, or the dark back of a locked one while picking.</summary>
    static Entity Shaded(Transform parent, string name)
    {
        var cover = Fill(name, parent, 3);
        Picture(cover, SpriteNames.PanelDark, Shade);
        cover.SetActive(false);
        return cover;
    }

    static Entity NewBadge(Transform parent)
    {
        var badge = At("New", parent, Anchor.TopRight, new Vector2(22, 22), new Vector2(-26, 6));
        Picture(badge, SpriteNames.BadgeDot);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The glow that fades over a card as it is consumed.</summary>
    static (Entity Mark, Image Fading) Consumed(Transform parent)
    {
        var mark = Fill("Consumed", parent, -6);
        var glow = Picture(mark, SpriteNames.Glow, Palette.Action);
        glow.Kind = ImageKind.Simple;
        mark.SetActive(false);
        return (mark, glow);
    }
}
