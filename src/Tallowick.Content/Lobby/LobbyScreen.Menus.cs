using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Lobby;

/// <summary>The lobby's menu columns and their badges.</summary>
public static partial class LobbyScreen
{
    const float MenuTop = 112;
    const float PassHeight = 104;
    const float PassWidth = 272;

    // Tall enough for its name and picture, short enough to end a step above the mode tile.
    const float ProductHeight = 72;
    const float BannerInset = 4;

    /// <summary>Badge holders by mark kind, filled as the menus are built.</summary>
    static Dictionary<MarkTitleType, Entity> BadgeHosts
    {
        get => State.BadgeHosts;
    }

    static void LeftMenu(Transform root, UI_Lobby lobby)
    {
        Column(
            root,
            Anchor.TopLeft,
            Edge,
            [
                Tile("cards", LobbyTexts.Cards, lobby.ResponseButton_Card, MarkTitleType.NewCard),
                Tile("store", LobbyTexts.Store, lobby.ResponseButton_Store, MarkTitleType.NewSomthingInShop),
                Tile("box", LobbyTexts.Boxes, lobby.ResponseBtn_DrawItem, MarkTitleType.NewGetCard),
                Tile("clan", LobbyTexts.Clan, lobby.ResponseButton_Clan, null),
                Tile("friends", LobbyTexts.Friends, lobby.ResponseButton_Friends, null),
            ]
        );
    }

    static void RightMenu(Transform root, UI_Lobby lobby)
    {
        BattlePass(root, lobby);
        FeaturedProduct(root, lobby);
        var right = Column(
            root,
            Anchor.TopRight,
            -Edge,
            [
                Tile("missions", LobbyTexts.Missions, lobby.ResponseButton_Mission, MarkTitleType.GetMsnReward),
                Tile("rankings", LobbyTexts.Ranking, lobby.ResponseButton_Ranking, null),
            ]
        );
        right.Rect().AnchoredPosition = new(-Edge, -(MenuTop + PassHeight + TileGap));
        var side = Column(
            root,
            Anchor.TopRight,
            -Edge,
            [
                Tile("mail", LobbyTexts.Mail, lobby.ResponseButton_News, MarkTitleType.NewsCount),
                Tile("attendance", LobbyTexts.Rewards, lobby.ResponseButton_LevelReward, null),
            ]
        );
        side.Rect().AnchoredPosition = new(-(Edge + TileWidth + TileGap), -(MenuTop + PassHeight + TileGap));
    }

    static ColumnLayout Column(Transform root, System.Numerics.Vector2 anchor, float x, Component[] tiles)
    {
        var column = Layouts.Column(TileGap, tiles).In(root).At(anchor, x, -MenuTop);
        column.Rect().SizeDelta = new(TileWidth, tiles.Length * (TileHeight + TileGap));
        return column;
    }

    /// <summary>The name of the menu entry showing this picture.</summary>
    public static string MenuName(string icon) => "Menu " + icon;

    static Button Tile(string icon, int text, Action onClick, MarkTitleType? mark)
    {
        var tile = Buttons.Tile(icon, Text(text), onClick, TileWidth, TileHeight);
        // Named by its picture, so that the tutorial finds it in any language.
        tile.Entity.Name = MenuName(icon);
        if (mark is { } kind)
        {
            var badge = Pills.Badge("!").In(tile).Floating().At(Anchor.TopRight, 9, 9);
            BadgeHosts[kind] = badge.Entity;
        }
        return tile;
    }

