using System.Globalization;
using System.Runtime.CompilerServices;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Storage;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Pictures;

/// <summary>
/// Turns a player's id and icon index into a face: a built-in avatar below 100, else the picture the player
/// uploaded, fetched once per index and cached. A picture that arrives late paints its element only while
/// that element still waits for the same player, so a reused row never shows someone else's face.
/// </summary>
public static class ProfileImageResolver
{
    /// <summary>An icon index from here up names an uploaded picture.</summary>
    public const int UploadedIconStart = 100;

    public const string AvatarPrefix = "playeravatar_";
    public const string UploadedPrefix = "UserProfileImg";

    /// <summary>The picture each element waits for; the newest call for an element wins.</summary>
    static readonly ConditionalWeakTable<Image, string> awaited = new();

    public static string AvatarName(int index) => AvatarPrefix + index.ToString(CultureInfo.InvariantCulture);

    public static void SetProfileImage(Image? picture, uint userId, int iconIndex)
    {
        if (picture.Live() is not { } image)
            return;
        if (iconIndex < UploadedIconStart)
        {
            awaited.AddOrUpdate(image, AvatarName(iconIndex));
            Paint(image, AvatarName(iconIndex));
            return;
        }
        var id = userId.ToString(CultureInfo.InvariantCulture);
        var name = UploadedPrefix + id;
        awaited.AddOrUpdate(image, name);
        var store = LocalDataManager.Instance;
        var images = ImageManager.Getsingleton;
        if (store.IsDiffProfileImgIdxWithLocalData(id, iconIndex))
            images.FileDelete(name);
        store.SaveLocalDataUserProfileImgIdx(id, iconIndex);
        var address = string.Format(CultureInfo.InvariantCulture, UserDataManager.instance.user.ThumnailURL, id);
        if (images.GetExternalImage(name, address, true, (result, got) => Completed(image, name, result, got)))
            Paint(image, name);
    }

    static void Completed(Image image, string name, WebResultType result, string got)
    {
        // The element is gone, or shows another player by now: leave it alone.
        if (!EngineObject.Alive(image) || !awaited.TryGetValue(image, out var wanted) || wanted != name)
            return;
        Paint(image, result == WebResultType.Success ? got : AvatarName(0));
    }

    /// <summary>A name that no atlas holds leaves the picture as it was rather than blank.</summary>
    static void Paint(Image image, string name)
    {
        if (ImageManager.Getsingleton.Get_Sprite(name) is { } sprite)
            image.Sprite = sprite;
    }
}
