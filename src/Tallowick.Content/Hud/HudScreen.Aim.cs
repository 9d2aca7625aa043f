/*
 * Builds the middle of the battle HUD and stores each node, rect or image in a field of
 * GamePlayUI, which is how the battle code reaches it later. Aim makes the cross-hair, Scope the
 * lens with its shades and sights, and Flashes the brief full-screen and centre notices. The three
 * share nothing but the root and the hud passed in. Parts that wait for an event are wrapped in
 * Hidden, while the cross-hair itself is left showing.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>The middle of the screen: the cross-hair and its reload ring, and the scope with its sights.</summary>
public static partial class HudScreen
{
    /// <summary>
    /// Sizes the lens and, halved, the inset of the shades, so the edges still meet when it
    /// changes.
    /// </summary>
    const float LensSize = 720;

    static void Aim(Transform root, GamePlayUI hud)
    {
        hud.AimOJ = Place(root, "Aim", Anchor.Center, 200, 200);
        var aim = hud.AimOJ.Transform;
        hud.Spot_Color_Image = Picture(Place(aim, "Dot", Anchor.Center, 14, 14), "crosshair_dot");
        hud.Spot_Image = Rect(hud.Spot_Color_Image.Entity);
        // The order here fixes the index in both lists: Up 0, Down 1, Left 2, Right 3.
        string[] arms = ["Up", "Down", "Left", "Right"];
        foreach (var arm in arms)
        {
            // Upright arms are 8 by 20 and side arms 20 by 8, each with its own sprite instead of
            // a turned one.
            var upright = arm is "Up" or "Down";
            var image = Picture(
                Place(aim, arm, Anchor.Center, upright ? 8 : 20, upright ? 20 : 8),
                upright ? "crosshair_arm" : "crosshair_arm_side"
            );
            hud.Aim_Image.Add(Rect(image.Entity));
            hud.Aim_Color_Image.Add(image);
        }
        // A bare mark without a picture, 48 to the right of the centre; only its rect is kept.
        hud.Aim_Radius_OJ = Rect(Place(aim, "RadiusMark", Anchor.Center, 2, 2, 48));
        var ring = Picture(Place(aim, "CenterReload", Anchor.Center, 72, 72), "ring", Palette.Action);
        ring.Kind = ImageKind.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        hud.Image_CenterGunReload = Hidden(ring.Entity).GetComponent<Image>()!;
        // Called last, when all four arms are in the lists.
        hud.Aim_Move_Init(24);
    }

    /// <summary>The scope: a lens the height of the design with dark shades out to every edge, and its sights.</summary>
    static void Scope(Transform root, GamePlayUI hud)
    {
        var scope = Fill("Scope", root);
        var t = scope.Transform;
        var lens = Hidden(Place(t, "Lens", Anchor.Center, LensSize, LensSize));
        Picture(lens, "scope_lens");
        // Half the lens is 360. LeftShade spans the left half of the screen less 360, so on a
        // width of 1280 it is 640 - 360 = 280 wide and ends where the lens begins.
        var half = LensSize / 2;
        var left = Hidden(Shade(t, "LeftShade", Vector2.Zero, new Vector2(0.5f, 1), right: half));
        var right = Hidden(Shade(t, "RightShade", new Vector2(0.5f, 0), Vector2.One, left: half));
        // At a height of 720 both bands shrink to nothing; at 800 each is 40 high. They share one
        // parent, so a single entry in Sniper_Img_OJ covers the pair.
        var bands = Hidden(Fill("Bands", t));
        Shade(bands.Transform, "Top", new Vector2(0, 0.5f), Vector2.One, bottom: half);
        Shade(bands.Transform, "Bottom", Vector2.Zero, new Vector2(1, 0.5f), top: half);
        hud.Sniper_Img_OJ = [Rect(lens), Rect(left), Rect(right), Rect(bands)];
        hud.Sniper_Aim_Image = Rect(Hidden(Picture(Place(t, "SniperAim", Anchor.Center, 40, 40), "sniper_aim").Entity));
        hud.Sniper_Lockon_Image = Rect(Hidden(Picture(Place(t, "LockOn", Anchor.Center, 88, 88), "lockon").Entity));
        var sights = Place(t, "Sights", Anchor.Center, 0, 0);
        hud.ZoomModeAimPos = Rect(Place(sights.Transform, "ZoomAim", Anchor.Center, 2, 2));
        hud.Dotsight_Aim_Image = Rect(
            Hidden(Picture(Place(sights.Transform, "DotSight", Anchor.Center, 96, 96), "dot_sight").Entity)
        );
        hud.SniperModeAbailable = Hidden(Place(t, "ScopeReady", Anchor.Bottom, 48, 48, 0, 40));
        Picture(hud.SniperModeAbailable, "hud_zoom");
    }

    /// <summary>A dark region between anchors, inset from them, that fills the screen round the lens.</summary>
    static Entity Shade(
        Transform parent,
        string name,
        Vector2 min,
        Vector2 max,
        float left = 0,
        float bottom = 0,
        float right = 0,
        float top = 0
    )
    {
        var shade = Node(name, parent);
        var r = Rect(shade);
        // The anchors are set after Stretch, so min and max are the ones that stand and the insets
        // count from them.
        r.Stretch(left, bottom, right, top);
        r.AnchorMin = min;
        r.AnchorMax = max;
        Picture(shade, "scope_shade");
        return shade;
    }

    /// <summary>Whole-screen flashes: the hit glow, the x-ray tint, the head-shot word and the combo count.</summary>
    static void Flashes(Transform root, GamePlayUI hud)
    {
        hud.Damage_OJ = Hidden(Flashing(Fill("HitFlash", root), 0.08f, popFrom: 1));
        Picture(hud.Damage_OJ, "hit_flash");
        // Has no Flashing, unlike its neighbours, so nothing attached here ends it. It borrows the
        // hit glow's sprite, tinted blue at half strength.
        hud.XRay_OJ = Hidden(Fill("XRay", root));
        Picture(hud.XRay_OJ, "hit_flash", Palette.BlueSide.WithAlpha(0.5f));
        hud.Headshot_OJ = Hidden(Flashing(Place(root, "Headshot", Anchor.Center, 320, 48, 0, 90), 0.6f));
        Words(hud.Headshot_OJ, Text(HudTexts.Headshot), TypeSize.Heading, Palette.Action);
        hud.ComboCount_OJ = Hidden(Flashing(Place(root, "Combo", Anchor.Center, 160, 64, 170, 60), 1.2f));
        hud.ComboCount_Num = Picture(Fill("Number", hud.ComboCount_OJ.Transform), "battle_text_1");
        // Keeps a number sprite in proportion inside the 160 by 64 box.
        hud.ComboCount_Num.PreserveAspect = true;
    }
}
