/*
 * Puts made-up room data into the shared user of UserDataManager and shows the custom room, the
 * party room and their popups from it as gallery pages. Register ties page names to builders, and
 * gives the room screens a second action that opens what the builder placed. The builders call
 * Fill and attach a screen to the canvas; Open and OpenPartyRoom call Fill again and look that
 * screen up in the current world, so the builder has to run first. Popup does both steps in one
 * call and lays the popup over an opened room.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Players;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Gallery;
using Tallowick.Content.Hud;
using Tallowick.Content.Lobby.Cards.Gallery;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Rooms;

/// <summary>Gallery pages of the custom room: the room as its master sees it, its observer seats, and its popups.</summary>
public static class CustomRoomGallery
{
    /// <summary>
    /// Fill uses this id for the signed-in user and for the room's master alike, which is what
    /// makes the pages show the master's view. The first entry of Players has to carry it too.
    /// </summary>
    const uint Master = 7;

    public static void Register()
    {
        GalleryPages.Register(new GalleryPage("custom-room", Room, () => Open(false)));
        GalleryPages.Register(new GalleryPage("custom-room-observers", Room, () => Open(true)));
        GalleryPages.Register(
            new GalleryPage("custom-room-make", canvas => Popup(canvas, CustomRoomPopups.MakeOrJoin, null))
        );
        GalleryPages.Register(
            new GalleryPage("custom-room-password", canvas => Popup(canvas, CustomRoomPopups.Password, null))
        );
        GalleryPages.Register(
            new GalleryPage(
                "custom-room-settings",
                canvas => Popup(canvas, CustomRoomPopups.Settings, new UIPopupData([true]))
            )
        );
        // Index 1 is Tobias, id 8 in slot 2, so the popup acts on somebody other than the master.
        // Players builds new records on each call, so this one is separate from the one Fill
        // stores under the same id.
        GalleryPages.Register(
            new GalleryPage(
                "custom-room-player",
                canvas => Popup(canvas, CustomRoomPopups.PlayerChange, new UIPopupData([Players()[1]]))
            )
        );
        GalleryPages.Register(new GalleryPage("party-room", PartyRoom, OpenPartyRoom));
        GalleryPages.Register(new GalleryPage("party-invite", canvas => Popup(canvas, PartyRoomScreen.Invite, null)));
        GalleryPages.Register(
            new GalleryPage(
                "user-info",
                canvas => Popup(canvas, UserInfoPopup.Build, new UIPopupData([CardsSample.Fill()]))
            )
        );
    }

    static RoomUserInfo[] Players() =>
        [
            Player(Master, 1, "Marigold", "FOX", 3, 10001, false),
            Player(8, 2, "Tobias", "", 5, 10003, true),
            Player(1_000_000_101, 3, "Pike", "", 0, 10004, true),
            Player(9, 4, "Juniper", "OWL", 11, 10002, false),
            Player(1_000_000_102, 6, "Quill", "", 0, 10006, true),
        ];

    /// <summary>
    /// The team follows from the slot's parity: slots 1 and 3 give team 1, slots 2, 4 and 6 give
    /// team 0. Moving a sample player to another slot can therefore change the side as well.
    /// </summary>
    static RoomUserInfo Player(uint id, byte slot, string name, string tag, byte icon, int hero, bool ready) =>
        new()
        {
            roomUserID = id,
            roomUserSlot = slot,
            roomUserNkNm = name,
            roomUserClanTag = tag,
            roomUserProfilIdx = icon,
            roomUserHeroIdx = hero,
            roomUserIsReady = ready,
            roomUserTeam = (byte)(slot % 2),
        };

    /// <summary>
    /// Overwrites the shared user in place, so calling it repeatedly gives the same room. What it
    /// does not assign, such as the party list, keeps whatever an earlier page left there.
    /// </summary>
    static void Fill()
    {
        HudGallery.FillTexts();
        var user = UserDataManager.instance.user;
        user.user_Users.UserID = Master;
        user.user_Users.NkNm = "Marigold";
        var room = user.ReadyRoomInfo;
        room.RoomMsterUserID = Master;
        room.BattleKnd = BattleKind.STAR_GREP;
        room.MapIndex = 2;
        room.RoomInex = 1001;
        room.RoomPassword = 1;
        room.isCloseRoom = true;
        room.SlotUnlockBit = 1 << 9;
        room.TeamKnds[0] = 0;
        room.TeamKnds[1] = 1;
        room.TeamNames[0] = "Red Foxes";
        room.TeamNames[1] = "Blue Owls";
        user.User_userGameServer.ServerName = "Local";
        // Without clearing, people left from an earlier page would stay beside the samples,
        // because the loop only adds or replaces by id.
        user.User_RoomUserInfos.Clear();
        foreach (var player in Players())
            user.User_RoomUserInfos[player.roomUserID] = player;
        user.User_RoomObUserIfos.Clear();
        foreach (var (id, name, icon) in new[] { (20u, "Wren", (byte)2), (21u, "Saffron", (byte)6) })
            user.User_RoomObUserIfos[id] = new RoomObUserInfo
            {
                roomUserID = id,
                roomUserNkNm = name,
                roomUserProfilIdx = icon,
            };
        // Has to equal the number of observers added just above; it is not derived from the
        // collection.
        room.ObserverCnt = 2;
    }

    static void PartyRoom(Transform canvas)
    {
        Fill();
        PartyRoomScreen.Build().Transform.SetParent(canvas, false);
    }

    /// <summary>
    /// Needs PartyRoom to have placed the screen. The party list is filled before set_Open, with
    /// one person in each of three states; ids, names and heroes repeat those in Players, so change
    /// both together.
    /// </summary>
    static void OpenPartyRoom()
    {
        Fill();
        var parties = UserDataManager.instance.user.User_PartyInfos;
        parties.Clear();
        parties[Master] = new User_PartyInfo(Master, "Marigold", PartyUserState.Ready, 10001, 20100);
        parties[8] = new User_PartyInfo(8, "Tobias", PartyUserState.Joined, 10003, 20100);
        parties[9] = new User_PartyInfo(9, "Juniper", PartyUserState.Iniviting, 10002, 20100);
        World.Current.FindFirst<UI_CustomRoom>()!.set_Open();
    }

    static void Room(Transform canvas)
    {
        Fill();
        CustomModeScreen.Build().Transform.SetParent(canvas, false);
    }

    static void Open(bool observers)
    {
        Fill();
        var screen = World.Current.FindFirst<UI_CustomMode>()!;
        screen.set_Open();
        if (observers)
            screen.ResponseBtn_OpenObservePop();
    }

    /// <summary>
    /// A null data argument becomes an empty argument list, so Set_BaseData still gets an object.
    /// The popup joins the canvas after the room screen, which makes it the later sibling, and it
    /// receives its data before Set_Open.
    /// </summary>
    static void Popup(Transform canvas, Func<Entity> build, UIPopupData? data)
    {
        Fill();
        var popup = build();
        CustomModeScreen.Build().Transform.SetParent(canvas, false);
        // Repeated after both builds, so that set_Open starts from the sample values even if
        // building changed the shared user.
        Fill();
        World.Current.FindFirst<UI_CustomMode>()!.set_Open();
        popup.Transform.SetParent(canvas, false);
        var component = popup.GetComponent<PopupBase>()!;
        component.Set_BaseData(data ?? new UIPopupData([]));
        component.Set_Open();
    }
}
