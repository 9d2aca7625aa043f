/*
 * Checks that room popups, chat, player pictures and the respawn status cope with input that
 * doesn't fit or arrives too late. Popups are opened through Open, which hangs them under the
 * lobby and hands over their data first. The other tests use the rig's chat panel or a bare row
 * entity and step the host while delayed work finishes. Several tests pass by showing that
 * something did not change, so they also check that the attempt really ran.
 */
using Tallowick.Client.Battle.Hud.Observer;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Tests.Lobby;

/// <summary>What the room's popups, the chat panel and the faces refuse or leave alone, on the real templates.</summary>
public sealed class RoomMendTests : IDisposable
{
    readonly LobbyRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Attaches a built popup to the lobby and opens it. The data goes in before Set_Open, because
    /// the popup's state on opening depends on it, such as whether the user is the room's master.
    /// </summary>
    static T Open<T>(Entity popup, params object[] data)
        where T : Tallowick.Client.Core.Frame.PopupBase
    {
        popup.Transform.SetParent(UI_Lobby.Transform, false);
        var component = popup.GetComponent<T>()!;
        component.Set_BaseData(new Tallowick.Client.Core.Frame.UIPopupData([.. data]));
        component.Set_Open();
        return component;
    }

    /// <summary>
    /// This property hides the type of the same name inside the class, which is why the hub is
    /// written with its full namespace.
    /// </summary>
    static Entity UI_Lobby => Tallowick.Client.Lobby.Frame.Hub.UI_Lobby.Getsingleton.Entity;

    /// <summary>
    /// The password is a ushort, so 65535 is the highest value. A plain cast would turn 70000 into
    /// 70000 - 65536 = 4464 and set a password nobody typed.
    /// </summary>
    [Theory]
    [InlineData("65536")] // would be cut to 0 and remove the password
    [InlineData("70000")]
    [InlineData("")] // an empty field must not send 0
    [InlineData("99999")]
    public void The_settings_popup_sets_no_password_that_does_not_fit(string typed)
    {
        var popup = Open<UI_Popup_CustomGameSetting>(CustomRoomPopups.Settings(), true);
        Assert.True(popup.InputField_Password!.IsMasked);
        // Sets the field's text without raising its events; the end of typing is then reported by
        // the explicit call below.
        popup.InputField_Password.SetTextWithoutNotify(typed);
        popup.EndInputPassward(typed);
        popup.Responsebtn_SettingPassward();
        Assert.Null(popup.InputedPassward);
        Assert.True(EngineObject.Alive(popup) && popup.Entity.ActiveSelf, "the popup stays for another number");
    }

    [Fact]
    public void A_password_that_fits_is_kept_whole_and_a_member_edits_nothing()
    {
        var master = Open<UI_Popup_CustomGameSetting>(CustomRoomPopups.Settings(), true);
        // 65535 is the upper limit itself and must be accepted without being cut.
        master.EndInputPassward("65535");
        Assert.Equal((ushort)65535, master.InputedPassward);
        // The flag false opens the popup for a member: the field can't be edited and the button to
        // set a password is hidden.
        var member = Open<UI_Popup_CustomGameSetting>(CustomRoomPopups.Settings(), false);
        Assert.False(member.InputField_Password!.Interactable);
        Assert.False(member.SetPasswordBtnOJ!.ActiveSelf);
    }

    [Fact]
    public void A_channel_that_is_no_whole_number_from_zero_moves_nowhere_and_one_past_9999_becomes_9999()
    {
        var chat = rig.Lobby.ChatUI!;
        chat.ChatKnd = ChatKind.ChannelChat;
        var lines = UserDataManager.instance.user.Lst_user_ChatMessages;
        // A marker line, so that an emptied list can be told from one that was empty all along.
        lines.Add(new User_Chat { ChatMsg = "kept" });
        var before = lines.Count;
        chat.ResponseInput_End_Channel("-3");
        chat.ResponseInput_End_Channel("two");
        Assert.Equal(before, lines.Count); // a move empties the list at once: none was made
        chat.ResponseInput_End_Channel("12000");
        Assert.Equal("9999", chat.InputField_Channel!.Text);
    }

    [Fact]
    public void A_late_picture_does_not_paint_a_row_that_shows_another_player_by_then()
    {
        // Holds the download open until the test completes it, which fixes the order: first
        // request, reuse of the row, then the late answer.
        var release = new TaskCompletionSource<byte[]>();
        ImageManager.Fetch = _ => release.Task;
        UserDataManager.instance.user.ThumnailURL = "http://pictures.invalid/{0}";
        var row = new Entity("Row", new RectTransform()).AddComponent<Image>();
        ProfileImageResolver.SetProfileImage(row, 41, 150); // an uploaded picture: fetched later
        rig.Host.Step();
        ProfileImageResolver.SetProfileImage(row, 42, 3); // the row is reused for another player
        var reused = row.Sprite;
        release.SetResult([]); // the first player's download ends (as a failure: avatar 0)
        // The steps give the continuation of the download time to run in the host. Without them
        // the sprite check would pass before the late result had a chance to act.
        for (var i = 0; i < 30; i++)
            rig.Host.Step();
        Assert.Empty(ImageManager.Getsingleton.Lst_DownloadImageInfos); // the download did end
        Assert.Same(reused, row.Sprite);
    }

    [Fact]
    public void A_respawn_countdown_for_a_hero_that_has_not_arrived_ends_quietly()
    {
        // No player is set on this row, as when the countdown begins before the hero exists. The
        // test has no assertion: it passes if starting, stepping and stopping throw nothing.
        var row = new Entity("Row", new RectTransform()).AddComponent<GameUI_ObPlayerStatus>();
        row.SetObPlayerStatusRespawn(true);
        for (var i = 0; i < 5; i++)
            rig.Host.Step();
        row.SetObPlayerStatusRespawn(false);
    }
}
