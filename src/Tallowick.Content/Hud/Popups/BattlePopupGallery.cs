/*
 * Registers two gallery pages, one for the battle's settings popup and one for its leave question.
 * A page's builder calls Open, which makes sure there are texts, lays a backdrop and instantiates
 * the template known by the popup's path, and then shows the popup through its own view method.
 * The popup templates must be registered under those paths before a page is built.
 */
using Tallowick.Client.Battle.Flow.Input.Popups;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Gallery;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Hud.Popups;

/// <summary>Gallery pages of the battle's settings and leave question, opened as a player opens them.</summary>
public sealed class BattlePopupGallery : IContentModule
{
    public static void Register()
    {
        GalleryPages.Register(new GalleryPage("battle-settings", BuildSettings));
        GalleryPages.Register(new GalleryPage("battle-leave", BuildLeave));
    }

    static void BuildSettings(Transform root) =>
        Open<Option_Script>(root, Option_Script.TemplatePath).Option_View(true);

    static void BuildLeave(Transform root) =>
        Open<Exit_UI_Script>(root, Exit_UI_Script.TemplatePath).Exit_UI_View(true);

    static T Open<T>(Transform root, string path)
        where T : Component
    {
        // Filled only when empty, so a language that is already loaded stays in force. It has to
        // come before Instantiate, since the popup's words are looked up as it is built.
        if (TextDataManager.Dic_TranslateText.Count == 0)
            TextDataManager.AssignTextData(LanguageCode.EN);
        Compose
            .Picture(UiNode.Stretched("Backdrop", root), GallerySprites.Backdrop, Color.White, false)
            .PreserveAspect = false;
        var popup = World.Current.Instantiate(path)!;
        popup.Transform.SetParent(root, false);
        return popup.GetComponent<T>()!;
    }
}
