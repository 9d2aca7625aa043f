using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Popups;

/// <summary>Asks for a device permission, or says it was denied; only the question's Yes goes on.</summary>
public sealed class UI_Popup_NoticePermission : PopupBase
{
    /// <summary>The text objects, one per <see cref="PermissionTxtKind"/>.</summary>
    public List<Entity> Lst_PicturePermissionTxts = [];

    public PermissionTxtKind TxtPermissionKnd = PermissionTxtKind.Ask;

    public override void Set_Open()
    {
        base.Set_Open();
        SetNoticePermission();
        Activate_PicturePemissionTxt(TxtPermissionKnd);
    }

    void SetNoticePermission() => TxtPermissionKnd = PopupArgs.Kind(PopupData?.m_Datas, 0, TxtPermissionKnd);

    public void Activate_PicturePemissionTxt(PermissionTxtKind knd)
    {
        for (var i = 0; i < Lst_PicturePermissionTxts.Count; i++)
            Lst_PicturePermissionTxts[i].SetActive(i == (int)knd);
    }

    /// <summary>Closes first; the Yes callback runs only for the question.</summary>
    public override void ResponseButtonYes()
    {
        var kind = TxtPermissionKnd;
        var yes = PopupData?.callbackNextYes;
        Set_Close();
        if (kind == PermissionTxtKind.Ask)
            yes?.Invoke();
    }
}

/// <summary>Whether the permission notice asks or says it was denied.</summary>
public enum PermissionTxtKind
{
    Ask = 0,
    Denied = 1,
}
