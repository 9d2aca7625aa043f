using Tallowick.Client.Battle.Flow.Input.Popups;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Hud.Popups;

/// <summary>The two battle popups: the settings and the leave-the-match question.</summary>
public sealed class BattlePopupTemplates : IContentModule
{
    public static void Register()
    {
        TemplateCatalog.Register(Option_Script.TemplatePath, BuildSettings);
        TemplateCatalog.Register(Exit_UI_Script.TemplatePath, BuildExit);
    }

    static Entity BuildSettings()
    {
        // PENDING: the themed dialog with its toggles and sliders.
        var root = new Entity(Option_Script.ObjectName);
        root.AddComponent<Option_Script>();
        return root;
    }

    static Entity BuildExit()
    {
        // PENDING: the themed question with its Yes and No buttons.
        var root = new Entity(Exit_UI_Script.ObjectName);
        root.AddComponent<Exit_UI_Script>();
        return root;
    }
}
