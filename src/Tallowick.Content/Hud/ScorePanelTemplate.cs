/*
 * Builds the team score panel and registers it under the game UI path. Build creates the inactive
 * root with its script, has Side make the blue and then the red column, adds the verdict and the
 * two buttons, and wakes the panel once before hiding it. Side makes the header, three alternative
 * title rows and the slots, and Slot adds each part to the list of its own side. The script later
 * works through those fields and lists, so the order of additions and the pairing of titles with
 * counts matter.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hud.Progress;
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
/// The team score panel: the blue side on the left and the red side on the right, five slots each with hero,
/// avatar, name and clan, a score bar and the counts, the sides' stored stars on top, a verdict at the end.
/// </summary>
public static class ScorePanelTemplate
{
    /// <summary>
    /// Taken from the battle script's constant, so the name it uses for the panel and the
    /// registered one stay the same.
    /// </summary>
    public const string TemplateName = GamePlay_Script.ScorePanelName;
    public const string ExitButtonName = "Progress_Button_exit";

    /// <summary>Slots a side has: the most players a team can field.</summary>
    public const int SlotsPerSide = 5;

    static readonly Vector2 BoardSize = new(1120, 560);
    /// <summary>
    /// Two columns of 532, each starting 12 units from the centre, reach 544 to either side, which
    /// leaves 16 to the edge of the 1120 wide board.
    /// </summary>
    const float ColumnWidth = 532;
    /// <summary>
    /// This is the pitch from one slot to the next and includes the gap, so a slot itself is 68 - 6
    /// = 62 tall.
    /// </summary>
    const float SlotHeight = 68;
    const float SlotGap = 6;

    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + TemplateName, () => Build().Entity);

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static Progress_Script Build()
    {
        var root = Fill(TemplateName, null);
        // Off before the script is added, so the script wakes only after the lists and fields
        // below are filled.
        root.SetActive(false);
        var panel = root.AddComponent<Progress_Script>();
        panel.BG_Img_OJ = Fill("Dim", root.Transform);
        // Covers the screen and takes pointer input, so presses outside the board stop here.
        Picture(panel.BG_Img_OJ, "dim", Palette.Dim).RaycastTarget = true;
        var board = At("Board", root.Transform, Anchor.Center, BoardSize, new Vector2(0, -8));
        Picture(board, SpriteNames.Panel);
        // Blue must come first: both sides add to the shared lists of marks and base titles, where
        // index 0 is then blue and index 1 red.
        Side(board.Transform, panel, 0);
        Side(board.Transform, panel, 1);
        // Attached to the root after the board, so the verdict draws over the board's upper edge.
        Verdict(root.Transform, panel);
        var toggle = Buttons.Text(ButtonKind.Secondary, Text(HudTexts.Details), panel.ResponseBtn_ChangeScoreType, 48);
        toggle.In(board.Transform).Sized(180, 48).At(Anchor.Bottom, -110, 16);
        // The buttons' entities are kept, so the script can show or hide them whole, apart from
        // the panel.
        panel.ScoreType_Button = toggle.Entity;
        var exit = Buttons.Text(ButtonKind.Primary, Text(HudTexts.Continue), panel.ResponseBtn_Exit, 48);
        exit.In(board.Transform).Sized(180, 48).At(Anchor.Bottom, 110, 16);
        exit.Entity.Name = ExitButtonName;
        KeyCaps.Cap("Esc").In(exit.Transform).Floating().At(Anchor.BottomRight, 4, -4);
        panel.Exit_Button = exit.Entity;
        // Switching on and off again wakes the components with all references set and leaves the
        // panel hidden.
        root.SetActive(true);
        root.SetActive(false);
        return panel;
    }

    /// <summary>A side's header with its stored and carried stars, its column titles and its slots.</summary>
    static void Side(Transform board, Progress_Script panel, int side)
    {
        var blue = side == 0;
        var color = blue ? Palette.BlueSide : Palette.RedSide;
        // Blue is centred on -266 - 12 = -278 and red on 278.
        var x = blue ? -ColumnWidth / 2 - 12 : ColumnWidth / 2 + 12;
        var column = At(
            blue ? "Blue" : "Red",
            board,
            Anchor.Top,
            new Vector2(ColumnWidth, BoardSize.Y - 96),
            new Vector2(x, -16)
        );
        var header = At("Header", column.Transform, Anchor.Top, new Vector2(ColumnWidth, 56));
        Picture(header, SpriteNames.PanelRaised, color);
        Said(
            At("Team", header.Transform, Anchor.Left, new Vector2(220, 48), new Vector2(16, 0)),
            blue ? HudTexts.BlueTeam : HudTexts.RedTeam,
            TypeSize.Heading,
            Palette.Text,
            Alignment.MiddleLeft
        );
        var mark = Picture(
            At("Mark", header.Transform, Anchor.Right, new Vector2(40, 40), new Vector2(-150, 0)),
            Progress_Script.StarMark
        );
        mark.PreserveAspect = true;
        panel.Lst_Image_TotalMark.Add(mark);
        // Stored stars in large type and carried ones beside them in brackets; both start at zero
        // and are handed to the side's fields further down.
        var total = Labels.Text("0", TypeSize.Display, Palette.Text, Alignment.MiddleLeft).Outlined(3);
        total
            .In(At("Total", header.Transform, Anchor.Right, new Vector2(80, 52), new Vector2(-64, 0)).Transform)
            .Fill();
        var carry = Labels.Text("(0)", TypeSize.Body, Palette.Lighter(color, 0.6f), Alignment.MiddleLeft).Outlined(2);
        carry.In(At("Carry", header.Transform, Anchor.Right, new Vector2(56, 40), new Vector2(-8, 0)).Transform).Fill();
        // Index 0 holds the simple titles and index 1 the detailed ones. TitleRow leaves the
        // simple row visible, which matches the count group each slot starts with.
        var titles = new List<Entity> { Titles(column.Transform, false), Titles(column.Transform, true) };
        panel.Lst_BaseScoreTitleOJ.Add(BaseTitles(column.Transform));
        var slots = Fill("Slots", column.Transform);
        // The slots begin 92 units below the column's top: the header takes 56, the title row
        // starts at 60 and is 28 tall, and 4 more are left free.
        Rect(slots).Stretch(0, 0, 0, 92);
        // Slots stack in sibling order, so the refill's reordering puts the best score on top.
        var stack = slots.AddComponent<ColumnLayout>();
        // The layout sets the slots' width but not their height, so each keeps its 62 units. Five
        // slots with four gaps take 5 * 62 + 4 * 6 = 334 of the 372 available.
        stack.Spacing = SlotGap;
        stack.ControlChildWidth = true;
        stack.ChildForceExpandWidth = true;
        stack.ControlChildHeight = false;
        // The same three controls go to the blue or the red fields; nothing else about the header
        // differs by field.
        if (blue)
        {
            (panel.Text_B_TotalSavePoint, panel.Text_B_TotalCarryPoint, panel.Lst_B_ScoreTitleOJ) = (
                total,
                carry,
                titles
            );
        }
        else
        {
            (panel.Text_R_TotalSavePoint, panel.Text_R_TotalCarryPoint, panel.Lst_R_ScoreTitleOJ) = (
                total,
                carry,
                titles
            );
        }
        // The hidden slots are all made up front, so the script only has to show and fill as many
        // as there are players.
        for (var i = 0; i < SlotsPerSide; i++)
            Slot(slots.Transform, panel, blue, color, i);
    }

    /// <summary>Column titles of the simple or the detailed counts.</summary>
    static Entity Titles(Transform column, bool detail) =>
        TitleRow(
            detail ? "DetailTitles" : "SimpleTitles",
            column,
            detail
                ? [HudTexts.Carried, HudTexts.Stolen, HudTexts.Score]
                : [HudTexts.Kills, HudTexts.Stars, HudTexts.Score],
            !detail
        );

    /// <summary>Column titles where the sides score their bases: kills, then the damage dealt to the other base.</summary>
    static Entity BaseTitles(Transform column) =>
        TitleRow("BaseTitles", column, [HudTexts.Kills, HudTexts.BaseDamage], false);

    /// <summary>A row of column titles: the player's on the left, the counts' right-aligned in their columns.</summary>
    static Entity TitleRow(string name, Transform column, int[] texts, bool shown)
    {
        // The title rows of a column share this one place, so only one of them should be active at
        // a time.
        var row = At(name, column, Anchor.Top, new Vector2(ColumnWidth, 28), new Vector2(0, -60));
        Said(
            At("Player", row.Transform, Anchor.Left, new Vector2(120, 28), new Vector2(112, 0)),
            HudTexts.Player,
            TypeSize.Small,
            Palette.Muted,
            Alignment.MiddleLeft
        );
        // Titles are packed to the right in steps of 76, the same step as the counts. Three titles
        // get the offsets -160, -84 and -8, while two get -84 and -8, so a shorter row leaves the
        // leftmost column free.
        for (var i = 0; i < texts.Length; i++)
            Said(
                At(
                    "Title",
                    row.Transform,
                    Anchor.Right,
                    new Vector2(72, 28),
                    new Vector2(-8 - (texts.Length - 1 - i) * 76, 0)
                ),
                texts[i],
                TypeSize.Small,
                Palette.Muted
            );
        row.SetActive(shown);
        return row;
    }

    static void Slot(Transform slots, Progress_Script panel, bool blue, Color color, int index)
    {
        var slot = Node("Slot", slots);
        // The height set here is the one the stack respects; the width is overruled by the stack,
        // which stretches its children.
        Rect(slot).SizeDelta = new Vector2(ColumnWidth, SlotHeight - SlotGap);
        Picture(slot, SpriteNames.ListRow);
        var track = Fill("ScoreTrack", slot.Transform);
        // The insets leave a thin strip: 62 - 6 - 48 = 8 units tall, and 532 - 104 - 16 = 412
        // wide, starting where the name does.
        Rect(track).Stretch(104, 6, 16, SlotHeight - SlotGap - 14);
        Flat(track, Palette.Ink.WithAlpha(0.5f));
        var fill = Flat(Fill("ScoreBar", track.Transform), color);
        // Filled horizontally, so the score is shown by the fill amount and the bar's rectangle
        // never has to change.
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var hero = Picture(
            At("Hero", slot.Transform, Anchor.Left, new Vector2(52, 52), new Vector2(8, 2)),
            "battlethumbnail_10001"
        );
        hero.PreserveAspect = true;
        var avatar = Picture(
            At("Avatar", slot.Transform, Anchor.Left, new Vector2(32, 32), new Vector2(64, 2)),
            "heroes",
            Palette.Muted
        );
        avatar.PreserveAspect = true;
        var name = Cell(slot.Transform, new Vector2(104, 10), 200, TypeSize.Body, Palette.Text, Alignment.MiddleLeft);
        var clan = Cell(
            slot.Transform,
            new Vector2(104, -14),
            200,
            TypeSize.Small,
            Palette.Action,
            Alignment.MiddleLeft
        );
        // The score stands in both views; the simple view adds kills and stored stars, the detailed one the
        // stars carried and stolen.
        var point = Count(slot.Transform, 2, Palette.Text);
        // The simple and the detailed group both use columns 0 and 1 of the same slot, so one must
        // be hidden while the other shows. The score, in column 2, belongs to neither and stays
        // through the switch.
        var simple = Fill("Simple", slot.Transform);
        var kill = Count(simple.Transform, 0, Palette.Text);
        var save = Count(simple.Transform, 1, Palette.Action);
        var detail = Fill("Detail", slot.Transform);
        var carryPt = Count(detail.Transform, 0, Palette.Text);
        var steal = Count(detail.Transform, 1, Palette.RedSide);
        detail.SetActive(false);
        // The star spans 38 to 66 while the hero's picture ends at 60, so it sits on the picture's
        // upper right corner. It is created later than the picture and therefore draws over it.
        var special = At("SpecialStar", slot.Transform, Anchor.Left, new Vector2(28, 28), new Vector2(38, 18));
        Picture(special, "hud_star", Palette.Lighter(Palette.Action, 0.4f)).PreserveAspect = true;
        special.SetActive(false);
        // The negative inset makes the frame reach 2 units beyond the slot on every side.
        var own = Fill("Own", slot.Transform, -2);
        Picture(own, "select_frame", Palette.Action);
        own.SetActive(false);
        // The tuple holds references to the panel's lists, so adding through it fills the panel
        // itself. Both branches must name the lists in the same order, since the additions below
        // go by position. Several items are lists of labels, so swapping two of them would still
        // compile and would show, say, kills as stolen stars.
        var lists = blue
            ? (
                panel.Lst_B_SlotOJ,
                panel.Lst_Image_B_ScoreFill,
                panel.Lst_Image_B_HeroIcon,
                panel.Lst_Image_B_ProfileIcon,
                panel.Lst_Text_B_UserName,
                panel.Lst_Text_B_ClanTag,
                panel.Lst_Text_B_Point,
                panel.Lst_Text_B_SavePt,
                panel.Lst_Text_B_CarryPt,
                panel.Lst_Text_B_Kill,
                panel.Lst_Text_B_StealPt,
                panel.Lst_B_ScoreSimpleOJ,
                panel.Lst_B_ScoreDetailOJ,
                panel.Lst_B_SpStarMarkOJ,
                panel.Lst_B_OwnMarkOJ
            )
            : (
                panel.Lst_R_SlotOJ,
                panel.Lst_Image_R_ScoreFill,
                panel.Lst_Image_R_HeroIcon,
                panel.Lst_Image_R_ProfileIcon,
                panel.Lst_Text_R_UserName,
                panel.Lst_Text_R_ClanTag,
                panel.Lst_Text_R_Point,
                panel.Lst_Text_R_SavePt,
                panel.Lst_Text_R_CarryPt,
                panel.Lst_Text_R_Kill,
                panel.Lst_Text_R_StealPt,
                panel.Lst_R_ScoreSimpleOJ,
                panel.Lst_R_ScoreDetailOJ,
                panel.Lst_R_SpStarMarkOJ,
                panel.Lst_R_OwnMarkOJ
            );
        // One addition per list and slot keeps all fifteen at the same length, so one index finds
        // every part of a slot. Stored stars come before carried ones and kills after both, as in
        // the tuple above and not as on screen.
        lists.Item1.Add(slot);
        lists.Item2.Add(fill);
        lists.Item3.Add(hero);
        lists.Item4.Add(avatar);
        lists.Item5.Add(name);
        lists.Item6.Add(clan);
        lists.Item7.Add(point);
        lists.Item8.Add(save);
        lists.Item9.Add(carryPt);
        lists.Item10.Add(kill);
        lists.Item11.Add(steal);
        lists.Item12.Add(simple);
        lists.Item13.Add(detail);
        lists.Item14.Add(special);
        lists.Item15.Add(own);
        // Slots wait hidden, so a team with fewer than five players shows no empty ones.
        slot.SetActive(false);
    }

    /// <summary>Count column <paramref name="column"/> of three at the slot's right.</summary>
    static Label Count(Transform group, int column, Color color) =>
        Cell(
            group,
            new Vector2(ColumnWidth - 8 - (3 - column) * 76, 2),
            72,
            column == 2 ? TypeSize.Heading : TypeSize.Body,
            color
        );

    static Label Cell(
        Transform slot,
        Vector2 left,
        float width,
        float size,
        Color color,
        Alignment align = Alignment.MiddleCenter
    )
    {
        // The y part is measured from the slot's vertical middle: the name at 10 stands above it
        // and the clan at -14 below.
        var node = At("Cell", slot, Anchor.Left, new Vector2(width, 28), left);
        var label = Labels.Text("", size, color, align).Outlined(2);
        label.In(node.Transform).Fill();
        return label;
    }

    /// <summary>The verdict over the board at the end of the match.</summary>
    static void Verdict(Transform root, Progress_Script panel)
    {
        // Raised by 4, so the plate stands slightly above the screen's top edge. It is hidden
        // while the match is still running and kept in a field for the script to show.
        panel.Result_OJ = At("Result", root, Anchor.Top, new Vector2(640, 72), new Vector2(0, 4));
        Picture(panel.Result_OJ, SpriteNames.PanelRaised);
        panel.Text_Result = Labels.Display("").Outlined(4);
        panel.Text_Result.In(panel.Result_OJ.Transform).Fill();
        panel.Result_OJ.SetActive(false);
    }

    /// <summary>Outlined type of a text index, filling its node; the panel is built in the player's language.</summary>
    static Label Said(Entity node, int text, float size, Color color, Alignment align = Alignment.MiddleCenter)
    {
        // The text is read at build time, so the text data must be loaded before the catalog
        // builds this panel.
        var label = Labels.Text(TextDataManager.GetTextData(text), size, color, align).Outlined(2);
        label.In(node.Transform).Fill();
        return label;
    }
}
