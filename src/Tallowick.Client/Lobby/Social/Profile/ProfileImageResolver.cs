using System.Globalization;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Storage;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Replies;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Profile;

/// <summary>
/// A player's picture from the pair (user id, icon index): below 100 a built-in avatar, from 100 the picture
/// the player uploaded, fetched from the picture address and cached. A cached copy is dropped when the index
/// stored for the player differs from the one shown now.
/// </summary>
public static class ProfileImageResolver
{
    public const int FirstUploaded = 100;
    const string PictureName = "UserProfileImg{0}";

    public static void SetProfileImage(Image image, uint userId, int iconIdx)
    {
        if (iconIdx < FirstUploaded)
        {
            SocialView.Sprite(image, SocialView.AvatarPrefix, iconIdx);
            return;
        }
        var key = userId.ToString(CultureInfo.InvariantCulture);
        var name = string.Format(CultureInfo.InvariantCulture, PictureName, key);
        var images = ImageManager.Getsingleton;
        var store = LocalDataManager.Instance;
        if (store.IsDiffProfileImgIdxWithLocalData(key, iconIdx))
            images.FileDelete(name);
        store.SaveLocalDataUserProfileImgIdx(key, iconIdx);
        var address = UserDataManager.instance.user.ThumnailURL.Replace("{0}", key, StringComparison.Ordinal);
        void Done(WebResultType result, string got)
        {
            // A popup closed before the picture came leaves nothing to fill.
            if (image.Live() is not null)
                SocialView.Sprite(image, result == WebResultType.Success ? got : SocialView.AvatarPrefix + "0");
        }
        if (images.GetExternalImage(name, address, true, Done))
            SocialView.Sprite(image, name);
    }
}
