using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Input.Popups;

/// <summary>The leave-the-match question; its Yes and No buttons are named for the battle buttons.</summary>
public sealed class Exit_UI_Script : Component
{
    public const string TemplatePath = "Battle_Prefab/2_UI_Folder/Gameplay_UI_PopupSelective";
    public const string ObjectName = "Gameplay_UI_PopupSelective";

    protected override void Awake()
    {
        // PENDING: hang under the battle screens.
    }

    public void Exit_UI_View(bool View_Check)
    {
        // PENDING
    }
}
