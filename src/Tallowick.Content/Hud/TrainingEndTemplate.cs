/*
 * Builds the panel that ends a training battle and registers its factory with the template
 * catalog. Build lays out the tree, gives the kill counter and the exit button to the panel's
 * script component, and returns the panel active. A press on the exit button goes through Leave to
 * the battle script's singleton.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hud.Panels;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>The training end: a dimmed screen, the dummies destroyed under a target, and the exit once the end refresh is done.</summary>
public static class TrainingEndTemplate
{
    public const string TemplateName = "Gameplay_UI_Singleprogress";
    public const string ExitButtonName = "Single_GameOver_Button_ok";
    /// <summary>
    /// Offsets in Build are fitted to the 400 height: the count's lower edge is 108 below the
    /// centre and the exit button's top 112 below, just 4 apart.
    /// </summary>
    static readonly Vector2 PanelSize = new(520, 400);

    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + TemplateName, () => Build().Entity);

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static Single_GameOver_Script Build()
    {
        var root = Fill(TemplateName, null);
        // Kept inactive until Kill_Count and Exit_Button are assigned, so the component is not
        // activated with either field empty.
        root.SetActive(false);
        var panel = root.AddComponent<Single_GameOver_Script>();
        // The dim picture sits on the root itself, so it spans the screen and catches pointer
        // input around the panel.
        var dim = Picture(root, "dim");
        dim.RaycastTarget = true;
        var board = At("Board", root.Transform, Anchor.Center, PanelSize);
        Picture(board, SpriteNames.Panel);
        var band = At("Title", board.Transform, Anchor.Top, new Vector2(PanelSize.X, 72), new Vector2(0, -8));
        Words(band, HudTexts.TrainingOver, TypeSize.Display, Palette.Action);
        Picture(
            At("Target", board.Transform, Anchor.Top, new Vector2(104, 104), new Vector2(0, -92)),
            "hud_target"
        ).PreserveAspect = true;
        var caption = At(
            "Caption",
            board.Transform,
            Anchor.Center,
            new Vector2(PanelSize.X - 48, 32),
            new Vector2(0, -20)
        );
        Words(caption, HudTexts.DummiesDestroyed, TypeSize.Body, Palette.Muted);
        panel.Kill_Count = Labels.Display("0");
        panel
            .Kill_Count.In(
                At("Count", board.Transform, Anchor.Center, new Vector2(200, 72), new Vector2(0, -72)).Transform
            )
            .Fill();
        // Enlarges this one label to one and a half times the display size, overriding the size it
        // was created with.
        panel.Kill_Count.FontSize = TypeSize.Display * 1.5f;
        // Leave looks up the singleton at the press, not now, so the panel can be built without a
        // battle; if there is none, the press does nothing.
        var exit = Buttons.Text(ButtonKind.Primary, Text(HudTexts.Exit), Leave, 64);
        exit.In(board.Transform).Sized(240, 64).At(Anchor.Bottom, 0, 24);
        exit.Entity.Name = ExitButtonName;
        panel.Exit_Button = exit.Entity;
        root.SetActive(true);
        return panel;
    }

    /// <summary>The exit moves the battle on to its result step.</summary>
    static void Leave() => GamePlay_Script.Getsingleton?.Progress_Exit_Button();
}
