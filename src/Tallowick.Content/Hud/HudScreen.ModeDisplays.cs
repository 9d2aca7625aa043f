/*
 * Adds the displays that belong to single game modes and stores them in GamePlayUI fields.
 * ModeDisplays calls one builder for each display. KingPanel, RocketGauge and BossBar hang new
 * nodes from the root, while SpecialStarMarks and BossRows extend nodes that TopBar has already
 * made. The displays made here start hidden, except the board rows, which show or hide with their
 * board.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>
/// The mode displays of the HUD: the special star's side marks by the scores, the crown's king panel, the
/// gauge of stars flying into the rocket, and the big boss's bar and damage board rows.
/// </summary>
public static partial class HudScreen
{
    static readonly Vector2 BossBarSize = new(520, 30);
    /// <summary>
    /// The step from one row to the next. A row is 6 less, 42 high, which leaves a gap of 6.
    /// </summary>
    const float BossRowHeight = 48;

    /// <summary>
    /// Run this after TopBar. It reads Kill_Num_BG_OJ and BossUserRanksOJ, which TopBar fills, and
    /// would fail on a null node before that.
    /// </summary>
    static void ModeDisplays(Transform root, GamePlayUI hud)
    {
        SpecialStarMarks(hud);
        KingPanel(root, hud);
        RocketGauge(root, hud);
        BossBar(root, hud);
        BossRows(hud);
    }

    /// <summary>A glowing star over each side's score plate, shown for the side holding the special star.</summary>
    static void SpecialStarMarks(GamePlayUI hud)
    {
        var plates = hud.Kill_Num_BG_OJ.Transform;
        // Left comes first, then right, the same order as the blue and red plates. The offset of
        // 22 pushes each 40 wide mark out over the outer edge of its plate, so 18 of it still
        // overlaps.
        hud.Lst_TeamSpecialStarMarkOJ = [SpecialMark(plates, Anchor.Left, -22), SpecialMark(plates, Anchor.Right, 22)];
    }

    static Entity SpecialMark(Transform plates, Vector2 anchor, float x)
    {
        var mark = Place(plates, "SpecialStar", anchor, 40, 40, x, 0);
        // A negative inset grows the node: 10 on each side makes the glow 60 by 60 round a mark of
        // 40.
        Picture(Fill("Glow", mark.Transform, -10), "glow", Palette.Action.WithAlpha(0.7f));
        Picture(mark, "hud_star", Palette.Lighter(Palette.Action, 0.4f)).PreserveAspect = true;
        mark.SetActive(false);
        return mark;
    }

    /// <summary>The king's crown, hero and name under the clock.</summary>
    static void KingPanel(Transform root, GamePlayUI hud)
    {
        // Edge is the top bar's own margin, so the panel sits 120 below the upper edge of that bar
        // and moves with it.
        hud.KingMarkOJ = Hidden(Place(root, "King", Anchor.Top, 280, 56, 0, -Edge - 120));
        Picture(hud.KingMarkOJ, SpriteNames.PanelDark);
        Icon(hud.KingMarkOJ.Transform, "hud_crown", Anchor.Left, 40, 8, 0);
        var face = Place(hud.KingMarkOJ.Transform, "Hero", Anchor.Left, 44, 44, 52, 0);
        Picture(face, "portrait_ring", Palette.Action);
        // An inset of 3 leaves a face of 38 inside the 44 wide ring. The image is kept so that the
        // hero's picture can be changed.
        hud.Image_KingUserHeroIcon = Picture(Fill("Face", face.Transform, 3), "battlethumbnail_10001");
        hud.Text_KingUserName = Words(
            Place(hud.KingMarkOJ.Transform, "Name", Anchor.Left, 170, 40, 104, 0),
            "",
            TypeSize.Body,
            Palette.Action,
            Alignment.MiddleLeft
        );
    }

    /// <summary>Above the fire button's row: the rocket, a filling bar and how many stars are on their way.</summary>
    static void RocketGauge(Transform root, GamePlayUI hud)
    {
        hud.GaugeWaitStarMoveToRocketOJ = Hidden(Place(root, "RocketGauge", Anchor.Bottom, 340, 64, 0, 168));
        var gauge = hud.GaugeWaitStarMoveToRocketOJ.Transform;
        Picture(hud.GaugeWaitStarMoveToRocketOJ, SpriteNames.PanelDark);
        Icon(gauge, "hud_rocket", Anchor.Left, 48, 8, 0);
        // Bar and count share the right side and are stacked by their offsets. The bar lies from 1
        // to 19 below the panel's middle, and the count from 2 below to 26 above it.
        var track = Place(gauge, "Track", Anchor.Right, 260, 18, -16, -10);
        Picture(track, "hud_bar_back");
        hud.Image_GaugeWaitStartMoveToFill = Picture(Fill("Fill", track.Transform, 2), "hud_bar_fill", Palette.Action);
        hud.Image_GaugeWaitStartMoveToFill.Kind = ImageKind.Filled;
        hud.Image_GaugeWaitStartMoveToFill.FillMethod = FillMethod.Horizontal;
        hud.Text_MoveToStarCount = Words(
            Place(gauge, "Count", Anchor.Right, 260, 28, -16, 12),
            "",
            TypeSize.Small,
            Palette.Text,
            Alignment.MiddleLeft
        );
    }

    /// <summary>The boss's hit points under the scores, on a backing that turns red during double damage.</summary>
    static void BossBar(Transform root, GamePlayUI hud)
    {
        hud.BossHpBar_OJ = Hidden(Place(root, "BossHp", Anchor.Top, BossBarSize.X, BossBarSize.Y, 0, -Edge - 96));
        var bar = hud.BossHpBar_OJ.Transform;
        var normal = Fill("Normal", bar, -4);
        Picture(normal, "hud_bar_back");
        // Reaches 6 beyond the bar, the normal backing only 4, so at 532 by 42 it covers the 528
        // by 38 one when shown. Being the later child, it is drawn over it.
        var doubled = Hidden(Fill("Double", bar, -6));
        Picture(doubled, "hud_bar_back", Palette.RedSide);
        // Index 0 is the normal backing and index 1 the one for double damage.
        hud.Lst_BossHpBack = [normal, doubled];
        // Must follow the backings, which would otherwise be drawn over it.
        hud.Image_BossHpFillamount = Picture(Fill("Fill", bar, 3), "hud_bar_fill", Palette.RedSide);
        hud.Image_BossHpFillamount.Kind = ImageKind.Filled;
        hud.Image_BossHpFillamount.FillMethod = FillMethod.Horizontal;
        hud.Text_BossHp = Words(bar, "", TypeSize.Small, Palette.Text);
        Icon(bar, "hud_skull", Anchor.Left, 40, -28, 0);
        // Stands outside the bar: its box is 96 wide and shifted by 104, so it begins 8 past the
        // right end. The node has its own hidden state, apart from the bar's.
        hud.Text_BossEventTime = Words(
            Hidden(Place(bar, "EventTime", Anchor.Right, 96, 30, 104, 0)),
            "",
            TypeSize.Body,
            Palette.RedSide
        );
    }

    /// <summary>Three rows of rank, name and damage points on the damage board.</summary>
    static void BossRows(GamePlayUI hud)
    {
        var board = hud.BossUserRanksOJ.Transform;
        // The count comes from GamePlayUI, so the three lists grow with that constant, one entry
        // to a row and in the same order from the top down.
        for (var row = 0; row < GamePlayUI.MAX_BOSSPOINT_RANKING_COUNT; row++)
        {
            // The first 56 are left free for the board's skull icon. Rows then start at -56, -104
            // and -152.
            var y = -56 - row * BossRowHeight;
            var line = Place(board, "Row", Anchor.Top, 204, BossRowHeight - 6, 0, y);
            Picture(line, SpriteNames.ListRow);
            var medal = Place(line.Transform, "Medal", Anchor.Left, 32, 32, 6, 0);
            // Palette.Rank gets a higher number for a better place: 5 for the first row, 4 for the
            // second, 3 for the third.
            Picture(medal, "rank_medal", Palette.Rank(5 - row)).PreserveAspect = true;
            hud.Lst_TextBossRank.Add(Words(medal, "", TypeSize.Small, Palette.Text));
            hud.Lst_TextBossRankUserName.Add(
                Words(
                    Place(line.Transform, "Name", Anchor.Left, 104, 32, 44, 0),
                    "-",
                    TypeSize.Small,
                    Palette.Text,
                    Alignment.MiddleLeft
                )
            );
            hud.Lst_TextBossRankUserPoint.Add(
                Words(
                    Place(line.Transform, "Points", Anchor.Right, 52, 32, -6, 0),
                    "0",
                    TypeSize.Small,
                    Palette.Action,
                    Alignment.MiddleRight
                )
            );
        }
    }
}
