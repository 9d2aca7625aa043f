using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Battle.Flow.Input.Popups;

/// <summary>The in-battle settings popup: attack mode, camera sensitivities and the two volumes.</summary>
public sealed class Option_Script : PopupBase
{
    public const string TemplatePath = "Battle_Prefab/2_UI_Folder/Gameplay_UI_PopupSetting";
    public const string ObjectName = "Gameplay_UI_PopupSetting";

    /// <summary>Settings run 0 to 100; the sliders 0 to 1.</summary>
    const float SliderScale = 100f;

    /// <summary>The hub, found when the popup is made inside a battle.</summary>
    [Optional]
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
        Transform.SetAsLastSibling();
        Play_Script = GamePlay_Script.Getsingleton;
    }

    public void Option_View(bool View_Check)
    {
        if (View_Check)
            Show();
        else
            StoreAndHide();
    }

    void Show()
    {
        Entity.SetActive(true);
        Transform.SetAsLastSibling();
        var setting = SendManager.Instance.Get_OptionSettingInfo();
        Setting = setting;
        Auto_ATK.SetIsOnWithoutNotify(setting.AttackType);
        Hand_ATK.SetIsOnWithoutNotify(!setting.AttackType);
        Sensitive_Speed.SetValueWithoutNotify(setting.Sensitive / SliderScale);
        Sensitive_Zoom_Speed.SetValueWithoutNotify(setting.SensitiveZoomIn / SliderScale);
        BGM_Volum.SetValueWithoutNotify(setting.VolumBGM / SliderScale);
        EFF_Volum.SetValueWithoutNotify(setting.VolumEffect / SliderScale);
    }

    void StoreAndHide()
    {
        if (Setting is { } setting)
        {
            setting.AttackType = Auto_ATK.IsOn;
            setting.Sensitive = ToSetting(Sensitive_Speed);
            setting.SensitiveZoomIn = ToSetting(Sensitive_Zoom_Speed);
            setting.VolumEffect = ToSetting(EFF_Volum);
            setting.VolumBGM = ToSetting(BGM_Volum);
            SendManager.Instance.Save_OptionSettingInfo(setting);
        }
        Entity.SetActive(false);
    }

    /// <summary>A slider's value as a setting, truncated: 0.999 stores 99.</summary>
    static int ToSetting(Slider slider) => (int)(slider.Value * SliderScale);

    /// <summary>A live change of the effect volume slider.</summary>
    public void Sound_Change_Event()
    {
        if (Setting is { } setting)
            setting.VolumEffect = ToSetting(EFF_Volum);
    }

    /// <summary>The attack choices answer each other: exactly one of them is on.</summary>
    public void Choose_AutoAttack(bool automatic)
    {
        Auto_ATK.SetIsOnWithoutNotify(automatic);
        Hand_ATK.SetIsOnWithoutNotify(!automatic);
    }

    /// <summary>The window's close button is the popup's own "done".</summary>
    public override void ResponseButtonClose() => Hub()?.Option_Exit_Button();

    GamePlay_Script? Hub() => Play_Script.Live() ?? (Play_Script = GamePlay_Script.Getsingleton);
}
