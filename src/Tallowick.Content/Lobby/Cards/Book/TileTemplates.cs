/*
 * Registers builders for four pooled UI items and assembles their tiles from nodes, pictures and
 * labels. Two generic builders lay out the card and the option tile for a given component type;
 * the guide book builders call them with a derived type, then add a button, a rank image and a
 * reward gem. Builders store the parts they make in the component's fields, which is how the
 * component reaches them. The guide book builders also look some parts up by node name, so those
 * names must stay in step.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Cards.Book;
using Tallowick.Client.Lobby.Cards.Draw;
using Tallowick.Content.Lobby.Cards.Options;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Lobby.Cards.Options.OptionParts;

namespace Tallowick.Content.Lobby.Cards.Book;

/// <summary>
/// The tiles of things a player can obtain: a card (picture, name, unlock level) and an option item (icon,
/// rank frame, name), and the guide book's cells built on them, which add the rank and a reward mark.
/// </summary>
public sealed class TileTemplates : IContentModule
{
    public static readonly Vector2 CardSize = new(132, 184);
    public static readonly Vector2 OptionSize = new(132, 168);
    /// <summary>
    /// Strip kept free at the bottom of both tiles for the name. It leaves a card frame 184 - 30 =
    /// 154 high and an option body 168 - 30 = 138 high.
    /// </summary>
    const float NameHeight = 30;
    const float RewardSize = 44;

    public static void Register()
    {
        Item(UIITEM.ITEM_DRAWITEMCARD, () => Card<UIItem_DrawItemCard>(false).Entity);
        Item(UIITEM.ITEM_DRAWOPITEMCARD, () => Option<UIItem_DrawOpItemCard>(false).Entity);
        Item(UIITEM.ITEM_GUIDEBOOKITEMCARD, BookCard);
        Item(UIITEM.ITEM_GUIDEBOOKOPITEMCARD, BookOption);
    }

    /// <summary>
    /// The catalogue key is the pool manager's path for the enum member's name, so renaming a
    /// member changes the key its template is stored under.
    /// </summary>
    static void Item(UIITEM kind, Func<Entity> build) =>
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(kind.ToString()), build);

    /// <summary>A card tile; <paramref name="tappable"/> makes the whole tile a button.</summary>
    public static T Card<T>(bool tappable)
        where T : UIItem_DrawItemCard, new()
    {
        RewardSprites.Ensure();
        // Named after the type argument, so one builder gives differently named roots for the
        // plain tile and the guide book cell.
        var root = Compose.Node(typeof(T).Name);
        root.Rect().SizeDelta = CardSize;
        var frame = Compose.Picture(
            UiNode.Stretched("Frame", root.Transform, 0, NameHeight, 0, 0),
            SpriteNames.CardFrame(1),
            Color.White
        );
        // The flag only lets the frame receive presses; the button itself is added by Tap, which
        // BookCard calls on the finished tile.
        frame.RaycastTarget = tappable;
        var tile = root.AddComponent<T>();
        tile.Sized(CardSize.X, CardSize.Y);
        var well = Compose.Layer(frame.Transform, "Well", SpriteNames.PanelDark, Color.White, 8);
        well.RaycastTarget = false;
        tile.Image_itemIcon = Picture(well.Transform, "Picture", 6);
        tile.Text_CardName = Line(TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
            .In(root.Transform)
            .Strip(false, NameHeight);
        var locked = Compose.Picture(
            UiNode.Stretched("Locked", frame.Transform, 6, 6, 6, 6),
            SpriteNames.PanelDark,
            Palette.Dim
        );
        locked.RaycastTarget = false;
        // Raised by 14 from the centre to leave room for the 28 high level line at the bottom of
        // the same cover.
        Picture(Place("Lock", locked.Transform, Anchor.Center, 48, 48, 0, 14).Transform, "Icon").Sprite = Skin.Get(
            "lock"
        );
        tile.Text_cardUnlockLv = Line(TypeSize.Small, Palette.Action, Alignment.MiddleCenter)
            .In(locked.Transform)
            .Strip(false, 28, 8);
        // The lock icon and the level label are children of this cover, so switching the one
        // entity shows or hides all of them.
        tile.lockOJ = locked.Entity;
        locked.Entity.SetActive(false);
        return tile;
    }

    public static T Option<T>(bool tappable)
        where T : UIItem_DrawOpItemCard, new()
    {
        RewardSprites.Ensure();
        var root = Compose.Node(typeof(T).Name);
        root.Rect().SizeDelta = OptionSize;
        // Inset by 8 on both sides, so the body is 132 - 16 = 116 wide.
        var body = UiNode.Stretched("Card", root.Transform, 8, NameHeight, 8, 0);
        var tile = root.AddComponent<T>();
        tile.Sized(OptionSize.X, OptionSize.Y);
        tile.CardOJ = body;
        var (back, icon, rank) = Art(body.Transform);
        // A plain tile shows no rank badge; the guide book's cell shows it and fills it.
        rank.Entity.SetActive(false);
        back.RaycastTarget = tappable;
        tile.Image_CardClassBg = back;
        tile.Image_CardIcon = icon;
        tile.Text_ItemName = Line(TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
            .In(root.Transform)
            .Strip(false, NameHeight);
        return tile;
    }

    static Entity BookCard()
    {
        var cell = Card<UIItem_GuideBookItemCard>(true);
        Tap(cell.Entity, cell.ResponseBtn_CardInfo);
        // Relies on the node name given in Card; a rename there makes this lookup fail.
        var frame = cell.Transform.Find("Frame")!;
        // The card's own frame serves as the rank background, so a change of rank can restyle it
        // without an extra picture.
        cell.m_gradeBgIcon = frame.Entity.GetComponent<Image>()!;
        cell.m_gradeIcon = Badge(frame);
        cell.m_rewardObj = Reward(frame, cell.ResponseBtn_Reward);
        return cell.Entity;
    }

    static Entity BookOption()
    {
        var cell = Option<UIItem_GuideBookOpItemCard>(true);
        Tap(cell.Entity, cell.ResponseBtn_CardInfo);
        var body = cell.CardOJ.Transform;
        // The badge already exists, switched off by Option, so it is found by its path and
        // switched on again instead of being built anew.
        cell.m_gradeIcon = body.Find("RankBack/Rank")!.Entity.GetComponent<Image>()!;
        cell.m_gradeIcon.Entity.SetActive(true);
        var locked = Compose.Picture(UiNode.Stretched("Locked", body, 6, 6, 6, 6), SpriteNames.PanelDark, Palette.Dim);
        locked.RaycastTarget = false;
        Picture(Place("Lock", locked.Transform, Anchor.Center, 48, 48).Transform, "Icon").Sprite = Skin.Get("lock");
        cell.m_lockObj = locked.Entity;
        cell.m_rewardObj = Reward(body, cell.ResponseBtn_Reward);
        return cell.Entity;
    }

    /// <summary>The rank badge over a card frame's corner.</summary>
    static Image Badge(Transform frame)
    {
        var rank = UiNode.Create<Image>("Rank", frame);
        rank.PreserveAspect = true;
        rank.RaycastTarget = false;
        // The offset pushes the badge 6 past the frame's left and top edges.
        rank.Sized(36, 36).At(Anchor.TopLeft, -6, 6);
        return rank;
    }

    /// <summary>A tap on the tile opens its details.</summary>
    static void Tap(Entity tile, Action open)
    {
        // The whole tile takes the press, its name under the picture too.
        tile.AddComponent<Image>().Color = Color.Clear;
        var button = tile.AddComponent<Button>();
        button.ClickSound = Sounds.SoundNames.UiClick;
        button.OnClick.AddListener(open);
    }

    /// <summary>The gem over the corner that claims a waiting reward.</summary>
    static Entity Reward(Transform frame, Action claim)
    {
        var button = Buttons.Icon("gem", claim, ButtonKind.Primary, RewardSize);
        button.In(frame).At(Anchor.TopRight, 8, 8);
        button.Entity.Name = "Reward";
        // Starts hidden, so a new cell offers no claim until its reward object is switched on.
        button.Entity.SetActive(false);
        return button.Entity;
    }
}
