/*
 * Builds the controls at the lower right and hands them to GamePlayUI, partly as single fields and
 * partly as lists indexed by skill slot. Controls makes the fire, zoom, jump and reload buttons
 * through the shared Control helper, then calls Ammunition and Skills. Skill buttons are put
 * together by hand, since each also needs a gauge, a cover and a click that carries its slot.
 * Cover supplies the hidden grey layer for the skills and for the right-hand fire button.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud;
using Tallowick.Content.Sounds;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>The lower right: fire, zoom, jump, reload with the ammunition, and the three skills.</summary>
public static partial class HudScreen
{
    const float FireSize = 132;
    /// <summary>
    /// Also sets the icon's inset: a fifth of 84 is 16.8 on each side, which leaves an icon of
    /// 50.4.
    /// </summary>
    const float SkillSize = 84;

    /// <summary>
    /// Skill buttons round the fire button, by slot: where each stands from the lower-right corner. They keep a
    /// gap that the HUD editor's frames, names and handles fit in, and the third stays clear of the zoom button.
    /// </summary>
    static readonly Vector2[] SkillPlaces = [new(-296, 30), new(-392, 118), new(-392, 246)];
    /// <summary>
    /// Labels for the key caps only; the key itself is worked out in Skills. It is read with the
    /// same index as SkillPlaces, so a new place without a label here would throw.
    /// </summary>
    static readonly string[] SkillKeys = ["1", "2", "3"];

    static void Controls(Transform root, GamePlayUI hud)
    {
        var fire = Control(
            root,
            "Shot_Button_Set",
            "hud_fire",
            Anchor.BottomRight,
            FireSize,
            -140,
            88,
            "LMB",
            mouse: MouseButton.Left,
            faceSprite: "hud_button_fire"
        );
        hud.Shot_Right_Button_Set_OJ = fire;
        hud.Shot_Button_Right_Img = fire.GetComponent<Image>()!;
        // Starts hidden and is given no mouse button of its own; the left mouse button is passed
        // to the right-hand one.
        var left = Hidden(
            Control(
                root,
                "Shot_Left_Button",
                "hud_fire",
                Anchor.BottomLeft,
                112,
                300,
                200,
                "LMB",
                faceSprite: "hud_button_fire"
            )
        );
        hud.Shot_Left_Button_Set_OJ = left;
        hud.Shot_Button_Left_Img = left.GetComponent<Image>()!;
        hud.Zoom_Button_OJ = Control(
            root,
            "Zoom_Button",
            "hud_zoom",
            Anchor.BottomRight,
            76,
            -292,
            300,
            "RMB",
            mouse: MouseButton.Right
        );
        hud.JumpBtnOJ = Control(root, "Jump_Button", "hud_jump", Anchor.BottomRight, 92, -28, 36, "Space", Key.Space);
        hud.ReloadBtnOJ = Control(root, "reload_gauge", "hud_reload", Anchor.BottomRight, 76, -36, 164, "R", Key.R);
        Ammunition(root, hud);
        Skills(root, hud);
        // Added after Skills has run, so the covers of the skills hold indexes 0 to 2 and the fire
        // button's cover is index 3. Moving this call up would shift them all.
        hud.Lst_SkillButtonDisable.Add(Cover(fire.Transform));
    }

    /// <summary>The magazine count on a gauge that empties as the magazine does, above the fire button.</summary>
    static void Ammunition(Transform root, GamePlayUI hud)
    {
        var panel = Place(root, "Ammunition", Anchor.BottomRight, 152, 52, -128, 232);
        Picture(panel, SpriteNames.PanelDark);
        var gauge = Picture(Fill("Gauge", panel.Transform, 6), "ammo_gauge");
        gauge.Kind = ImageKind.Filled;
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.FillOrigin = FillOrigin.Left;
        // Starts full. With the origin at the left, a fill of 0.5 keeps the left half, so the bar
        // drains towards the ammunition icon.
        gauge.FillAmount = 1;
        hud.Main_Gun_BG_Image = gauge;
        Icon(panel.Transform, "hud_ammo", Anchor.Left, 40, 6);
        hud.Main_Gun_RemainBullet = Words(
            Place(panel.Transform, "Count", Anchor.Right, 96, 52, -8),
            "0",
            TypeSize.Heading,
            Palette.Text
        );
    }

    /// <summary>
    /// Makes one button for each entry of SkillPlaces and adds its parts to four lists in the same
    /// pass, so one slot number finds the button, icon, gauge and cover. Children are added from
    /// back to front: icon, gauge, cover, key cap.
    /// </summary>
    static void Skills(Transform root, GamePlayUI hud)
    {
        for (var slot = 0; slot < SkillPlaces.Length; slot++)
        {
            // The click handler needs its own copy. All handlers would share the loop variable,
            // which is 3 once the loop ends, so every button would report slot 3.
            var index = slot;
            var place = SkillPlaces[slot];
            var button = Place(
                root,
                "Skill_Button_" + (slot + 1),
                Anchor.BottomRight,
                SkillSize,
                SkillSize,
                place.X,
                place.Y
            );
            var face = button.AddComponent<HudButtonFace>();
            face.Face = Picture(button, "hud_button");
            // Lets the pointer hit the button through its face.
            face.Face.RaycastTarget = true;
            face.RaisedSprite = Skin.Get("hud_button");
            face.PressedSprite = Skin.Get("hud_button_pressed");
            // Relies on the digit keys following one another in Key: slot 2 gives the key two
            // after Alpha1.
            face.Key = Key.Alpha1 + slot;
            // Only the icon goes into Content, the node given to HudButtonFace; the gauge, cover
            // and key cap hang from the button itself.
            var content = Fill("Content", button.Transform);
            face.Content = Rect(content);
            var icon = Picture(Fill("Icon", content.Transform, SkillSize * 0.2f), "icon_cardnoselect");
            icon.PreserveAspect = true;
            hud.Lst_ImageBackSkillButton.Add(icon);
            var gauge = Picture(Fill("Gauge", button.Transform, 2), "hud_gauge_ring", Palette.Action);
            gauge.Kind = ImageKind.Filled;
            gauge.FillMethod = FillMethod.Radial360;
            gauge.FillOrigin = FillOrigin.Top;
            gauge.FillAmount = 1;
            hud.Lst_ImageSkillGauge.Add(gauge);
            hud.Lst_SkillButtonDisable.Add(Cover(button.Transform));
            var press = button.AddComponent<Button>();
            press.ClickSound = SoundNames.UiClick;
            press.OnClick.AddListener(() => hud.ResponseBtn_Skill(index));
            // Comes after the cover, so the key stays readable on a disabled button.
            KeyCaps.Cap(SkillKeys[slot]).In(button.Transform).Floating().At(Anchor.BottomRight, 4, -4);
            hud.Lst_SkillBtnOJ.Add(button);
        }
    }

    /// <summary>The grey cover of a control that cannot be used now.</summary>
    static Entity Cover(Transform control)
    {
        // Call this once the control has its other children, because later children are drawn on
        // top.
        var cover = Hidden(Fill("Disabled", control));
        Picture(cover, "hud_button_cover");
        Icon(cover.Transform, "lock", Anchor.Center, 32);
        return cover;
    }
}
