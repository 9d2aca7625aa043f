using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>The profile icon: a built-in avatar, or an uploaded PNG picture, or neither (0).</summary>
/// <remarks>
/// Each upload gets an icon index from 100 up that differs from the last one the account was given, also after
/// an avatar came between, so that clients holding the old picture fetch the new one.
/// </remarks>
public sealed class SetIconIdx() : Protocol(ProtocolName.SetIconIdx)
{
    const int MaxAvatar = Sections.FirstPictureIcon - 1;
    const int LastPictureIcon = byte.MaxValue;
    const int PictureIcons = LastPictureIcon - Sections.FirstPictureIcon + 1;

    public override JsonObject Handle(ProtocolCall call)
    {
        var requested = call.Params.Int(WebKey.IconIdx);
        var account = call.Caller();
        var icon = call.Upload is { } picture ? Upload(call, LastPicture(call), picture) : Avatar(call, requested);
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
        Store.Sql.Execute(
            call.Db,
            call.Tx,
            "UPDATE accounts SET last_picture_icon = $i WHERE user_id = $u;",
            ("$i", icon),
            ("$u", call.UserId)
        );
        return icon;
    }

    /// <summary>The picture index the account was given last; 0 before its first upload.</summary>
    static int LastPicture(ProtocolCall call) =>
        (int)
            (long)
                Store.Sql.Scalar(
                    call.Db,
                    call.Tx,
                    "SELECT last_picture_icon FROM accounts WHERE user_id = $u;",
                    ("$u", call.UserId)
                )!;

    static int Avatar(ProtocolCall call, int requested)
    {
        if (requested < 0 || requested > MaxAvatar)
            throw new ProtocolError(WebErrorKind.SendDataError, "no such avatar");
        call.Accounts.SetIcon(call.UserId, requested, "");
        call.Site.Pictures.Delete(call.UserId);
        return requested;
    }
}
