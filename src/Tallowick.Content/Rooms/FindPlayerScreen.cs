using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Content.Hud;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Rooms;

/// <summary>The wait while the server gathers players: a turning ring round the crowd, the count found, and cancel.</summary>
public static class FindPlayerScreen
{
    static readonly Vector2 PanelSize = new(440, 360);

    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(UI.GAMEFINDPLAYER.ToString()), () => Build().Entity);

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static UI_GameFindPlayer Build()
    {
        var root = Fill("UI_" + UI.GAMEFINDPLAYER, null);
        root.SetActive(false);
        Picture(root, "dim").RaycastTarget = true;
        var screen = root.AddComponent<UI_GameFindPlayer>();
        var board = At("Board", root.Transform, Anchor.Center, PanelSize);
        Picture(board, SpriteNames.Panel);
        Words(
            At("Heading", board.Transform, Anchor.Top, new Vector2(PanelSize.X - 40, 56), new Vector2(0, -16)),
            HudTexts.FindingPlayers,
            TypeSize.Heading,
            Palette.Text
        );
        var ring = At("Ring", board.Transform, Anchor.Center, new Vector2(140, 140), new Vector2(0, 20));
        Picture(ring, "ring_back");
        var sweep = Picture(Fill("Sweep", ring.Transform), "ring", Palette.Action);
        sweep.Kind = ImageKind.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        sweep.FillAmount = 0.25f;
        Tween.Value(0, 1, 1.2f, t => sweep.FillAmount = t, sweep).SetLoop(true);
        Picture(At("Crowd", ring.Transform, Anchor.Center, new Vector2(72, 72)), "hud_heroes_left").PreserveAspect =
            true;
        screen.Text_PlayerCount = Labels.Display("1/10");
        screen
            .Text_PlayerCount.In(
                At("Count", board.Transform, Anchor.Bottom, new Vector2(240, 56), new Vector2(0, 92)).Transform
            )
            .Fill();
        var cancel = Buttons.Danger(Text(HudTexts.Cancel), screen.ResponseBtn_Back);
        cancel.In(board.Transform).At(Anchor.Bottom, 0, 20);
        root.SetActive(true);
        return screen;
    }
}
