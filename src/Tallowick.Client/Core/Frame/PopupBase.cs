/*
 * Gives popups shared data, visibility and button handling. The three button responses pass
 * through Answer, which runs the matching callback, if any, and then the virtual Set_Close, so an
 * override of that also governs closing by button.
 */
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Frame;

/// <summary>Base of every popup. A button's callback runs before the close, while the popup is still listed.</summary>
public abstract class PopupBase : Component
{
    public UIPopupData? PopupData { get; set; }

    public UIPOPUP PopupKind;

    public void Init(UIPOPUP knd) => PopupKind = knd;

    public virtual void Set_BaseData(UIPopupData? _popupData) => PopupData = _popupData;

    public virtual void Set_Open() => Entity.SetActive(true);

    public virtual void Set_Hide() => Entity.SetActive(false);

    public virtual void Set_Close() => UI_Manager.Getsingleton.ClearPopup(this);

    public virtual void Set_Refresh() => Entity.SetActive(true);

    public virtual void ResponseButtonYes() => Answer(PopupData?.callbackNextYes);

    public virtual void ResponseButtonNo() => Answer(PopupData?.callbackNextNo);

    public virtual void ResponseButtonClose() => Answer(PopupData?.callbackNextClose);

    public bool IsAvailablePopupData() => PopupData?.m_Datas is { Count: > 0 };

    void Answer(del_NextProcess? callback)
    {
        // Without popup data or a bound callback the button simply closes the popup; if the
        // callback throws, the close is skipped.
        callback?.Invoke();
        Set_Close();
    }
}
