/*
 * Builds the upper part of the HUD and stores its pieces in GamePlayUI. TopBar makes the score
 * plates first, then the clock's two places, the clock, the star counter, the heroes count, the
 * team name and the boss board. That order matters, because Twinkle needs the finished plates and
 * Clock needs its places. ModeDisplays later builds on the plates and the board. SystemButtons and
 * KillFeed stand apart from the bar and share only the size and gap constants that keep them from
 * overlapping.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Core.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>The top of the HUD: side scores round the clock, the star counter, heroes left and the boss board.</summary>
public static partial class HudScreen
{
    /// <summary>
    /// Plate and clock sizes feed the width of the whole score row and the offsets of the clock and
    /// star places, so a change here moves them together.
    /// </summary>
    static readonly Vector2 ScoreSize = new(120, 60);
    static readonly Vector2 ClockSize = new(112, 48);
    /// <summary>
    /// The free space between a score plate and the clock, on each side.
    /// </summary>
    const float ScoreGap = 64;
    const float SystemButton = 60;

    /// <summary>Between the camera and menu buttons: room for the camera's resize handle in the HUD editor.</summary>
    const float SystemButtonGap = 24;

    /// <summary>Between the system buttons and the kill feed: room for the buttons' names in the HUD editor.</summary>
    const float KillFeedGap = 44;
    /// <summary>
    /// The scale a score jumps to when marked, before it shrinks back to 1.
    /// </summary>
    const float ScoreMarkPop = 1.35f;
    const float ScoreMarkSeconds = 0.25f;

    static void TopBar(Transform root, GamePlayUI hud)
    {
        var top = Place(root, "TopBar", Anchor.Top, 720, 160, 0, -Edge);
        // The width is 2 * 120 + 2 * 64 + 112 = 480. With the plates at the two ends, that leaves
        // 64 on both sides of the centred clock.
        hud.Kill_Num_BG_OJ = Place(
            top.Transform,
            "KillScore",
            Anchor.Top,
            2 * ScoreSize.X + 2 * ScoreGap + ClockSize.X,
            ScoreSize.Y
        );
        (hud.Text_BlueGamePoint, hud.Blue_DeathCount_Text, hud.AnimatorBlueGamePoint) = SideScore(
            hud.Kill_Num_BG_OJ.Transform,
            Anchor.Left,
            Palette.BlueSide,
            "hud_star"
        );
        (hud.Text_RedGamePoint, hud.Red_DeathCount_Text, hud.AnimatorRedGamePoint) = SideScore(
            hud.Kill_Num_BG_OJ.Transform,
            Anchor.Right,
            Palette.RedSide,
            "hud_skull"
        );
        // SideScore puts the points label directly under its plate, so the label's parent is the
        // plate and is not null. The order is blue, then red.
        hud.Lst_GameTeamPointBackTwingkleOJ =
        [
            Twinkle(hud.Text_BlueGamePoint.Entity.Transform.Parent!),
            Twinkle(hud.Text_RedGamePoint.Entity.Transform.Parent!),
        ];
        // Index 0 makes room for the star counter: its offset is -56 - 8 = -64, so the clock
        // covers -120 to -8 from the centre. Index 1 is the centred place for modes without stars.
        hud.Lst_TimeLocationTr =
        [
            Place(
                top.Transform,
                "ClockBesideStars",
                Anchor.Top,
                ClockSize.X,
                ClockSize.Y,
                -ClockSize.X / 2 - 8,
                -6
            ).Transform,
            Place(top.Transform, "ClockAlone", Anchor.Top, ClockSize.X, ClockSize.Y, 0, -6).Transform,
        ];
        Clock(hud);
        StarCounter(top.Transform, hud);
        HeroesLeft(top.Transform, hud);
        // At -60 - 8 = -68, so the name lies 8 below the score plates.
        var name = Place(top.Transform, "TeamName", Anchor.Top, 320, 28, 0, -ScoreSize.Y - 8);
        hud.Text_CustomTeamName = Words(name, "", TypeSize.Small, Palette.Text);
        BossBoard(root, hud);
    }

    /// <summary>One side's score plate: its colour, the kills and the kill limit beneath.</summary>
    static (Label Score, Label Limit, UiAnimator Mark) SideScore(
        Transform parent,
        Vector2 side,
        Color color,
        string icon
    )
    {
        // Only the left anchor gives the blue name; any other side would be named RedScore. The
        // colour is passed separately and must agree.
        var plate = Place(parent, side == Anchor.Left ? "BlueScore" : "RedScore", side, ScoreSize.X, ScoreSize.Y);
        Picture(plate, "hud_plate", color);
        var score = Words(
            Place(plate.Transform, "Points", Anchor.Top, ScoreSize.X, 40, 0, -2),
            "0",
            TypeSize.Heading,
            Palette.Text
        );
        // Empty at the start. TopBar keeps this label in the side's DeathCount field.
        var limit = Words(
            Place(plate.Transform, "Limit", Anchor.Bottom, ScoreSize.X, 20, 0, 4),
            "",
            TypeSize.Small - 2,
            Palette.Text
        );
        // Lets GamePlayUI set off the score's pop by trigger name, with the motion itself written
        // in code here.
        var mark = plate.AddComponent<UiAnimator>();
        var rect = Rect(score.Entity);
        mark.OnTrigger(
            GamePlayUI.ScoreMarkTrigger,
            () =>
            {
                // The scale is set outright before the tween, so each trigger starts again from
                // 1.35. OutBack runs a little past its goal, so the number dips just under 1
                // before it settles.
                rect.LocalScale = new Vector3(ScoreMarkPop, ScoreMarkPop, 1);
                Tween.Scale(rect, 1f, ScoreMarkSeconds).SetEase(Ease.OutBack);
            }
        );
        return (score, limit, mark);
    }

    static Entity Twinkle(Transform plate)
    {
        // The inset of -14 makes the glow 148 by 88 round a plate of 120 by 60.
        var glow = Hidden(Fill("Twinkle", plate, -14));
        Picture(glow, "glow", Palette.Action);
        // The plate's labels exist already, so without this the glow would be drawn over the
        // numbers.
        glow.Transform.SetAsFirstSibling();
        return glow;
    }

    static void Clock(GamePlayUI hud)
    {
        // Starts at the centred place. Both places have the clock's size and the clock is centred
        // in its parent, so hanging it from the other place is enough to move it.
        hud.Time_OJ = Place(hud.Lst_TimeLocationTr[1], "Clock", Anchor.Center, ClockSize.X, ClockSize.Y);
        Picture(hud.Time_OJ, SpriteNames.PanelDark);
        Icon(hud.Time_OJ.Transform, "hud_timer", Anchor.Left, 30, 8);
        hud.Time_Text = Words(
            Place(hud.Time_OJ.Transform, "Time", Anchor.Right, 72, ClockSize.Y, -6),
            "0:00",
            TypeSize.Heading,
            Palette.Text
        );
    }

    static void StarCounter(Transform top, GamePlayUI hud)
    {
        // Index 0 spans 12 to 140 right of the centre, beside the shifted clock. Index 1 has its
        // middle at -76 - 112 = -188 and spans -252 to -124, just left of that clock.
        hud.Lst_MyStarCountLocationTr =
        [
            Place(top, "StarsOurSide", Anchor.Top, 128, 48, 76, -6).Transform,
            Place(top, "StarsOtherSide", Anchor.Top, 128, 48, -76 - ClockSize.X, -6).Transform,
        ];
        hud.StarCountOJ = Place(hud.Lst_MyStarCountLocationTr[0], "StarCount", Anchor.Center, 128, 48);
        Picture(hud.StarCountOJ, SpriteNames.PanelDark);
        // Index 0 is the star and index 1 the crown. Both take the same spot, so only one can be
        // read at a time.
        hud.Lst_StarModeIcon =
        [
            Icon(hud.StarCountOJ.Transform, "hud_star", Anchor.Left, 36, 6).Entity,
            Icon(hud.StarCountOJ.Transform, "hud_crown", Anchor.Left, 36, 6).Entity,
        ];
        hud.Text_StarCount = Words(
            Place(hud.StarCountOJ.Transform, "Count", Anchor.Right, 76, 48, -8),
            "0",
            TypeSize.Heading,
            Palette.Action
        );
    }

    static void HeroesLeft(Transform top, GamePlayUI hud)
    {
        // Takes the middle of the top bar, where the centred clock also stands; shown together,
        // the two would overlap.
        hud.HeroLeft_OJ = Place(top, "HeroesLeft", Anchor.Top, 200, 52, 0, -4);
        Picture(hud.HeroLeft_OJ, SpriteNames.PanelRaised);
        Icon(hud.HeroLeft_OJ.Transform, "hud_heroes_left", Anchor.Left, 40, 8);
        var caption = Place(hud.HeroLeft_OJ.Transform, "Caption", Anchor.Left, 100, 52, 52);
        Words(caption, Text(HudTexts.HeroesLeft), TypeSize.Small, Palette.Muted, Alignment.MiddleLeft);
        hud.HeroLeft_Text = Words(
            Place(hud.HeroLeft_OJ.Transform, "Count", Anchor.Right, 48, 52, -8),
            "0",
            TypeSize.Heading,
            Palette.Action
        );
    }

    /// <summary>The big-boss damage board at the left edge; its rows come with the mode.</summary>
    static void BossBoard(Transform root, GamePlayUI hud)
    {
        // The height of 240 leaves room for three rows: the last starts 152 down and is 42 high,
        // so it ends at 194.
        hud.BossUserRanksOJ = Place(root, "BossRanks", Anchor.Left, 220, 240, Edge, 40);
        Picture(hud.BossUserRanksOJ, SpriteNames.PanelDark);
        Icon(hud.BossUserRanksOJ.Transform, "hud_skull", Anchor.Top, 40, 0, -8);
    }

    /// <summary>
    /// Exit (training only) or score board at the top left, which never show together; settings, camera view and
    /// the network mark at the top right.
    /// </summary>
    static void SystemButtons(Transform root, GamePlayUI hud)
    {
        // Exit takes the same corner and size as the score board button and is given no key, so
        // only one of the two should be active.
        hud.Exit_Button_OJ = Hidden(
            Control(root, "Exit_Button", "hud_exit", Anchor.TopLeft, SystemButton, Edge, -Edge, "")
        );
        hud.Progress_Button_OJ = Control(
            root,
            "Progress_Button",
            "hud_scoreboard",
            Anchor.TopLeft,
            SystemButton,
            Edge,
            -Edge,
            "Tab",
            Key.Tab
        );
        hud.SettingBtnOJ = Control(
            root,
            "back_setting_Button",
            "settings",
            Anchor.TopRight,
            SystemButton,
            -Edge,
            -Edge,
            "Esc",
            Key.Escape
        );
        hud.CameraViewBtnOJ = CameraViewButton(root, hud);
        // Two buttons of 60 and their gap of 24 take 144, and 12 more keeps the mark clear of the
        // camera button. The extra 6 downwards centres its 48 on the buttons' height of 60.
        hud.Network_State_OJ = Hidden(
            Place(
                root,
                "NetworkState",
                Anchor.TopRight,
                48,
                48,
                -Edge - 2 * SystemButton - SystemButtonGap - 12,
                -Edge - 6
            )
        );
        Picture(hud.Network_State_OJ, "hud_network");
    }

    /// <summary>
    /// Built with Buttons.Icon rather than Control, with the click handler passed in directly. The
    /// node is renamed afterwards, and the offset of 60 + 24 puts it to the left of the settings
    /// button.
    /// </summary>
    static Entity CameraViewButton(Transform root, GamePlayUI hud)
    {
        var button = Buttons.Icon("hud_camera", hud.ResponstBtn_ChangeCameraView, ButtonKind.Quiet, SystemButton);
        button.In(root).At(Anchor.TopRight, -Edge - SystemButton - SystemButtonGap, -Edge);
        button.Entity.Name = "CameraView_Button";
        // The badge sticks out 6 past the button's lower-right corner and holds the number of the
        // current view, 1 at the start.
        var badge = Place(button.Transform, "View", Anchor.BottomRight, 26, 26, 6, -6);
        Picture(badge, "pill", Palette.Action);
        hud.Text_CameraViewIndex = Words(badge, "1", TypeSize.Small, Palette.Ink);
        hud.Text_CameraViewIndex.OutlineWidth = 0;
        return button.Entity;
    }

    /// <summary>The kill feed entry under the system buttons: killer's portrait and name, the mark, the victim.</summary>
    static void KillFeed(Transform root, GamePlayUI hud)
    {
        var entry = Hidden(
            Place(root, "KillMessage", Anchor.TopRight, 400, 56, -Edge, -Edge - SystemButton - KillFeedGap)
        );
        // The time is GamePlayUI's own constant, so the flash and the battle code work from one
        // number.
        Flashing(entry, GamePlayUI.KillMessageSeconds, hide: false, popFrom: 0.8f);
        hud.Kill_Message_OJ = entry;
        // Index 0 is blue killing red, 1 red killing blue and 2 all red. Each fills the entry, so
        // one should show at a time, and they are made first so that portraits and names are drawn
        // over them.
        hud.Lst_KillMessageBaseImageOJ =
        [
            Picture(Fill("BlueToRed", entry.Transform), "killfeed_blue_red").Entity,
            Picture(Fill("RedToBlue", entry.Transform), "killfeed_red_blue").Entity,
            Picture(Fill("AllRed", entry.Transform), "killfeed_red_red").Entity,
        ];
        hud.Image_KillUserHeroIcon = Portrait(entry.Transform, Anchor.Left, 4);
        // The killer's name box runs from 60 to 188 and the victim's mirrors it from 212 to 340,
        // with the skull across the middle at 180 to 220. Aligning each name to its portrait keeps
        // short names away from the skull.
        hud.Kill_NickName_Text = Words(
            Place(entry.Transform, "Killer", Anchor.Left, 128, 48, 60),
            "",
            TypeSize.Body,
            Palette.Text,
            Alignment.MiddleLeft
        );
        Icon(entry.Transform, "hud_skull", Anchor.Center, 40);
        hud.Death_NickName_Text = Words(
            Place(entry.Transform, "Victim", Anchor.Right, 128, 48, -60),
            "",
            TypeSize.Body,
            Palette.Text,
            Alignment.MiddleRight
        );
        hud.Image_DeathUserHeroIcon = Portrait(entry.Transform, Anchor.Right, -4);
    }

    /// <summary>
    /// Returns the face, not the frame, because the hero's picture is the part that changes. The
    /// ring is added after the face and so covers its edge.
    /// </summary>
    static Image Portrait(Transform parent, Vector2 anchor, float x)
    {
        var frame = Place(parent, "Portrait", anchor, 52, 52, x);
        var face = Picture(Fill("Face", frame.Transform, 3), "battlethumbnail_10001");
        face.PreserveAspect = true;
        Picture(Fill("Ring", frame.Transform), "portrait_ring");
        return face;
    }
}
