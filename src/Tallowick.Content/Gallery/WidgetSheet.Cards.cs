/*
 * Fills the two boards of the sheet's bottom row, one with a card of each rank and one with the
 * same three buttons in four languages. Build passes CardsBoard and Languages to Boards, which
 * calls each with the content node of its own panel, and each lays out one table from left to
 * right.
 */
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Gallery;

public static partial class WidgetSheet
{
    static readonly (int Rank, string Name, string Picture, string Level)[] Deck =
    [
        (1, "Rookie", GallerySprites.Gold, "Lv.1"),
        (2, "Scout", GallerySprites.Gem, "Lv.3"),
        (3, "Ranger", GallerySprites.Heroes, "Lv.5"),
        (4, "Warden", GallerySprites.Box, "Lv.8"),
        (5, "Legend", GallerySprites.Star, "Lv.10"),
    ];

    static void CardsBoard(Transform content)
    {
        // Five cards of 102 and four gaps of 10 make 550, within the 562 left of the 590-wide
        // board after its side insets; a sixth card would not fit.
        var row = Layouts.Row(10).In(content).Fill();
        foreach (var (rank, name, picture, level) in Deck)
            Cards.Frame(rank, name, picture, level, 102, 168).In(row);
    }

    static readonly (string Language, string Battle, string Store, string Invite)[] Words =
    [
        ("English", "Start battle", "Store", "Invite friends"),
        ("한국어", "전투 시작", "상점", "친구 초대"),
        ("日本語", "バトル開始", "ショップ", "フレンド招待"),
        ("ไทย", "เริ่มการต่อสู้", "ร้านค้า", "เชิญเพื่อน"),
    ];

    static void Languages(Transform content)
    {
        var grid = Layouts.Row(10).In(content).Fill();
        grid.ChildForceExpandHeight = true;
        // A column stacks 18 + 3 × 42 + 3 gaps of 8 = 168, just inside the 172 of content height.
        foreach (var (language, battle, store, invite) in Words)
            Layouts
                .Column(
                    8,
                    Labels.Text(language, TypeSize.Small, Palette.Muted, Alignment.MiddleCenter).Height(18),
                    Theme.Buttons.Text(ButtonKind.Primary, battle, Noop, 42),
                    Theme.Buttons.Text(ButtonKind.Quiet, store, Noop, 42),
                    Theme.Buttons.Text(ButtonKind.Confirm, invite, Noop, 42)
                )
                .In(grid)
                .Flexible();
    }
}
