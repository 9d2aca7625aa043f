using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Storage;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Frame.Title.Popups;

/// <summary>A notice before the server check, with a toggle that stops it from showing again.</summary>
public sealed class UI_Popup_PreNotice : PopupBase
{
    public const string NeverShowValue = "NaverShow";

    public Toggle? Toggle_NaverShow;

    public void ResponseToggle_NeverShowPop()
    {
        var store = KeyValueStore.Shared;
        if (Toggle_NaverShow?.IsOn == true)
            store.SetString(UI_Title.DontShowTicketNoticeKey, NeverShowValue);
        else
            store.DeleteKey(UI_Title.DontShowTicketNoticeKey);
        store.Save();
    }
}
