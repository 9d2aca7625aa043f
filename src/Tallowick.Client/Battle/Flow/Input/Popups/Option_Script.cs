using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Settings;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Battle.Flow.Input.Popups;

/// <summary>The in-battle settings popup: attack mode, camera sensitivities and the two volumes.</summary>
public sealed class Option_Script : Component
{
    public const string TemplatePath = "Battle_Prefab/2_UI_Folder/Gameplay_UI_PopupSetting";
    public const string ObjectName = "Gameplay_UI_PopupSetting";

    public GamePlay_Script? Play_Script;
    public Toggle Auto_ATK = null!;
    public Toggle Hand_ATK = null!;
    public Slider Sensitive_Speed = null!;
    public Slider Sensitive_Zoom_Speed = null!;
    public Slider BGM_Volum = null!;
    public Slider EFF_Volum = null!;

    /// <summary>The player's settings while the popup is shown.</summary>
    public OptionSetting? Setting;

    protected override void Awake()
    {
        // PENDING: hang under the battle screens, drawn above them.
    }

    public void Option_View(bool View_Check)
    {
        // PENDING
    }

    /// <summary>A live change of the effect volume slider.</summary>
    public void Sound_Change_Event()
    {
        // PENDING
    }
}
