using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Title;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Title;

/// <summary>The title screen: the toy-box backdrop and logo, with the login's progress line below.</summary>
public sealed class TitleScreen : IContentModule
{
    static readonly Vector2 LogoSize = new(560, 240);
    static readonly Vector2 LogSize = new(720, 32);

    /// <summary>The logo stands a little above the middle, leaving room for the sign-in popups below it.</summary>
    static readonly Vector2 LogoAnchor = new(0.5f, 0.62f);

    /// <summary>The hidden target of the test panel: the top-left corner, invisible.</summary>
    static readonly Vector2 SecretTargetSize = new(96, 96);

    static readonly Vector2 SecretPanelSize = new(280, 112);

    public static void Register()
    {
        Screen.Register(UI.TITLE, Build);
        TemplateCatalog.Register(UI_Title.SecretPanelTemplate, SecretPanel);
    }

    static Entity Build() =>
        Screen.Bare<UI_Title>(
            UI.TITLE,
            title =>
            {
                var backdrop = Compose.Layer(title.Transform, "Backdrop", SpriteNames.Backdrop, Color.White);
                var logo = Picture(Node("Logo", null), "logo").Sized(LogoSize.X, LogoSize.Y).At(LogoAnchor);
                var log = Labels.Text("", TypeSize.Small, Palette.Text, Alignment.MiddleCenter).Outlined(2);
                log.Sized(LogSize.X, LogSize.Y).At(Anchor.Bottom, 0, 5 * Step);
                log.Entity.Name = "TitleLog";
                title.text_titleLog = log;
                var secret = Node(TitleSecret.TargetName, null).AddComponent<LayoutElement>();
                secret.Sized(SecretTargetSize.X, SecretTargetSize.Y).At(Anchor.TopLeft);
                return [backdrop, logo, log, secret];
            }
        );

    /// <summary>The maintenance test panel: a small board with the code field, dragged by its frame.</summary>
    static Entity SecretPanel()
    {
        var panel = Panels.Raised();
        panel.Entity.Name = UI_Title.SecretPanelName;
        panel.RaycastTarget = true;
        panel.Sized(SecretPanelSize.X, SecretPanelSize.Y).At(new Vector2(1, 0), -3 * Step, 3 * Step);
        var secret = panel.Entity.AddComponent<TitleSecret>();
        var field = Fields.Input(TextDataManager.GetTextData(TitleTexts.AccessCode), _ => { });
        field.Content = InputContent.Password;
        field.In(panel).Fill(2 * Step, 4 * Step, 2 * Step, 4 * Step);
        secret.input_secret = field;
        return panel.Entity;
    }
}
