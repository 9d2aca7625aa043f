using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hud.Solo;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>
/// The solo ranking board: a title ribbon (victory, game over, or the heroes left while watching), the
/// viewer's place in a big medal on the left, the list of every hero on the right, and the watch and exit
/// buttons below; and the pooled row of one hero.
/// </summary>
public static class SoloBoardTemplate
{
    /// <summary>
    /// Taken from the battle script, so that the catalog key, the root's name and the name the
    /// script holds cannot drift apart.
    /// </summary>
    public const string TemplateName = GamePlay_Script.SoloPanelName;
    /// <summary>
    /// The button names are public, and Build puts them on the finished button entities, so code
    /// outside can find a button by its constant.
    /// </summary>
    public const string ExitButtonName = "SoloProgress_Button_exit";
    public const string WatchButtonName = "SoloProgress_Button_watch";
    public const string NextHeroButtonName = "SoloProgress_Button_next";

    /// <summary>
    /// The width holds the 280 medal panel at the left and the 640 list at the right, which leaves
    /// a gap of 60.
    /// </summary>
    static readonly Vector2 BoardSize = new(980, 560);
    /// <summary>
    /// Header and rows are both this less 24, or 616, which matches the 12 inset on each side of
    /// the row container.
    /// </summary>
    const float ListWidth = 640;
    /// <summary>
    /// The row container is 500 - 10 - 50 = 440 high. Ten rows with their spacing take 10 * 40 + 9
    /// * 2 = 418; an eleventh would overrun it.
    /// </summary>
    const float RowHeight = 40;

