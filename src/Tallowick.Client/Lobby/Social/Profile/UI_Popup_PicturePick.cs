using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Client.Lobby.Social.SocialView;

namespace Tallowick.Client.Lobby.Social.Profile;

/// <summary>
/// Picks a picture file from the computer's folders and crops a square out of it, which becomes the uploaded
/// profile picture. A file that is not a picture, or is too large, is refused with a message.
/// </summary>
public sealed class UI_Popup_PicturePick : PopupBase
{
    /// <summary>Files above this size are not read at all.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>Side of the uploaded square, in pixels.</summary>
    public const int UploadSide = 256;

    const int NotAPicture = 7161;
    const int TooLarge = 7162;
    const int NoPictures = 7163;
    const float ZoomStep = 0.85f;
    const int MinCropPixels = 16;

    static readonly string[] PictureExtensions = [".png", ".jpg", ".jpeg", ".webp", ".bmp", ".gif"];

    public string Folder = "";
    public List<(string Path, bool IsFolder)> Entries = [];

    [Optional]
    public Texture? Picture;
    public float CropX;
    public float CropY;
    public float CropSize;

    public Label Text_Folder = null!;
    public RecyclingList EntryList = null!;
    public Entity ListViewOJ = null!;
    public Entity CropViewOJ = null!;
    public Image Image_Picture = null!;
    public RectTransform CropFrame = null!;
    public Label Text_Message = null!;

    /// <summary>Where the picker opens: the pictures folder, else the home folder; a test may point it elsewhere.</summary>
    public static string StartFolder
    {
        get => World.Current.Services.Get<StartPlace>().Folder ?? DefaultFolder();
        set => World.Current.Services.Get<StartPlace>().Folder = value;
    }

    sealed class StartPlace
    {
        public string? Folder;
    }

    static string DefaultFolder()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return Directory.Exists(pictures) ? pictures : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    }

    public override void Set_Open()
    {
        base.Set_Open();
        EntryList.Bind = BindEntry;
        ShowFolder(StartFolder);
    }

    public void ShowFolder(string folder)
    {
        Folder = folder;
        Entries.Clear();
        try
        {
            foreach (var dir in Directory.GetDirectories(folder).Order(StringComparer.OrdinalIgnoreCase))
                if (!Path.GetFileName(dir).StartsWith('.'))
                    Entries.Add((dir, true));
            foreach (var file in Directory.GetFiles(folder).Order(StringComparer.OrdinalIgnoreCase))
                if (PictureExtensions.Contains(Path.GetExtension(file).ToLowerInvariant()))
                    Entries.Add((file, false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        Text_Folder.Text = folder;
        Text_Message.Text = Entries.Count == 0 ? Text(NoPictures) : "";
        Show(ListViewOJ, true);
        Show(CropViewOJ, false);
        EntryList.SetCount(Entries.Count, true);
        EntryList.Refresh();
    }

    void BindEntry(Entity row, int index)
    {
        if (index < Entries.Count && row.GetComponent<UIItem_PictureEntry>() is { } entry)
            entry.Set_Config(this, index, Entries[index].Path, Entries[index].IsFolder);
    }

    public void ResponseBtn_Up()
    {
        if (Directory.GetParent(Folder) is { } parent)
            ShowFolder(parent.FullName);
    }

    public void Choose(int index)
    {
        if (index >= Entries.Count)
            return;
        var (path, isFolder) = Entries[index];
        if (isFolder)
            ShowFolder(path);
        else
            OpenPicture(path);
    }

    /// <summary>Reads and shows a picture for cropping; a refused file leaves the list with a message.</summary>
    public bool OpenPicture(string path)
    {
        var refusal = Read(path, out var picture);
        if (refusal != 0)
        {
            Text_Message.Text = Text(refusal);
            Toast(refusal);
            return false;
        }
        Picture = picture!;
        CropSize = Math.Min(Picture.Width, Picture.Height);
        CropX = (Picture.Width - CropSize) / 2;
        CropY = (Picture.Height - CropSize) / 2;
        Image_Picture.Sprite = ImageDecoder.ToSprite(Picture);
        Image_Picture.PreserveAspect = true;
        Show(ListViewOJ, false);
        Show(CropViewOJ, true);
        PlaceFrame();
        return true;
    }

    /// <summary>0 when the file is a picture of a size to read, else the text that says why not.</summary>
    public static int Read(string path, out Texture? picture)
    {
        picture = null;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
                return TooLarge;
            picture = ImageDecoder.Decode(Path.GetFileName(path), File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return picture is null || picture.Width < 1 || picture.Height < 1 ? NotAPicture : 0;
    }

    /// <summary>Pixels of the picture per design unit of the shown picture.</summary>
    float Scale()
    {
        var box = Image_Picture.RectTransform.LocalRect;
        return Picture is null ? 1 : Math.Min(box.Width / Picture.Width, box.Height / Picture.Height);
    }

    void PlaceFrame()
    {
        if (Picture is null)
            return;
        var s = Scale();
        var box = Image_Picture.RectTransform.LocalRect;
        var shown = new Vector2(Picture.Width * s, Picture.Height * s);
        var topLeft = new Vector2((box.Width - shown.X) / 2, -(box.Height - shown.Y) / 2);
        CropFrame.AnchoredPosition = topLeft + new Vector2(CropX * s, -CropY * s);
        CropFrame.SizeDelta = new Vector2(CropSize * s, CropSize * s);
    }

    /// <summary>Moves the square by a drag in design units (up is positive), kept inside the picture.</summary>
    public void MoveCrop(Vector2 delta)
    {
        if (Picture is null)
            return;
        var s = Scale();
        CropX = Math.Clamp(CropX + delta.X / s, 0, Picture.Width - CropSize);
        CropY = Math.Clamp(CropY - delta.Y / s, 0, Picture.Height - CropSize);
        PlaceFrame();
    }

    /// <summary>Grows (factor above 1) or shrinks the square about its middle.</summary>
    public void ZoomCrop(float factor)
    {
        if (Picture is null)
            return;
        var side = Math.Clamp(CropSize * factor, MinCropPixels, Math.Min(Picture.Width, Picture.Height));
        var middle = new Vector2(CropX + CropSize / 2, CropY + CropSize / 2);
        CropSize = side;
        CropX = Math.Clamp(middle.X - side / 2, 0, Picture.Width - side);
        CropY = Math.Clamp(middle.Y - side / 2, 0, Picture.Height - side);
        PlaceFrame();
    }

    public void ResponseBtn_ZoomIn() => ZoomCrop(ZoomStep);

    public void ResponseBtn_ZoomOut() => ZoomCrop(1 / ZoomStep);

    public void ResponseBtn_BackToList() => ShowFolder(Folder);

    /// <summary>Uploads the square as PNG and closes the picker.</summary>
    public void ResponseBtn_UsePicture()
    {
        if (Picture is null)
            return;
        var png = ImageEncoder.CropSquarePng(Picture, (int)CropX, (int)CropY, (int)CropSize, UploadSide);
        UI_Profile.Getsingleton?.ChangeProfileImage(UI_Profile.UploadIcon, png);
        Set_Close();
    }
}
