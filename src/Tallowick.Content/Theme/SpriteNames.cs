namespace Tallowick.Content.Theme;

/// <summary>Names of the theme's sprites. White ones are tinted by the builders.</summary>
public static class SpriteNames
{
    public const string Panel = "panel";

    /// <summary>The toy-box picture behind the title and, sunk in ink, every lobby screen.</summary>
    public const string Backdrop = "backdrop";
    public const string PanelRaised = "panel_raised";
    public const string PanelDark = "panel_dark";
    public const string PopupFrame = "popup_frame";
    public const string Input = "input_field";
    public const string ListRow = "list_row";
    public const string ListRowSelected = "list_row_selected";
    public const string ButtonDisabled = "button_disabled";
    public const string ButtonClose = "button_close";
    public const string ButtonBack = "button_back";
    public const string TabOn = "tab_on";
    public const string TabOff = "tab_off";
    public const string ToggleBox = "toggle_box";
    public const string ToggleCheck = "toggle_check";
    public const string Radio = "radio";
    public const string RadioDot = "radio_dot";
    public const string SwitchOn = "switch_track_on";
    public const string SwitchOff = "switch_track_off";
    public const string SwitchKnob = "switch_knob";
    public const string SliderTrack = "slider_track";
    public const string SliderFill = "slider_fill";
    public const string SliderHandle = "slider_handle";
    public const string ProgressBack = "progress_back";
    public const string BadgeDot = "badge_dot";
    public const string Tooltip = "tooltip";
    public const string TooltipArrow = "tooltip_arrow";
    public const string Glow = "glow";
    public const string Plus = "plus";

    /// <summary>A white pill, tinted for tags.</summary>
    public const string Pill = "pill";

    /// <summary>The sunken pill a currency amount sits in.</summary>
    public const string PillInset = "pill_inset";
    public const string KeyCap = "keycap";

    /// <summary>A button face of a kind, at rest or pressed.</summary>
    public static string Button(ButtonKind kind, bool pressed) =>
        (
            kind switch
            {
                ButtonKind.Primary => "button_primary",
                ButtonKind.Confirm => "button_confirm",
                ButtonKind.Secondary => "button_blue",
                ButtonKind.Danger => "button_danger",
                _ => "button_quiet",
            }
        ) + (pressed ? "_pressed" : "");

    /// <summary>The card frame of a rank, 1 to 5.</summary>
    public static string CardFrame(int rank) => "card_frame_" + Math.Clamp(rank, 1, 5);

    /// <summary>The progress fill of a colour.</summary>
    public static string ProgressFill(BarColor color) =>
        color switch
        {
            BarColor.Blue => "progress_fill_blue",
            BarColor.Gold => "progress_fill_gold",
            BarColor.Red => "progress_fill_red",
            _ => "progress_fill_green",
        };
}
