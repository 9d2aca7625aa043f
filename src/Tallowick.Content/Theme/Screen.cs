using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;

namespace Tallowick.Content.Theme;

/// <summary>
/// Full screens, as <see cref="Dialog"/> is for popups: one screen component on a root that fills the screen
/// root. A lobby screen gets the shared frame: the toy-box backdrop sunk in ink, a header under the top bar
/// with the back arrow, the screen's picture and its heading, and a body column that the template fills.
/// </summary>
public static class Screen
{
    /// <summary>Height of the top currency bar, which a framed screen leaves free.</summary>
    public const float TopBarHeight = 72;

    const float HeaderHeight = 8 * Space.Step;
    const float HeaderTop = TopBarHeight + 2 * Space.Step;
    const float Edge = 3 * Space.Step;
    const float IconSize = 60;
    static readonly Color BackdropShade = new(0.32f, 0.36f, 0.55f);

    /// <summary>Where a screen kind's template is found.</summary>
    public static string PathOf(UI kind) => ObjectPoolManager.TemplatePathOf(kind.ToString());

    /// <summary>Registers the template of a screen kind.</summary>
    public static void Register(UI kind, Func<Entity> build) => TemplateCatalog.Register(PathOf(kind), build);

    /// <summary>
    /// A lobby screen with the shared frame. <paramref name="body"/> gets the new screen component (to assign its
    /// fields) and returns the body's children, top to bottom. The arrow answers through the screen's back, as
    /// the back key does.
    /// </summary>
    public static Entity For<TScreen>(
        UI kind,
        int heading,
        string icon,
        ScreenBody look,
        Func<TScreen, Component[]> body
    )
        where TScreen : UI_Base, new() =>
        // The screen's hooks see a wired template, also when a gallery builds it outside a template load.
        Build<TScreen>(
            kind,
            true,
            screen =>
            {
                var ink = screen.Entity.AddComponent<Image>();
                ink.Color = Palette.Ink;
                ink.RaycastTarget = false;
                Compose.Layer(screen.Transform, "Backdrop", SpriteNames.Backdrop, BackdropShade);
                return [Header(screen, heading, icon), Body(look, body(screen))];
            }
        );

    /// <summary>
    /// A screen without the frame (the title, the hub, the top bar, the search): <paramref name="body"/> gets the
    /// new screen component and returns its children, each placed by the theme's anchors and layouts.
    /// </summary>
    public static Entity Bare<TScreen>(UI kind, Func<TScreen, Component[]> body)
        where TScreen : UI_Base, new() => Build(kind, false, body);

    static Entity Build<TScreen>(UI kind, bool inactiveWhileBuilt, Func<TScreen, Component[]> body)
        where TScreen : UI_Base, new()
    {
        var root = Compose.Node("UI_" + kind);
        root.Rect().Stretch();
        if (inactiveWhileBuilt)
            root.SetActive(false);
        var screen = root.AddComponent<TScreen>();
        Layouts.Adopt(screen, body(screen));
        if (inactiveWhileBuilt)
            root.SetActive(true);
        return root;
    }

    static RowLayout Header(UI_Base screen, int heading, string icon)
    {
        var back = Buttons.Back(screen.ResponseBtn_Back);
        var picture = Compose.Picture(Compose.Node("Icon"), icon, Color.White, false);
        picture.RaycastTarget = false;
        picture.Sized(IconSize, IconSize);
        var words = Labels.Text(TextDataManager.GetTextData(heading), TypeSize.Display, Palette.Text).Outlined();
        words.Entity.Name = "Heading";
        words.Entity.Add(new Text_translate { Text_Index = heading, text = words });
        words.RaycastTarget = false;
        var row = Layouts.Row(Space.Of(3), back, picture, words.Flexible());
        row.Entity.Name = "Header";
        row.Strip(true, HeaderHeight, Edge);
        row.Rect().AnchoredPosition = new(0, -HeaderTop);
        return row;
    }

    static Component Body(ScreenBody look, Component[] children)
    {
        var column = Layouts.Column(Space.Of(2), children).Padded(Edge);
        column.Entity.Name = "Body";
        if (look == ScreenBody.Open)
        {
            column.Aligned(Alignment.MiddleCenter);
            return column.Fill(Edge, Edge, Edge, HeaderTop + HeaderHeight + Space.Step);
        }
        var panel = Panels.Panel(column);
        column.Fill();
        panel.RaycastTarget = false;
        return panel.Fill(Edge, Edge, Edge, HeaderTop + HeaderHeight + Space.Step);
    }
}
