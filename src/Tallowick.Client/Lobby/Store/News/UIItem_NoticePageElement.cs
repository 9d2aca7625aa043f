using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Tables.Progress;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Store.News;

/// <summary>One page of the notice carousel: its downloaded picture and, when it has one, its link.</summary>
public sealed class UIItem_NoticePageElement : UI_Base
{
    public Image Image_Notice = null!;
    public Button PageButton = null!;

    [Optional]
    public Info_ImgNotice? PageNotiInfo;

    public void Set_Config(Info_ImgNotice row)
    {
        PageNotiInfo = row;
        SetNotiImage();
        SetButton();
    }

    void SetNotiImage()
    {
        if (PageNotiInfo is not { } notice || notice.PictureKey.Length == 0)
            return;
        if (ImageManager.Getsingleton.IsExistSpriteInContainer(notice.PictureKey))
            Complete_GetNotiImgFromCDN(WebResultType.Success, notice.PictureKey);
        else
            ImageManager.Getsingleton.GetNoticeImage(notice, Complete_GetNotiImgFromCDN);
    }

    public void Complete_GetNotiImgFromCDN(WebResultType result, string name)
    {
        if (
            result == WebResultType.Success
            && this.Live() is not null
            && ImageManager.Getsingleton.Get_Sprite(name) is { } picture
        )
            Image_Notice.Sprite = picture;
    }

    /// <summary>A page with no link takes no taps; one with a link opens it, when it is a web address.</summary>
    void SetButton() => PageButton.Interactable = !string.IsNullOrEmpty(PageNotiInfo?.LinkURL);

    public void ResponseBtn_OpenNotiUrl() => SystemBrowser.Open(PageNotiInfo?.LinkURL);
}
