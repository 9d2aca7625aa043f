/*
 * Builds the matchmaking wait screen in code and registers its builder under UI.GAMEFINDPLAYER.
 * The registry gets a lambda, and the texts are looked up when that builder runs. Build stacks a
 * heading, the animated ring, the count and the cancel button in one column that doubles as the
 * board, stores the count label on the screen component and binds the button to that component's
 * own handler.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Content.Hud;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Animation;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Frame.FrameArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Rooms;

/// <summary>The wait while the server gathers players: a turning ring round the crowd, the count found, and cancel.</summary>
public static class FindPlayerScreen
{
    const float BoardWidth = 440;
    const float HeadingHeight = 56;
    const float RingSize = 140;
    const float CrowdSize = 72;
    const float CountHeight = 56;

    public static void Register() => Screen.Register(UI.GAMEFINDPLAYER, () => Build().Entity);

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static UI_GameFindPlayer Build() =>
        Screen
            .Bare<UI_GameFindPlayer>(
                UI.GAMEFINDPLAYER,
                screen =>
                {
                    // The dim picture takes the pointer hits, so presses beside the board do not
                    // reach what lies behind this screen.
                    Picture(screen.Entity, "dim").RaycastTarget = true;
                    var heading = Labels.Heading(Text(HudTexts.FindingPlayers), Alignment.MiddleCenter);
                    heading.Outlined().Keep(HudTexts.FindingPlayers).Height(HeadingHeight);
                    // The screen component reaches the count through this field; "1/10" is just
                    // the text the label is built with.
                    screen.Text_PlayerCount = Labels.Display("1/10").Height(CountHeight);
                    var cancel = Buttons.Danger(Text(HudTexts.Cancel), screen.ResponseBtn_Back);
                    var column = Layouts.Column(
                        Space.Of(2),
                        heading,
                        Ring(),
                        screen.Text_PlayerCount,
                        Layouts.Row(0, cancel).Aligned(Alignment.MiddleCenter).Height(cancel.Rect().SizeDelta.Y)
                    );
                    // The board is the column itself, so that it grows with what it holds.
                    var board = column.Padded(Space.Of(3), Space.Of(2));
                    Compose.Picture(board.Entity, SpriteNames.Panel, Engine.Graphics.Color.White);
                    board.Entity.Name = "Board";
                    board.Width(BoardWidth).At(Anchor.Center);
                    // Width is fixed by BoardWidth while height follows the column's preferred
                    // height, so an added row makes the board taller without a new constant.
                    board.Entity.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
                    return [board];
                }
            )
            .GetComponent<UI_GameFindPlayer>()!;

    /// <summary>The crowd inside a ring whose lit quarter keeps turning.</summary>
    static Component Ring()
    {
        // The holder reserves RingSize of height in the column, and the ring is centred inside it
        // at a fixed size, so it stays square however wide the column is.
        var holder = Compose.Node("RingRow").AddComponent<LayoutElement>().Height(RingSize);
        var ring = Compose.Picture(Compose.Node("Ring"), "ring_back", Engine.Graphics.Color.White);
        ring.RaycastTarget = false;
        ring.In(holder).Sized(RingSize, RingSize).At(Anchor.Center);
        var sweep = Picture(Fill("Sweep", ring.Transform), "ring", Palette.Action);
        sweep.Kind = ImageKind.Filled;
        sweep.FillMethod = FillMethod.Radial360;
        sweep.FillAmount = 0.25f;
        // Each loop writes the fill from 0 to 1, so the arc grows round the full circle and starts
        // again; the 0.25 above holds just until the first write.
        Tween.Value(0, 1, 1.2f, t => sweep.FillAmount = t, sweep).SetLoop(true);
        var crowd = Picture(Fill("Crowd", ring.Transform), "hud_heroes_left");
        crowd.PreserveAspect = true;
        crowd.Sized(CrowdSize, CrowdSize).At(Anchor.Center);
        return holder;
    }
}
