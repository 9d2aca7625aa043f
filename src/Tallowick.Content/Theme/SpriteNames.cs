namespace Tallowick.Content.Theme;

/// <summary>Names of the theme's sprites. White ones are tinted by the builders.</summary>
public static class SpriteNames
{
    public const string Panel = "panel";
    public const string PanelRaised = "panel_raised";
    public const string PanelInset = "panel_inset";
    public const string ButtonEdge = "btn_edge";
    public const string ButtonLip = "btn_lip";
    public const string ButtonFace = "btn_face";
    public const string ButtonGloss = "btn_gloss";
    public const string Pill = "pill";
    public const string PillInset = "pill_inset";
    public const string Bar = "bar";
    public const string BarInset = "bar_inset";
    public const string Circle = "circle";
    public const string Knob = "knob";
    public const string Check = "check";
    public const string Close = "icon_close";
    public const string Back = "icon_back";
    public const string Plus = "icon_plus";
    public const string KeyCap = "keycap";
    public const string Card = "card";
    public const string Tail = "tail";
    public const string Glow = "glow";
}