    /// <summary>The season banner: the pass's name, its time left and its chest.</summary>
    static void BattlePass(Transform root, UI_Lobby lobby)
    {
        var pass = Buttons.Icon("battle_pass", lobby.ResponseButton_BattlePass, ButtonKind.Secondary, PassHeight);
        pass.In(root).Sized(PassWidth, PassHeight).At(Anchor.TopRight, -Edge, -MenuTop);
        var face = ContentOf(pass);
        var chest = Compose.Picture(Compose.Node("Chest", face), "battle_pass", Engine.Graphics.Color.White, false);
        chest.RaycastTarget = false;
        chest.Sized(72, 72).At(Anchor.Right, -14, 0);
        lobby.Image_BpBannerIcon = chest;
        lobby.GetBattlePassBannerLoadingOJ = Loading(face);
        lobby.Text_BpSeasonName = Label(face, TypeSize.Body, Alignment.MiddleLeft, new(18, 44, 92, 12));
        lobby.Text_BpSeasonRemainTime = Label(face, TypeSize.Small, Alignment.MiddleLeft, new(18, 14, 92, 48));
        lobby.Text_BpSeasonRemainTime.Color = Palette.Action;
        var badge = Pills.Badge("!").In(pass).Floating().At(Anchor.TopRight, 9, 9);
        BadgeHosts[MarkTitleType.BpRecieptRewardCount] = badge.Entity;
        lobby.BattlPassBtnOJ = pass.Entity;
    }

    /// <summary>The featured shop product under the menu columns: its picture and its name.</summary>
    static void FeaturedProduct(Transform root, UI_Lobby lobby)
    {
        var product = Buttons.Icon("store", lobby.ResponseButton_MainShopPackage, ButtonKind.Secondary, ProductHeight);
        var top = MenuTop + PassHeight + TileGap + 2 * (TileHeight + TileGap);
        product.In(root).Sized(PassWidth, ProductHeight).At(Anchor.TopRight, -Edge, -top);
        var face = ContentOf(product);
        // A downloaded banner is larger than the button: a window onto its middle keeps it inside the face.
        var window = UiNode.Stretched("Banner Window", face, BannerInset, BannerInset, BannerInset, BannerInset);
        window.AddComponent<RectMask>();
        var picture = Compose.Picture(
            Compose.Node("Product", window.Transform),
            "store",
            Engine.Graphics.Color.White,
            false
        );
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        // Its banner, once downloaded, is centred on the button so that the face frames it evenly.
        picture.Sized(56, 56).At(Anchor.Center, 0, 0);
        lobby.Image_MainShopProduct = picture;
        lobby.Text_MainShopProductName = Label(face, TypeSize.Body, Alignment.MiddleLeft, new(18, 8, 84, 8));
        lobby.MainShopProductBannerLoadingOJ = Loading(face);
        lobby.MainShopProductOJ = product.Entity;
    }

    /// <summary>A quiet marker shown while a banner picture downloads; hidden until then.</summary>
    static Entity Loading(Transform face)
    {
        var dots = Labels.Text("...", TypeSize.Small, Palette.Muted, Alignment.MiddleRight).In(face);
        dots.Fill(0, 0, 16, 6);
        dots.RaycastTarget = false;
        dots.Entity.SetActive(false);
        return dots.Entity;
    }

    /// <summary>Badge objects in mark order; a kind without a menu entry gets a hidden stand-in.</summary>
    static List<Entity> Badges(UI_Lobby lobby)
    {
        var list = new List<Entity>();
        for (var kind = MarkTitleType.NewsCount; kind <= MarkTitleType.NewGetCard; kind++)
            list.Add(BadgeHosts.TryGetValue(kind, out var host) ? host : Hidden(lobby.Transform, kind.ToString()));
        BadgeHosts.Clear();
        return list;
    }

    static Entity Hidden(Transform parent, string name)
    {
        var e = Compose.Node("Mark " + name, parent);
        e.SetActive(false);
        return e;
    }

    static BadgeHolders State => World.Current.Services.Get<BadgeHolders>();

    /// <summary>Badge holders of the lobby being built in the current world, by mark kind.</summary>
    sealed class BadgeHolders
    {
        public Dictionary<MarkTitleType, Entity> BadgeHosts = [];
    }
}
