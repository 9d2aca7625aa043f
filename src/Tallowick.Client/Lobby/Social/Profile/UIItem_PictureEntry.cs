/*
 * Shows one row of the picture picker and reports a press back to it by position, leaving the
 * picker to open the folder or picture.
 */
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Profile;

/// <summary>One folder or picture file of the picture picker.</summary>
public sealed class UIItem_PictureEntry : Component
{
    public Label Text_Name = null!;
    public Entity FolderIconOJ = null!;
    public Entity PictureIconOJ = null!;
    UI_Popup_PicturePick? picker;
    /// <summary>
    /// Position in the picker's Entries, looked up there at the press, so a changed list needs its
    /// rows bound again.
    /// </summary>
    int index;

    public void Set_Config(UI_Popup_PicturePick owner, int at, string path, bool isFolder)
    {
        picker = owner;
        index = at;
        Text_Name.Text = Path.GetFileName(path);
        SocialView.Show(FolderIconOJ, isFolder);
        SocialView.Show(PictureIconOJ, !isFolder);
    }

    public void ResponseBtn_Choose() => picker?.Choose(index);
}
