/*
 * Fills the three boards of the sheet's top row: buttons by kind and state, choice controls, and
 * icon buttons with key hints and tags. Build passes the three methods to Boards, which calls each
 * with an empty content node. Controls are wired to one of the two Noop overloads, picked by
 * whether the callback takes a value, so they can be operated without effect on the rest of the
 * page.
 */
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Gallery;

public static partial class WidgetSheet
{
    static readonly (ButtonKind Kind, string Text)[] Kinds =
    [
        (ButtonKind.Primary, "Battle"),
        (ButtonKind.Confirm, "Claim"),
        (ButtonKind.Secondary, "Invite"),
        (ButtonKind.Quiet, "Cancel"),
        (ButtonKind.Danger, "Leave"),
    ];

    /// <summary>
    /// Read twice by Buttons, for the captions and for the cells of each row, so the order here
    /// sets the columns of both.
    /// </summary>
    static readonly (SelectionState State, string Name)[] States =
    [
        (SelectionState.Normal, "Normal"),
        (SelectionState.Highlighted, "Hover"),
        (SelectionState.Pressed, "Pressed"),
        (SelectionState.Disabled, "Disabled"),
    ];

    /// <summary>
    /// Used for both the row and its buttons, so the two stay equal. Five rows of 38, the 16 of
    /// captions and five gaps of 6 make 236, within the board's 240 of content height.
    /// </summary>
    const float StateButtonHeight = 38;

    static void Buttons(Transform content)
    {
        var captions = Layouts.Row(8).Height(16);
        foreach (var (_, name) in States)
            Labels.Caption(name, Alignment.MiddleCenter).In(captions).Flexible();
        var column = Layouts.Column(6, captions).In(content).Fill();
        foreach (var (kind, text) in Kinds)
        {
            var row = Layouts.Row(8).Height(StateButtonHeight).In(column);
            // Showing puts the button in the given state for display, so hover and pressed looks
            // can be seen side by side without a pointer. Flexible cells with the same gap of 8 as
            // the captions keep each button under its state's name.
            foreach (var (state, _) in States)
                Theme.Buttons.Text(kind, text, Noop, StateButtonHeight).Showing(state).In(row).Flexible();
        }
    }

    static void Choices(Transform content)
    {
        var tabs = Toggles.Tabs(Noop, 0, "Heroes", "Weapons", "Skins");
        var checks = Layouts.Row(
            16,
            Toggles.Checkbox("Auto-aim", true, Noop).Flexible(),
            Toggles.Checkbox("Vibration", false, Noop).Flexible()
        );
        var switches = Layouts.Row(
            12,
            Toggles.Switch(true, Noop),
            Labels.Text("Music").Flexible(),
            Toggles.Switch(false, Noop),
            Labels.Text("Voice chat").Flexible()
        );
        var radios = Layouts.Row(12);
        // The group sits on the row's own entity and must exist before the radios, since each
        // takes it as an argument. Only Medium starts on, as a group of radios stands for a single
        // choice.
        var group = radios.Entity.AddComponent<ToggleGroup>();
        Toggles.Radio("Low", group, false, Noop).In(radios).Flexible();
        Toggles.Radio("Medium", group, true, Noop).In(radios).Flexible();
        Toggles.Radio("High", group, false, Noop).In(radios).Flexible();
        // The "70%" is plain text written to match the slider's 0.7. The slider's callback is
        // Noop, so nothing here updates the text; change both together.
        var slider = Layouts.Row(
            12,
            Labels.Text("Sound").Width(64),
            Sliders.Slider(0.7f, Noop).Flexible(),
            Labels.Text("70%", TypeSize.Body, Palette.Muted, Alignment.MiddleRight).Width(48)
        );
        Layouts
            .Column(10, tabs.Height(40), checks.Height(32), switches.Height(36), radios.Height(32), slider.Height(36))
            .In(content)
            .Fill();
    }

    static void IconsAndKeys(Transform content)
    {
        // The spring takes the spare width, which pushes Back and Close to the right end of the
        // row.
        var icons = Layouts.Row(
            10,
            Theme.Buttons.Icon(GallerySprites.Settings, Noop),
            Theme.Buttons.Icon(GallerySprites.Mail, Noop).BadgeOn("3"),
            Theme.Buttons.Icon(GallerySprites.Rankings, Noop, ButtonKind.Secondary),
            Theme.Buttons.Icon(GallerySprites.Star, Noop, ButtonKind.Primary),
            Layouts.Spring(),
            Theme.Buttons.Back(Noop),
            Theme.Buttons.Close(Noop)
        );
        var hud = Layouts.Row(
            14,
            Theme.Buttons.Tile(GallerySprites.Cards, "Cards", Noop, 80, 72).WithKey("C"),
            Theme.Buttons.Tile(GallerySprites.Store, "Store", Noop, 80, 72).WithKey("S"),
            Theme.Buttons.Tile(GallerySprites.Missions, "Missions", Noop, 80, 72).WithKey("M"),
            Theme.Buttons.Tile(GallerySprites.Clan, "Clan", Noop, 80, 72).WithKey("Tab"),
            Layouts.Spring()
        );
        var tags = Layouts.Row(
            10,
            Pills.Badge("!"),
            Pills.Badge("3"),
            Pills.Badge("99+").Width(44),
            Pills.Tag("NEW", Palette.Action),
            Pills.Tag("-20%", Palette.RedSide),
            Pills.Tag("HOT", Palette.Confirm),
            Layouts.Spring()
        );
        var caption = Labels.Caption("HUD buttons show the key that works them.");
        Layouts.Column(14, icons.Height(56), hud.Height(72), caption.Height(20), tags.Height(28)).In(content).Fill();
    }
}
