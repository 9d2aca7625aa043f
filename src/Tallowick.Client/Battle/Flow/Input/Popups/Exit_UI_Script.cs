/*
 * Shows or hides the leave question and passes its answers to the battle hub, looked up anew for
 * each answer, so without a hub an answer does nothing.
 */
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Input.Popups;

/// <summary>The leave-the-match question; its Yes and No buttons are named for the battle buttons.</summary>
public sealed class Exit_UI_Script : PopupBase
{
    public const string TemplatePath = "Battle_Prefab/2_UI_Folder/Gameplay_UI_PopupSelective";
    public const string ObjectName = "Gameplay_UI_PopupSelective";
    /// <summary>
    /// Must equal a key of the press table in Button_Script, case included, or a press does
    /// nothing; "Exit_Button_NO" likewise.
    /// </summary>
    public const string YesButtonName = "Exit_Button_Yes";
    public const string NoButtonName = "Exit_Button_NO";

    public void Exit_UI_View(bool View_Check)
    {
        Entity.SetActive(View_Check);
        if (View_Check)
            Transform.SetAsLastSibling();
    }

    public override void ResponseButtonYes() => GamePlay_Script.Getsingleton?.Exit_UI_Yes_Button();

    public override void ResponseButtonNo() => GamePlay_Script.Getsingleton?.Exit_UI_No_Button();

    /// <summary>
    /// Closing without choosing counts as answering No.
    /// </summary>
    public override void ResponseButtonClose() => ResponseButtonNo();
}
