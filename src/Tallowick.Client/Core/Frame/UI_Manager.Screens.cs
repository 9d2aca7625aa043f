using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Frame;

/// <summary>Screens: showing, going back and closing.</summary>
public sealed partial class UI_Manager
{
    /// <summary>
    /// Shows a screen; the first show of an instance opens it, later shows refresh it. A kind that has no
    /// template yet is logged and leaves the player on the screen they are on, with its back key.
    /// </summary>
    public void CreatUI(UI _uiScene, Transform? _parentTr, UIData? uData)
    {
        if (!Pools.CanMakeScreen(_uiScene.ToString()))
        {
            DebugX.LogError($"No screen template for {_uiScene}: staying on {m_UI}");
            return;
        }
        if (_uiScene != UI.TOP)
            ClearBeforeUI(_uiScene);
        var instance = InstantiateUI(_uiScene, uData);
        if (Dic_UILst.ContainsKey(UI.TOP))
            Set_TopUILayerPriority();
        if (instance is not null)
        {
            if (uData is not null)
                instance.Set_BaseData(uData);
            Register(_uiScene, instance);
        }
        if (_uiScene != UI.TOP)
            Stk_BackUI.Push(_uiScene);
    }

    /// <summary>Closes the current screen when another one is about to be shown.</summary>
    public void ClearBeforeUI(UI ui)
    {
        if (m_UI == UI.TOP || m_UI == ui)
            return;
        ClearUI(m_UI);
        m_UI = ui;
    }

    /// <summary>The screen's pooled instance, placed under the screen root.</summary>
    public UI_Base? InstantiateUI(UI _ui, UIData? uData)
    {
        if (!EngineObject.Alive(CanvasTr?.Entity))
            Find_UICanvasTr();
        var name = _ui.ToString();
        var instance = Pools.Get_SpecificObject(name);
        if (instance is not null && CanvasTr is not null)
            Pools.SetTransformParent_ObjectUI(name, CanvasTr);
        return instance;
    }

    /// <summary>Shows the previous screen again, skipping entries of the current one.</summary>
    public void BackUI(UIData? uData)
    {
        while (Stk_BackUI.Count > 0)
        {
            var ui = Stk_BackUI.Pop();
            if (ui == m_UI)
                continue;
            CreatUI(ui, null, uData);
            return;
        }
    }

    /// <summary>Closes a screen and gives it back to the pool; it stays registered.</summary>
    public void ClearUI(UI _ui)
    {
        if (!Dic_UILst.TryGetValue(_ui, out var screen))
            return;
        if (EngineObject.Alive(screen))
            screen.set_Close();
        Pools.Release_SpecificObject(_ui.ToString());
    }

    public void ClearALL_UI()
    {
        foreach (var ui in new List<UI>(Dic_UILst.Keys))
            ClearUI(ui);
    }

    /// <summary>Back to the title: every screen and popup closed.</summary>
    public void Init()
    {
        m_UI = UI.TITLE;
        ClearALL_UI();
        ClearALLPopup();
    }

    /// <summary>Draws the top bar above the other screens.</summary>
    public void Set_TopUILayerPriority()
    {
        if (Dic_UILst.TryGetValue(UI.TOP, out var top) && EngineObject.Alive(top))
            top.Transform.SetAsLastSibling();
    }

    /// <summary>A list element: a pooled copy under the given parent, opened each time it is handed out.</summary>
    public UI_Base? CreatUI(UIITEM _uiItem, Transform? _parentTr) => InstantiateUI(_uiItem, _parentTr);

    public UI_Base? InstantiateUI(UIITEM _uiItem, Transform? _parentTr)
    {
        var name = _uiItem.ToString();
        var copy = Pools.Get_PoolingObject(name, PoolObjectType.UIItem);
        if (copy is null)
            return null;
        copy.Transform.SetParent(_parentTr, false);
        Pools.SetTransformParent_Object(name, copy);
        var element = copy.GetComponent<UI_Base>();
        element?.set_Open();
        return element;
    }

    public void ClearUI_Item(UI _ui)
    {
        foreach (var item in Lst_UiItem)
            if (EngineObject.Alive(item))
            {
                item.set_Close();
                World.Destroy(item.Entity);
            }
        Lst_UiItem.Clear();
    }

    public void RemoveUI_Item(UI_Base uiItem)
    {
        if (!Lst_UiItem.Remove(uiItem))
            return;
        if (EngineObject.Alive(uiItem))
            World.Destroy(uiItem.Entity);
    }

    /// <summary>
    /// The registry always holds the live instance of a kind: a fresh copy (the old one went with its scene,
    /// or the pool made a new one) is registered and opened; the same instance shown again is refreshed.
    /// </summary>
    void Register(UI kind, UI_Base instance)
    {
        if (Dic_UILst.TryGetValue(kind, out var known) && known == instance)
        {
            instance.set_refresh();
            return;
        }
        Dic_UILst[kind] = instance;
        instance.set_Open();
    }
}
