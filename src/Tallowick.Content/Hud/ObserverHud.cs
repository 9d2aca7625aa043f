/*
 * Builds the HUD for someone watching a battle, and the row template that shows one hero. Build
 * passes Extra to HudScreen.Build, which calls it after the shared widgets are made and while the
 * root is still off, so the side columns, names, card and camera button are wired before the HUD
 * wakes. Extra leaves the columns empty; Row is registered as a template of its own. Marks and
 * scores are tied to flag enums by position, entry i standing for the flag 1 << i, so the icon
 * arrays and the fixed indexes used after the loops must change together.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.Observer;
using Tallowick.Client.Core.Pools;
using Tallowick.Content.Sounds;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>
/// The observer's HUD: the player HUD's clock, scores and feed, a column of hero rows down each side (blue
/// left, red right), the watched hero's card at the bottom, the side names and the two camera buttons.
/// </summary>
public static class ObserverHud
{
    const float RowWidth = 220;
    const float RowHeight = 52;

    /// <summary>
    /// Index i is the picture for the ObPlayerGainStatus value 1 &lt;&lt; i, so index 3, the
    /// rocket, goes with 8. Row also reads marks 2 to 5 by number, so inserting an icon before
    /// those shifts their counts.
    /// </summary>
    static readonly string[] StatusIcons =
    [
        "star",
        "hud_crown",
        "hud_star",
        "hud_rocket",
        "hud_power",
        "rank_medal",
        "observer",
    ];
    /// <summary>
    /// Ordered by the bits of ObPlayerScoreKind in the same way; Card picks its value labels by
    /// these positions.
    /// </summary>
    static readonly string[] ScoreIcons =
    [
        "hud_rocket",
        "hud_star",
        "hud_target",
        "hud_power",
        "hud_skull",
        "hud_crown",
        "rank_medal",
        "hud_fire",
    ];

    public static void Register()
    {
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + GamePlay_Script.ObserverHudName, () => Build().Entity);
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + GamePlayUI_Ob.RowTemplate, () => Row().Entity);
    }

    public static GamePlayUI_Ob Build() => HudScreen.Build<GamePlayUI_Ob>(GamePlay_Script.ObserverHudName, Extra);

    static void Extra(Transform t, GamePlayUI_Ob hud)
    {
        // Blue comes first, so its column is added to the group list ahead of red. The offsets
        // differ in sign because each counts inwards from its own edge.
        foreach (
            var (side, anchor, x) in new[] { ("Blue heroes", Anchor.Left, 12f), ("Red heroes", Anchor.Right, -12f) }
        )
        {
            var column = Layouts.Column(6).In(t);
            column.Entity.Name = side;
            // With both controls off, the column leaves its children at the size they were built
            // with.
            column.ControlChildHeight = false;
            column.ControlChildWidth = false;
            // Five rows of 52 with gaps of 6 need 284, and 5 × 58 = 290 holds them with 6 to
            // spare.
            column.Sized(RowWidth, 5 * (RowHeight + 6)).At(anchor, x, 0);
            hud.ObPlayerStatusGroupTrs.Add(column.Transform);
        }
        var names = Fill("Side names", t);
        Rect(names).Stretch(0, 0, 0, 0);
        // Both names hang under this one node, so a single switch shows or hides the pair.
        hud.TeamNameForObOJ = names;
        hud.Text_BlueTeamName = Side(names.Transform, Anchor.Left, 12, Palette.BlueSide);
        hud.Text_RedTeamName = Side(names.Transform, Anchor.Right, -12, Palette.RedSide);
        hud.SelectedObPlayerScore = Card(t);
        var category = Buttons.Icon("hud_camera", hud.ResponseBtn_ChangeCameraVieCategory, ButtonKind.Secondary, 56);
        category.In(t).Sized(180, 56).At(Anchor.BottomRight, -16, 84);
        category.Entity.Name = "Camera category";
        var name = Labels
            .Text(GamePlayUI_Ob.PlayViewName, TypeSize.Small, Palette.Text, Alignment.MiddleRight)
            .Outlined();
        name.In(category.Transform).Fill(56, 0, 12, 0);
        hud.Text_CameraViewName = name;
    }

    static Label Side(Transform parent, Vector2 anchor, float x, Color colour)
    {
        var label = Labels.Text("", TypeSize.Heading, colour).Outlined().In(parent);
        // The column is 290 high and centred on this anchor, so its top is 145 above the middle.
        // Another 28 puts the name's centre at 173 and leaves 8 between the 40-high label and the
        // column.
        label.Sized(RowWidth, 40).At(anchor, x, 5 * (RowHeight + 6) / 2f + 28);
        return label;
    }

    /// <summary>The watched hero's card: face, tag, name and side, and one score entry a flag.</summary>
    static GameUI_ObPlayerScoreInfo Card(Transform t)
    {
        // At the bottom left, clear of the skill buttons that the play view shows at the right.
        var panel = Panels.Raised().In(t).Sized(560, 96).At(Anchor.BottomLeft, 16, 12);
        panel.Entity.Name = "Watched hero";
        var card = panel.Entity.AddComponent<GameUI_ObPlayerScoreInfo>();
        card.SelectedObPlayerScoreInfoOJ = panel.Entity;
        card.Image_SelectedObProfileIcon = Picture(
            At("Face", panel.Transform, Anchor.Left, new Vector2(72, 72), new Vector2(12, 0)),
            "playeravatar_0"
        );
        card.Text_SelectedObClanTag = Labels.Text("", TypeSize.Small, Palette.Muted, Alignment.UpperLeft).In(panel);
        card.Text_SelectedObClanTag.Sized(160, 22).At(Anchor.TopLeft, 96, -10);
        card.Text_SelectedObName = Labels
            .Text("", TypeSize.Heading, Palette.Text, Alignment.MiddleLeft)
            .Outlined()
            .In(panel);
        card.Text_SelectedObName.Sized(170, 36).At(Anchor.Left, 96, 0);
        card.Text_BlueTeamName = Labels.Text("", TypeSize.Small, Palette.BlueSide, Alignment.LowerLeft).In(panel);
        card.Text_BlueTeamName.Sized(160, 22).At(Anchor.BottomLeft, 96, 8);
        // Sits exactly where the blue name does, so the two would overprint if both held text at
        // once.
        card.Text_RedTeamName = Labels.Text("", TypeSize.Small, Palette.RedSide, Alignment.LowerLeft).In(panel);
        card.Text_RedTeamName.Sized(160, 22).At(Anchor.BottomLeft, 96, 8);
        var scores = Layouts.Row(6).In(panel);
        scores.Sized(290, 72).At(Anchor.Right, -12, 0);
        scores.ChildAlignment = Alignment.MiddleRight;
        scores.ControlChildWidth = false;
        var values = new Label[ScoreIcons.Length];
        for (var i = 0; i < ScoreIcons.Length; i++)
        {
            var entry = Compose
                .Node("Score " + (ObPlayerScoreKind)(1 << i), scores.Transform)
                .AddComponent<LayoutElement>()
                .Sized(56, 72);
            var icon = Picture(At("Icon", entry.Transform, Anchor.Top, new Vector2(36, 36)), ScoreIcons[i]);
            icon.PreserveAspect = true;
            values[i] = Labels.Text("0", TypeSize.Body, Palette.Text).Outlined().In(entry.Transform);
            values[i].Sized(56, 30).At(Anchor.Bottom, 0, 0);
            card.Lst_ObScoreOJ.Add(entry.Entity);
        }
        // These numbers are positions in ScoreIcons: 0 is the entry with the rocket, 4 the skull,
        // 6 the medal. Reordering the icons alone would put scores under the wrong pictures.
        card.Text_SavedStarScore = values[0];
        card.Text_CarryStarScore = values[1];
        card.Text_ItCptStarScore = values[2];
        card.Text_PwrUpScore = values[3];
        card.Text_KilledScore = values[4];
        card.Text_RankScore = values[6];
        card.Text_BossDamagedScore = values[7];
        return card;
    }

    /// <summary>One hero: icon, name, hit points (and shield in battle royale), the respawn bar and the marks; a tap follows it.</summary>
    static GameUI_ObPlayerStatus Row()
    {
        var root = Compose.Node(GamePlayUI_Ob.RowTemplate);
        root.Rect().SizeDelta = new Vector2(RowWidth, RowHeight);
        root.AddComponent<LayoutElement>().Sized(RowWidth, RowHeight);
        var plate = Compose.Picture(root, SpriteNames.PanelRaised, Color.White);
        // The button needs a graphic that takes raycasts. The plate lies under the whole row, so a
        // tap is not limited to one small part of it.
        plate.RaycastTarget = true;
        var row = root.AddComponent<GameUI_ObPlayerStatus>();
        var tap = root.AddComponent<Button>();
        tap.TargetGraphic = plate;
        tap.ClickSound = SoundNames.UiClick;
        tap.OnClick.AddListener(row.ResponseBtn_SelectObPlayer);
        // The inset of -3 makes the frame 226 by 58, reaching 3 past the row on each side, half of
        // the gap between rows.
        var select = Picture(Fill("Selected", root.Transform, -3), "select_frame");
        row.SelectMarkOJ = select.Entity;
        row.Image_ObHeroIcon = Picture(
            At("Hero", root.Transform, Anchor.Left, new Vector2(44, 44), new Vector2(4, 0)),
            "battlethumbnail_10001"
        );
        row.Text_ObName = Labels
            .Text("", TypeSize.Small, Palette.Text, Alignment.UpperLeft)
            .Outlined()
            .In(root.Transform);
        row.Text_ObName.Fill(54, 22, 6, 4);
        // Starts at 54, 6 past the hero picture (4 + 44), and ends 8 short of the right edge. It
        // covers heights 8 to 18, between the respawn bar at 0 to 8 and the shield at 19 to 24.
        var back = Picture(
            At("Hp back", root.Transform, Anchor.BottomLeft, new Vector2(RowWidth - 62, 10), new Vector2(54, 8)),
            "hud_bar_back"
        );
        var fill = Picture(Fill("Hp", back.Transform, 1), "hud_bar_fill");
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1;
        row.Image_ObHpFill = fill;
        var shield = At(
            "Shield",
            root.Transform,
            Anchor.BottomLeft,
            new Vector2(RowWidth - 62, 5),
            new Vector2(54, 19)
        );
        row.ObShieldOJ = shield;
        var shieldFill = Picture(Fill("Fill", shield.Transform), "hud_bar_fill", Palette.Muted);
        shieldFill.Kind = ImageKind.Filled;
        shieldFill.FillMethod = FillMethod.Horizontal;
        row.Image_ObShieldFill = shieldFill;
        // Serves as a display: the change callback does nothing, and Interactable is turned off so
        // that a finger cannot drag it.
        var respawn = Sliders.Slider(1, static _ => { });
        respawn.In(root.Transform).Sized(RowWidth - 8, 8).At(Anchor.Bottom, 0, 0);
        respawn.Interactable = false;
        respawn.Entity.Name = "Respawn";
        row.Slider_Respawn = respawn;
        // A slider without a handle gives its own node instead, so the field is still set;
        // switching that node off then hides the whole slider.
        row.RespawnSliderHandleOJ = respawn.HandleRect?.Entity ?? respawn.Entity;
        respawn.Entity.SetActive(false);
        var marks = Layouts.Row(2).In(root.Transform);
        // All seven marks together take 7 × 20 + 6 × 2 = 152 of these 160 units.
        marks.Sized(RowWidth - 60, 20).At(Anchor.TopRight, -4, -2);
        marks.ChildAlignment = Alignment.MiddleRight;
        marks.ControlChildWidth = false;
        for (var i = 0; i < StatusIcons.Length; i++)
        {
            var mark = Compose
                .Node("Mark " + (ObPlayerGainStatus)(1 << i), marks.Transform)
                .AddComponent<LayoutElement>()
                .Sized(20, 20);
            Picture(Fill("Icon", mark.Transform), StatusIcons[i]).PreserveAspect = true;
            row.Lst_GainStatusOJ.Add(mark.Entity);
            mark.Entity.SetActive(false);
        }
        // Must follow the loop, which fills the list. Positions 2 to 5 are the star, rocket, power
        // and medal marks, as in StatusIcons.
        row.Text_ObCarryStarCnt = Count(row.Lst_GainStatusOJ[2].Transform);
        row.Text_ObSavedStarCnt = Count(row.Lst_GainStatusOJ[3].Transform);
        row.Text_ObPowerUpCnt = Count(row.Lst_GainStatusOJ[4].Transform);
        row.Text_ObBossRank = Count(row.Lst_GainStatusOJ[5].Transform);
        // Looks the picture up by the node name given in the loop, so renaming "Icon" there breaks
        // this line.
        row.Image_ObBossRank = row.Lst_GainStatusOJ[5].Transform.Find("Icon")!.Entity.GetComponent<Image>();
        return row;
    }

    static Label Count(Transform mark)
    {
        var label = Labels.Text("0", TypeSize.Small, Palette.Text).Outlined().In(mark);
        label.Fill();
        return label;
    }
}
