/*
 * Builds the respawn panel in code and registers it under the game UI path. Build makes the root
 * inactive, adds the panel script, and lets Ring and Revival create the parts and store them in
 * the script's fields; only then is the root switched on and off once. The countdown, the fill and
 * the gem numbers are not computed here: the script has the references it needs to set them. Fixed
 * captions are read from the text data during Build, so the language must be loaded by then.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud.Panels;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Sounds;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>
/// The respawn panel: the seconds to coming back inside a ring that fills as they pass, and below it the
/// instant revival with its price in gems and the gems owned, greyed when they fall short.
/// </summary>
public static class RespawnTemplate
{
    public const string TemplateName = "GamePlay_UI_Respawn";
    static readonly Vector2 PanelSize = new(360, 312);
    const float RingSize = 168;

    /// <summary>
    /// The lambda puts off Build until the catalog asks for the template, so registering needs
    /// neither sprites nor texts to be ready.
    /// </summary>
    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + TemplateName, () => Build().Entity);

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static Respawn_UI_Script Build()
    {
        var root = Fill(TemplateName, null);
        // Switched off before the script is added, so the script doesn't wake while its fields are
        // still null.
        root.SetActive(false);
        var panel = root.AddComponent<Respawn_UI_Script>();
        var board = At("Board", root.Transform, Anchor.Center, PanelSize, new Vector2(0, 40));
        Picture(board, SpriteNames.Panel);
        var caption = At(
            "Caption",
            board.Transform,
            Anchor.Top,
            new Vector2(PanelSize.X - 32, 40),
            new Vector2(0, -12)
        );
        Label(caption, TypeSize.Heading, Palette.Text).Text = Text(HudTexts.RespawnIn);
        Ring(board.Transform, panel);
        Revival(board.Transform, panel);
        // Switching on once wakes the components now that every field set by Ring and Revival is
        // in place.
        root.SetActive(true);
        // The panel waits hidden until a hero goes down.
        root.SetActive(false);
        return panel;
    }

    static void Ring(Transform board, Respawn_UI_Script panel)
    {
        // The caption starts 12 units below the board's top and is 40 tall, so the ring begins at
        // 52. With its 168 units it ends at 220, just above the revival offer, whose top lies at
        // 312 - 20 - 64 = 228.
        var ring = At("Ring", board, Anchor.Top, new Vector2(RingSize, RingSize), new Vector2(0, -52));
        Picture(ring, "ring_back");
        panel.Image_RespawnFill = Picture(Fill("Fill", ring.Transform), "ring", Palette.Confirm);
        // A radial fill that starts at the top, so changing the fill amount alone draws the
        // passing time around the ring.
        panel.Image_RespawnFill.Kind = ImageKind.Filled;
        panel.Image_RespawnFill.FillMethod = FillMethod.Radial360;
        panel.Image_RespawnFill.FillOrigin = FillOrigin.Top;
        panel.Respawn_Time_Text = Labels.Display("10");
        panel.Respawn_Time_Text.In(ring.Transform).Fill();
        panel.Respawn_Time_Text.FontSize = TypeSize.Display * 1.4f;
        // The sound sits on an entity of its own, which gives the panel a handle to it apart from
        // the number. The beeper is handed the countdown label, so the label has to be created
        // first.
        panel.Time_Sound_OJ = Fill("CountdownSound", ring.Transform);
        var beeps = panel.Time_Sound_OJ.AddComponent<CountdownBeeps>();
        beeps.Count = panel.Respawn_Time_Text;
        beeps.BeepSound = SoundNames.CountdownBeep;
    }

    static void Revival(Transform board, Respawn_UI_Script panel)
    {
        panel.InstantRevivalOJ = At(
            "InstantRevival",
            board,
            Anchor.Bottom,
            new Vector2(PanelSize.X - 48, 64),
            new Vector2(0, 20)
        );
        var offer = panel.InstantRevivalOJ.Transform;
        // The caption is fixed here, while the price and the gems owned are labels left empty for
        // the panel to fill.
        var button = Buttons.Text(ButtonKind.Confirm, Text(HudTexts.ReviveNow), panel.ResponseBtn_InstantRevival, 64);
        button.In(offer).Fill();
        var price = At("Price", button.Transform, Anchor.Right, new Vector2(88, 40), new Vector2(-12, 4));
        Picture(price, "pill", Palette.Ink.WithAlpha(0.55f));
        panel.Image_RevivalItemType = Picture(
            At("Gem", price.Transform, Anchor.Left, new Vector2(32, 32), new Vector2(4, 0)),
            "gem"
        );
        panel.Image_RevivalItemType.PreserveAspect = true;
        panel.Text_RevivalNeedNum = Label(
            At("Need", price.Transform, Anchor.Right, new Vector2(48, 40), new Vector2(-6, 0)),
            TypeSize.Body,
            Palette.Text
        );
        // Hangs above the offer's top edge: 24 tall and raised by 26, it leaves a gap of 2. The
        // shade made below covers only the offer, so the gems owned stay readable when they fall
        // short.
        var owned = At("Owned", offer, Anchor.Top, new Vector2(200, 24), new Vector2(0, 26));
        Picture(At("Gem", owned.Transform, Anchor.Left, new Vector2(22, 22)), "gem").PreserveAspect = true;
        panel.Text_NowGemNum = Label(
            At("Count", owned.Transform, Anchor.Right, new Vector2(170, 24)),
            TypeSize.Small,
            Palette.Muted
        );
        panel.Text_NowGemNum.Alignment = Alignment.MiddleLeft;
        // Created after the button, so it draws over it, and as a raycast target it takes the
        // presses that would otherwise reach the button. Moving it earlier or clearing that flag
        // would let the greyed offer be pressed.
        panel.DisableInstantRevivalOJ = Fill("NotEnough", offer);
        Picture(panel.DisableInstantRevivalOJ, SpriteNames.PanelDark, Palette.Ink.WithAlpha(0.7f)).RaycastTarget = true;
        Picture(
            At("Lock", panel.DisableInstantRevivalOJ.Transform, Anchor.Center, new Vector2(36, 36)),
            "lock"
        ).PreserveAspect = true;
        panel.DisableInstantRevivalOJ.SetActive(false);
    }

    /// <summary>
    /// Starts empty and fills its node, so position and size are decided by the node alone.
    /// </summary>
    static Label Label(Entity node, float size, Engine.Graphics.Color color)
    {
        var label = Labels.Text("", size, color, Alignment.MiddleCenter).Outlined(2);
        label.In(node.Transform).Fill();
        return label;
    }
}
