using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Frame;

/// <summary>Popups: opening, hiding, closing and the queue of popups shown one after the other.</summary>
public sealed partial class UI_Manager
{
    /// <summary>Opens a popup; every other open popup but toasts and the attendance popup is hidden.</summary>
    public void CreatePopup(UIPOPUP popup, UIPopupData? popData) => OpenPopup(popup, popData);

    /// <summary>Opens a popup; false, with one log line, when the kind has no template yet.</summary>
    bool OpenPopup(UIPOPUP popup, UIPopupData? popData)
    {
        var name = popup.ToString();
        var copy = Pools.Get_PoolingObject(name, PoolObjectType.UIItem);
        var instance = copy?.GetComponent<PopupBase>();
        if (copy is null || instance is null)
        {
            DebugX.LogError($"No popup template for {name}");
            if (copy is not null)
                World.Destroy(copy);
            return false;
        }
        var toast = popup == UIPOPUP.POPUPTOAST;
        copy.Transform.SetParent(toast ? parentToastPopup_Tr : parentPopup_Tr, false);
        Pools.SetTransformParent_Object(name, copy);
        if (!toast)
            HidePopup();
        Lst_popup.Add(instance);
        instance.Init(popup);
        if (popData is not null)
            instance.Set_BaseData(popData);
        instance.Set_Open();
        return true;
    }

    public void HidePopup()
    {
        foreach (var p in Lst_popup.ToArray())
            if (p.PopupKind != UIPOPUP.POPUPTOAST && p.PopupKind != UIPOPUP.POPUPATTENDENCE && EngineObject.Alive(p))
                p.Set_Hide();
    }

    /// <summary>Closes a popup: it leaves the list, the queue moves on, and the newest other popup shows again.</summary>
    public void ClearPopup(PopupBase relPopup)
    {
        Lst_popup.Remove(relPopup);
        if (relPopup.PopupData?.IsTryFindNextShowingPopup == true)
        {
            IsOnActivateShowingPopup = false;
            Start_ShowingPopup();
        }
        if (EngineObject.Alive(relPopup))
            World.Destroy(relPopup.Entity);
        FindOpenNextPopup();
    }

    /// <summary>Drops the oldest popup without callbacks and without moving the queue.</summary>
    public void ClearPopup()
    {
        if (Lst_popup.Count == 0)
            return;
        var oldest = Lst_popup[0];
        Lst_popup.RemoveAt(0);
        if (EngineObject.Alive(oldest))
            World.Destroy(oldest.Entity);
        FindOpenNextPopup();
    }

    /// <summary>Empties the queue and closes every popup open at the call.</summary>
    public void ClearALLPopup()
    {
        Lst_ShowingPopup.Clear();
        foreach (var p in Lst_popup.ToArray())
            if (EngineObject.Alive(p))
                p.Set_Close();
            else
                Lst_popup.Remove(p);
    }

    /// <summary>Shows the newest popup that is not a toast again.</summary>
    public void FindOpenNextPopup()
    {
        for (var i = Lst_popup.Count - 1; i >= 0; i--)
            if (Lst_popup[i].PopupKind != UIPOPUP.POPUPTOAST)
            {
                if (EngineObject.Alive(Lst_popup[i]))
                    Lst_popup[i].Set_Refresh();
                return;
            }
    }

    public PopupBase? GetPopupLastest()
    {
        DropDestroyedPopups();
        return Lst_popup.Count > 0 ? Lst_popup[^1] : null;
    }

    /// <summary>Forgets popups that went with their scene, so that nothing answers for a dead popup.</summary>
    void DropDestroyedPopups() => Lst_popup.RemoveAll(static p => !EngineObject.Alive(p));

    /// <summary>The oldest open popup of a kind.</summary>
    public PopupBase? GetPopup(UIPOPUP popupknd)
    {
        DropDestroyedPopups();
        foreach (var p in Lst_popup)
            if (p.PopupKind == popupknd)
                return p;
        return null;
    }

    public void Add_ShowingPopup(UIPopupData _pdata, UIPOPUP _popupKnd)
    {
        Lst_ShowingPopup.Add(new ShowingPopupInfo(_pdata, _popupKnd));
        if (!IsOnActivateShowingPopup)
            Start_ShowingPopup();
    }

    public void Add_ShowingPopup(int insertIdx, UIPopupData _pdata, UIPOPUP _popupKnd)
    {
        Lst_ShowingPopup.Insert(
            Math.Clamp(insertIdx, 0, Lst_ShowingPopup.Count),
            new ShowingPopupInfo(_pdata, _popupKnd)
        );
        if (!IsOnActivateShowingPopup)
            Start_ShowingPopup();
    }

    /// <summary>
    /// Opens the first queued popup; an empty queue changes nothing. A kind that cannot be shown is passed
    /// over: nothing would ever close it, and the queue would stay busy for as long as the game runs.
    /// </summary>
    public void Start_ShowingPopup()
    {
        while (Lst_ShowingPopup.Count > 0)
        {
            IsOnActivateShowingPopup = true;
            var next = Lst_ShowingPopup[0];
            Lst_ShowingPopup.RemoveAt(0);
            if (OpenPopup(next.PopupKnd, next.pData))
                return;
            IsOnActivateShowingPopup = false;
        }
    }

    public void Next_ShowingPopup(UIPOPUP _popupKnd)
    {
        IsOnActivateShowingPopup = false;
        Start_ShowingPopup();
    }
}
