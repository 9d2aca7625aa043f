/*
 * Builds the mode select screen and registers its builder under UI.MODESELECT. Build walks Icons
 * once and makes a card and a hidden selection mark for each entry; the cards go into the grid and
 * the marks into the screen component's list. The loop position is the mode index throughout: it
 * picks the picture, the name and line texts, and the value passed to the component's handlers, so
 * the order of Icons must match the order of those texts.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Content.Frame;
using Tallowick.Content.Hud;
using Tallowick.Content.Lobby;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Rooms;

/// <summary>
/// The mode select: a card for each mode, training beside the others, with its picture, name and line;
/// the chosen card is lit and ticked, and each card but quick match has a button that explains it.
/// </summary>
public static class ModeSelectScreen
{
    static readonly Vector2 CardSize = new(360, 196);
    const float Gap = 24;
    /// <summary>
    /// Three cards need 3 * 360 + 2 * 24 = 1128 units of width, and the six modes fill two rows.
    /// </summary>
    const int Columns = 3;
    const float InfoSize = 44;

    /// <summary>The cards by mode index: quick match, battle royale, star grab, crown, big boss, training.</summary>
    static readonly string[] Icons =
    [
        "mode_team_battle",
        "mode_battle_royale",
        "mode_star_grab",
        "mode_crown",
        "mode_big_boss",
        "mode_training",
    ];

    public static void Register() => Screen.Register(UI.MODESELECT, () => Build().Entity);

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static UI_ModeSelect Build() =>
        Screen
            .For<UI_ModeSelect>(
                UI.MODESELECT,
                HudTexts.ChooseMode,
                "mode_star_grab",
                ScreenBody.Open,
                screen =>
                {
                    var cards = new Component[Icons.Length];
                    for (var mode = 0; mode < Icons.Length; mode++)
                    {
                        var (card, mark) = Card(screen, mode);
                        cards[mode] = card;
                        // Marks are added in mode order, so an entry's position in this list is
                        // its mode index.
                        screen.Lst_ModeBtnOJ.Add(mark);
                    }
                    var grid = Layouts.Grid(CardSize.X, CardSize.Y, Gap, cards).Aligned(Alignment.UpperCenter);
                    grid.Constraint = GridConstraint.FixedColumnCount;
                    grid.ConstraintCount = Columns;
                    grid.Entity.Name = "Modes";
                    return [grid];
                }
            )
            .GetComponent<UI_ModeSelect>()!;

    /// <summary>One mode's card and its selection mark.</summary>
    static (Button Card, Entity Mark) Card(UI_ModeSelect screen, int mode)
    {
        // Both handlers capture this call's own local, so each card reports its own mode rather
        // than the loop's last value.
        var index = mode;
        var card = Buttons.Icon(Icons[mode], () => screen.ResponseBtn_SelectMode(index), ButtonKind.Quiet, CardSize.Y);
        card.Sized(CardSize.X, CardSize.Y);
        card.Entity.Name = "Mode " + (BattleEnteranceKind)mode;
        // The lookups rely on the child names that Buttons.Icon gives its parts; renaming them
        // there would leave a null here.
        var content = card.Transform.Find("Face/Content")!;
        var icon = content.Find("Icon")!;
        var r = Rect(icon.Entity);
        // Anchors and pivot share the left middle, so the offset is measured from the left edge
        // and the icon covers 20 to 132. The texts are CardSize.X - 152 = 208 wide with a right
        // inset of 16, so in content as wide as the card they start at 136.
        r.AnchorMin = r.AnchorMax = r.Pivot = Anchor.Left;
        r.SizeDelta = new Vector2(112, 112);
        r.AnchoredPosition = new Vector2(20, 8);
        var name = At("Name", content, Anchor.TopRight, new Vector2(CardSize.X - 152, 44), new Vector2(-16, -28));
        Words(name, LobbyTexts.ModeNames + mode, TypeSize.Heading, Palette.Text, Alignment.MiddleLeft);
        var line = At("Line", content, Anchor.TopRight, new Vector2(CardSize.X - 152, 52), new Vector2(-16, -74));
        var words = Words(line, LobbyTexts.ModeLines + mode, TypeSize.Small, Palette.Muted, Alignment.UpperLeft);
        words.Wrap = true;
        // Quick match is mode 0, and the description popup has panels from mode 1 on, so it gets
        // no info button.
        if (mode > 0)
        {
            var info = Buttons.Icon(
                "info",
                () => screen.ResponseBtn_ModeDescription(index),
                ButtonKind.Secondary,
                InfoSize
            );
            info.In(card.Transform).At(Anchor.BottomRight, -12, 16);
        }
        return (card, Mark(card.Transform));
    }

    /// <summary>The lit frame and tick of the chosen card.</summary>
    static Entity Mark(Transform card)
    {
        // The negative inset lets the frame reach 4 units beyond the card's edges, so it surrounds
        // the card instead of covering its rim.
        var mark = Fill("Chosen", card, -4);
        Picture(mark, "select_frame");
        var tick = At("Tick", mark.Transform, Anchor.TopRight, new Vector2(48, 48), new Vector2(12, 12));
        Picture(tick, "check").PreserveAspect = true;
        mark.SetActive(false);
        return mark;
    }
}
