/*
 * Builds the result screen and registers it under the game UI path. Build creates the inactive
 * root with its script, then the banner, the board with a reward page and a medal page, and the
 * button, and wakes the whole tree once it is wired. The helpers store what they create in the
 * screen's fields and parallel lists, through which the screen later fills in the match. The tile
 * and medal helpers live in the other part of this partial class and share its text helpers and
 * BoardSize.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>
/// The result screen over a dimmed battle: the verdict banner, the players of both sides with their heroes,
/// kills, stars and scores, the rewards popping in with their buffs, then the medal pages and the way back.
/// </summary>
public static partial class ResultTemplate
{
    public const string TemplateName = "GameUI_Result";
    public const string OkButtonName = "Result_Button_ok";
    static readonly Vector2 BoardSize = new(1040, 500);

    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + TemplateName, () => Build().Entity);

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static GameUI_Result Build()
    {
        var root = Fill(TemplateName, null);
        // The script and the pop animations must not wake before their fields are set, so the root
        // stays off until the end of the build.
        root.SetActive(false);
        var screen = root.AddComponent<GameUI_Result>();
        // The dimmed picture takes pointer input, so presses beside the board don't reach what
        // lies under the screen.
        Picture(root, "dim", Palette.Dim).RaycastTarget = true;
        Banner(root.Transform, screen);
        var board = At("Board", root.Transform, Anchor.Center, BoardSize, new Vector2(0, -20));
        Picture(board, SpriteNames.Panel);
        var reward = Fill("RewardPage", board.Transform, 24);
        Players(reward.Transform, screen);
        Rewards(reward.Transform, screen);
        var medals = Fill("MedalPage", board.Transform, 24);
        MedalPages(medals.Transform, screen);
        // The order is the order of the pages: rewards at index 0, medals at index 1.
        screen.Lst_ViewResultOJ = [reward, medals];
        var ok = Buttons.Text(ButtonKind.Primary, Text(HudTexts.Continue), screen.ResponseButton_OK, 64);
        ok.In(root.Transform).Sized(260, 64).At(Anchor.Bottom, 0, 12);
        ok.Entity.Name = OkButtonName;
        // Wakes the tree with everything wired. MedalPages must have run by now, because the next
        // step reads the second entry of the list it sets.
        root.SetActive(true);
        // Pages wake once wired, then wait hidden for their turn.
        screen.Lst_ViewChangesOJ[1].SetActive(false);
        medals.SetActive(false);
        // The root is returned active, with the reward page showing; only the medal page and the
        // league rise inside it are hidden.
        return screen;
    }

    /// <summary>A gold victory burst, or a cooler banner for a loss or a draw, over the board.</summary>
    static void Banner(Transform root, GameUI_Result screen)
    {
        var band = At("Banner", root, Anchor.Top, new Vector2(720, 112), new Vector2(0, -8));
        screen.winEffect = Fill("Victory", band.Transform);
        Picture(
            At("Glow", screen.winEffect.Transform, Anchor.Center, new Vector2(520, 200)),
            "glow",
            Palette.Action.WithAlpha(0.8f)
        );
        for (var i = -2; i <= 2; i++)
        {
            // The middle star is 72 wide; its neighbours get 48 - 4 = 44 and the outer ones 48 - 8
            // = 40.
            var size = i == 0 ? 72 : 48 - Math.Abs(i) * 4;
            var star = At(
                "Star",
                screen.winEffect.Transform,
                Anchor.Center,
                new Vector2(size, size),
                new Vector2(i * 150, Math.Abs(i) == 2 ? -6 : 18)
            );
            Picture(star, "hud_star").PreserveAspect = true;
            // Stars pop from the middle outward: 0.2 s for the centre, 0.3 s for its neighbours
            // and 0.4 s for the outer pair.
            star.AddComponent<RewardPop>().DelaySeconds = 0.1f * (2 + Math.Abs(i));
        }
        screen.loseBanner = Fill("Defeat", band.Transform);
        Picture(
            At("Plate", screen.loseBanner.Transform, Anchor.Center, new Vector2(460, 84)),
            SpriteNames.PanelRaised,
            Palette.RedSide
        );
        // Created after the victory and defeat parts and beside them, so the words draw over
        // either one and stay when one is hidden.
        var verdict = At("Verdict", band.Transform, Anchor.Center, new Vector2(640, 80));
        screen.Text_Verdict = Labels.Display("").Outlined(4);
        screen.Text_Verdict.In(verdict.Transform).Fill();
        screen.Text_Verdict.FontSize = TypeSize.Display * 1.4f;
    }

    /// <summary>Two columns of five: the own side on the left in blue, the other side on the right in red.</summary>
    static void Players(Transform page, GameUI_Result screen)
    {
        const float rowHeight = 44;
        const float columnWidth = 484;
        // Five rows at a pitch of 50 plus 32 for the header make 282. The rows come from
        // RowsPerSide while this height assumes five, so the two have to change together.
        var area = At("Players", page, Anchor.Top, new Vector2(BoardSize.X - 48, 5 * (rowHeight + 6) + 32));
        for (var side = 0; side < 2; side++)
        {
            // For the left side this is -242 - 8 = -250, so that column spans -492 to -8 and the
            // right one 8 to 492, with 16 units between them.
            var x = side == 0 ? -columnWidth / 2 - 8 : columnWidth / 2 + 8;
            var header = At("Header", area.Transform, Anchor.Top, new Vector2(columnWidth, 24), new Vector2(x, 0));
            screen.Lst_StarCaptionOJ.Add(HeaderSaid(header.Transform, columnWidth));
            // Rows are added side by side into the same lists, the whole left side first. With
            // five rows a side, row 2 on the right has index 5 + 2 = 7.
            for (var i = 0; i < screen.RowsPerSide; i++)
                PlayerRow(
                    area.Transform,
                    screen,
                    side,
                    new Vector2(x, -30 - i * (rowHeight + 6)),
                    new Vector2(columnWidth, rowHeight)
                );
        }
    }

    /// <summary>The column headings; gives back the stars heading, which modes without stars hide.</summary>
    static Entity HeaderSaid(Transform header, float width)
    {
        // Offsets are the centres of the count cells in PlayerRow. At a width of 484 the kills
        // heading is centred on 308, and the kills cell runs from 276 to 340, which has the same
        // centre. Move a heading and its cell together.
        Caption(header, HudTexts.Kills, new Vector2(width - 176, 0), 64);
        var stars = Caption(header, HudTexts.Stars, new Vector2(width - 112, 0), 64);
        Caption(header, HudTexts.Score, new Vector2(width - 40, 0), 80);
        return stars;
    }

    static Entity Caption(Transform parent, int text, Vector2 at, float width)
    {
        // The x passed in is the caption's centre, while a left-anchored node is placed by its
        // left edge, so half the width is taken off.
        var node = At("Caption", parent, Anchor.Left, new Vector2(width, 24), new Vector2(at.X - width / 2, 0));
        Said(node, text, TypeSize.Small, Palette.Muted);
        return node;
    }

    static void PlayerRow(Transform area, GameUI_Result screen, int side, Vector2 at, Vector2 size)
    {
        var row = At("Row", area, Anchor.Top, size, at);
        Picture(row, SpriteNames.ListRow);
        var bar = Picture(
            At("Side", row.Transform, Anchor.Left, new Vector2(6, size.Y - 12), new Vector2(8, 0)),
            "pill"
        );
        var hero = Picture(
            At("Hero", row.Transform, Anchor.Left, new Vector2(38, 38), new Vector2(20, 0)),
            "battlethumbnail_10001"
        );
        hero.PreserveAspect = true;
        var name = Cell(row.Transform, new Vector2(68, 0), 200, TypeSize.Body, Palette.Text, Alignment.MiddleLeft);
        var kills = Cell(row.Transform, new Vector2(size.X - 208, 0), 64, TypeSize.Body, Palette.Text);
        var stars = Cell(row.Transform, new Vector2(size.X - 144, 0), 64, TypeSize.Body, Palette.Action);
        var score = Cell(row.Transform, new Vector2(size.X - 80, 0), 80, TypeSize.Heading, Palette.Text);
        // Four units larger than the row and shifted by -2, so the frame stands out 2 units on
        // every side. It is created last and draws over the cells.
        var own = At("Own", row.Transform, Anchor.Left, new Vector2(size.X + 4, size.Y + 4), new Vector2(-2, 0));
        Picture(own, "select_frame", Palette.Action);
        own.SetActive(false);
        // One entry goes into each of the eight lists per row, so one index finds all parts of a
        // player. Leaving out an entry would shift the players after it.
        screen.Lst_PlayerRowOJ.Add(row);
        screen.Lst_PlayerSideBar.Add(bar);
        screen.Lst_PlayerHeroIcon.Add(hero);
        screen.Lst_PlayerName.Add(name);
        screen.Lst_PlayerKill.Add(kills);
        screen.Lst_PlayerStar.Add(stars);
        screen.Lst_PlayerScore.Add(score);
        screen.Lst_PlayerOwnMarkOJ.Add(own);
        // Rows start hidden, so a side with fewer players than rows shows no empty ones.
        row.SetActive(false);
        _ = side;
    }

    /// <summary>Outlined type in a cell of a row, left edge at <paramref name="left"/>.</summary>
    static Label Cell(
        Transform row,
        Vector2 left,
        float width,
        float size,
        Color color,
        Alignment align = Alignment.MiddleCenter
    )
    {
        var node = At("Cell", row, Anchor.Left, new Vector2(width, 36), new Vector2(left.X, left.Y));
        var label = Labels.Text("", size, color, align).Outlined(2);
        label.In(node.Transform).Fill();
        return label;
    }

    /// <summary>Outlined type of a text index, filling its node; the panel is built in the player's language.</summary>
    static Label Said(Entity node, int text, float size, Color color, Alignment align = Alignment.MiddleCenter)
    {
        // The words are looked up once, now; a later change of language does not reach a label
        // that is already built.
        var label = Labels.Text(TextDataManager.GetTextData(text), size, color, align).Outlined(2);
        label.In(node.Transform).Fill();
        return label;
    }
}
