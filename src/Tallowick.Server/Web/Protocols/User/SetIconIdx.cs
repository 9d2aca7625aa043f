using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>The profile icon: a built-in avatar, or an uploaded PNG picture, or neither (0).</summary>
/// <remarks>
/// Each upload gets a new icon index from 100 up, so that clients holding the old picture fetch the new one.
/// </remarks>
public sealed class SetIconIdx() : Protocol(ProtocolName.SetIconIdx)
{
    const int MaxAvatar = Sections.FirstPictureIcon - 1;
    const int LastPictureIcon = byte.MaxValue;
    const int PictureIcons = LastPictureIcon - Sections.FirstPictureIcon + 1;

    public override JsonObject Handle(ProtocolCall call)
    {
        var requested = call.Params.Int(WebKey.IconIdx);
        var account = call.Accounts.Find(call.UserId)!;
        var icon = call.Upload is { } picture ? Upload(call, account.Icon, picture) : Avatar(call, requested);
        return new JsonObject
        {
            [WebSection.users] = new JsonObject { [WebKey.UserID] = call.UserId, [WebKey.IconIdx] = icon },
        };
    }

    static int Upload(ProtocolCall call, int oldIcon, byte[] picture)
    {
        if (picture.Length > PictureStore.MaxBytes || !PictureStore.IsPng(picture))
            throw new ProtocolError(WebErrorKind.SendDataError, "the picture is no PNG of an allowed size");
        var icon =
            oldIcon >= Sections.FirstPictureIcon
                ? Sections.FirstPictureIcon + (oldIcon - Sections.FirstPictureIcon + 1) % PictureIcons
                : Sections.FirstPictureIcon;
        call.Accounts.SetIcon(call.UserId, icon, call.Site.Pictures.Save(call.UserId, picture));
        return icon;
    }

    static int Avatar(ProtocolCall call, int requested)
    {
        if (requested < 0 || requested > MaxAvatar)
            throw new ProtocolError(WebErrorKind.SendDataError, "no such avatar");
        call.Accounts.SetIcon(call.UserId, requested, "");
        call.Site.Pictures.Delete(call.UserId);
        return requested;
    }
}
