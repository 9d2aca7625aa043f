namespace Tallowick.Client.Core.Frame;

/// <summary>The arguments of a popup: ready title and main text, positional values and three button callbacks.</summary>
public sealed class UIPopupData
{
    public List<object>? m_Datas;
    public string TitleTxt = "";
    public string MainTxt = "";
    public del_NextProcess? callbackNextYes;
    public del_NextProcess? callbackNextNo;
    public del_NextProcess? callbackNextClose;

    /// <summary>When set, closing the popup moves the showing queue on.</summary>
    public bool IsTryFindNextShowingPopup;

    public UIPopupData(string titleTxt, string mainTxt, List<object>? datas)
    {
        TitleTxt = titleTxt;
        MainTxt = mainTxt;
        m_Datas = datas;
        IsTryFindNextShowingPopup = true;
    }

    public UIPopupData(List<object>? datas)
    {
        m_Datas = datas;
        IsTryFindNextShowingPopup = true;
    }

    /// <summary>Binds a callback to a button; other values are ignored.</summary>
    public void Set_CallbackNext(del_NextProcess? nextProcess, PopupButton type)
    {
        switch (type)
        {
            case PopupButton.Yes:
                callbackNextYes = nextProcess;
                break;
            case PopupButton.No:
                callbackNextNo = nextProcess;
                break;
            case PopupButton.Close:
                callbackNextClose = nextProcess;
                break;
        }
    }
}
