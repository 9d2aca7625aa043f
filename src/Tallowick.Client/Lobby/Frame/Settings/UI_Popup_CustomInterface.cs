using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Storage;
using Tallowick.Engine.Input;

namespace Tallowick.Client.Lobby.Frame.Settings;

/// <summary>
/// The battle HUD layout editor on the settings screen's own tab: a mock-up of the battle screen whose
/// controls the player drags and resizes, then saves on the device for the battle HUD to apply.
/// </summary>
public sealed class UI_Popup_CustomInterface : PopupBase
{
    public List<UIItem_CustomInterface> Lst_CustomInterfaceItem = [];
    public Dictionary<CustomInterfaceKind, CustomInterfaceData> SavedCustomIntfDatas = [];

    /// <summary>The settings screen the panel lives in; it hears when the panel closes.</summary>
    public UI_Setting? Owner;

    static LocalDataManager Local => LocalDataManager.Instance;

    public override void Set_Open()
    {
        Entity.SetActive(true);
        OpenCustomIntf();
    }

    /// <summary>The panel is part of the settings screen: closing only hides it.</summary>
    public override void Set_Close() => Entity.SetActive(false);

    /// <summary>Every control takes its stored place, or its default when none is stored.</summary>
    public void OpenCustomIntf()
    {
        if (Local.GetCustomInterfaceLocalDatas() is { } stored)
            SavedCustomIntfDatas = stored;
        foreach (var item in Lst_CustomInterfaceItem)
            item.Set_Config(
                SavedCustomIntfDatas.TryGetValue(item.OrinInterfaceData.InterfaceKnd, out var data)
                    ? data
                    : new CustomInterfaceData { InterfaceKnd = CustomInterfaceKind.None }
            );
    }

    public void CloseCustomIntf() { }

    public void ResponseBtn_Save()
    {
        var layout = new Dictionary<CustomInterfaceKind, CustomInterfaceData>();
        foreach (var item in Lst_CustomInterfaceItem)
        {
            item.SaveTrasform();
            layout[item.OrinInterfaceData.InterfaceKnd] = item.SavedInterfaceData;
        }
        Local.SaveCustomInterfaceLocalData(layout);
        SavedCustomIntfDatas = layout;
        Set_Close();
        Owner?.ResponseBtn_KeybatchPanelOff();
    }

    public override void ResponseButtonClose()
    {
        Set_Close();
        Owner?.ResponseBtn_KeybatchPanelOff();
    }

    /// <summary>Every control back at its default, and the defaults stored; the panel stays open.</summary>
    public void ResponseBtn_Initiate()
    {
        var layout = new Dictionary<CustomInterfaceKind, CustomInterfaceData>();
        foreach (var item in Lst_CustomInterfaceItem)
        {
            item.SaveTrasform();
            layout[item.OrinInterfaceData.InterfaceKnd] = item.OrinInterfaceData;
            item.Set_Config(item.OrinInterfaceData);
        }
        Local.SaveCustomInterfaceLocalData(layout);
        SavedCustomIntfDatas = layout;
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.F9))
            DebugX.Log(
                $"stored reload layout: {Local.GetTargetCustomInterfaceData(CustomInterfaceKind.Reload).Position}"
            );
    }
}