    public static void Register()
    {
        // The catalog gets functions, not entities: a tree is built, and its texts looked up, only
        // when a function is called.
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + TemplateName, () => Build().Entity);
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + GameUI_SoloProgress.RowName, () => Row().Entity);
    }

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static GameUI_SoloProgress Build()
    {
        var root = Fill(TemplateName, null);
        // The root stays inactive while it is put together, so the component is first activated
        // with its fields and lists filled, near the end of this method.
        root.SetActive(false);
        var board = root.AddComponent<GameUI_SoloProgress>();
        board.BackAlphaOJ = Fill("Dim", root.Transform);
        // The dim picture takes raycasts so that pointer input stops here instead of reaching the
        // UI behind the board.
        Picture(board.BackAlphaOJ, "dim", Palette.Dim).RaycastTarget = true;

        // The order is a rule: the titles are added to the list in this order, and the hero count
        // below is attached to index 2, HeroLeftOJ.
        foreach (
            var (name, text, color) in new[]
            {
                ("WinOJ", HudTexts.Victory, Palette.Action),
                ("GameOverOJ", HudTexts.GameOver, Palette.RedSide),
                ("HeroLeftOJ", HudTexts.HeroesLeft, Palette.BlueSide),
            }
        )
        {
            // All three ribbons get the same place and size, so they cover one another unless only
            // one is active.
            var title = At(name, root.Transform, Anchor.Top, new Vector2(560, 76), new Vector2(0, -14));
            Picture(title, SpriteNames.PanelRaised, color);
            var label = Labels.Display(Text(text)).Outlined(4);
            label.In(title.Transform).Fill();
            board.Lst_ProgressTitleOJ.Add(title);
        }
        // As a child of the third title, the count appears and disappears with it and needs no
        // switching of its own.
        var left = At(
            "HeroLeftCount",
            board.Lst_ProgressTitleOJ[2].Transform,
            Anchor.Bottom,
            new Vector2(160, 64),
            new Vector2(0, -66)
        );
        Picture(left, SpriteNames.Panel);
        board.Text_HeroLeftCount = Labels.Display("0").Outlined(4);
        board.Text_HeroLeftCount.In(left.Transform).Fill();
        // Under the count, so that it shows only while watching: the camera moves on to the next living hero.
        var next = Buttons.Text(ButtonKind.Secondary, Text(HudTexts.NextHero), board.ResponseBtn_Back, 52);
        // Parented to the count, so the button too follows the third title; it is therefore not in
        // Lst_Buttons.
        next.In(left.Transform).Sized(200, 52).At(Anchor.Bottom, 0, -64);
        next.Entity.Name = NextHeroButtonName;

        var frame = At("Board", root.Transform, Anchor.Center, BoardSize, new Vector2(0, -20));
        var rank = At("ResultRank", frame.Transform, Anchor.Left, new Vector2(280, 340), new Vector2(0, 20));
        Picture(rank, SpriteNames.Panel);
        var medal = At("Medal", rank.Transform, Anchor.Center, new Vector2(180, 180), new Vector2(0, 30));
        Picture(medal, "hud_star", Palette.Action).PreserveAspect = true;
        board.Text_Rank = Labels.Text("1", 84, Palette.Text, Alignment.MiddleCenter).Outlined(5);
        board.Text_Rank.In(medal.Transform).Fill();
        var place = Labels
            .Text(Text(HudTexts.Player), TypeSize.Heading, Palette.Muted, Alignment.MiddleCenter)
            .Outlined(2);
        place
            .In(At("Caption", rank.Transform, Anchor.Bottom, new Vector2(240, 48), new Vector2(0, 24)).Transform)
            .Fill();

        var list = At("RankingList", frame.Transform, Anchor.Right, new Vector2(ListWidth, 500), new Vector2(0, 20));
        Picture(list, SpriteNames.Panel);
        var header = At("Header", list.Transform, Anchor.Top, new Vector2(ListWidth - 24, 36), new Vector2(0, -10));
        var player = Labels
            .Text(Text(HudTexts.Player), TypeSize.Small, Palette.Muted, Alignment.MiddleLeft)
            .Outlined(2);
        player
            .In(At("Player", header.Transform, Anchor.Left, new Vector2(200, 36), new Vector2(150, 0)).Transform)
            .Fill();
        // Left empty here; the board's field is the handle for naming the points column.
        board.Text_ScorePointCatecoryName = Labels
            .Text("", TypeSize.Small, Palette.Muted, Alignment.MiddleCenter)
            .Outlined(2);
        board
            .Text_ScorePointCatecoryName.In(
                At("Points", header.Transform, Anchor.Right, new Vector2(140, 36)).Transform
            )
            .Fill();
        var rows = Fill("Rows", list.Transform);
        // The 50 inset clears the header, which ends 10 + 36 = 46 below the list's top.
        Rect(rows).Stretch(12, 10, 12, 50);
        // Rows stack in sibling order, which each refill sets to the ranking's.
        var stack = rows.AddComponent<ColumnLayout>();
        stack.Spacing = 2;
        stack.ControlChildWidth = true;
        stack.ChildForceExpandWidth = true;
        // Widths are stretched to the container, but each row keeps the height it was built with.
        stack.ControlChildHeight = false;
        board.RankLstContentTr = rows.Transform;
        // The medal panel and the list are separate entries, so each can be switched without the
        // frame that holds them.
        board.Lst_ProgressViewOJ.Add(rank);
        board.Lst_ProgressViewOJ.Add(list);

        // Watch and exit hang on the root, not on the frame, so hiding the result panels leaves
        // them in place. Centred at -120 and 120 and 200 wide, they stand 40 apart.
        var watch = Buttons.Text(ButtonKind.Secondary, Text(HudTexts.Watch), board.ResponseBtn_Observe, 52);
        watch.In(root.Transform).Sized(200, 52).At(Anchor.Bottom, -120, 20);
        watch.Entity.Name = WatchButtonName;
        var exit = Buttons.Text(ButtonKind.Primary, Text(HudTexts.Continue), board.ResponseBtn_Exit, 52);
        exit.In(root.Transform).Sized(200, 52).At(Anchor.Bottom, 120, 20);
        exit.Entity.Name = ExitButtonName;
        // This only draws the key hint, floating outside the button's own layout; no key is bound
        // here.
        KeyCaps.Cap("Esc").In(exit.Transform).Floating().At(Anchor.BottomRight, 4, -4);
        board.Lst_Buttons.Add(watch.Entity);
        board.Lst_Buttons.Add(exit.Entity);
        // Switching on and off again gives the finished board one activation with everything
        // assigned, then returns it hidden.
        root.SetActive(true);
        root.SetActive(false);
        return board;
    }

    /// <summary>One hero's row: place, avatar and hero, name and clan, and the points with a star or crown.</summary>
    public static GameUI_SoloProgressScoreInfo Row()
    {
        var slot = Node(GameUI_SoloProgress.RowName, null);
        Rect(slot).SizeDelta = new Vector2(ListWidth - 24, RowHeight);
        Picture(slot, SpriteNames.ListRow);
        var row = slot.AddComponent<GameUI_SoloProgressScoreInfo>();
        // The negative inset lets the frame reach 2 units beyond the row on each side. It starts
        // hidden, so a row is unmarked until its own-mark is switched on.
        row.OwnMarkOJ = Fill("Own", slot.Transform, -2);
        Picture(row.OwnMarkOJ, "select_frame", Palette.Action);
        row.OwnMarkOJ.SetActive(false);
        // Columns are placed by hand across the 616 width: rank 8 to 64, hero 70 to 108, avatar
        // 112 to 138, clan 146 to 216, name 218 to 438, points 476 to 606. Widening one means
        // moving those after it.
        row.Text_Rank = Cell(slot.Transform, 8, 56, TypeSize.Heading, Palette.Text, Alignment.MiddleCenter);
        row.Image_HeroIcon = Picture(
            At("Hero", slot.Transform, Anchor.Left, new Vector2(38, 38), new Vector2(70, 0)),
            "battlethumbnail_10001"
        );
        row.Image_HeroIcon.PreserveAspect = true;
        row.Image_ProfileIcon = Picture(
            At("Avatar", slot.Transform, Anchor.Left, new Vector2(26, 26), new Vector2(112, 0)),
            "heroes",
            Palette.Muted
        );
        row.Image_ProfileIcon.PreserveAspect = true;
        row.Text_ClanTag = Cell(slot.Transform, 146, 70, TypeSize.Small, Palette.Action, Alignment.MiddleLeft);
        row.Text_Name = Cell(slot.Transform, 218, 220, TypeSize.Body, Palette.Text, Alignment.MiddleLeft);
        row.Text_Point = Cell(
            slot.Transform,
            ListWidth - 24 - 140,
            130,
            TypeSize.Heading,
            Palette.Text,
            Alignment.MiddleCenter
        );
        // Starts at the same 476 and has the same width as the points text, so the two are
        // alternatives for one column; the star group starts hidden.
        row.CarryStarOJ = At(
            "Stars",
            slot.Transform,
            Anchor.Left,
            new Vector2(130, 36),
            new Vector2(ListWidth - 24 - 140, 0)
        );
        Picture(
            At("Star", row.CarryStarOJ.Transform, Anchor.Left, new Vector2(30, 30), new Vector2(14, 0)),
            "hud_star"
        ).PreserveAspect = true;
        row.Text_CarryStarCnt = Labels.Text("0", TypeSize.Heading, Palette.Text, Alignment.MiddleLeft).Outlined(2);
        row.Text_CarryStarCnt.In(
                At("Count", row.CarryStarOJ.Transform, Anchor.Left, new Vector2(80, 36), new Vector2(50, 0)).Transform
            )
            .Fill();
        row.CarryStarOJ.SetActive(false);
        // Spans 48 to 78 and sits 10 higher, so it overlaps the corner between rank and hero icon
        // on purpose of its offset, and starts hidden.
        row.CrownOJ = At("Crown", slot.Transform, Anchor.Left, new Vector2(30, 30), new Vector2(48, 10));
        Picture(row.CrownOJ, "hud_crown").PreserveAspect = true;
        row.CrownOJ.SetActive(false);
        return row;
    }

    /// <summary>
    /// The node carries the position and the label fills it. At 36 high it leaves 2 units above and
    /// below in a 40 row. The nodes share one name, so reach a cell through the row's fields.
    /// </summary>
    static Label Cell(Transform slot, float left, float width, float size, Color color, Alignment align)
    {
        var node = At("Cell", slot, Anchor.Left, new Vector2(width, 36), new Vector2(left, 0));
        var label = Labels.Text("", size, color, align).Outlined(2);
        label.In(node.Transform).Fill();
        return label;
    }
}
